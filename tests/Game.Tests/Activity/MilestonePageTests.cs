/*
 * Drives the milestone reward pages through a HubWorld: a test opens the hub on one row, checks
 * the request the page sent, then its rows, texts and countdown. Page picks the row, opens the hub
 * and waits for the answer to fill Rows; Rows and RoundOf turn the untyped row objects into tuples
 * and text that can be compared. Claims go in through OnClickReward, and their effect is awaited
 * with Until, since the answer comes later. Where a test needs a list the server does not hold, it
 * notifies AccPayModel's observers itself, with a page already open to receive it.
 */
using Game.Tests.Framework.Core;
using Game.Tests.State;

namespace Game.Tests.Activity;

/// <summary>The five milestone pages inside the hub against the test server: their list requests, rows, claims and
/// countdowns.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class MilestonePageTests : IDisposable
{
    /// <summary>
    /// xunit builds a new instance of the class for each test case, so every case starts with its
    /// own world. The models behind ModelManager are reached statically, and the shared collection
    /// keeps its test classes from running in parallel.
    /// </summary>
    readonly HubWorld mWorld = new();

    public void Dispose() => mWorld.Dispose();

    /// <summary>Opens the hub on the row <paramref name="id"/> of <paramref name="module"/> and waits for its rows.</summary>
    T Page<T>(string module, int id) where T : AccPayController
    {
        // The hub takes its first row from these two defaults, so they are set before Open.
        mWorld.Model.defaultModule = module;
        mWorld.Model.defaultId = id;
        var hub = mWorld.Open();
        var page = hub.Page!.GetComponent<T>()!;
        // The page exists before its list has been answered, so reading Rows straight away would
        // find it empty. A list that stays empty never satisfies this wait; the failure test
        // therefore opens the hub itself.
        mWorld.Player.Until(() => page.Rows.Count > 0, module + "'s rows");
        mWorld.Scene.Step();
        return page;
    }

    /// <summary>
    /// Flag is 0 below the target, 1 when the tier can be claimed and 2 once claimed.
    /// Convert.ToInt32 accepts whichever numeric type is boxed in the row, where an unboxing cast
    /// would demand exactly int.
    /// </summary>
    static List<(int Val, int Flag)> Rows(AccPayController page) =>
        page.Rows.Cast<ASObject>().Select(r => (Convert.ToInt32(r["val"]), Convert.ToInt32(r["flag"]))).ToList();

    /// <summary>
    /// Takes the first row with this val, and throws if there is none; with duplicate keys the
    /// later ones are not looked at.
    /// </summary>
    static string RoundOf(AccPayController page, int val) => (string)page.Rows.Cast<ASObject>().First(r => Convert.ToInt32(r["val"]) == val)["round"]!;

    [Fact]
    public void The_recharge_page_lists_its_tiers_claimed_last_claims_one_and_marks_it_in_place()
    {
        var page = Page<AccPayController>("AccPay", 4);
        // Requests are looked up by destination and command, here 25 and 4.
        Assert.Equal(4, Convert.ToInt32(mWorld.Player.Next(25, 4).Args!["activity_id"]));
        // The claimed tier 3000 stands after 10000, so being claimed outweighs the amount; the
        // unclaimed tiers rise by amount.
        Assert.Equal([(600, 1), (6000, 0), (10000, 0), (3000, 2)], Rows(page));
        // Amounts are kept in hundredths, so tier 6000 reads 60. The same progress of 59 falls
        // short of 60 and is red, but passes the 6 of tier 600 and stays in the lead's colour.
        Assert.Equal("[00ff00]充值满60元即可获得 [ff0000](59/60)", RoundOf(page, 6000));
        Assert.Equal("[00ff00]充值满6元即可获得 (59/6)", RoundOf(page, 600));
        Assert.Equal("充值回馈", page.TitleLabel!.Text);
        Assert.Equal("活动剩余时间：3天00时00分00秒", page.TimeLabel!.Text);
        Assert.True(page.IsTicking);
        // Cells that are inactive or hold no row are left out. ToDictionary also throws if two
        // live cells show the same val, so a tier drawn twice would fail here.
        var cells = mWorld.Scene.Live<AccPayGiftItemRenderer>().Where(c => c.Node.ActiveSelf && c.Data is ASObject)
            .ToDictionary(c => Convert.ToInt32(((ASObject)c.Data!)["val"]), c => c.RewardCells.Count(r => r.Node.ActiveSelf));
        Assert.Equal((2, 4, 3), (cells[600], cells[6000], cells[3000]));

        page.OnClickReward(AccPayGiftItemRenderer.CLICK_REWARD, page.Rows[0]);
        var claim = mWorld.Player.Next(25, 5).Args!;
        Assert.Equal((600, 4), (Convert.ToInt32(claim["gold"]), Convert.ToInt32(claim["activity_id"])));
        mWorld.Player.Until(() => Rows(page)[0].Flag == 2, "the claim");
        // The claim changes the flag and leaves the order alone: 600 is claimed now but still
        // first, and moves last only when a new list is sorted.
        Assert.Equal([(600, 2), (6000, 0), (10000, 0), (3000, 2)], Rows(page));
        mWorld.Scene.Step();
        var popup = RewardPopup.Instance!;
        Assert.Equal(2, popup.Data.Count);
        // Slightly more than a second lets one tick pass and not two, so 3 days become 2 days
        // 23:59:59.
        mWorld.Scene.StepFor(1.05f);
        Assert.Equal("活动剩余时间：2天23时59分59秒", page.TimeLabel!.Text);
    }

    [Fact]
    public void Switching_from_row_4_to_64_makes_the_page_anew_for_the_new_id()
    {
        var first = Page<AccPayController>("AccPay", 4);
        var hub = mWorld.Scene.Live<MoreActivityController>().Single();
        var tired = mWorld.Scene.Live<UIMoreActivityBtnItemRenderer>().Single(c => c.Data is MoreActivityBtnValue { id: 64 });
        // Rows 4 and 64 use the same controller type, so the hub could be tempted to keep the
        // page; the checks below demand a new component with the new id.
        tired.OnClick();
        mWorld.Scene.Step();
        // Destruction may still be pending after one step, so a node marked for it counts as well.
        Assert.True(first.Node.IsDestroyed || first.Node.IsDestroying);
        var second = hub.Page!.GetComponent<AccPayController>()!;
        Assert.NotSame(first, second);
        mWorld.Player.Until(() => second.Rows.Count > 0, "row 64's tiers");
        Assert.Equal(64, second.activity_id);
        Assert.Equal("累充有奖", second.TitleLabel!.Text);
        Assert.Equal([(10000, 1), (20000, 1), (50000, 0)], Rows(second));
    }

    [Fact]
    public void The_derived_pages_bind_a_copy_of_the_recharge_page_and_ask_their_own_lists()
    {
        var gift = Page<AccPayGiftController>("AccPayGift", 69);
        var screens = new List<AccPayController>();
        // AccPayGiftController is itself an AccPayController, so this search would also find a
        // base controller left on the copied node. Two controllers there would both act on the
        // page; the list must hold the derived one alone.
        gift.Node.GetComponentsInChildren(screens);
        Assert.Equal([gift], screens);
        Assert.Equal(69, Convert.ToInt32(mWorld.Player.Next(25, 17).Args!["activity_id"]));
        Assert.Equal("每日累充", gift.TitleLabel!.Text);
        Assert.Contains("(活动次日零点重置)", gift.DescLabel!.Text);
        gift.OnClickReward(AccPayGiftItemRenderer.CLICK_REWARD, gift.Rows[1]);
        var claim = mWorld.Player.Next(25, 18).Args!;
        Assert.Equal((3000, 69), (Convert.ToInt32(claim["gold"]), Convert.ToInt32(claim["activity_id"])));
        // Page opens the hub anew, so the hub of the previous page is closed first.
        mWorld.Close();

        var consume = Page<AccConsumeController>("AccConsume", 5);
        Assert.Equal(5, Convert.ToInt32(mWorld.Player.Next(25, 6).Args!["activity_id"]));
        Assert.Equal(("消费返利", "[00ff00]消费满100元即可获得 (120/100)"), (consume.TitleLabel!.Text, RoundOf(consume, 10000)));
        mWorld.Close();

        var fight = Page<AccFightNumController>("AccFightNum", 5701);
        Assert.Equal(5701, Convert.ToInt32(mWorld.Player.Next(24, 52).Args!["activity_id"]));
        Assert.Equal([(200000, 1), (500000, 0), (100000, 2)], Rows(fight));
        Assert.Equal("[00ff00]战力提升至200000", RoundOf(fight, 200000));
        // At exactly 30 days the text is cut to a day count with a plus. One tick later 2591999
        // seconds remain, which is below 30 days and is written out in full.
        Assert.Equal("活动剩余时间：30天+", fight.TimeLabel!.Text);
        mWorld.Scene.StepFor(1.05f);
        Assert.Equal("活动剩余时间：29天23时59分59秒", fight.TimeLabel!.Text);
        fight.OnClickReward(AccPayGiftItemRenderer.CLICK_REWARD, fight.Rows[0]);
        var fightClaim = mWorld.Player.Next(24, 53).Args!;
        // This page names the claimed tier by sid, where the recharge pages send it as gold.
        Assert.Equal((200000, 5701), (Convert.ToInt32(fightClaim["sid"]), Convert.ToInt32(fightClaim["activity_id"])));
        mWorld.Player.Until(() => Rows(fight)[0].Flag == 2, "the power claim");
    }

    [Fact]
    public void The_single_recharge_page_puts_the_claimable_tier_first_and_asks_again_after_a_claim()
    {
        var page = Page<AccDayPerpayController>("AccDayPerpay", 5801);
        Assert.Equal(5801, Convert.ToInt32(mWorld.Player.Next(24, 54).Args!["activity_id"]));
        // Tier 2 is claimable and leads; tiers 1 and 3 follow by key.
        Assert.Equal([(2, 1), (1, 0), (3, 0)], Rows(page));
        Assert.Equal("[00ff00]单笔充值30元（剩余次数1/2）", RoundOf(page, 2));
        Assert.Equal("[00ff00]单笔充值6元（剩余次数0/3）", RoundOf(page, 1));
        // Rows[1] is tier 1 with flag 0: its button keeps the claim wording but is disabled.
        var cell = mWorld.Scene.Live<AccPayGiftItemRenderer>().Single(c => c.Data == page.Rows[1]);
        Assert.Equal("领取", cell.Node.Find("BtnReward/Label")!.GetComponent<Platform.UI.UILabel>()!.Text);
        Assert.False(cell.Node.Find("BtnReward")!.GetComponent<Platform.UI.UIButton>()!.isEnabled);
        var before = page.Rows[0];
        page.OnClickReward(AccPayGiftItemRenderer.CLICK_REWARD, before);
        Assert.Equal(2, Convert.ToInt32(mWorld.Player.Next(24, 55).Args!["sid"]));
        // The claim leads to a new list with new row objects, so a different first object proves
        // the refill. The count is checked first because indexing an empty Rows would throw.
        mWorld.Player.Until(() => page.Rows.Count > 0 && page.Rows[0] != before, "the list asked again");
        // The first list request was already taken above, so this one is the second.
        Assert.Equal(5801, Convert.ToInt32(mWorld.Player.Next(24, 54).Args!["activity_id"]));
    }

    [Fact]
    public void A_failed_list_shows_its_message_and_keeps_an_empty_list_and_a_failed_claim_changes_nothing()
    {
        // The page asks for its list on opening, so the failure is arranged before Open.
        mWorld.Fail(25, 4, 0);
        using var hooks = new RecordingHooks();
        mWorld.Model.defaultModule = "AccPay";
        var hub = mWorld.Open();
        var page = hub.Page!.GetComponent<AccPayController>()!;
        mWorld.Player.Until(() => hooks.Matching("ShowMessage").Count > 0, "the list's failure");
        Assert.Equal(["ShowMessage:活动尚未开启"], hooks.Matching("ShowMessage"));
        Assert.Empty(page.Rows);
        // With no list there is no remaining time, so the countdown must not have started.
        Assert.False(page.IsTicking);
        mWorld.Close();

        // Lifts the forced list failure, as Page would otherwise wait for rows that never come.
        mWorld.Player.Restore(25, 4);
        // With 99902 here the failure ends in ShowGoldShortage, where the 0 used for the list
        // ended in ShowMessage.
        mWorld.Fail(25, 5, 99902);
        page = Page<AccPayController>("AccPay", 4);
        page.OnClickReward(AccPayGiftItemRenderer.CLICK_REWARD, page.Rows[0]);
        mWorld.Player.Until(() => hooks.Matching("ShowGoldShortage").Count > 0, "the claim's failure");
        mWorld.Scene.Step();
        Assert.Null(RewardPopup.Instance);
        Assert.Equal(1, Rows(page)[0].Flag);
    }

    [Fact]
    public void One_claim_marks_every_tier_of_its_key_and_the_next_list_puts_them_last()
    {
        var page = Page<AccPayController>("AccPay", 4);
        var model = ModelManager.GetModel<AccPayModel>();
        // Two tiers share the key 600 with 900 between them, which shows both how a claim matches
        // and how the sort treats equal keys.
        var twice = new AccPayVO { listvo = [new() { ngold = 600, has = 1 }, new() { ngold = 900, has = 1 }, new() { ngold = 600, has = 1 }] };
        model.NotifyAnObserver(AccPayModel.GET_ACCPAY_LIST_RESULT, twice);
        // The claim result carries just the key, so both rows of 600 turn to flag 2, and neither
        // moves until the next list.
        model.NotifyAnObserver(AccPayModel.GET_ACCPAY_REWARD_RESULT, 600);
        Assert.Equal([(600, 2), (900, 1), (600, 2)], Rows(page));
        twice.listvo.ForEach(t => t.has = t.ngold == 600 ? 2 : 1);
        model.NotifyAnObserver(AccPayModel.GET_ACCPAY_LIST_RESULT, twice);
        Assert.Equal([(900, 1), (600, 2), (600, 2)], Rows(page));
        // index keeps a tier's place in the list as received: 900 came second and has 1, and the
        // two 600 tiers keep their order with 0 and 2.
        Assert.Equal([1, 0, 2], page.Rows.Cast<ASObject>().Select(r => (int)r["index"]!));
    }

    [Fact]
    public void The_countdown_stops_once_it_falls_below_zero()
    {
        var page = Page<AccPayController>("AccPay", 4);
        page.Rows.Clear();
        mWorld.Model.selectID = 4;
        // Starts at 1 second: the first tick gives 0 and still runs, the second gives -1 and
        // stops. Zero is therefore shown for a whole second.
        var record = new AccPayVO { remainingTime = 1, listvo = [new AccPayRewardVO { ngold = 600, has = 1 }] };
        ModelManager.GetModel<AccPayModel>().NotifyAnObserver(AccPayModel.GET_ACCPAY_LIST_RESULT, record);
        Assert.True(page.IsTicking);
        mWorld.Scene.StepFor(1.05f);
        Assert.Equal(("活动剩余时间：0天00时00分00秒", true), (page.TimeLabel!.Text, page.IsTicking));
        mWorld.Scene.StepFor(1.05f);
        Assert.Equal((-1, false), (page.RemainingTime, page.IsTicking));
        // Two more seconds must leave -1 alone; a timer still running would reach -3.
        mWorld.Scene.StepFor(2.05f);
        Assert.Equal(-1, page.RemainingTime);
    }
}
