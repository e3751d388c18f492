/*
 * Drives the whole peach-plot screen over the gallery scene, from opening it through its tabs,
 * jumps, rankings and reports. OpenScreen is the common start: it shows the module, waits for the
 * first page and hands back the live controller, whose child views the tests then read. Clicks and
 * model notifications cause requests to the loopback server; Replied or Until lets the answers
 * arrive before labels and the request log are checked. Static helpers that turn a value into
 * words or a band are also tested directly against the XML tables.
 */
using Game.Tests.Framework.Core;

namespace Game.Tests.Factory;

/// <summary>The peach-plot screen over the gallery scene on loopback: opening, the header, the four tabs, the jumps
/// other views ask for, and the two rankings and the report list it opens.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class FactoryScreenTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the battle ranking test disposes this gallery and puts another in its
    /// place.
    /// </summary>
    FactoryGallery mGallery = new();

    public void Dispose() => mGallery.Dispose();

    /// <summary>
    /// Also the starting point of the store and screenshot tests. It leaves the opening requests in
    /// the log and does not close the furnace prompt, so a caller that needs either gone has to do
    /// that itself.
    /// </summary>
    internal static FactoryController OpenScreen(FactoryGallery g)
    {
        ModuleManager.Show(ModuleName.Factory);
        g.Scene.Step();
        var screen = g.Scene.Live<FactoryController>().Single();
        // The pattern also covers the time when the battle area does not exist yet: null does not
        // match, so the wait simply goes on.
        g.Until(() => screen.mFactoryBattleArea is { IsInit: true }, "the first page");
        g.Scene.StepFor(0.5f);
        return screen;
    }

    [Fact]
    public void The_activity_halls_peach_plot_entry_opens_the_screen()
    {
        var city = new Platform.Engine.Node("City", mGallery.Scene.Root);
        city.SetActive(false);
        ModuleManager.City = city;
        ModuleManager.Show(ActivityController.Module);
        mGallery.Scene.Step();
        var hall = mGallery.Scene.Live<ActivityController>().Single();
        mGallery.Replied();
        // The entry is found by the module it leads to rather than by position; Single fails if
        // the hall has none or more than one.
        var entry = hall.content!.Children.Select(c => c.GetComponent<UIActivityItemRenderer>()!)
            .Single(c => c.Data is ActivityValue { module: ModuleName.Factory });
        entry.OnClickImage();
        mGallery.Scene.Step();
        mGallery.Until(() => mGallery.Scene.Live<FactoryController>().Count == 1, "the peach-plot screen");
        Assert.Equal(ModuleName.Factory, ModuleManager.Current?.Name);
    }

    [Fact]
    public void Opening_asks_for_the_furnace_quietly_and_the_first_page_and_draws_the_header()
    {
        var screen = OpenScreen(mGallery);
        // The furnace request at opening carries isCheck=1, whereas choosing the furnace tab sends
        // isCheck=0. Contains is used because only these two requests matter here, not their
        // order.
        var sent = mGallery.Sent();
        Assert.Contains("16:isCheck=1", sent);
        Assert.Contains("11:page_id=1,region_id=1", sent);
        // 40 lies in the 20..100 tier, which gives the green title below.
        Assert.Equal("善恶: 40", screen.mLblPublicPraise!.Text);
        Assert.Equal("[00ff00](乐善好施)[-]", screen.mLblTitle!.Text);
        Assert.Equal("[FFFF00]栽培中", screen.mMyFactory!.mLblStatus!.Text);
        Assert.Equal("01:23:20", screen.mMyFactory.mLblTime!.Text);
        Assert.True(screen.mToggles[0]!.value);
    }

    /// <summary>The explanation's question mark sits after the good-and-evil value, clear of the header's other parts and
    /// of the tabs, its "?" drawn over its button.</summary>
    [Fact]
    public void The_question_mark_lies_clear_of_the_tabs_and_the_header()
    {
        var screen = OpenScreen(mGallery);
        // Builds an upright rectangle from two opposite corners, 0 and 2, in world space, so
        // widgets with different parents can be compared.
        static Platform.UI.UIRect Rect(Platform.UI.UIWidget w)
        {
            var c = w.WorldCorners;
            return new Platform.UI.UIRect(c[0].X, c[0].Y, c[2].X, c[2].Y);
        }
        var mark = screen.Node.Find("Top/Desc")!;
        var button = mark.GetComponent<Platform.UI.UISprite>()!;
        // Each rectangle is paired with its path or tab number, so a failed check lists the parts
        // the mark overlaps.
        var others = new[] { "Top/MyFactory/FactoryMyItemRender/Bg", "Top/MyFactory/PublicPraise", "Top/MyFactory/Title", "Top/MyFactory/Check",
            "Top/Button/ScoreRank", "Top/Button/BattleRank", "Top/Button/Desc", "Top/Button/Back" }
            .Select(path => (path, Rect(screen.Node.Find(path)!.GetComponent<Platform.UI.UIWidget>()!)))
            .Concat(screen.mToggles.Select((t, i) => ("tab " + i, Rect(t!.Node.GetComponentInChildren<Platform.UI.UISprite>()!))));
        var at = Rect(button);
        // A part counts as overlapping only when its intersection with the mark is not empty.
        Assert.Empty(others.Where(o => o.Item2.Intersect(at) is { IsEmpty: false }).Select(o => o.Item1));
        Assert.True(mark.Find("Label")!.GetComponent<Platform.UI.UILabel>()!.Depth > button.Depth, "the ? over its button");
    }

    [Fact]
    public void The_furnace_tab_is_made_once_and_asks_again_each_time_it_is_chosen_again()
    {
        var screen = OpenScreen(mGallery);
        // The prompt may be open after the screen starts; it is closed if present, and the log is
        // then emptied so that each tab's own request can be compared exactly.
        FactoryStartWorkPopup.Instance?.OnClickClose();
        mGallery.Sent();
        screen.mToggles[1]!.OnClick();
        mGallery.Replied();
        Assert.NotNull(screen.mFactoryProcesse);
        // Choosing a tab hides the view of the one before instead of leaving both drawn.
        Assert.False(screen.mFactoryBattleArea!.Node.ActiveSelf);
        Assert.Equal(["16:isCheck=0"], mGallery.Sent());
        screen.mToggles[2]!.OnClick();
        mGallery.Replied();
        Assert.Equal(["19:page=1"], mGallery.Sent());
        // Coming back to a tab whose view already exists still sends its request, so the data is
        // loaded anew each time.
        screen.mToggles[1]!.OnClick();
        mGallery.Replied();
        Assert.Equal(["16:isCheck=0"], mGallery.Sent());
        Assert.True(screen.mFactoryProcesse!.Node.ActiveSelf);
        screen.mToggles[0]!.OnClick();
        mGallery.Replied();
        Assert.Equal(["11:page_id=1,region_id=1"], mGallery.Sent());
    }

    [Fact]
    public void The_furnace_prompt_turns_to_the_furnace_and_starts_it()
    {
        var screen = OpenScreen(mGallery);
        mGallery.Sent();
        // The prompt is left open here, as the test needs its start button. One click both selects
        // the second tab and sends the start request.
        FactoryStartWorkPopup.Instance!.OnClickStart();
        mGallery.Replied();
        Assert.Contains("18:start=1,type=1", mGallery.Sent());
        Assert.Equal([false, true, false, false], screen.mToggles.Select(t => t!.value));
        Assert.True(screen.mFactoryProcesse!.Node.ActiveSelf);
    }

    [Fact]
    public void A_ranked_player_without_a_plot_is_refused_and_one_with_a_plot_is_shown_on_its_page()
    {
        var screen = OpenScreen(mGallery);
        // Only the region is filled in, so the entry names no page or place. The screen answers
        // with a toast and does not try to jump.
        FactoryGallery.Model.NotifyAnObserver(FactoryTypeEvent.JUMP_TO_POSITION_STEP_1, new FactoryTopListValue { region_id = 1 });
        Assert.Contains("toast:" + FactoryBattleAreaController.NotHoldingText, mGallery.Alerts.Shown);
        mGallery.Sent();
        FactoryGallery.Model.NotifyAnObserver(FactoryTypeEvent.JUMP_TO_POSITION_STEP_1, new FactoryTopListValue { region_id = 1, page_id = 3, page_pos = 2 });
        mGallery.Replied();
        // Gives the jump time to finish after the reply before the page number is read.
        mGallery.Scene.StepFor(2f);
        Assert.Contains("11:page_id=3,region_id=1", mGallery.Sent());
        Assert.Equal(3, screen.mFactoryBattleArea!.mPage);
    }

    [Fact]
    public void A_raise_adds_twenty_held_to_a_hundred_and_back_opens_the_hall()
    {
        var screen = OpenScreen(mGallery);
        // 90 plus 20 would be 110, so the result shows the upper limit of 100. The header changes
        // only once the server has answered, hence the wait on its text.
        FactoryGallery.Model.OpenFactoryInfoListValue!.kb = 90;
        screen.OnClickCheck();
        mGallery.Scene.Step();
        FactoryPublicPraisePopup.Instance!.OnClickConfirm();
        mGallery.Until(() => screen.mLblPublicPraise!.Text == "善恶: 100", "the raise");
        // The model's value is held to the limit too, not only the label.
        Assert.Equal(100, FactoryGallery.Model.OpenFactoryInfoListValue.kb);
        screen.OnClickBack();
        mGallery.Scene.Step();
        Assert.Equal(ModuleName.Activity, ModuleManager.Current?.Name);
    }

    // value -> header tier words (tiers -100..-50, -60..-1, 0, 20..100)
    [Theory]
    [InlineData(100, "[00ff00](乐善好施)[-]")]
    [InlineData(0, "[ff0000](中庸之道)[-]")]
    [InlineData(-55, "[ff0000](恶名远扬)[-]")]
    [InlineData(10, "")]
    public void The_header_names_the_last_tier_holding_the_value(int kb, string title) =>
        Assert.Equal(title, FactoryController.TierTitle(XmlModel.GetAll<XmlFactoryEvaluate>(), kb));

    // held -> burden (rows 3600, 7200, 14400: the first not reached, else the last)
    [Theory]
    [InlineData(0, "轻微负担")]
    [InlineData(3600, "中度负担")]
    [InlineData(7199, "中度负担")]
    [InlineData(14400, "沉重负担")]
    [InlineData(99999, "沉重负担")]
    public void The_own_trees_burden_is_the_first_row_not_yet_reached(long held, string name) =>
        Assert.Contains(name, UIFactoryMyItemRenderer.LoadText(XmlModel.GetAll<XmlFactoryOverload>(), held));

    [Fact]
    public void Without_a_tree_the_own_tree_cell_says_so()
    {
        // Has to be set before the screen opens, because opening already sends the page request
        // that this reply answers.
        mGallery.Answer(11, "30-11-none.json");
        var screen = OpenScreen(mGallery);
        var cell = screen.mMyFactory!;
        Assert.Equal(("未栽培", "copper_1", ""), (cell.mLblStatus!.Text, cell.mItem!.SpriteName, cell.mLblTime!.Text));
        // Clicking the empty cell shows a toast.
        cell.OnClick();
        Assert.Contains("toast:" + UIFactoryMyItemRenderer.NoTreeText, mGallery.Alerts.Shown);
    }

    [Fact]
    public void The_reports_load_page_by_page_and_an_empty_page_is_asked_for_again()
    {
        var screen = OpenScreen(mGallery);
        screen.mToggles[2]!.OnClick();
        mGallery.Replied();
        var reports = screen.mFactoryBattleReport!;
        Assert.Equal(6, reports.mListCollection!.Count);
        // Page is the next page to ask for, not the last one loaded: after the first six reports
        // it already stands at 2.
        Assert.Equal(2, reports.Page);
        mGallery.Sent();
        FactoryGallery.Model.DoOpenFactoryMail(reports.Page);
        mGallery.Replied();
        // The second page appends three reports to the six and moves Page on to 3.
        Assert.Equal((9, 3), (reports.mListCollection.Count, reports.Page));
        FactoryGallery.Model.DoOpenFactoryMail(reports.Page);
        mGallery.Replied();
        Assert.Contains("toast:" + FactoryBattleReportController.NoMoreText, mGallery.Alerts.Shown);
        // An empty reply leaves both the list and Page as they were, so the next request asks for
        // page 3 again.
        Assert.Equal((9, 3), (reports.mListCollection.Count, reports.Page));
    }

    [Fact]
    public void The_battle_ranking_lists_its_bands_holders_held_to_the_range_and_sends_the_player_to_a_plot()
    {
        // The gallery made with the class is disposed before the next is built, so two never exist
        // at once. The new player has level 90, outside region 1's band and inside region 2's.
        mGallery.Dispose();
        mGallery = new FactoryGallery(90);
        var screen = OpenScreen(mGallery);
        FactoryBattleRankPopup.Show();
        mGallery.Replied();
        mGallery.Scene.Step();
        var popup = FactoryBattleRankPopup.Instance!;
        // region 1's rows: levels 41 and 42 listed, 35 below the band left out; a level-90 player may not go there
        Assert.Equal(2, popup.mListCollection!.Count);
        mGallery.Scene.Step();
        var rows = popup.mListCollection.Cast<FactoryTopListValue>().ToList();
        // The model's rows reach the list already within the range, with 100 as the highest value.
        Assert.Equal([100, 60], rows.Select(r => r.kb));
        // 10 falls between the tiers, above 0 and below 20, so no tier name is added in brackets.
        Assert.False(UIFactoryBattleRankItemRenderer.PraiseText(XmlModel.GetAll<XmlFactoryEvaluate>(), 10).Contains('（'));
        Assert.All(mGallery.Scene.Live<UIFactoryBattleRankItemRenderer>(), r => Assert.False(r.mBtnLocation!.Node.ActiveSelf));
        var clamped = new FactoryTopListValue { kb = -150 };
        // Handing a cell its data also corrects the value object: -150 becomes -100 in it.
        mGallery.Scene.Live<UIFactoryBattleRankItemRenderer>()[0].Data = clamped;
        Assert.Equal(-100, clamped.kb);
        popup.mToggles[1]!.OnClick();
        mGallery.Replied();
        mGallery.Scene.Step();
        Assert.Equal(2, popup.mListCollection.Count);
        var cell = mGallery.Scene.Live<UIFactoryBattleRankItemRenderer>().First(r => r.Data is FactoryTopListValue { order: 1 });
        // On region 2's tab the level-90 player is within the band, so the button that leads to a
        // plot is shown.
        Assert.True(cell.mBtnLocation!.Node.ActiveSelf);
        mGallery.Sent();
        cell.OnClickLocation();
        mGallery.Replied();
        mGallery.Scene.StepFor(1f);
        // Going to the plot closes the ranking and makes the screen behind it ask for that plot's
        // page in region 2.
        Assert.Null(FactoryBattleRankPopup.Instance);
        Assert.Contains("11:page_id=1,region_id=2", mGallery.Sent());
    }

    [Theory]
    [InlineData(1, 40, 79, true)]
    [InlineData(1, 80, 90, false)]
    [InlineData(2, 80, 109, true)]
    [InlineData(3, 110, 200, true)]
    [InlineData(3, 109, 109, false)]
    public void The_level_bands_of_the_areas(int region, int low, int high, bool inside)
    {
        // Both ends of the range must give the same answer. Region 1 ends at 79, region 2 at 109,
        // and region 3 begins at 110, so 109 is refused there.
        Assert.Equal(inside, FactoryBattleRankPopup.InBand(region, low));
        Assert.Equal(inside, FactoryBattleRankPopup.InBand(region, high));
    }

    [Fact]
    public void The_weekly_ranking_shows_the_players_rank_medals_and_rewards()
    {
        OpenScreen(mGallery);
        FactoryRankPopup.Show();
        mGallery.Replied();
        mGallery.Scene.Step();
        var popup = FactoryRankPopup.Instance!;
        Assert.Equal(("您的排名: 7", "您获得的仙桃数: 1200"), (popup.mLblRank!.Text, popup.mLblScore!.Text));
        Assert.False(popup.mLblTips!.Node.ActiveSelf);
        // Cells without data are left out, since the casts and order lookups below need a value.
        var cells = mGallery.Scene.Live<UIFactoryRankItemRenderer>().Where(c => c.Data != null).ToList();
        var first = cells.Single(c => ((FactoryTopListValue)c.Data!).order == 1);
        // Leading places are drawn with a numbered sprite and no label; from fourth place on it is
        // the other way round, as the checks on 3 and 4 show.
        Assert.Equal(("rank_num_1", false), (first.mSprRank!.SpriteName, first.mLblRank!.Node.ActiveSelf));
        var third = cells.Single(c => ((FactoryTopListValue)c.Data!).order == 3);
        Assert.Equal(("rank_num_3", true, false), (third.mSprRank!.SpriteName, third.mSprRank.Node.ActiveSelf, third.mLblRank!.Node.ActiveSelf));
        var fourth = cells.Single(c => ((FactoryTopListValue)c.Data!).order == 4);
        Assert.Equal((true, false), (fourth.mLblRank!.Node.ActiveSelf, fourth.mSprRank!.Node.ActiveSelf));
        // Place 25 has no reward row, so its cell hides the item.
        var unranked = cells.Single(c => ((FactoryTopListValue)c.Data!).order == 25);
        Assert.False(unranked.mItem!.Node.ActiveSelf);
        popup.mToggles[1]!.OnClick();
        mGallery.Replied();
        // The second tab's reply has no rank for the player, which is shown as words instead of a
        // number.
        Assert.Equal("您的排名: 未上榜", popup.mLblRank.Text);
        var rows = XmlModel.GetAll<XmlFactoryRanking>();
        // If no row matched, the comparison would fall back to (0, 0) and fail as an ordinary
        // assertion. The same lookup with 7 instead of 2 lands in the 110 group.
        Assert.Equal((80, 5), UIFactoryRankItemRenderer.Reward(rows, 2, 5) is { } r ? (r.belong, r.ranking) : default);
        Assert.Equal(110, UIFactoryRankItemRenderer.Reward(rows, 7, 1)!.belong);
    }
}
