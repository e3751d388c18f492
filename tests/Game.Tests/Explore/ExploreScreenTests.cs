/*
 * Drives the exploration screen from request to widget tree and back. A test may first replace the
 * canned reply to a request, then opens the screen through the module manager, acts by tapping
 * nodes or calling handlers, and compares labels, active nodes, toasts and recorded requests.
 * Replies for the opening must be set before Open, because showing the module already asks for the
 * state. Sent hands over the requests recorded since its last call, so a bare call drops the
 * earlier ones. The module manager, the models and the user are static, and the shared collection
 * keeps these tests from running beside others that use them.
 */
using Game.Tests.Framework.Core;
using Platform.Diagnostics;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Explore;

/// <summary>The exploration screen opened by name over the sample player (level 75, VIP 3: three paid refreshes a day)
/// on loopback and the play fixtures, driven through the widget tree the window draws: the list and its counters, a
/// node's walk and reward, the refreshes, the rest and the way out.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class ExploreScreenTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each starts with its own world
    /// and Dispose takes it down again.
    /// </summary>
    readonly ExploreWorld w = new(ExploreModel.SearchDest);

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Shows the module, takes its controller, then settles so that the opening request and its
    /// reply are through before the caller looks. A test that needs another state must call
    /// AnswerBody for 35-11 before this.
    /// </summary>
    ExploreController Open()
    {
        ModuleManager.Show(ModuleName.Explore);
        var screen = ModuleManager.Current!.GetComponent<ExploreController>()!;
        w.Settle();
        return screen;
    }

    /// <summary>
    /// Reads a label by its path below the view. A missing node fails with the path in the message,
    /// which tells a renamed node from a wrong text.
    /// </summary>
    static string Text(Component view, string path) => (view.Node.Find(path) ?? throw new Xunit.Sdk.XunitException("no " + path)).GetComponent<UILabel>()!.Text;

    static Node Part(Component view, string path) => view.Node.Find(path) ?? throw new Xunit.Sdk.XunitException("no " + path);

    /// <summary>
    /// Wraps the state in a successful action result. Callers pass an object that holds a listvo
    /// array of its own, so the name stands twice in the reply, one inside the other.
    /// </summary>
    static string State(string listvo) => "{\"actionResult\": {\"result\": 1}, \"listvo\": " + listvo + "}";

    /// <summary>
    /// Two nodes, 1 and 3. Node 1 gives 3 items at rate 1.5, the numbers behind the amounts 3 and 4
    /// in the take tests. A cang of 0 makes a node count as explored, so passing 0 here closes node
    /// 1 as well.
    /// </summary>
    static string Nodes(int cang1 = 1) =>
        "[{\"id\": 1, \"gift\": {\"bid\": 6, \"id\": 12001, \"num\": 3}, \"rate\": \"1.5\", \"cang\": " + cang1 + "}, " +
        "{\"id\": 3, \"gift\": {\"bid\": 9, \"id\": 99901, \"num\": 20000}, \"rate\": \"2\", \"cang\": 0}]";

    /// <summary>
    /// Finds the cell by the node id in its data, not by its place in the layout. First throws when
    /// the list has drawn no such cell, so the screen must be settled and showing the list.
    /// </summary>
    UIExploreNodeRender Cell(ExploreController screen, int id) =>
        screen.Node.Find("Content/ScrollView/Layout")!.Children.Select(c => c.GetComponent<UIExploreNodeRender>()!)
            .First(c => c.Data is ExploreSearchingVO { } n && n.id == id);

    void TapCell(ExploreController screen, int id)
    {
        w.Scene.TapBox(Cell(screen, id).Node);
        w.Settle();
    }

    /// <summary>
    /// Filtered afresh from the alerts at each read, with the prefix cut off. It holds the toasts
    /// shown so far, so a test expecting one toast also proves that no other came before it.
    /// </summary>
    List<string> Toasts => [.. w.Alerts.Shown.Where(s => s.StartsWith("toast:", StringComparison.Ordinal)).Select(s => s["toast:".Length..])];

    [Fact]
    public void Opening_asks_for_the_state_and_shows_the_list_with_todays_counters()
    {
        // Starts from zeros, so the 5 found in slot 14 below can only have been written while the
        // screen opened.
        GlobalModel.GetUser().ext_icon = new int[40];
        var screen = Open();
        Assert.Equal(["35-11 {}"], w.Sent());
        Assert.True(screen.ListShown);
        Assert.False(Part(screen, "Reward").ActiveSelf);
        Assert.Equal(6, screen.Collection.Count);
        Assert.Equal("Explore", screen.Node.Name);
        Assert.True(screen.Node.Find("Content/ScrollView/Layout")!.Children.Count >= 2);
        Assert.Equal("剩余免费刷新次数：1", Text(screen, "Content/Bottom/Count"));
        Assert.Equal("0", Text(screen, "Content/Bottom/Count/Gold"));
        Assert.Equal("今日剩余探索次数：5", Text(screen, "Content/TimeCount"));
        Assert.Equal("", Text(screen, "Content/TimeCD"));
        Assert.Equal(5, GlobalModel.GetUser().GetExtIcon(14));
        var first = Cell(screen, 1);
        Assert.Equal("guaji_main_forest", Part(first, "Background").GetComponent<UISprite>()!.SpriteName);
        Assert.Equal(ColorConfig.GetColorStr(2) + "青石林[-]", Text(first, "Label"));
        Assert.Equal(ColorConfig.GetColorStr(2) + "(绿)[-]", Text(first, "Quality"));
        Assert.Equal("预计冷却时间：00:10:00", Text(first, "TimeCD"));
        Assert.True(Part(first, "TimeCD").ActiveSelf);
        Assert.False(Part(first, "IsGetReward").ActiveSelf);
        Assert.True(Part(Cell(screen, 3), "IsGetReward").ActiveSelf);
        Assert.Equal(["橙"], new[] { UIExploreNodeRender.QualityWord(4) });
        // the clip takes the screen's height less 396, its top at the panel
        var clip = Part(screen, "Content/ScrollView").GetComponent<UIPanel>()!.ClipRegion;
        // The region gives the centre and the size: at a height of 740 the centre lies at -740 / 2
        // = -370, which puts the upper edge at 0.
        Assert.Equal((-370f, 740f), (clip.Y, clip.W));
        Assert.Empty(w.Log.Messages(LogLevel.Error));
        Assert.DoesNotContain(w.Log.Messages(LogLevel.Warning), m => m.Contains("node not found"));
    }

    [Fact]
    public void A_confirmed_node_walks_then_offers_its_reward_and_a_double_take_shows_the_multiplied_amount()
    {
        var screen = Open();
        w.Sent();
        TapCell(screen, 1);
        var ask = Assert.Single(w.Scene.Live<Alert>());
        Assert.Equal("是否探索青石林？", ask.uiText!.Text);
        ask.OnClickYes();
        w.Settle();
        // The tick tells the stages of one request apart: 2 starts the walk, and later 1 takes the
        // reward doubled and 0 takes it plain.
        Assert.Equal(["35-13 {id: int 1, tick: int 2}"], w.Sent());
        Assert.True(screen.WalkShown);
        Assert.False(screen.ListShown);
        Assert.True(screen.Owner!.IsWalking);
        Assert.Equal(1, screen.Owner.Type);

        // The walk runs on scene time. Three seconds carry it past its end, and only then is the
        // choice on show.
        w.Scene.StepFor(3f);
        Assert.True(screen.ChoiceShown);
        Assert.Equal("x 1.5 倍", Text(screen, "Reward/Desc/Rate"));
        Assert.Equal("10", Text(screen, "Reward/Desc/DoubleBtn/Gold/Label"));
        Assert.Equal(1, screen.CurRewradVO!.id);

        w.Tap(Part(screen, "Reward/Desc/DoubleBtn"));
        // The take is followed by a new state request, and its reply brings the list back.
        Assert.Equal(["35-13 {id: int 1, tick: int 1}", "35-11 {}"], w.Sent());
        var reward = RewardPopup.Instance!;
        // 3 items at rate 1.5 make 4.5, shown as the whole number 4.
        Assert.Equal(4L, Assert.IsType<DirectValue>(Assert.Single(reward.Data)).num);
        Assert.Null(screen.CurRewradVO);
        Assert.True(screen.ListShown);
    }

    [Fact]
    public void A_plain_take_shows_the_amount_as_it_is_and_a_refused_take_keeps_the_choice()
    {
        // An istick of 1 names node 1 as explored but not yet taken, so the screen opens on the
        // choice without a walk.
        w.AnswerBody(35, 11, State("{\"listvo\": " + Nodes() + ", \"free\": 0, \"taxc\": 0, \"getnum\": 4, \"istick\": 1, \"ctime\": 0}"));
        var screen = Open();
        Assert.True(screen.ChoiceShown);
        Assert.False(screen.WalkShown);
        w.Sent();

        // A result of 0 refuses the take. The choice has to stay up, since the second tap below
        // uses the same button again.
        w.AnswerBody(35, 13, "{\"result\": 0, \"status\": 0, \"msg\": \"背包已满\"}");
        w.Tap(Part(screen, "Reward/Desc/NormalBtn"));
        Assert.Equal(["35-13 {id: int 1, tick: int 0}"], w.Sent());
        Assert.True(screen.ChoiceShown);
        Assert.Equal(["背包已满"], Toasts);

        // From here the same request succeeds, and the plain take shows the 3 items without the
        // rate.
        w.AnswerBody(35, 13, "{\"result\": 1}");
        w.Tap(Part(screen, "Reward/Desc/NormalBtn"));
        Assert.Equal(3L, Assert.IsType<DirectValue>(Assert.Single(RewardPopup.Instance!.Data)).num);
    }

    // the state's rest, explorations left and node 1's cang -> the toast a click on node 1 gets
    [Theory]
    [InlineData(30, 0, 0, ExploreController.RestingToast)]
    [InlineData(0, 0, 0, ExploreController.NoExplorationsToast)]
    [InlineData(0, 2, 0, ExploreController.ExploredToast)]
    public void A_node_that_cannot_be_explored_is_told_why_in_order(int ctime, int getnum, int cang, string toast)
    {
        // The rows overlap, which is what proves the order. The first has a rest, no explorations
        // left and an explored node, yet only the rest is told; the second lacks the rest and gets
        // the count; the third leaves only the node's own state.
        w.AnswerBody(35, 11, State("{\"listvo\": " + Nodes(cang) + ", \"free\": 1, \"taxc\": 0, \"getnum\": " + getnum + ", \"istick\": 0, \"ctime\": " + ctime + "}"));
        var screen = Open();
        TapCell(screen, 1);
        Assert.Equal([toast], Toasts);
        Assert.Empty(w.Scene.Live<Alert>());
    }

    [Fact]
    public void A_free_refresh_asks_at_once_and_is_followed_by_one_state_request()
    {
        var screen = Open();
        w.Sent();
        w.Tap(Part(screen, "Content/Bottom/Update"));
        // The exact list also fails on a second state request, or on none.
        Assert.Equal(["35-12 {}", "35-11 {}"], w.Sent());
    }

    // paid refreshes used -> counter text, price shown, what a click does
    [Theory]
    [InlineData(1, "剩余购买刷新次数：2", "40", "ask")]
    [InlineData(3, "今日次数已用完", null, ExploreController.NoRefreshToast)]
    public void Paid_refreshes_show_what_is_left_with_the_next_price_and_stop_when_used_up(int taxc, string count, string? price, string click)
    {
        // With free at 0 the paid refreshes apply. Three a day are allowed, so 1 used leaves 2 at
        // a next price of 40, while 3 used leave none and the price is hidden.
        w.AnswerBody(35, 11, State("{\"listvo\": " + Nodes() + ", \"free\": 0, \"taxc\": " + taxc + ", \"getnum\": 4, \"istick\": 0, \"ctime\": 0}"));
        var screen = Open();
        w.Sent();
        Assert.Equal(count, Text(screen, "Content/Bottom/Count"));
        Assert.Equal(price != null, Part(screen, "Content/Bottom/Count/Gold").ActiveSelf);
        if (price != null) Assert.Equal(price, Text(screen, "Content/Bottom/Count/Gold"));
        w.Tap(Part(screen, "Content/Bottom/Update"));
        // The row's last value is either the mark "ask", for a dialog that must be confirmed
        // before anything is sent, or the toast expected in its place.
        if (click == "ask")
        {
            var ask = Assert.Single(w.Scene.Live<Alert>());
            Assert.Equal("是否花费[ffff00]40[-][ffffff]元宝[-]刷新一次探索区域？", ask.uiText!.Text);
            ask.OnClickYes();
            w.Settle();
            Assert.Equal(["35-12 {}", "35-11 {}"], w.Sent());
        }
        else
        {
            Assert.Equal([click], Toasts);
            Assert.Empty(w.Sent());
        }
    }

    [Fact]
    public void The_rest_counts_down_and_asks_for_the_state_when_it_ends()
    {
        w.AnswerBody(35, 11, State("{\"listvo\": " + Nodes() + ", \"free\": 1, \"taxc\": 0, \"getnum\": 4, \"istick\": 0, \"ctime\": 2}"));
        var screen = Open();
        w.Sent();
        Assert.Equal("探索队伍休息时间：00:00:02", Text(screen, "Content/TimeCD"));
        // Called by hand in place of a second passing: the first call takes 2 to 1 and sends
        // nothing, the second reaches 0 and asks for the state.
        screen.OnRest();
        Assert.Equal("探索队伍休息时间：00:00:01", Text(screen, "Content/TimeCD"));
        Assert.Empty(w.Sent());
        // Must be replaced before the next tick, because that tick fetches the state and the old
        // reply would start the rest at 2 again.
        w.AnswerBody(35, 11, State("{\"listvo\": " + Nodes() + ", \"free\": 1, \"taxc\": 0, \"getnum\": 4, \"istick\": 0, \"ctime\": 0}"));
        screen.OnRest();
        w.Settle();
        Assert.Equal(["35-11 {}"], w.Sent());
        Assert.Equal("", Text(screen, "Content/TimeCD"));
    }

    [Fact]
    public void A_pending_node_missing_from_the_list_shows_the_list_and_back_leads_to_the_activity_hall()
    {
        // An istick of 9 matches neither node 1 nor node 3, so there is no reward to offer and the
        // list is shown.
        w.AnswerBody(35, 11, State("{\"listvo\": " + Nodes() + ", \"free\": 1, \"taxc\": 0, \"getnum\": 4, \"istick\": 9, \"ctime\": 0}"));
        var screen = Open();
        Assert.True(screen.ListShown);
        Assert.Null(screen.CurRewradVO);
        w.Tap(Part(screen, "Back"));
        Assert.Equal(ModuleName.Activity, ModuleManager.Current?.Name);
        // Leaving may destroy the screen at once or only mark its node for destruction, so any of
        // these signs counts.
        Assert.True(screen.IsDestroyed || screen.Node.IsDestroyed || screen.Node.IsDestroying);
        Assert.Equal(4L, ExploreController.Multiplied("1.5", 3));
    }

    [Fact]
    public void The_activity_halls_entry_with_its_flag_opens_the_screen_whose_back_opens_the_hall_again()
    {
        var user = GlobalModel.GetUser();
        user.ext_icon = new int[40];
        // With 3 in the slot the hall's entry comes up flagged. The array is replaced first so
        // that the other slots are zero.
        user.SetExtIcon(ExploreController.ExtIconSlot, 3);
        ModuleManager.Show(ModuleName.Activity);
        w.Settle();
        var hall = w.Scene.Live<ActivityController>().Single();
        var entry = hall.list.OfType<ActivityValue>().Single(e => e.module == ModuleName.Explore);
        Assert.True(entry.flag);
        // Raises the list's own click event with the entry as its data, as a click on the cell
        // would.
        hall.content!.eventHandler!("click", entry);
        w.Settle();
        Assert.Equal(ModuleName.Explore, ModuleManager.Current?.Name);
        // Contains rather than an exact list, since nothing has dropped what was sent while the
        // hall opened.
        Assert.Contains("35-11 {}", w.Sent());
        var screen = ModuleManager.Current!.GetComponent<ExploreController>()!;
        w.Tap(Part(screen, "Back"));
        Assert.Equal(ModuleName.Activity, ModuleManager.Current?.Name);
    }

    [Fact]
    public void The_stone_lists_shop_button_notes_where_the_player_came_from_and_opens_the_screen()
    {
        // The popup is made alone, without the stone screen, and hangs under the scene root when
        // there is no module layer.
        var node = AssetManager.LoadAtModule(UIStoneListPopup.TemplateName, ModuleName.Stone)!.Instantiate(ModuleManager.Parent ?? w.Scene.Root);
        w.Settle();
        node.GetComponent<UIStoneListPopup>()!.OnClickShop();
        w.Settle();
        Assert.Equal(1, ModelManager.GetModel<ExploreModel>().OpenType);
        Assert.Equal(ModuleName.Explore, ModuleManager.Current?.Name);
        Assert.Equal(["35-11 {}"], w.Sent());
    }
}
