using Game.Tests.Framework.Core;
using Platform.Diagnostics;

namespace Game.Tests.DiamondBattle;

/// <summary>Every mining-contest and red-diamond store template opened over the sample player with each of its views
/// shown, then closed: each view finds every child it looks up, logs no error and the screen leaves no observer on the
/// contest's models.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class DiamondBattleSweepTests : IDisposable
{
    readonly DiamondWorld w = new(watch: false);

    public void Dispose() => w.Dispose();

    public static TheoryData<string, string> Templates()
    {
        var data = new TheoryData<string, string>();
        foreach (var module in new[] { ModuleName.DiamondBattle, "Diamondbattle", ModuleName.DiamondBattleStore })
            foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "assets", "Modules", module), "*.tpl.xml"))
                data.Add(module, Path.GetFileName(file)[..^".tpl.xml".Length]);
        return data;
    }

    static readonly DiamondBattleRankVal Holder = new() { headid = "10002", serverid = "1", nickname = "甲", familyName = "乙", goldNum = 9, rank = 4 };

    static object? Sample(UIScriptBehaviour view) => view switch
    {
        DiamondBattleStoreItemRenderer => new HellStoreItemValue { bid = 6, id = 12001, sid = 1, num = 5 },
        DiamondBattleBattleItemRenderer => new DiamondBattleMineVal { pos = 1, qa = 3, sw = new ResourceValue { bid = 6, id = 12113, num = 5 } },
        DiamondBattleDriveItemRenderer or DiamondBattleTopRankItemRenderer or DiamondBattleRankItemRenderer => Holder,
        _ => null,
    };

    [Theory]
    [MemberData(nameof(Templates))]
    public void Each_view_finds_every_child_it_looks_up_and_leaves_no_observer(string module, string template)
    {
        using var log = new LogCapture();
        using var on = new LoggingOn();
        Platform.Engine.Node node;
        bool screen = template.EndsWith("Module", StringComparison.Ordinal);
        if (screen)
        {
            ModuleManager.Show(module);
            node = ModuleManager.Current!;
            w.Settle();
            foreach (var panel in node.Children) panel.SetActive(true);
            w.Scene.StepFor(1.5f);
        }
        else
        {
            node = AssetManager.LoadAtModule(template, module)!.Instantiate(ModuleManager.Parent)!;
            if (node.GetComponent<UIScriptBehaviour>() is { } view) view.Data = Sample(view);
        }
        w.Scene.Step();
        w.Scene.StepFor(0.3f);
        if (screen) ModuleManager.Hide();
        else node.Destroy();
        w.Scene.Step();

        // The button sounds and hero pictures are no assets here (a picture draws its stand-in): their load warnings are
        // the only ones let through.
        Assert.DoesNotContain(log.Messages(LogLevel.Warning).Concat(log.Messages()), m => m.Contains("node not found")
            || m.Contains("Load Failed") && !m.Contains("Load Failed Audio/") && !m.Contains("Load Failed Sprite/"));
        Assert.Empty(log.Messages(LogLevel.Error));
        foreach (var name in typeof(DiamondBattleEventType).GetFields().Select(f => (string)f.GetValue(null)!))
        {
            Assert.False(DiamondWorld.Model.HasObserver(name), name);
            Assert.False(DiamondWorld.Store.HasObserver(name), name);
        }
    }
}
