using Game.Tests.Contests;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Lottery;

/// <summary>The sample player (level 75) on loopback with the build's newer modules shown, so that the training list
/// offers the collector; every request is handed out as "dest-cmd args", and the collector's models go with it.</summary>
sealed class CollectActivityWorld : ScreenWorld
{
    public CollectActivityWorld() : base(CollectActivityModel.Dest, 3)
    {
        Config.IsHideNewModules = false;
        Player.Global.User.silver = 500000;
    }

    public GlobalModel Global => Player.Global;

    public static CollectActivityModel Handbooks => ModelManager.GetModel<CollectActivityModel>();

    /// <summary>The collector's requests since the last call (the favour hero's dest and the collections'), as
    /// "dest-cmd args" in order.</summary>
    public List<string> AllSent() =>
        [.. Player.Drain().Where(r => r.Dest is 27 or CollectActivityModel.Dest).Select(r => r.Key + " " + Framework.Net.Amf3Text.Describe(r.Args))];

    /// <summary>The collector opened as a player reaches it: the city's training list, then its entry.</summary>
    public CollectActivityController OpenFromTraining()
    {
        ModuleManager.Show(ModuleName.Training);
        Settle();
        var cell = Scene.Live<UITrainingItemRenderer>().Single(c => c.Data is TrainningValue { module: ModuleName.CollectActivity });
        cell.OnClickImage();
        Settle();
        return ModuleManager.Current!.GetComponent<CollectActivityController>()!;
    }

    /// <summary>Selects a tab as a tap on it would.</summary>
    public void ChooseTab(CollectActivityController screen, int showType)
    {
        Tap(screen.Canvas!.Tabs[showType - 1]!.Node);
    }

    public static List<HeroBuffItemRenderer> Cells(CollectActivityController screen)
    {
        var cells = new List<HeroBuffItemRenderer>();
        screen.Node.Find("ItemPanel/Grid")!.GetComponentsInChildren(cells);
        return cells;
    }

    public static HeroBuffItemRenderer Cell(CollectActivityController screen, Func<object?, bool> matches) => Cells(screen).First(c => matches(c.Data));

    public List<string> Toasts => [.. Alerts.Shown.Where(s => s.StartsWith("toast:", StringComparison.Ordinal)).Select(s => s["toast:".Length..])];

    public static string Text(Node node, string path) => (node.Find(path) ?? throw new Xunit.Sdk.XunitException("no " + path)).GetComponent<UILabel>()!.Text;

    public override void Dispose()
    {
        HeroBuffAlert.Instance?.OnClickNo();
        EquipBuffUpController.Instance?.Node.Destroy();
        CollectActivitySumPopup.Instance?.Close();
        base.Dispose();
        Drop(nameof(CollectActivityModel));
    }
}
