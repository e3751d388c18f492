/*
 * Tests treasure refining from the view's first display to the success card. MaterialRows.Add and
 * then RefineRows.Add prepare the config, Host places the view in the scene as a parent would, and
 * Connect starts a server only for tests where a request matters. A successful refine runs in a
 * fixed order: request, reply, effect under a screen lock, then the card and the message to the
 * host. Silver, the material list and the attribute lines all derive from the packed strings in
 * RefineRows, so the expected texts can be worked out from there.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Framework.Net;
using Game.PartTreasurePopup;
using Platform.Diagnostics;
using Platform.UI;
using TestServer;

namespace Game.Tests.Views.Growth;

/// <summary>
/// The treasure refine view hosted as the growth popup will hold it and opened on its own, its
/// material cells, and the success card, against the test server where a request is sent.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class TreasureRefineViewTests : IDisposable
{
    static readonly string Fixtures = Path.Combine(AppContext.BaseDirectory, "Views", "Growth", "fixtures");

    readonly ViewScene mScene = new();
    readonly GlobalModel mPlayer = ModelManager.GetModel<GlobalModel>();
    readonly List<(string, object?)> mTold = [];
    /// <summary>
    /// The refine cap is a static setting that one test lowers, so its value is kept here and
    /// restored in Dispose.
    /// </summary>
    readonly int mCap = Config.TreasureRefine;
    /// <summary>
    /// Stays null in tests that never call Connect, which is why Dispose stops it conditionally.
    /// </summary>
    GameServer? mServer;

    public TreasureRefineViewTests()
    {
        StateHooks.Alerts = new SharedAlerts();
        // RefineRows edits the row of item 5201 that MaterialRows adds, so this order is required.
        MaterialRows.Add();
        RefineRows.Add();
        mPlayer.InitUser(new ASObject { ["id"] = 1, ["level"] = 30, ["silver"] = 100000 });
    }

    public void Dispose()
    {
        Config.TreasureRefine = mCap;
        mScene.Dispose();
        mServer?.Stop();
    }

    TreasureRefinePopup Host(TreasureValue treasure)
    {
        var view = AssetManager.LoadAtControls("TreasureRefineView")!.Instantiate(mScene.Root).GetComponent<TreasureRefinePopup>()!;
        view.Node.Name = "TreasureRefineView";
        // Stands in for the parent: whatever the view reports is stored as a type and data pair,
        // in order.
        view.Handler = (type, data) => mTold.Add((type, data));
        view.TreasureValue = treasure;
        mScene.Step();
        mScene.Step();
        return view;
    }

    /// <summary>
    /// The folder picks the server's answers: "refine" accepts the request, "refine-refused" turns
    /// it down.
    /// </summary>
    void Connect(string folder)
    {
        mServer = new GameServer(Path.Combine(Fixtures, folder));
        mServer.Start();
        var router = SocketManager.GetInstance();
        router.Start("127.0.0.1", mServer.Port);
        Wait.Until(() => router.IsConnected, () => mScene.Step(0), "the connection");
    }

    static string Text(Platform.Engine.Component view, string path) => view.Node.Find(path)!.GetComponent<UILabel>()!.Text;

    static TreasureRefineAttribute Side(TreasureRefinePopup view, string side) =>
        view.Node.Find("Content/Attribute/" + side)!.GetComponent<TreasureRefineAttribute>()!;

    static List<ResourceNumValue> Needs(TreasureRefinePopup view) => [.. view.Materials.Cast<ResourceNumValue>()];

    [Fact]
    public void Refine_zero_compares_plus_zero_with_plus_one_and_lists_the_step_s_silver_and_materials()
    {
        // The player gets the target (etid 100), a plain copy (101) and a copy at level 3 (102),
        // so only one of three records counts as a spare.
        var treasure = MaterialRows.Target(mPlayer);
        mPlayer.Treasures.Add(new TreasureValue { etid = 101, item_id = 5201, num = 1 });
        mPlayer.Treasures.Add(new TreasureValue { etid = 102, item_id = 5201, num = 1, level = 3 });
        mPlayer.Direct.Add(new DirectValue { etid = 7, item_id = 12020, num = 2 });
        var view = Host(treasure);

        Assert.Equal(("+0", "+1"), (Side(view, "Source").itemLevel!.Text, Side(view, "Target").itemLevel!.Text));
        Assert.Equal("", Side(view, "Source").refineAttribute!.Text);
        // The attribute string "1,100|5,15" gives +100 for the plain number 1; number 5 is a
        // percentage kept in tenths, so 15 reads as 1.5%.
        Assert.Equal("生命 +100\n暴击 +1.5%", Side(view, "Target").refineAttribute!.Text);
        Assert.Equal("消耗银币:    2000", Text(view, "Border/Bottom/Text/SilverCost"));
        // The treasure itself and the strengthened copy are no material: one spare of the two asked.
        var needs = Needs(view);
        // Each tuple is bid, id, amount needed, amount owned: two copies asked with one spare, and
        // three items asked with two owned.
        Assert.Equal([(3, 5201, 2L, 1), (6, 12020, 3L, 2)], needs.Select(n => (n.info!.bid, n.info.id, n.info.num, n.num)));

        var cells = view.Node.Find("Border/Bottom/Material/ScrollView/ListContent")!.GetComponent<UIListContent>()!.Children.Where(c => c.ActiveSelf).ToList();
        Assert.Equal(2, cells.Count);
        // Owned comes before needed, and the text is red because the owned amount falls short.
        Assert.Equal("[ff0000]1/2", cells[0].Find("Number")!.GetComponent<UILabel>()!.Text);
        Assert.Equal("[ff0000]2/3", cells[1].Find("Number")!.GetComponent<UILabel>()!.Text);
        // The inner cell's own name and count give way to the owned/needed line.
        Assert.Equal((false, 0f), (cells[0].Find("Item/Name")!.ActiveSelf, cells[0].Find("Item/Number")!.GetComponent<UILabel>()!.Alpha));
    }

    [Theory]
    [InlineData("a step asking for no copies and no item", 1, 0)]
    [InlineData("a step the row has no entries for", 5, 0)]
    public void Steps_without_a_need_show_an_empty_material_list_and_free_silver(string what, int refine, int cells)
    {
        var treasure = MaterialRows.Target(mPlayer);
        // The view prices the step after the current level. At refine 1 that is step 2, which
        // costs 4000 but asks 0 copies and has no item entry; at refine 5 it is step 6, for which
        // no string has an entry, so the cost is 0.
        treasure.refine = refine;
        var view = Host(treasure);
        Assert.True(cells == Needs(view).Count, what);
        Assert.Equal(refine == 1 ? "消耗银币:    4000" : "消耗银币:    0", Text(view, "Border/Bottom/Text/SilverCost"));
    }

    [Fact]
    public void Hosted_the_view_hides_its_back_and_on_its_own_it_keeps_it_and_closes_through_hide()
    {
        var hosted = Host(MaterialRows.Target(mPlayer));
        Assert.False(hosted.Node.Find("Border/Bottom/Back")!.ActiveSelf);
        // With the back button hidden, the refine button takes the middle.
        Assert.Equal(0, hosted.Node.Find("Border/Bottom/Refine")!.LocalPosition.X);

        var closed = 0;
        var popup = TreasureRefinePopup.Show(new TreasureValue { etid = 5, item_id = 5201, num = 1 }, _ => closed++)!;
        mScene.Step();
        mScene.Step();
        Assert.True(popup.Node.Find("Border/Bottom/Back")!.ActiveSelf);
        Assert.Same(popup, TreasureRefinePopup.Instance);
        // HideAll closes the popup opened through Show and calls its close callback once; the
        // hosted view belongs to its parent and must survive.
        GrowthPopups.HideAll();
        mScene.Step();
        Assert.Equal(1, closed);
        Assert.Null(TreasureRefinePopup.Instance);
        Assert.False(hosted.IsDestroyed);
    }

    [Theory]
    [InlineData("no refine attributes", 5202, 0, "该宝物不能精炼")]
    [InlineData("at the cap", 5201, 3, "宝物精炼等级已达到上限")]
    public void Show_refuses_with_a_toast(string what, int item, int refine, string toast)
    {
        // The cap equals the second case's refine level, showing that reaching it is enough to be
        // refused. Item 5202 is refused at level 0, as it has no refine attributes.
        Config.TreasureRefine = 3;
        Assert.Null(TreasureRefinePopup.Show(new TreasureValue { etid = 5, item_id = item, refine = refine, num = 1 }));
        Assert.True(toast == Assert.Single(mScene.Live<LabelAlert>()).label!.Text, what);
    }

    [Fact]
    public void Too_little_silver_opens_the_silver_alert_and_sends_nothing()
    {
        // A server is connected although nothing should arrive: without one, the silence checked
        // at the end would prove nothing.
        Connect("refine");
        var view = Host(MaterialRows.Target(mPlayer));
        // One short of the 2000 that step 1 costs.
        GlobalModel.GetUser().silver = 1999;
        view.OnClickRefine();
        mScene.Step();
        Assert.Single(mScene.Live<DropForwardPopup>());
        var next = mServer!.NextRequestAsync(TimeSpan.FromMilliseconds(300));
        // No request within 300 ms makes the task fail, and Wait wraps that failure in an
        // AggregateException.
        Assert.Throws<AggregateException>(() => next.Wait());
    }

    [Fact]
    public void Refine_sends_the_etid_and_the_reply_plays_the_locked_effect_then_shows_the_card_and_tells_the_host()
    {
        Connect("refine");
        var treasure = MaterialRows.Target(mPlayer);
        var view = Host(treasure);
        // Exactly the price of step 1, so this also covers the boundary where silver equals the
        // cost.
        GlobalModel.GetUser().silver = 2000;
        view.OnClickRefine();
        var sent = Wait.Result(mServer!.NextRequestAsync(Wait.Deadline));
        Assert.Equal((3, 16, MaterialRows.TargetTreasure), (sent.Dest, sent.Cmd, Convert.ToInt32(sent.Args!["etid"])));

        // The lock node appears when the reply has been handled and marks the start of the effect;
        // the card must not exist yet.
        Wait.Until(() => mScene.Root.Find("ScreenLocker") != null, () => mScene.Step(0), "the locked success effect");
        Assert.Null(TreasureRefineSuccPopup.Instance);
        mScene.StepFor(1.2f);
        Assert.Null(mScene.Root.Find("ScreenLocker"));

        var card = TreasureRefineSuccPopup.Instance!;
        Assert.Equal("精炼等级: 1", Text(card, "Attribute/Refine"));
        // Attribute values are multiplied by the refine level, so the old side at level 0 shows
        // zeros and the new side at level 1 the plain figures.
        Assert.Equal("[00ffff]生命: [ff6600]0\n[00ffff]暴击: [ff6600]0%", Text(card, "Attribute/Source"));
        Assert.Equal("[00ffff]生命: [00ff00]100\n[00ffff]暴击: [00ff00]1.5%", Text(card, "Attribute/Target"));
        // The host is told exactly once, with the treasure's etid as data, so it can refresh the
        // right cell.
        Assert.Equal([(TreasureRefinePopup.UpdateEquipItemCell, (object?)MaterialRows.TargetTreasure)], mTold);
        // The test's own object has changed, so the reply updates the player's record in place,
        // and the view moves on to compare +1 with +2.
        Assert.Equal(1, treasure.refine);
        Assert.Equal(("+1", "+2"), (Side(view, "Source").itemLevel!.Text, Side(view, "Target").itemLevel!.Text));

        mScene.Tap(card.Node.Find("Background")!);
        Assert.Null(TreasureRefineSuccPopup.Instance);
    }

    [Fact]
    public void A_refused_refine_toasts_the_server_s_message_and_leaves_the_view_as_it_was()
    {
        Connect("refine-refused");
        var treasure = MaterialRows.Target(mPlayer);
        var view = Host(treasure);
        view.OnClickRefine();
        Wait.Until(() => mScene.Live<LabelAlert>().Count > 0, () => mScene.Step(0), "the toast");
        Assert.Equal("精炼材料不足", mScene.Live<LabelAlert>()[0].label!.Text);
        // The same time the success effect needs, so a card shown by mistake would have appeared
        // by now.
        mScene.StepFor(1.2f);
        Assert.Null(TreasureRefineSuccPopup.Instance);
        Assert.Empty(mTold);
        Assert.Equal(("+0", 0), (Side(view, "Source").itemLevel!.Text, treasure.refine));
    }

    /// <summary>
    /// At level 2, 15 tenths become 3%, written without a trailing zero. In "|1|1,12.5|99,4|" the
    /// empty parts, the part without a value and the unknown id 99 are skipped, leaving 12.5 x 2 =
    /// 25. A null string gives no lines.
    /// </summary>
    [Theory]
    [InlineData("1,100|5,15", 1, "[00ffff]生命: [00ff00]100\n[00ffff]暴击: [00ff00]1.5%")]
    [InlineData("1,100|5,15", 2, "[00ffff]生命: [00ff00]200\n[00ffff]暴击: [00ff00]3%")]
    [InlineData("5,25", 1, "[00ffff]暴击: [00ff00]2.5%")]
    [InlineData("|1|1,12.5|99,4|", 2, "[00ffff]生命: [00ff00]25")]
    [InlineData(null, 3, "")]
    public void Refine_lines_multiply_by_the_level_in_the_shortest_form_and_pass_over_what_they_cannot_read(string? attr, int level, string lines) =>
        Assert.Equal(lines, TreasureRefineSuccPopup.RefineLines(attr, level, ColorConfig.GreenString));

    [Fact]
    public void The_card_lights_one_arrow_place_every_three_tenths_in_every_group_beside_the_lines_there_are()
    {
        var card = TreasureRefineSuccPopup.Show(new TreasureValue { etid = 1, item_id = 5201, refine = 2 })!;
        mScene.Step();
        // Returns the position of the lit arrow within a group, or -1 when none is lit.
        int Lit(string group) => card.Node.Find(group)!.Children.ToList().FindIndex(a => a.GetComponent<UISprite>()!.SpriteName == "arrow_0");
        Assert.Equal((0, 0), (Lit("Arrow"), Lit("Attribute/Arrows/Arrow2")));
        // Small steps of 0.01 add up to one interval, after which both groups have moved from
        // place 0 to place 1 together.
        mScene.StepFor(0.3f, 0.01f);
        Assert.Equal((1, 1), (Lit("Arrow"), Lit("Attribute/Arrows/Arrow1")));
        // Item 5201 has two attribute lines, so the second arrow group is active and the third is
        // not.
        Assert.Equal((true, false), (card.Node.Find("Attribute/Arrows/Arrow2")!.ActiveSelf, card.Node.Find("Attribute/Arrows/Arrow3")!.ActiveSelf));
    }

    [Theory]
    [InlineData("TreasureRefineView")]
    [InlineData("TreasureRefinePopup")]
    [InlineData("TreasureRefineSuccPopup")]
    public void Each_view_finds_every_child_it_looks_up_and_leaves_no_observer(string template)
    {
        // The capture starts before the view is created, since failed child lookups are logged
        // while it loads and starts.
        using var log = new LogCapture();
        using var on = new LoggingOn();
        var treasure = MaterialRows.Target(mPlayer);
        Platform.Engine.Node? node = template switch
        {
            "TreasureRefineView" => Host(treasure).Node,
            "TreasureRefinePopup" => TreasureRefinePopup.Show(treasure)?.Node,
            _ => TreasureRefineSuccPopup.Show(treasure)?.Node,
        };
        mScene.Step();
        mScene.Step();
        // Destroying the node and stepping once more lets the view clean up before the observer
        // check; a leftover observer would keep reacting to later refine events.
        node!.Destroy();
        mScene.Step();
        Assert.DoesNotContain(log.Messages(), m => m.Contains("node not found") || m.Contains("Load Failed"));
        Assert.Empty(log.Messages(LogLevel.Error));
        Assert.False(ModelManager.GetModel<BagModel>().HasObserver(BagEventType.REFINE_SUCCEED));
    }
}

/// <summary>Refine figures for the sword of <see cref="MaterialRows"/>: two steps with silver, spare copies and an item, the second step free of materials.</summary>
static class RefineRows
{
    public static void Add()
    {
        // Throws unless MaterialRows.Add has run, since the row must already exist. Entries are
        // split by bars and begin with the step: "1,2000" is 2000 silver for step 1, "1,5201:2"
        // two copies of 5201, and "1,6:12020:3" three of item 12020 under bid 6.
        var row = XmlModel.Get<XmlItemTreasure>(5201)!;
        (row.refine_attr, row.refine_cost, row.refine_item, row.refine_newitem) = ("1,100|5,15", "1,2000|2,4000|3,6000", "1,5201:2|2,5201:0|3,5201:1", "1,6:12020:3|3,6:12020:4");
        // num_type decides how a value is printed: 1 as a plain number, 2 as a percentage from
        // tenths.
        ConfigRows.Add(new XmlNumericBaseCell { id = 1, display = "生命", num_type = 1 }, new XmlNumericBaseCell { id = 5, display = "暴击", num_type = 2 });
        ConfigRows.Add(new XmlItemDirect { id = 12020, name = "体力丹", head_icon = "item_体力", quality = 3 });
    }
}
