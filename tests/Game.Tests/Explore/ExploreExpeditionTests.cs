/*
 * Drives the expedition's views with no game screen behind them and checks their labels, sprites,
 * positions and passed triggers. Most tests first call Fetch, which fills the shared ExploreModel
 * from the test server, then have the gallery build a view over one of the model's records, and
 * settle the world so that the view draws before anything is read. Clicks are made by invoking a
 * button's handler, setting a toggle or calling the view's click method, and what the view passes
 * on lands in the gallery's trigger list in order. The model is reached through the global
 * ModelManager, so a record must be fetched before a view is opened on it.
 */
using Game.Tests.Framework.Core;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Explore;

/// <summary>The expedition's views in the gallery over the sample player, fed the model's records from the test
/// server's expedition: the story told event by event with the map playing a new one, the duration chooser, the area
/// detail, the adventures and their answers, the reports and the totals' layout.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class ExploreExpeditionTests : IDisposable
{
    readonly ExploreWorld w = new(ExploreModel.SearchDest);
    /// <summary>
    /// Built in the constructor because it needs a parent node that exists only once the world
    /// above has been created.
    /// </summary>
    readonly ExploreGallery g;

    public ExploreExpeditionTests() => g = new ExploreGallery(ModuleManager.Parent ?? w.Scene.Root);

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Lends the world's waiting loop to the gallery, so the call returns once the model has raised
    /// the named notification and its records can be read.
    /// </summary>
    void Fetch(Action<ExploreModel> send, string answer) => ExploreGallery.Fetch(send, answer, (c, what) => w.Player.Until(c, what));

    /// <summary>
    /// A missing node fails with its path in the message instead of a bare null reference, which
    /// makes a renamed template node easy to find.
    /// </summary>
    static string Text(Component view, string path) => (view.Node.Find(path) ?? throw new Xunit.Sdk.XunitException("no " + path)).GetComponent<UILabel>()!.Text;

    UIExploreArea Area()
    {
        // The hero is set before the view opens because the walking figure on the map takes its
        // picture and its facing from the user's hero.
        GlobalModel.GetUser().hero_id = 10001;
        Fetch(m => m.DoInitialize(), ExploreEventType.INIT_SUCCEED);
        var area = g.Open<UIExploreArea>(UIExploreArea.TemplateName, ExploreGallery.Model.Area);
        w.Settle();
        return area;
    }

    /// <summary>
    /// A fight record of the kind told as the bandit chief with power 30000. A win of 1 gives the
    /// victory text and 0 the defeat text.
    /// </summary>
    static ExploreEventValue Monster(int idx, int win) => new() { etype_id = 2, event_id = 2, win = win, idx = idx, reward = "银币x800" };

    [Fact]
    public void A_first_drawing_tells_every_event_whole_and_plays_nothing()
    {
        // The fetched events are all old to a view drawing for the first time, so each is told
        // with its outcome and none is handed to the map.
        var view = Area();
        Assert.Equal("迷雾森林", Text(view, "Title/Label"));
        Assert.Equal("剩余冒险时间: 01:30:00", Text(view, "Time"));
        Assert.Equal("68000", Text(view, "Ability/Label"));
        Assert.Equal("2", Text(view, "ButtonGroup/Special/Number"));
        Assert.False(view.Node.Find("ButtonGroup/Finish")!.ActiveSelf);
        var story = view.Text;
        // Each event opens with the searching line and closes with a blank line. The searching
        // line at the very end of the story belongs to the event still to come.
        Assert.StartsWith(ExploreStory.Intro + "探索中...\n你在树下发现了一个古老的宝箱。\n[ffba00]你获得了以下奖励：[-]\n[48ff00]银币x5000[-]\n\n", story);
        Assert.Contains("\n[ff0000]山贼头目[-]死亡，战斗胜利！\n", story);
        // the robber's guild and name are the server's: shown literally
        Assert.Contains("\n你遭受到了[ff0000]" + UILabel.Escape("[凌云]阁") + "[-]帮派的成员[ff0000]" + UILabel.Escape("夜行客<b>") + "[-](战力[ff0000]42000[-])的袭击抢夺！", story);
        Assert.Contains("\n你的部队伤亡惨重，只能狼狈逃离，比武失败...\n", story);
        Assert.EndsWith("[-]\n\n探索中...", story);
        Assert.Equal(story, Text(view, "Description/ScrollView/Label"));
        // Nothing is being played: no enemy stands on the map, it is not paused, and the owner
        // keeps walking.
        Assert.False(view.Map!.Enemy!.Node.ActiveSelf);
        Assert.False(view.Map.IsPause);
        Assert.True(view.Map.Owner!.IsWalking);
        var hero = XmlModel.Get<XmlHero>(GlobalModel.GetUser().hero_id)!;
        Assert.Equal(AssetURI.GetHeroPath(hero.body_img), view.Map.Owner.Body!.TexturePath);
        // The sign of the horizontal scale turns the figure, so gender 1 is drawn mirrored at
        // -0.45 and the rest at 0.45.
        Assert.Equal(hero.gender == 1 ? -0.45f : 0.45f, view.Map.Owner.Body.Node.LocalScale.X);

        // UpdateTime is called by hand, so no second has to pass. The seconds to the next event
        // are appended to the label behind the unchanged story.
        ExploreGallery.Model.Area.nexttime = 17;
        view.UpdateTime();
        Assert.Equal(story + " （17）", Text(view, "Description/ScrollView/Label"));
    }

    [Fact]
    public void A_new_monster_is_told_to_its_opening_while_the_map_fights_it_and_in_full_on_the_next_drawing()
    {
        // This first drawing marks the fetched events as told, which leaves the monster added
        // below as the one new event.
        var view = Area();
        var area = ExploreGallery.Model.Area;
        area.eventlist.Add(Monster(4, 1));
        view.InvalidNow();
        // The outcome is held back while the map plays the fight, so the text stops at the
        // fighting line without victory or reward.
        Assert.EndsWith("探索中...\n你遇到了[ff0000]山贼头目[-](战力[ff0000]30000[-])的袭击，开始交战！\n战斗中...", view.Text);
        Assert.True(view.Map!.IsPause);
        // At 0.6 seconds the enemy has appeared and the owner stands at -150; by 1.9 seconds in
        // all he has moved to the right of it.
        w.Scene.StepFor(0.6f);
        Assert.True(view.Map.Enemy!.Node.ActiveSelf);
        Assert.Equal(-150, view.Map.Owner!.Node.LocalPosition.X, 1);

        // the fight passes: approach, clash, return, until the next event is four seconds away
        w.Scene.StepFor(1.3f);
        Assert.True(view.Map.Owner.Node.LocalPosition.X > -150);
        area.nexttime = 4;
        w.Scene.StepFor(4f);
        Assert.False(view.Map.Enemy.Node.ActiveSelf);
        Assert.True(view.Map.Chest!.Node.ActiveSelf);

        // The monster is no longer new on this second drawing, so its outcome and reward are now
        // written out.
        view.InvalidNow();
        Assert.EndsWith("[-]死亡，战斗胜利！\n[ffba00]你获得了以下奖励：[-]\n[48ff00]银币x800[-]\n\n探索中...", view.Text);
    }

    [Fact]
    public void With_no_time_left_a_new_event_is_told_whole_the_end_is_told_and_the_finish_shows()
    {
        var view = Area();
        var area = ExploreGallery.Model.Area;
        // The event is added and the time set to zero before one redraw. With time left, the same
        // new event would stop at its opening, as in the test above.
        area.eventlist.Add(Monster(4, 0));
        (area.ctime, area.dstatus) = (0, 2);
        view.InvalidNow();
        Assert.EndsWith("战斗中...\n你的部队已全部阵亡，战斗失败了...\n\n" + ExploreStory.Ended, view.Text);
        Assert.True(view.Node.Find("ButtonGroup/Finish")!.ActiveSelf);
        Assert.True(view.Map!.IsPause);

        // Pairs each button's node path with the trigger it passes. The gallery merely records
        // triggers, so the view stays open and one loop can press them all; the check below relies
        // on this order.
        foreach (var (button, trigger) in new[] { ("ButtonGroup/Finish", "ClickFinish"), ("ButtonGroup/Total", "ClickTotal"), ("ButtonGroup/Special", "ClickMeeting"),
                     ("Map/Panel/Refresh", "ClickRefresh"), ("Close", "CloseArea") })
            view.Node.Find(button)!.GetComponent<UIButton>()!.onClick.Invoke();
        Assert.Equal(["ClickFinish", "ClickTotal", "ClickMeeting", "ClickRefresh", "CloseArea"], g.Triggers.Select(t => t.Type));
    }

    // length, price -> caption
    [Theory]
    [InlineData(28800, "9,99902,50", "探索8小时     50")]
    [InlineData(7200, "9,99901", "探索2小时     免费")]
    public void A_duration_reads_its_hours_and_price_or_free(int length, string price, string caption) =>
        Assert.Equal(caption, UIExploreTimeSelector.Caption(new XmlExploreCost { Length = length, price = price }));

    [Fact]
    public void The_duration_chooser_passes_a_rows_length_and_nothing_past_its_rows()
    {
        // The chooser is opened without a record, so its rows do not depend on the data it is
        // given.
        var chooser = g.Open<UIExploreTimeSelector>(UIExploreTimeSelector.TemplateName, null);
        w.Settle();
        Assert.Equal("探索4小时     20", Text(chooser, "Time2/Label"));
        // Row 3 passes its length in seconds, 8 hours × 3600 = 28800. There is no row 4, so the
        // second call adds no trigger.
        chooser.OnClickTime(3);
        chooser.OnClickTime(4);
        Assert.Equal([("DoExplore", (object?)28800)], g.Triggers);
    }

    [Fact]
    public void The_area_detail_shows_its_record_and_drops_and_starts_with_its_area()
    {
        Fetch(m => m.DoInitialize(), ExploreEventType.INIT_SUCCEED);
        var node = ExploreGallery.Model.GetNodeByID(1)!;
        var detail = g.Open<UIExploreNode>(UIExploreNode.TemplateName, node);
        w.Settle();
        Assert.Equal("建议战力:[00ff00] 50000", Text(detail, "Ability"));
        Assert.Equal("你的本区域 BOSS战绩:[ff0000] 3[-]    PVP战绩:[ff0000] 1[-]", Text(detail, "Point"));
        Assert.Equal(2, detail.Node.Find("BossOutput/ScrollView/Layout")!.GetComponent<UIListLayout>()!.DataProvider!.Count);
        // Four entries separated by bars give three drops; the last entry has no third field and
        // names 12001 again.
        Assert.Equal(3, UIExploreNode.DropList("9,99901,10000|6,12001,2|6,12094,3|6,12001").Count);
        // The trigger carries the same node record the view was opened with, so the receiver knows
        // which area to start.
        detail.Node.Find("Explore")!.GetComponent<UIButton>()!.onClick.Invoke();
        Assert.Equal([("ClickStart", (object?)node)], g.Triggers);
    }

    [Fact]
    public void An_adventure_opens_its_chooser_whose_answer_is_passed_once_and_closes_it()
    {
        Fetch(m => m.DoInitialize(), ExploreEventType.INIT_SUCCEED);
        var meeting = g.Open<UIExploreMeeting>(UIExploreMeeting.TemplateName, new ListCollection(ExploreGallery.Model.Advs));
        w.Settle();
        var cells = meeting.Node.Find("ScrollView/Layout")!.GetComponent<UIListLayout>()!.Children;
        Assert.Equal("迷途商人", Text(cells[0].GetComponent<UIExploreMeetRender>()!, "Label"));
        // The second cell belongs to the adventure with idx 12, and its whole record travels with
        // the trigger.
        cells[1].Find("Button")!.GetComponent<UIButton>()!.onClick.Invoke();
        var (type, data) = Assert.Single(g.Triggers);
        Assert.Equal(("OpenMeeting", 12), (type, ((ExploreAdvValue)data!).idx));

        // The test plays the owner's part here: the record passed by the list becomes the data of
        // the answer chooser.
        var chooser = g.Open<UIExploreMeetSelector>(UIExploreMeetSelector.TemplateName, data);
        w.Settle();
        Assert.Equal(("仔细研读", "转身离开"), (Text(chooser, "Select1/Label"), Text(chooser, "Select2/Label")));
        // Switching the toggle on is the answer itself; no confirming click follows. The opening
        // trigger is still in the list, so the answer is read from its end.
        chooser.Node.Find("Select2")!.GetComponent<UIToggle>()!.value = true;
        w.Settle();
        Assert.Equal(("DoMeeting", (object?)2), g.Triggers[^1]);
        // Either state is accepted because the node's removal may still be under way when the
        // check runs.
        Assert.True(chooser.Node.IsDestroyed || chooser.Node.IsDestroying);

        // an adventure without a second answer keeps the template's captions
        var plain = g.Open<UIExploreMeetSelector>(UIExploreMeetSelector.TemplateName, new ExploreAdvValue { advid = 99 });
        w.Settle();
        Assert.Equal("选项一", Text(plain, "Select1/Label"));
    }

    [Fact]
    public void A_report_tells_its_kind_outcome_time_and_sides()
    {
        Fetch(m => m.DoInitReport(), ExploreEventType.INIT_REPORT_SUCCEED);
        var reports = g.Open<UIExploreReport>(UIExploreReport.TemplateName, new ListCollection(ExploreGallery.Model.Reports));
        w.Settle();
        var cell = reports.Node.Find("ScrollView/Layout")!.GetComponent<UIListContent>()!.Children[0].GetComponent<UIExploreReportRender>()!;
        Assert.Equal(("BOSS战斗", "lose"), (Text(cell, "Title/Type"), cell.Node.Find("Result")!.GetComponent<UISprite>()!.SpriteName));
        // The expected text comes from When itself, so no clock digits are fixed here; the pattern
        // on the next line fixes the wording and the shape.
        Assert.Equal(UIExploreReportRender.When(1767100000), Text(cell, "Title/Time"));
        Assert.Matches(@"^发生于\d\d:\d\d:\d\d$", Text(cell, "Title/Time"));
        Assert.Equal(("老将", "九尾妖狐"), (Text(cell, "Attacker/Name"), Text(cell, "Defender/Name")));
        // The frame's name ends in the hero's quality, read from the configuration so that the
        // check follows the table.
        Assert.Equal("hero_frame_" + XmlModel.Get<XmlHero>(1001)!.quality, cell.Node.Find("Attacker/Border")!.GetComponent<UISprite>()!.SpriteName);
        cell.Node.Find("Check")!.GetComponent<UIButton>()!.onClick.Invoke();
        Assert.Equal("DoCheckReport", Assert.Single(g.Triggers).Type);
    }

    [Fact]
    public void Totals_size_each_section_by_its_rows_of_five_and_stack_them_ten_apart()
    {
        Fetch(m => m.DoInitTotal(), ExploreEventType.INIT_TOTAL_SUCCEED);
        var total = g.Open<UIExploreTotal>(UIExploreTotal.TemplateName, ExploreGallery.Model.Total);
        w.Settle();
        UIExploreRewardRender Section(string name) => total.Node.Find("ScrollView/" + name)!.GetComponent<UIExploreRewardRender>()!;
        var common = Section("Common");
        var label = common.Node.Find("Label")!;
        float labelH = label.GetComponent<UILabel>()!.Height, labelY = label.LocalPosition.Y;
        // Y grows upwards and the label hangs below the section's top. With a label at -20 and 60
        // high, the section is 60 + 20 + 250 = 330 high, where 250 goes with the two rows that six
        // cells need.
        Assert.Equal((int)(labelH - labelY + 250), common.height);
        Assert.Equal(6, common.Node.Find("Reward")!.Children.Count);
        // The cells hang 48 below the label's lower edge: for the same label, -20 - 60 - 48 =
        // -128.
        Assert.Equal(labelY - labelH - 48, common.Node.Find("Reward")!.LocalPosition.Y);
        // Every section's reward cells start below its sentence (the boss's three lines touched its cells).
        foreach (var name in new[] { "Common", "PvPWin", "PvPLost", "Boss" })
        {
            var section = Section(name);
            // World corners are compared because the label and the cells have different parents,
            // so their local positions share no origin.
            float bottom = section.Node.Find("Label")!.GetComponent<UILabel>()!.WorldCorners.Min(c => c.Y);
            var cells = new List<UIWidget>();
            section.Node.Find("Reward")!.GetComponentsInChildren(cells);
            // Hidden widgets and those without width are skipped, as they cover nothing on screen.
            // The highest corner of the others must lie at least 4 below the sentence.
            foreach (var cell in cells.Where(c => c.Node.ActiveInHierarchy && c.Width > 0))
                Assert.True(cell.WorldCorners.Max(c => c.Y) <= bottom - 4, $"{name}: {cell.Node.Path} reaches up to the sentence");
        }
        Assert.Equal("共进行了[ff7700]12[-]次探索，其中击杀怪物[ff7700]8[-]次，共获得：", Text(common, "Label"));
        Assert.Equal("共被其他帮派玩家抢夺了[ff7700]1[-]次，损失了：", Text(Section("PvPLost"), "Label"));
        string[] order = ["Common", "PvPWin", "PvPLost", "Boss"];
        // Starts at the second section, since each is measured from the one above: a section at 0
        // that is 300 high puts the next at -310.
        for (int i = 1; i < order.Length; i++)
        {
            var above = Section(order[i - 1]);
            Assert.Equal(above.Node.LocalPosition.Y - above.height - 10, Section(order[i]).Node.LocalPosition.Y);
        }
        // Five cells fill one row, the sixth opens a second and ten fill it. The entry 0 is asked
        // as one cell.
        Assert.Equal([1, 1, 2, 2], new[] { 0, 5, 6, 10 }.Select(n => n == 0 ? UIExploreRewardRender.Rows(1) : UIExploreRewardRender.Rows(n)));

        // Pressed last because the button also hides the totals view, besides passing its trigger.
        total.Node.Find("Report")!.GetComponent<UIButton>()!.onClick.Invoke();
        Assert.False(total.Node.ActiveSelf);
        Assert.Equal("ClickReport", Assert.Single(g.Triggers).Type);
    }
}
