/*
 * Plays both tabs of the welfare page through taps and the requests they cause: (25,15) for the
 * daily gifts, (25,16) for their claim, (25,20) for the weekly packs and (25,21) for a purchase.
 * Open sets the VIP level and waits for the daily gifts, and ToWeek goes on to the weekly tab. The
 * server's replies are JSON files in the player's folder, which Answer replaces and Restore puts
 * back. Requests empties the queue as it reads, so tests also call it just to discard earlier
 * traffic. The page's state lives partly in a model reached through ModelManager, which some tests
 * read directly.
 */
using System.Numerics;
using Game.Tests.Framework.Core;

namespace Game.Tests.Activity;

/// <summary>The VIP welfare inside the hub against the test server: the daily gifts of the player's level and the next
/// with their claim, the weekly packs asked on every switch to their tab and bought one at a time, and the layouts of
/// the levels at the ends of the table.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class VipWelfareTests : IDisposable
{
    static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "Activity", "fixtures", "vipwelfare");
    /// <summary>
    /// The screen height the layout positions are measured against: 416 - H is -720 and 127 - H is
    /// -1009.
    /// </summary>
    const float H = 1136;

    readonly HubWorld mWorld = new();

    /// <summary>
    /// The recharge popup is held in a static Instance, so it is destroyed here before the world
    /// goes; tests that never opened it pass through the null check.
    /// </summary>
    public void Dispose()
    {
        RechargePopup.Instance?.Node.Destroy();
        mWorld.Dispose();
    }

    /// <summary>
    /// Waits for both the current panel's data and its list's provider, because the tests read
    /// titles and gifts right after this returns.
    /// </summary>
    VipWelfareController Open(int vip = 2)
    {
        GlobalModel.GetUser().vip_lv = vip;
        var page = mWorld.Page<VipWelfareController>(VipWelfareController.Module, 19);
        mWorld.Player.Until(() => page.InfoNow?.Data != null && page.InfoNow.List?.DataProvider != null, "the daily gifts");
        mWorld.Scene.Step();
        return page;
    }

    /// <summary>
    /// Replies are looked up by the name "dest-cmd.json", so overwriting that file changes the
    /// answer to the requests that follow. It can be called between two requests of one test, as
    /// the purchase test does to have its last one refused.
    /// </summary>
    void Answer(int dest, int cmd, string file) =>
        File.Copy(Path.Combine(Folder, file), Path.Combine(mWorld.Player.Folder, $"{dest}-{cmd}.json"), overwrite: true);

    /// <summary>
    /// Draining means each call returns what arrived since the previous one; called twice in a row,
    /// the second list is empty unless something was sent in between.
    /// </summary>
    List<string> Requests() => [.. mWorld.Player.Drain().Select(r => r.Dest + "-" + r.Cmd)];

    /// <summary>
    /// Reads the alerts live in the scene at this moment, with their markup, not a log of past
    /// toasts.
    /// </summary>
    List<string> Toasts() => [.. mWorld.Scene.Live<LabelAlert>().Select(a => a.label!.Text)];

    /// <summary>
    /// Keeps active cells that hold a pack and orders them by the provider, so an index here is the
    /// pack's place in the data. Cells without data, and children without the renderer, fail the
    /// type pattern.
    /// </summary>
    static List<UIVipWelfareWeekItemRenderer> Packs(VipWelfareController page) =>
        [.. page.WeekList!.Node.Children.Select(c => c.GetComponent<UIVipWelfareWeekItemRenderer>()!)
            .Where(c => c is { Data: VipWeekShopValue } && c.Node.ActiveSelf).OrderBy(c => page.WeekList.DataProvider!.IndexOf(c.Data))];

    static int Id(UIVipWelfareWeekItemRenderer cell) => ((VipWeekShopValue)cell.Data!).id;

    /// <summary>
    /// Writes each item as "bid,id,num", for example "9,99902,40", so that a whole gift compares as
    /// one list of strings.
    /// </summary>
    static List<string> Gift(VipWelfareInfoController panel) =>
        [.. panel.List!.DataProvider!.Cast<ResourceValue>().Select(r => $"{r.bid},{r.id},{r.num}")];

    /// <summary>
    /// The packs are fetched when the tab is tapped, so this must wait for cells before anything
    /// reads them. The page is returned to let a test chain it with Open.
    /// </summary>
    VipWelfareController ToWeek(VipWelfareController page)
    {
        mWorld.Scene.Tap(page.WeekToggle!.Node);
        mWorld.Player.Until(() => Packs(page).Count > 0, "the weekly packs");
        mWorld.Scene.Step();
        return page;
    }

    [Fact]
    public void The_hub_opens_on_the_daily_gifts_of_the_players_level_and_the_next_and_a_claim_shows_the_gift_and_disables_the_button()
    {
        var page = Open();
        // Filtering on "25-" leaves out requests to other destinations. A lone 25-15 shows that
        // opening on the daily tab does not fetch the weekly packs.
        Assert.Equal(["25-15"], Requests().Where(r => r.StartsWith("25-")));
        Assert.True(page.DayView!.ActiveSelf);
        Assert.False(page.WeekView!.ActiveSelf);
        var now = page.InfoNow!;
        var next = page.InfoNext!;
        Assert.Equal(("VIP2每日福利", "领取", true), (now.Title!.Text, now.ButtonLabel!.Text, now.GetWelfare!.isEnabled));
        Assert.Equal(["9,99901,30000", "9,99902,40", "6,12001,2"], Gift(now));
        Assert.Equal(("VIP3每日福利", "充值", true), (next.Title!.Text, next.ButtonLabel!.Text, next.GetWelfare!.isEnabled));
        Assert.Equal(["9,99901,40000", "9,99902,60", "6,12001,3", "6,12005,1"], Gift(next));
        // The gift's cells show the items as the shared cell's records.
        var item = now.List!.Node.Children.Select(c => c.GetComponent<UIVipWelfareItemRenderer>()!).Single(c => c.Data is ResourceValue { id: 12001 });
        Assert.Equal(12001, ((DirectValue)item.Goods!.Data!).item_id);

        mWorld.Scene.Tap(now.GetWelfare.Node);
        mWorld.Player.Until(() => RewardPopup.Instance != null, "the reward popup");
        // The claim carries no arguments: neither the level nor the gift is sent.
        Assert.Empty(mWorld.Player.Next(25, 16).Args ?? []);
        Assert.Equal(3, RewardPopup.Instance!.Data.Count);
        Assert.Equal(("确 定", ""), (RewardPopup.Instance.BtnNameString, RewardPopup.Instance.TitleString));
        // After the claim the button and the model's flag must agree, and the next level's button
        // stays enabled because it leads to the recharge screen, not to a claim.
        Assert.False(now.GetWelfare.isEnabled);
        Assert.Equal(VipWelfareModel.Claimed, ModelManager.GetModel<VipWelfareModel>().rewardStatue);
        Assert.True(next.GetWelfare.isEnabled);
        RewardPopup.Hide();
        mWorld.Scene.Step();
        // The next level's button opens the recharge screen.
        mWorld.Scene.Tap(next.GetWelfare.Node);
        mWorld.Scene.Step();
        Assert.NotNull(RechargePopup.Instance);
    }

    [Fact]
    public void A_day_already_claimed_disables_the_button_from_the_start_and_a_refused_claim_toasts_and_keeps_it()
    {
        // The reply must be in place before Open, which sends the request it answers.
        Answer(25, 15, "25-15-claimed.json");
        var page = Open();
        Assert.False(page.InfoNow!.GetWelfare!.isEnabled);
        mWorld.Close();

        // Puts the unclaimed day back for the second opening, so that the claim can be tapped and
        // it is the server that refuses it.
        mWorld.Player.Restore(25, 15);
        Answer(25, 16, "25-16-status-0.json");
        page = Open();
        mWorld.Scene.Tap(page.InfoNow!.GetWelfare!.Node);
        mWorld.Player.Next(25, 16);
        mWorld.Player.Until(() => Toasts().Count > 0, "the toast");
        // The server's message shows as written.
        Assert.Equal(["[ff0000]今日福利[-]已领取"], Toasts().Select(Platform.UI.Text.Markup.Strip));
        // This refusal shows as a toast with no dialog, unlike a refused weekly purchase, which
        // raises an Alert.
        Assert.Empty(mWorld.Scene.Live<Alert>());
        Assert.Null(RewardPopup.Instance);
        Assert.True(page.InfoNow.GetWelfare.isEnabled);
        // The first half of the test opened on a claimed day; 0 here shows that the second opening
        // replaced that flag and the refusal did not set it.
        Assert.Equal(0, ModelManager.GetModel<VipWelfareModel>().rewardStatue);
    }

    [Fact]
    public void Every_switch_to_the_weekly_tab_asks_for_the_packs_which_list_up_to_three_levels_above_the_player()
    {
        var page = ToWeek(Open());
        Assert.Equal(["25-15", "25-20"], Requests().Where(r => r.StartsWith("25-")));
        Assert.False(page.DayView!.ActiveSelf);
        Assert.True(page.WeekView!.ActiveSelf);
        Assert.Equal("超级划算的礼包折扣出售！\n每周一零点刷新！\n当前VIP等级：2", page.WeekDescLabel!.Text);
        var packs = Packs(page);
        // At VIP 2 the list reaches level 2 + 3 = 5.
        Assert.Equal([1, 2, 3, 4, 5], packs.Select(Id));
        Assert.Equal(("VIP1专属大礼包", "[00FF00]剩余次数:[-]\n[FFFFFF]2/2", "兑换", true),
            (packs[0].Title!.Text, packs[0].Times!.Text, packs[0].ChangeLabel!.Text, packs[0].Change!.isEnabled));
        // A pack with no purchases left stays in the list, with a changed label and a disabled
        // button.
        Assert.Equal(("已兑换", false), (packs[1].ChangeLabel!.Text, packs[1].Change!.isEnabled));
        Assert.Equal(new ResourceValue { bid = 9, id = 99902, num = 300 }.num, ((ResourceValue)packs[2].Price!.Data!).num);
        // The gold token becomes an icon laid over the blank left in its place.
        Assert.Equal("   900", packs[2].OldPrice!.Text);
        Assert.Single(packs[2].OldPrice!.Node.GetComponent<UIAddSpriteAtLabel>()!.Icons);
        Assert.Equal(4, packs[0].Cells.Count(c => c.Node.ActiveSelf));
        // A cell drawn again for a smaller pack hides the content cells it no longer needs.
        packs[0].Data = new VipWeekShopValue { id = 1, pnum = 1, hnum = 1, list = [new ResourceValue { bid = 6, id = 12001, num = 1 }] };
        // The cells are kept for reuse: the pack of one item leaves four cells in the list with
        // one active.
        Assert.Equal((4, 1), (packs[0].Cells.Count, packs[0].Cells.Count(c => c.Node.ActiveSelf)));

        // Back to the daily tab asks nothing; the weekly tab again asks again.
        mWorld.Scene.Tap(page.DayToggle!.Node);
        Assert.True(page.DayView.ActiveSelf);
        mWorld.Scene.Tap(page.WeekToggle!.Node);
        // Next takes the weekly request out of the queue, so the check after it finds a 25-
        // request only if one of the two switches sent something more.
        mWorld.Player.Next(25, 20);
        Assert.DoesNotContain(Requests(), r => r.StartsWith("25-"));
    }

    [Fact]
    public void A_purchase_sends_the_pack_and_one_counts_it_down_shows_its_contents_and_a_pack_above_the_level_never_reaches_the_server()
    {
        var page = ToWeek(Open(4));
        // VIP 4 sees packs 1 to 7; 5 to 7 are above the level.
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], page.WeekList!.DataProvider!.Cast<VipWeekShopValue>().Select(p => p.id));
        // Discards the traffic of opening and switching tabs, so the empty list expected below
        // speaks of the clicks alone.
        Requests();
        // Below the list's visible rows: clicked as the button would be.
        foreach (var high in Packs(page).Where(p => Id(p) > 4)) high.OnClickChange();
        // Toasts reads what is live after the loop, so the two expected here are the alerts on
        // screen, not a count of clicks.
        Assert.Equal([UIVipWelfareWeekItemRenderer.TooHigh, UIVipWelfareWeekItemRenderer.TooHigh], Toasts());
        Assert.Empty(Requests());

        var first = Packs(page)[0];
        // Pack 1 starts at 2 of 2, so two purchases of num 1 bring it to 1 and then 0.
        foreach (var left in new[] { 1, 0 })
        {
            mWorld.Scene.Tap(first.Change!.Node);
            var request = mWorld.Player.Next(25, 21);
            Assert.Equal(new Dictionary<string, int> { ["id"] = 1, ["num"] = 1 }, request.Args!.ToDictionary(p => p.Key, p => Convert.ToInt32(p.Value)));
            // The count is awaited on the same cell, since a purchase updates the pack in place.
            // The other assertions of the round depend on the reply having arrived.
            mWorld.Player.Until(() => ((VipWeekShopValue)first.Data!).hnum == left, "the count");
            Assert.Equal("[00FF00]剩余次数:[-]\n[FFFFFF]" + left + "/2", first.Times!.Text);
            Assert.Equal(4, RewardPopup.Instance!.Data.Count);
            // The popup is hidden before the next round; left open, it could satisfy that round's
            // check on its contents without a new one having appeared.
            RewardPopup.Hide();
            mWorld.Scene.Step();
        }
        Assert.Equal(("已兑换", false), (first.ChangeLabel!.Text, first.Change!.isEnabled));

        // A refusal shows its dialog and counts nothing.
        Answer(25, 21, "25-21-status-0.json");
        var third = Packs(page)[2];
        mWorld.Scene.Tap(third.Change!.Node);
        mWorld.Player.Next(25, 21);
        mWorld.Player.Until(() => mWorld.Scene.Live<Alert>().Count > 0, "the dialog");
        // Pack 3 had one purchase left and keeps it, so the count goes down on the server's
        // acceptance and not on the tap.
        Assert.Equal(1, ((VipWeekShopValue)third.Data!).hnum);
        Assert.Null(RewardPopup.Instance);
    }

    [Fact]
    public void A_vip_0_player_sees_vip_1s_gift_twice_is_told_to_become_vip_and_sends_nothing()
    {
        var page = Open(0);
        var now = page.InfoNow!;
        var next = page.InfoNext!;
        // The two titles differ by a space after "VIP1". At level 0 the current panel falls back
        // to level 1, which is also the next level, so both list the same gift.
        Assert.Equal(("VIP1 每日福利", "领取"), (now.Title!.Text, now.ButtonLabel!.Text));
        Assert.Equal(("VIP1每日福利", "充值"), (next.Title!.Text, next.ButtonLabel!.Text));
        Assert.Equal(["9,99901,20000", "9,99902,20"], Gift(now));
        Assert.Equal(Gift(now), Gift(next));
        Requests();
        mWorld.Scene.Tap(now.GetWelfare!.Node);
        // The client stops this claim itself: the toast appears at once and no request follows.
        Assert.Equal([VipWelfareInfoController.NotVip], Toasts());
        Assert.Empty(Requests());
        mWorld.Scene.Tap(next.GetWelfare!.Node);
        mWorld.Scene.Step();
        Assert.NotNull(RechargePopup.Instance);
    }

    /// <summary>
    /// Level 24 is the last with a next level to show and level 25 the top of the table, so the two
    /// rows pin the boundary. The description's place, y = -568 + 200 = -368, is the same in all
    /// three.
    /// </summary>
    [Theory]
    // At the design size the current level's panel stands above the next level's at the bottom; at the top level it
    // takes the bottom place alone.
    [InlineData(2, 416 - H, true)]
    [InlineData(24, 416 - H, true)]
    [InlineData(25, 127 - H, false)]
    public void The_daily_view_lays_out_the_panels_for_the_level(int vip, float nowY, bool nextShown)
    {
        var page = Open(vip);
        Assert.Equal(new Vector3(0, nowY, 0), page.InfoNow!.Node.LocalPosition);
        Assert.Equal(nextShown, page.InfoNext!.Node.ActiveSelf);
        if (nextShown) Assert.Equal(new Vector3(0, 127 - H, 0), page.InfoNext.Node.LocalPosition);
        Assert.Equal(new Vector3(-205, -H / 2 + 200, 0), page.Description!.LocalPosition);
    }

    [Fact]
    public void On_a_wide_screen_both_panels_shrink_and_the_current_one_moves_down_by_what_it_lost()
    {
        // The aspect is a global setting, so it is saved here and put back in the finally block
        // even when an assertion fails; otherwise later tests would lay out for a wide screen.
        var aspect = Config.Aspect;
        Config.Aspect = 0.75f;
        try
        {
            var page = Open();
            // The scale is 1.4 - 0.75 = 0.65. The current panel then stands at 416 - 1136 - 290 *
            // 0.35 = -821.5, which is 101.5 below its usual -720. Comparisons are rounded because
            // these are float results.
            float s = 1.4f - 0.75f;
            Assert.Equal(s, page.InfoNow!.Node.LocalScale.X, 4);
            Assert.Equal(s, page.InfoNext!.Node.LocalScale.Y, 4);
            Assert.Equal(416 - H - 290 * (1 - s), page.InfoNow.Node.LocalPosition.Y, 3);
            Assert.Equal(new Vector3(-205, -H / 2 + 150, 0), page.Description!.LocalPosition);
            Assert.Equal(0.8f, page.Description.LocalScale.X);
        }
        finally
        {
            Config.Aspect = aspect;
        }
    }

    [Fact]
    public void The_weekly_open_type_starts_on_the_packs_and_closing_the_page_returns_to_the_daily_tab()
    {
        // The open type has to be set before the page opens, since it decides the starting tab. No
        // tap follows: the packs arrive on their own.
        new CityFeatures().SetOpenType(ModuleName.VipWelfare, VipWelfareModel.WeekTab);
        var model = ModelManager.GetModel<VipWelfareModel>();
        Assert.Equal(VipWelfareModel.WeekTab, model.OpenType);
        var page = Open();
        mWorld.Player.Until(() => Packs(page).Count > 0, "the weekly packs");
        // Starting on the weekly tab does not skip the daily request; both go out, the daily one
        // first.
        Assert.Equal(["25-15", "25-20"], Requests().Where(r => r.StartsWith("25-")));
        Assert.True(page.WeekToggle!.value);
        Assert.False(page.DayView!.ActiveSelf);
        mWorld.Close();
        // Closing resets the open type in the model, which is why the second opening asks for the
        // daily gifts alone.
        Assert.Equal(VipWelfareModel.DayTab, model.OpenType);
        page = Open();
        Assert.True(page.DayView!.ActiveSelf);
        Assert.Equal(["25-15"], Requests().Where(r => r.StartsWith("25-")));
    }

    [Theory]
    // A missing row or an empty gift leaves the list empty; the next gift at the top is the top level's own.
    [InlineData(30, 0, 0)]
    [InlineData(25, 4, 4)]
    [InlineData(1, 2, 3)]
    public void The_gifts_come_from_the_table_and_an_absent_row_gives_none(int vip, int nowCount, int nextCount)
    {
        // Works on the model without opening a page. Level 1 has two items and level 2 has three;
        // level 25 gives its own four twice, and level 30 has no row, so both lists are empty.
        var model = ModelManager.GetModel<VipWelfareModel>();
        model.BuildRewards(vip);
        Assert.Equal((nowCount, nextCount), (model.vipWelfareRewardCollection.Count, model.vipWelfareNextRewardCollection.Count));
    }
}
