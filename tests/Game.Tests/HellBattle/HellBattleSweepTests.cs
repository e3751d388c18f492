using Game.Tests.Framework.Core;
using Platform.Diagnostics;

namespace Game.Tests.HellBattle;

/// <summary>Every prison template opened over the sample player with each of its panels shown, then closed: each view
/// finds every child it looks up, logs no error and the screen leaves no observer on the prison model.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class HellBattleSweepTests : IDisposable
{
    readonly HellWorld w = new(watch: false);

    public void Dispose() => w.Dispose();

    public static TheoryData<string> Templates()
    {
        var data = new TheoryData<string>();
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "assets", "Modules", ModuleName.HellBattle), "*.tpl.xml"))
            data.Add(Path.GetFileName(file)[..^".tpl.xml".Length]);
        return data;
    }

    static object? Sample(UIScriptBehaviour view) => view switch
    {
        HellBattleCopyItemRenderer => new HellBattleCopyVO { hell_id = 252501, type_level = 2, name = "狱卒", star = 2, hell_head = "h10001" },
        HellBattleLabel => new HellBattleProperty { type = 12, value = "5" },
        HellBattleBuffItemRenderer => new HellBattleProperty { type = 1, value = "5" },
        HellBattleWinBuffItemRenderer => new HellBattleWinBuffVO { star = 9, type = 16, value = "9" },
        HellBattleAtuoItemRenderer => new HellBattleAutoValue { hell_id = 252503, win = 1 },
        _ => null,
    };

    [Theory]
    [MemberData(nameof(Templates))]
    public void Each_view_finds_every_child_it_looks_up_and_leaves_no_observer(string template)
    {
        using var log = new LogCapture();
        using var on = new LoggingOn();
        Platform.Engine.Node node;
        if (template == "HellBattleModule")
        {
            ModuleManager.Show(ModuleName.HellBattle);
            node = ModuleManager.Current!;
            w.Settle();
            foreach (var panel in node.Children) panel.SetActive(true);
            w.Scene.Step();
            node.GetComponent<HellBattleController>()!.OnClickMysteryShop();
        }
        else
        {
            node = AssetManager.LoadAtModule(template, ModuleName.HellBattle)!.Instantiate(ModuleManager.Parent)!;
            if (node.GetComponent<UIScriptBehaviour>() is { } view) view.Data = Sample(view);
            if (node.GetComponent<HellBattleMysteryGiftPopup>() is { } gift)
                gift.Data = new HellRecordItemVO { tstar = 3, cost = new() { r = 2, n = 1 }, gift = new() { bid = 6, id = 12093, num = 1 } };
        }
        w.Scene.Step();
        w.Scene.StepFor(0.3f);
        if (template == "HellBattleModule") ModuleManager.Hide();
        else node.Destroy();
        w.Scene.Step();

        Assert.DoesNotContain(log.Messages(LogLevel.Warning).Concat(log.Messages()), m => m.Contains("node not found") || m.Contains("Load Failed"));
        Assert.Empty(log.Messages(LogLevel.Error));
        Assert.DoesNotContain(HellWorld.EventNames, w.Model.HasObserver);
    }
}
