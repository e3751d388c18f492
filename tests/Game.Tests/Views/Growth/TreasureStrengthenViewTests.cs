/*
 * Drives an instantiated strengthen view as its host would, then reads its labels, its chosen
 * materials and the messages it sends back. The constructor fills shared tables and the shared
 * player, so it has to run before Host, which gives the view its treasure and steps the scene.
 * Most checks stay local: auto add picks materials and the preview follows from them. The last
 * test adds the network path, from click to request, reply, effect and host message. Dispose tears
 * down the scene first and then stops the server, if one was started.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Framework.Net;
using Game.PartTreasurePopup;
using Platform.Engine;
using Platform.UI;
using TestServer;

namespace Game.Tests.Views.Growth;

/// <summary>
/// The treasure strengthen view in a stand-in host (as the growth popup will hold it: the
/// treasure given through its property, materials cleaned on a change), against the test server.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class TreasureStrengthenViewTests : IDisposable
{
    static readonly string Fixtures = Path.Combine(AppContext.BaseDirectory, "Views", "Growth", "fixtures", "treasure");

    readonly ViewScene mScene = new();
    readonly GlobalModel mPlayer = ModelManager.GetModel<GlobalModel>();
    /// <summary>
    /// Messages the view sent to its host, in order, so a test can check both their content and
    /// that nothing extra was sent.
    /// </summary>
    readonly List<(string, object?)> mTold = [];
    /// <summary>
    /// Stays null except in the test that talks to the server, hence the null check in Dispose.
    /// </summary>
    GameServer? mServer;

    public TreasureStrengthenViewTests()
    {
        StateHooks.Alerts = new SharedAlerts();
        MaterialRows.Add();
        // Level 1 needs 300 experience with this curve. The treasure row below is tied to it
        // through level_exp 2 and stops at level_max 3, which gives the tests small numbers to
        // reach.
        ConfigRows.Add(new XmlHeroLevelUp { id = 2, lv = [0, 300, 600, 900] });
        var row = XmlModel.Get<XmlItemTreasure>(5201)!;
        (row.level_exp, row.level_max) = (2, 3);
        mPlayer.InitUser(new ASObject { ["id"] = 1, ["level"] = 30, ["silver"] = 100000 });
    }

    public void Dispose()
    {
        mScene.Dispose();
        mServer?.Stop();
    }

    /// <summary>
    /// Handler and treasure are set before the first step, so the view already has both when its
    /// first frames run. Callers get it back after two steps, with its labels ready to read.
    /// </summary>
    TreasureStrengthenPopup Host(TreasureValue treasure)
    {
        var view = AssetManager.LoadAtControls("TreasureStrengthenView")!.Instantiate(mScene.Root).GetComponent<TreasureStrengthenPopup>()!;
        view.Node.Name = "TreasureStrengthenView";
        view.Handler = (type, data) => mTold.Add((type, data));
        view.TreasureValue = treasure;
        mScene.Step();
        mScene.Step();
        return view;
    }

    static string Text(TreasureStrengthenPopup view, string path) => view.Node.Find(path)!.GetComponent<UILabel>()!.Text;

    TreasureStrengthenAttribute Figures(TreasureStrengthenPopup view) => view.Node.Find("Content/TreasureInfo/Attribute")!.GetComponent<TreasureStrengthenAttribute>()!;

    /// <summary>
    /// One material of a chosen worth probes the edge of a level. At level 1 the treasure starts
    /// with 100 experience, so 200 makes exactly 300 and shows level 2, while 199 makes 299 and
    /// stays at 1. From level 2, 5000 still stops at the top level 3.
    /// </summary>
    [Theory]
    [InlineData("exactly the need", 1, 200, 1, "2")]
    [InlineData("one point short", 1, 199, 0, "1")]
    [InlineData("far beyond, one below the top", 2, 5000, 1, "3")]
    public void The_preview_gains_a_level_at_exactly_the_need(string what, int level, int worth, int levels, string shown)
    {
        ConfigRows.Add(new XmlItemTreasure { id = 5299, name = "经验", quality = 2, minor_type = 9, value_exp = worth });
        var treasure = MaterialRows.Target(mPlayer);
        (treasure.level, treasure.exp) = (level, level == 1 ? 100 : 0);
        mPlayer.Treasures.Add(new TreasureValue { etid = 1, item_id = 5299, num = 1 });
        var view = Host(treasure);
        view.OnClickAutoAdd();
        Assert.True(shown == Figures(view).level!.Text, what);
        Assert.Equal(levels > 0, Figures(view).levelTween!.Enabled);
        // Silver is 15 per point of experience: a worth of 200 costs 3000.
        Assert.Equal("消耗银币:    " + worth * 15, Text(view, "Content/Text/SilverCost"));
        Assert.Equal("获得经验: " + worth, Text(view, "Content/Text/ExpCount"));
    }

    [Fact]
    public void Auto_add_appends_the_cheapest_experience_treasures_up_to_ten_and_clean_material_empties_the_choice()
    {
        var treasure = MaterialRows.Target(mPlayer);
        // Twelve are owned, two more than the ten slots hold, so the limit is what stops auto add.
        var spare = MaterialRows.ExpTreasures(mPlayer, 12);
        var view = Host(treasure);
        // An unchosen slot shows the empty slot, never a grey item cell.
        bool[] Shown() => [.. Enumerable.Range(1, 10).Select(i => view.Node.Find("Content/Material/Material" + i + "/Item")!.ActiveSelf)];
        Assert.All(Shown(), Assert.False);
        view.OnClickAutoAdd();
        Assert.Equal(10, view.SelectItems.Count);
        Assert.All(Shown(), Assert.True);
        Assert.All(view.SelectItems.Take(6), t => Assert.Equal(5202, t.item_id));
        // With the slots full, a second auto add must neither grow the choice nor fail.
        view.OnClickAutoAdd();
        Assert.Equal(10, view.SelectItems.Count);

        view.CleanMaterial();
        Assert.Empty(view.SelectItems);
        Assert.All(Shown(), Assert.False);
        Assert.Equal(("消耗银币:    0", "获得经验: 0"), (Text(view, "Content/Text/SilverCost"), Text(view, "Content/Text/ExpCount")));
        // Tapped as a player taps it, the button says why nothing happens.
        mScene.TapBox(view.Node.Find("Border/Bottom/Strengthen")!);
        // The player has silver to spare here, so the empty choice is what the alert reports.
        Assert.Equal("请选择作为强化材料的宝物", Assert.Single(mScene.Live<LabelAlert>()).label!.Text);
        Assert.Same(treasure, view.Data);
        Assert.NotNull(spare);
    }

    [Fact]
    public void The_top_level_shows_max_and_refuses_and_too_little_silver_opens_the_silver_alert()
    {
        var treasure = MaterialRows.Target(mPlayer);
        // Equal to level_max, so the view must refuse even though materials are chosen and silver
        // is plentiful.
        treasure.level = 3;
        MaterialRows.ExpTreasures(mPlayer, 2);
        var view = Host(treasure);
        Assert.Equal("Max", Figures(view).exp!.Text);
        view.OnClickAutoAdd();
        view.OnClickStrengthen();
        Assert.Equal("当前宝物已达到顶级", Assert.Single(mScene.Live<LabelAlert>()).label!.Text);

        treasure.level = 1;
        view.TreasureValue = treasure;
        // NeedSilver is read after the treasure is given again at level 1, which leaves the player
        // exactly one coin short of the current cost.
        GlobalModel.GetUser().silver = view.NeedSilver - 1;
        view.OnClickStrengthen();
        mScene.Step();
        // Owning none of the silver items, the shortage leads to where silver comes from.
        Assert.Single(mScene.Live<DropForwardPopup>());
    }

    [Fact]
    public void Strengthen_sends_the_materials_and_the_reply_feeds_them_in_then_tells_the_host()
    {
        mServer = new GameServer(Fixtures);
        mServer.Start();
        var router = SocketManager.GetInstance();
        router.Start("127.0.0.1", mServer.Port);
        // The scene is stepped while waiting; the click further down needs a live connection to
        // send its request.
        Wait.Until(() => router.IsConnected, () => mScene.Step(0), "the connection");

        var treasure = MaterialRows.Target(mPlayer);
        treasure.level = 1;
        var spare = MaterialRows.ExpTreasures(mPlayer, 3);
        var view = Host(treasure);
        view.OnClickAutoAdd();
        // Exactly the cost is enough; the silver alert test covers one coin less.
        GlobalModel.GetUser().silver = view.NeedSilver;
        view.OnClickStrengthen();
        var sent = Wait.Result(mServer.NextRequestAsync(Wait.Deadline));
        Assert.Equal((3, 15), (sent.Dest, sent.Cmd));
        // The request names the target and lists the materials' etids, joined by commas in the
        // order chosen. This must be compared before the scene steps on, because the choice is
        // emptied once the effect has run.
        Assert.Equal((MaterialRows.TargetTreasure, string.Join(",", view.SelectItems.Select(t => t.etid))),
            (Convert.ToInt32(sent.Args!["etid"]), (string)sent.Args["istr"]!));

        // The locker covers the screen while the materials are fed in. Its appearance shows that
        // the reply has arrived, and only after the 2.2 seconds below are the level, the emptied
        // choice and the host message checked.
        Wait.Until(() => view.Node.Find("ScreenLocker") is { ActiveSelf: true }, () => mScene.Step(0), "the feeding effect");
        mScene.StepFor(2.2f);
        Assert.False(view.Node.Find("ScreenLocker")!.ActiveSelf);
        Assert.Equal([(TreasureStrengthenPopup.UpdateEquipItemCell, (object?)MaterialRows.TargetTreasure)], mTold);
        Assert.Equal(2, treasure.level);
        Assert.Empty(view.SelectItems);
        Assert.Equal("2", Figures(view).level!.Text);
        Assert.NotNull(spare);
    }
}
