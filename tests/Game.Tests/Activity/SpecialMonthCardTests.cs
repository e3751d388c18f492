/*
 * Checks the month card page with its two reward tracks, one by player level and one by day since
 * the purchase. Open waits for the reward cells, built from the state the server sends for (24,
 * 50); claims go out as (24, 51) and the purchase as (24, 64). The tests read the page through
 * Cells and Look and the stored claims through the model's Info, whose lv_award and day_award are
 * comma-separated lists. The state rules LevelStatus, DayStatus and Append are static and are
 * tested directly without a page.
 */
using Game.Tests.Framework.Core;
using Game.Tests.State;

namespace Game.Tests.Activity;

/// <summary>The special month card page inside the hub against the test server: the two tracks with their states and
/// order, claims marked in place and moved at the next build, the purchase gated by the gold, and the state rules.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class SpecialMonthCardTests : IDisposable
{
    readonly HubWorld mWorld = new();

    /// <summary>
    /// The money alert is a node held by a static Instance, so one left by a failed test is
    /// destroyed here, before the world goes.
    /// </summary>
    public void Dispose()
    {
        MoneyAlert.Instance?.Node.Destroy();
        mWorld.Dispose();
    }

    /// <summary>
    /// The player's level and gold decide what the page shows, so tests set them here before
    /// opening or tapping.
    /// </summary>
    UserValue User => mWorld.Player.Global.User;

    SpecialMonthCardController Open()
    {
        var page = mWorld.Page<SpecialMonthCardController>(SpecialMonthCardController.Module, 5101);
        mWorld.Player.Until(() => Cells(page).Count > 0, "the rewards");
        mWorld.Scene.Step();
        return page;
    }

    /// <summary>
    /// Sorted by each reward's index in page.Rows, the order of the current track, and not by child
    /// order.
    /// </summary>
    static List<UISpecialMonthCardRewardItemRenderer> Cells(SpecialMonthCardController page) =>
        [.. page.List!.Children.Select(c => c.GetComponent<UISpecialMonthCardRewardItemRenderer>()!).Where(c => c.Node.ActiveSelf && c.Data != null)
            .OrderBy(c => page.Rows!.IndexOf(c.Data))];

    /// <summary>
    /// Status is 0 for locked, 1 for claimable and 2 for claimed; the button is enabled only for 1.
    /// </summary>
    static (int Id, int Status, string Button, bool Enabled) Look(UISpecialMonthCardRewardItemRenderer cell) =>
        (((SpecialMonthCardItemValue)cell.Data!).id, ((SpecialMonthCardItemValue)cell.Data!).status, cell.ButtonLabel!.Text, cell.GetButton!.isEnabled);

    /// <summary>
    /// Tab 0 is the level track and tab 1 the day track. Tapping a tab builds its list again, and
    /// the step lets that happen before the cells are read.
    /// </summary>
    void Tab(SpecialMonthCardController page, int tab)
    {
        mWorld.Scene.Tap(page.Toggles[tab].Node);
        mWorld.Scene.Step();
    }

    [Fact]
    public void The_tracks_list_claimable_first_and_claimed_last_and_a_claim_moves_only_at_the_next_build()
    {
        // Level 44 lies between two rewards: 30 and 40 can be claimed, 50 and 60 are locked, and
        // 10 and 20 were claimed already.
        User.level = 44;
        var page = Open();
        Assert.Empty(mWorld.Player.Next(24, 50).Args ?? []);
        Assert.Equal("只需购买[FFFF00]进阶福利[-]\n\n总计可获得[FFFF00]42915个进阶珠[-]\n\n[00FF00]VIP7及以上用户才能购买[-]", page.DescLabel!.Text);
        Assert.Equal(("17776", false), (page.BuyPriceLabel!.Text, page.BuyButton!.isEnabled));
        Assert.Equal(
        [
            (30, 1, "领取", true), (40, 1, "领取", true), (50, 0, "领取", false), (60, 0, "领取", false), (10, 2, "已领取", false), (20, 2, "已领取", false),
        ], Cells(page).Select(Look));
        var first = Cells(page)[0];
        Assert.Equal(("[990066]30级奖励[-]", "[993300]达到30级即可领取[-]", "1200"), (first.NameLabel!.Text, first.DescLabel!.Text, first.NumberLabel!.Text));

        mWorld.Scene.Tap(first.GetButton!.Node);
        var claim = mWorld.Player.Next(24, 51).Args!;
        // Type tells the server the track, 1 for levels and 2 for days; id is the level or the
        // day.
        Assert.Equal((1, 30), (Convert.ToInt32(claim["type"]), Convert.ToInt32(claim["id"])));
        mWorld.Player.Until(() => Look(first).Status == 2, "the claimed reward");
        // The claimed reward is still first in the list, now with status 2, and its id has been
        // added to the model's lv_award.
        Assert.Equal((30, 2, "已领取", false), Look(Cells(page)[0]));
        Assert.Equal("10,20,30", ModelManager.GetModel<SpecialMonthCardModel>().Info!.lv_award);
        mWorld.Scene.Step();
        Assert.Equal(1200, Assert.IsType<DirectValue>(Assert.Single(RewardPopup.Instance!.Data)).num);
        RewardPopup.Hide();
        mWorld.Scene.Step();

        Tab(page, 1);
        Assert.Equal([(3, 1), (4, 0), (5, 0), (6, 0), (7, 0), (1, 2), (2, 2)], page.Rows!.Cast<SpecialMonthCardItemValue>().Select(e => (e.id, e.status)));
        Assert.Equal(("[990066]3天奖励[-]", "[993300]第3天即可领取[-]"), (Cells(page)[0].NameLabel!.Text, Cells(page)[0].DescLabel!.Text));
        // Calls the page's handler as a cell's button would, with the reward of day 3.
        page.OnCellEvent(SpecialMonthCardType.ON_CLICK_GET, Cells(page)[0].Data);
        claim = mWorld.Player.Next(24, 51).Args!;
        Assert.Equal((2, 3), (Convert.ToInt32(claim["type"]), Convert.ToInt32(claim["id"])));
        mWorld.Player.Until(() => ModelManager.GetModel<SpecialMonthCardModel>().Info!.day_award == "1,2,3", "the claimed day");
        mWorld.Scene.Step();
        RewardPopup.Hide();
        mWorld.Scene.Step();

        Tab(page, 0);
        // Coming back to the tab sorts the rewards anew: claimable 40, locked 50 and 60, then
        // claimed 10, 20 and now 30.
        Assert.Equal([40, 50, 60, 10, 20, 30], page.Rows!.Cast<SpecialMonthCardItemValue>().Select(e => e.id));
    }

    [Fact]
    public void Before_the_purchase_everything_is_locked_and_the_purchase_needs_the_full_price_then_asks_again()
    {
        User.level = 75;
        // Day 0 means the card is not bought, so the rewards stay locked even though level 75 is
        // enough for all of them.
        mWorld.Answer(24, 50, new { actionResult = new { result = 1, status = 0, msg = "" }, day = 0, lv_award = "", day_award = "" });
        var page = Open();
        Assert.All(Cells(page), c => Assert.Equal((0, false), (Look(c).Status, Look(c).Enabled)));
        Assert.True(page.BuyButton!.isEnabled);

        // One gold short of the price: the alert must come up and no purchase request go out. The
        // drain before the tap keeps earlier requests out of that check.
        User.gold = SpecialMonthCardController.Price - 1;
        mWorld.Player.Drain();
        mWorld.Scene.Tap(page.BuyButton.Node);
        mWorld.Scene.Step();
        Assert.NotNull(MoneyAlert.Instance);
        Assert.DoesNotContain(mWorld.Player.Drain(), r => (r.Dest, r.Cmd) == (24, 64));
        MoneyAlert.Instance!.Node.Destroy();
        mWorld.Scene.Step();

        // Exactly the price is enough.
        User.gold = SpecialMonthCardController.Price;
        using var hooks = new RecordingHooks();
        page.OnClickBuy();
        mWorld.Player.Next(24, 64);
        // The server's usual state, with a bought card, is put back for the request that follows
        // the purchase. If the day 0 answer stayed, the buy button would remain enabled and the
        // wait would not end.
        mWorld.Player.Restore(24, 50);
        mWorld.Player.Until(() => !page.BuyButton.isEnabled, "the bought card");
        mWorld.Player.Next(24, 50);
        Assert.Equal(["ShowToast:购买成功"], hooks.Matching("ShowToast"));
        // The level track now opens up: at level 75 the rewards from 30 to 60 can be claimed, with
        // 10 and 20 claimed.
        Assert.Equal([(30, 1), (40, 1), (50, 1), (60, 1), (10, 2), (20, 2)], Cells(page).Select(c => (Look(c).Id, Look(c).Status)));
    }

    /// <summary>
    /// Cases are day, claimed list, reward level, player level and expected status. Day 0 locks a
    /// reward whatever the level, and a level equal to the reward's is enough. The list is matched
    /// by whole entries: "140" does not count as a claim of 40.
    /// </summary>
    [Theory]
    [InlineData(0, "", 10, 80, 0)]
    [InlineData(1, "", 40, 40, 1)]
    [InlineData(1, "", 50, 40, 0)]
    [InlineData(5, "10,40", 40, 40, 2)]
    [InlineData(5, "140", 40, 75, 1)]
    public void A_level_reward_is_locked_claimed_or_claimable(int day, string claimed, int level, int playerLevel, int status) =>
        Assert.Equal(status, SpecialMonthCardController.LevelStatus(new SpecialMonthCardOpenInfoValue { day = day, lv_award = claimed }, level, playerLevel));

    /// <summary>
    /// A reward opens on its own day, so on day 3 reward 3 is claimable and 4 is locked. Entries
    /// that are empty or not a number are passed over: "x,,3" still marks 3 as claimed.
    /// </summary>
    [Theory]
    [InlineData(0, "", 1, 0)]
    [InlineData(3, "", 3, 1)]
    [InlineData(3, "", 4, 0)]
    [InlineData(3, "1,2", 2, 2)]
    [InlineData(3, "x,,3", 3, 2)]
    public void A_day_reward_is_locked_claimed_or_claimable(int day, string claimed, int key, int status) =>
        Assert.Equal(status, SpecialMonthCardController.DayStatus(new SpecialMonthCardOpenInfoValue { day = day, day_award = claimed }, key));

    /// <summary>
    /// A null or empty list gives just the key, with no comma in front.
    /// </summary>
    [Theory]
    [InlineData(null, 3, "3")]
    [InlineData("", 3, "3")]
    [InlineData("1,2", 3, "1,2,3")]
    public void A_claim_is_added_at_the_end_of_its_tracks_list(string? claimed, int key, string result) =>
        Assert.Equal(result, SpecialMonthCardController.Append(claimed, key));

    [Fact]
    public void A_refused_claim_shows_its_message_and_keeps_the_list()
    {
        User.level = 44;
        var page = Open();
        // Set after Open, so only the claim is refused; both the cell and the model's list must
        // stay as they were.
        mWorld.Answer(24, 51, new { result = 0, status = 0, msg = "已经领取过了" });
        using var hooks = new RecordingHooks();
        page.OnCellEvent(SpecialMonthCardType.ON_CLICK_GET, Cells(page)[0].Data);
        mWorld.Player.Until(() => hooks.Matching("ShowToast").Count == 1, "the toast");
        Assert.Equal((30, 1, "领取", true), Look(Cells(page)[0]));
        Assert.Equal("10,20", ModelManager.GetModel<SpecialMonthCardModel>().Info!.lv_award);
    }
}
