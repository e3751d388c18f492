using Game.Tests.Framework.Core;
using Game.Tests.Views;
using Platform.Diagnostics;

namespace Game.Tests.Growth;

/// <summary>Every hero exchange template opened over the sample player and closed again: each finds every child it
/// looks up, logs no error and leaves no observer behind.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class HeroExchangeSweepTests : IDisposable
{
    readonly ViewScene mScene = new();
    readonly SamplePlayer mPlayer;

    public HeroExchangeSweepTests()
    {
        StateHooks.Alerts = new SharedAlerts();
        mPlayer = new SamplePlayer(mScene);
        mScene.AddModuleLayer();
    }

    public void Dispose()
    {
        mPlayer.Dispose();
        mScene.Dispose();
    }

    public static TheoryData<string> Templates()
    {
        var data = new TheoryData<string>();
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "assets", "Modules", ModuleName.HeroExchange), "*.tpl.xml"))
            data.Add(Path.GetFileName(file)[..^".tpl.xml".Length]);
        return data;
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void Each_view_finds_every_child_it_looks_up_and_leaves_no_observer(string template)
    {
        using var log = new LogCapture();
        using var on = new LoggingOn();
        var node = AssetManager.LoadAtModule(template, ModuleName.HeroExchange)!.Instantiate(ModuleManager.Parent)!;
        if (node.GetComponent<UIScriptBehaviour>() is { } view)
            view.Data = view switch
            {
                UIHeroExchangeTargetItemRender => 1003,
                UIHeroExchangeSelectItemRenderer => new HeroCheckValue { hero = mPlayer.Global.Heroes[20], isSelected = true },
                _ => null,
            };
        mScene.Step();
        mScene.Step();
        mScene.StepFor(0.3f);
        node.Destroy();
        mScene.Step();
        // A hero's body picture comes from the server's table and may be missing; no picture of the views' own may.
        Assert.DoesNotContain(log.Messages(LogLevel.Warning).Concat(log.Messages()),
            m => m.Contains("node not found") || m.Contains("Load Failed") && !m.Contains("Load Failed Sprite/Hero/"));
        Assert.Empty(log.Messages(LogLevel.Error));
        var model = ModelManager.GetModel<HeroExchangeModel>();
        Assert.False(model.HasObserver(HeroExchangeType.ON_PUT_HERO_INTO_EXCHANGE_SUCCEED) || model.HasObserver(HeroExchangeType.ON_PUT_HERO_EXCHANGE_SUCCEED)
                     || model.HasObserver(HeroExchangeType.ON_PUT_HERO_INTO_EXCHANGE_FAILED));
    }
}
