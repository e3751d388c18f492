/*
 * Opens the battle area in a gallery scene on loopback and follows it from the first page's reply
 * through tabs, pages, popups and robs. Open returns once the first page is in; after that a test
 * taps a control or calls the model, waits for the reply, and checks widgets, toasts and the
 * requests sent. The popups are reached through their static Instance and appear in a fixed order:
 * a waiting report first, the furnace prompt after it. Replies that the first page needs must be
 * set before Open.
 */
using Game.Tests.Framework.Core;

namespace Game.Tests.Factory;

/// <summary>The peach plots' battle area over the gallery scene on loopback: the starting area by level, the locked
/// tabs, the pages and counters, the report and the furnace prompt, buying robs, plot taps and their results.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class FactoryBattleAreaTests : IDisposable
{
    /// <summary>
    /// Not readonly, because Open puts another gallery here when a test wants a different level.
    /// </summary>
    FactoryGallery mGallery = new();

    public void Dispose() => mGallery.Dispose();

    /// <summary>
    /// The gallery already stands at level 60, so only another level needs a new one, and the old
    /// is disposed before that is made. Replies set on the old gallery are lost with it, so a test
    /// that calls Answer first must keep to the default level.
    /// </summary>
    FactoryBattleAreaController Open(int level = 60)
    {
        if (level != 60)
        {
            mGallery.Dispose();
            mGallery = new FactoryGallery(level);
        }
        var area = mGallery.OpenAtTop<FactoryBattleAreaController>(FactoryBattleAreaController.TemplateName);
        // The page arrives by a reply, so wait for it, then give the scene half a second to draw
        // the tabs and plots.
        mGallery.Until(() => area.IsInit, "the first page");
        mGallery.Scene.StepFor(0.5f);
        return area;
    }

    [Theory]
    [InlineData(60, 1)]
    [InlineData(79, 1)]
    [InlineData(80, 2)]
    [InlineData(109, 2)]
    [InlineData(110, 3)]
    public void The_area_opened_follows_the_players_level(int level, int region)
    {
        // The rows stand on both sides of each limit: 79 and 80 for the second area, 109 and 110
        // for the third. The tabs unlock at the same levels, so the area opened is the highest one
        // unlocked.
        Assert.Equal(region, FactoryBattleAreaController.StartingRegion(level));
        var area = Open(level);
        Assert.Contains($"11:page_id=1,region_id={region}", mGallery.Sent());
        Assert.Equal(region - 1, Array.FindIndex(area.mToggles, t => t is { value: true }));
        var tabs = area.mToggles.Select(t => t!.Node.GetComponent<FactoryToggleTabController>()!.isEnable).ToArray();
        Assert.Equal([true, level >= 80, level > 109], tabs);
    }

    [Fact]
    public void A_locked_tab_is_refused_and_the_tab_before_comes_back()
    {
        // Level 79 is the last one at which the second tab is locked.
        var area = Open(79);
        mGallery.Sent();
        area.mToggles[1]!.OnClick();
        mGallery.Scene.Step();
        Assert.Contains("toast:" + FactoryBattleAreaController.LockedText, mGallery.Alerts.Shown);
        Assert.Equal([true, false, false], area.mToggles.Select(t => t!.value));
        // The refusal is decided on the client: no page is asked for.
        Assert.DoesNotContain(mGallery.Sent(), s => s.StartsWith("11:"));
    }

    [Fact]
    public void An_open_tab_asks_for_its_area_once_and_rebuilds_the_pages()
    {
        // Level 90 starts in the second area, so the first tab is a real change and not a click on
        // the tab already on.
        var area = Open(90);
        mGallery.Sent();
        area.mToggles[0]!.OnClick();
        mGallery.Replied();
        mGallery.Scene.StepFor(0.5f);
        // An exact list, so asking twice for the page would fail.
        Assert.Equal(["11:page_id=1,region_id=1"], mGallery.Sent().Where(s => s.StartsWith("11:")));
        Assert.Contains("toast:进入40级区域", mGallery.Alerts.Shown);
        Assert.Equal(4, area.mListCollection.Count);
        // No page of the second area may be left behind in the rebuilt list.
        Assert.All(area.mListCollection.Cast<FactoryPanelValue>(), p => Assert.Equal(1, p.region));
    }

    [Fact]
    public void The_first_page_draws_its_plots_and_the_days_counters_and_offers_the_stopped_furnace_once()
    {
        var area = Open();
        Assert.Equal(4, area.mListCollection.Count);
        Assert.Equal(4, area.mCollectionPage.Count);
        var first = (FactoryPanelValue)area.mListCollection[0]!;
        Assert.Equal(16, first.info!.pageinfo!.Count);
        Assert.Single(first.info.pageinfo, p => p.isOwner);
        // Every plot is given its page's server time.
        Assert.All(first.info.pageinfo, p => Assert.Equal(first.info.nowtime, p.nowtime));
        Assert.Equal("今日剩余有奖抢夺次数: 2", area.mLblTimes!.Text);
        Assert.Equal("今日剩余免费抢夺次数: 3", area.mLblFreeTimes!.Text);
        var prompt = FactoryStartWorkPopup.Instance;
        Assert.NotNull(prompt);
        var jumps = 0;
        // Counts the jump the prompt announces. The observer is good for one call.
        FactoryGallery.Model.AddOnceObserver(FactoryTypeEvent.JUMP_TO_WORK, _ => jumps++);
        prompt.OnClickStart();
        mGallery.Scene.Step();
        Assert.Equal(1, jumps);
        // Loads the page again while the furnace still stands: the prompt was already offered and
        // must not come back.
        FactoryGallery.Model.DoGetFactoryList(1, 1);
        mGallery.Replied();
        mGallery.Scene.Step();
        Assert.Null(FactoryStartWorkPopup.Instance);
    }

    [Fact]
    public void A_waiting_report_comes_before_the_furnace_prompt_and_its_claim_closes_it()
    {
        // Set before opening, because the report comes with the first page's reply.
        mGallery.Answer(11, "30-11-bag.json");
        var area = Open();
        var report = FactoryRewardPopup.Instance;
        Assert.NotNull(report);
        // The prompt is held back while the report is open, and is found further down once the
        // claim has closed the report.
        Assert.Null(FactoryStartWorkPopup.Instance);
        mGallery.Sent();
        report.OnClickConfirm();
        mGallery.Replied();
        mGallery.Scene.Step();
        Assert.Contains("24:", mGallery.Sent());
        Assert.Null(FactoryRewardPopup.Instance);
        Assert.NotNull(FactoryStartWorkPopup.Instance);
        Assert.False(area.IsShowWork);
    }

    [Fact]
    public void A_refused_claim_keeps_the_report()
    {
        mGallery.Answer(11, "30-11-bag.json");
        mGallery.Answer(24, "30-24-refused.json");
        Open();
        FactoryRewardPopup.Instance!.OnClickConfirm();
        // The toast is the sign that the refusal has arrived. Looking for the report any earlier
        // would prove nothing, since it is still open before the reply.
        mGallery.Until(() => mGallery.Alerts.Shown.Contains("toast:没有可领取的奖励"), "the refusal");
        mGallery.Scene.Step();
        Assert.NotNull(FactoryRewardPopup.Instance);
    }

    // robs bought today -> what "Add" says (prices 10, 20, 30)
    [Theory]
    [InlineData(1, "是否花费20金币购买一次抢夺次数")]
    [InlineData(2, "是否花费30金币购买一次抢夺次数")]
    [InlineData(3, null)]
    public void Another_rob_costs_the_days_next_price_until_they_are_used_up(int bought, string? asked)
    {
        var area = Open();
        // Sets the robs bought today straight in the model. The number also picks the next price:
        // 1 bought leads to the second price, 20, 2 to the third, 30, and 3 leaves none.
        FactoryGallery.Model.OpenFactoryInfoListValue!.fight![0] = bought;
        mGallery.Sent();
        area.OnClickAdd();
        mGallery.Scene.Step();
        // No question expected: the toast says so, and no dialog may be open.
        if (asked == null)
        {
            Assert.Contains("toast:" + FactoryBattleAreaController.BoughtOutText, mGallery.Alerts.Shown);
            Assert.Empty(mGallery.Scene.Live<Alert>());
            return;
        }
        var alert = mGallery.Scene.Live<Alert>().Single();
        Assert.Equal(asked, alert.uiText!.Text);
        alert.OnClickYes();
        // The counter goes from 3 free robs to 4 when the purchase is through.
        mGallery.Until(() => area.mLblFreeTimes!.Text.EndsWith('4'), "the bought rob");
        Assert.Equal(bought + 1, FactoryGallery.Model.OpenFactoryInfoListValue.fight[0]);
    }

    [Fact]
    public void A_plot_tap_opens_its_detail_and_a_won_rob_shows_the_player_there_before_the_reload()
    {
        var area = Open();
        var first = (FactoryPanelValue)area.mListCollection[0]!;
        // A plot held by someone else: not the player's own, and with a level above zero.
        var target = first.info!.pageinfo!.First(p => !p.isOwner && p.level > 0);
        FactoryGallery.Model.DoCheckFactoryInfo(target.region_id, target.page_id, target.page_pos);
        mGallery.Until(() => FactoryDetailPopup.Instance != null, "the detail");
        FactoryGallery.Model.DoOccupFactoryPos(target.region_id, target.page_id, target.page_pos, target.accountid);
        // The wait looks at the plot object taken before the rob, so it passes only if that object
        // itself is changed, not merely replaced by a reload.
        mGallery.Until(() => target.isOwner, "the player on the plot");
        Assert.Equal(GlobalModel.GetUser().nickname, target.nickname);
        mGallery.Scene.Step();
        Assert.Null(FactoryDetailPopup.Instance);
        Assert.Contains(mGallery.Sent(20), s => s.StartsWith("6:"));
    }

    [Fact]
    public void A_collection_shows_its_report_and_closing_it_shows_the_furnace_gain()
    {
        Open();
        FactoryGallery.Model.DoDropFactory(1, 1, 3);
        mGallery.Until(() => FactoryRewardPopup.Instance != null, "the report");
        FactoryRewardPopup.Instance!.OnClickConfirm();
        mGallery.Scene.Step();
        // The furnace gain is shown only after the report has been closed, never beside it.
        Assert.NotNull(FactoryLevelUpPopup.Instance);
    }

    [Fact]
    public void A_page_button_scrolls_to_its_page_which_is_then_asked_for()
    {
        var area = Open();
        mGallery.Sent();
        area.OnCreateClickPage(3);
        // The page is asked for when the scroll reaches it, so the scene needs time to get there
        // before the request can be found.
        mGallery.Scene.StepFor(2f);
        mGallery.Replied();
        Assert.Contains("11:page_id=3,region_id=1", mGallery.Sent());
        Assert.Equal(3, area.mPage);
        // Each page button carries the number of the current page in is_on, not a yes or no, so
        // after the scroll they must all hold 3.
        Assert.All(area.mCollectionPage.Cast<ASObject>(), b => Assert.Equal(3, b["is_on"]));
    }
}
