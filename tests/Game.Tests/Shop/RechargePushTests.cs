/*
 * Feeds recharge results to the shop model through ShopRig and reads back what changed: dialogs,
 * toasts, logs, sent requests, raised events and the user's money. The state that ties the tests
 * together is Model.TmpBuyData, the purchase waiting for payment, which Pending sets up. Its
 * charge row decides how a (100,113) push or a (3,55) coupon answer is shown, and a successful
 * result clears it. Other payment channels answer on dest 29.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Views;
using static Game.Tests.Shop.ShopRig;

namespace Game.Tests.Shop;

/// <summary>The server's recharge push and the coupon payment over a pending purchase of each kind: what each shows,
/// what it credits, and when the purchase is forgotten.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class RechargePushTests : IDisposable
{
    readonly ShopRig mRig = new();

    /// <summary>
    /// The charge rows cover kinds 1, 98 and 99. Id 4009 is left without a shop row on purpose,
    /// while 4001 has one whose name ends up in the dialog. The field initialiser has built the rig
    /// before these rows are added.
    /// </summary>
    public RechargePushTests()
    {
        ConfigRows.Add(new XmlCharge { id = 2, charge_type = 1, price = 30, coins_num = 300 }, new XmlCharge { id = 98, charge_type = 98, price = 25 },
            new XmlCharge { id = 4001, charge_type = 99, price = 6 }, new XmlCharge { id = 4009, charge_type = 99, price = 6 });
        ConfigRows.Add(new XmlItemShop { id = 4001, name = "代金券礼包" });
        ConfigRows.Add(new XmlItemDirect { id = 12020, name = "体力丹", quality = 3 });
    }

    public void Dispose() => mRig.Dispose();

    ShopModel Model => mRig.Model;

    /// <summary>
    /// Looks up the charge row by id, so the id must be one the constructor added. The same
    /// instance goes to the model and to the caller, which lets a test check that it was kept.
    /// </summary>
    ShopBuyData Pending(int id)
    {
        var purchase = new ShopBuyData { buyId = id, price = 6, xmlCharge = XmlModel.Get<XmlCharge>(id) };
        purchase.awardList.Add(new ResourceValue { bid = 6, id = 12020, num = 5 });
        Model.TmpBuyData = purchase;
        return purchase;
    }

    /// <summary>
    /// A null userId leaves the key out of the push altogether, which is different from sending an
    /// empty value.
    /// </summary>
    static ASObject Push(string msg, int ret = 30, int payvalue = 300, int? userId = PlayerId)
    {
        var push = new ASObject { ["type"] = "1", ["msg"] = msg, ["ret"] = ret, ["payvalue"] = payvalue };
        if (userId is { } id) push["userId"] = id;
        return push;
    }

    [Theory]
    // An empty text, or another player's push, changes nothing at all.
    [InlineData("", PlayerId, false)]
    [InlineData("充值成功", 880002, false)]
    [InlineData("充值成功", PlayerId, true)]
    // A push that names no player is the player's, as the server has always sent it.
    [InlineData("充值成功", null, true)]
    public void Only_a_push_with_a_text_for_this_player_credits_and_forgets_the_purchase(string msg, int? userId, bool credited)
    {
        var purchase = Pending(2);
        // The user starts with 1000 money and one payment of 6. A credited push adds its payvalue
        // of 300 to the money, giving 1300, and appends its ret of 30 to the payments.
        mRig.User.pay_money = [6];
        mRig.Reply(100, 113, Push(msg, userId: userId));

        Assert.Equal(credited ? ["充值成功"] : [], mRig.Dialogs());
        Assert.Equal(credited ? null : purchase, Model.TmpBuyData);
        Assert.Equal(credited ? [6, 30] : [6], mRig.User.pay_money);
        Assert.Equal(credited ? 1300 : 1000, mRig.User.money);
        Assert.Equal(credited ? ["25,1"] : [], mRig.SentKeys());
        Assert.Equal(credited ? [null] : [], mRig.Raised(ShopEventType.REFRESH_RECHARGE));
        Assert.Equal(credited ? [300] : [], mRig.Raised(ShopEventType.RECHARGE_SUCCESS));
        // The warning belongs to the push for another player; an empty text is dropped without it.
        Assert.Equal(userId == 880002, mRig.Logged("recharge push for user 880002 ignored", Platform.Diagnostics.LogLevel.Warning));
    }

    [Fact]
    public void A_push_without_a_price_or_gold_still_shows_and_asks_but_raises_neither_notice()
    {
        Pending(2);
        mRig.User.pay_money = null;
        mRig.Reply(100, 113, Push("已到账[b]", ret: 0, payvalue: 0));
        // The opening bracket comes out as [[], so that server text such as [b] is shown as
        // written and not read as label markup.
        Assert.Equal(["已到账[[]b]"], mRig.Dialogs());
        Assert.Null(Model.TmpBuyData);
        Assert.Equal(["25,1"], mRig.SentKeys());
        // With a ret of 0 nothing is appended, so a missing payment list stays missing.
        Assert.Null(mRig.User.pay_money);
        Assert.Equal(1000, mRig.User.money);
        Assert.Empty(mRig.Raised(ShopEventType.REFRESH_RECHARGE));
        Assert.Empty(mRig.Raised(ShopEventType.RECHARGE_SUCCESS));
    }

    /// <summary>
    /// Kind 98 opens the reward popup in place of a dialog, kind 99 names the goods, and kind 1
    /// shows the pushed text as it is. Id 0 stands for no pending purchase and shows the plain text
    /// too.
    /// </summary>
    [Theory]
    [InlineData(98, null, true)]
    [InlineData(4001, "充值成功，恭喜您获得代金券礼包", false)]
    // A kind-99 purchase without its goods row shows nothing.
    [InlineData(4009, null, false)]
    [InlineData(2, "充值成功", false)]
    [InlineData(0, "充值成功", false)]
    public void The_push_shows_the_pending_purchase_by_its_kind(int id, string? dialog, bool rewards)
    {
        if (id != 0) Pending(id);
        mRig.Reply(100, 113, Push("充值成功"));
        Assert.Equal(dialog == null ? [] : [dialog], mRig.Dialogs());
        Assert.Equal(rewards, mRig.Scene.Live<RewardPopup>().Count > 0);
        if (rewards) Assert.Equal("确 定", RewardPopup.Instance!.BtnNameString);
        Assert.Null(Model.TmpBuyData);
    }

    /// <summary>
    /// The 300 in the dialog is the coins_num of charge row 2; the pending price of 6 plays no part
    /// in it.
    /// </summary>
    [Theory]
    [InlineData(2, "充值成功，恭喜您获得300元宝", false)]
    [InlineData(98, null, true)]
    public void A_coupon_payment_shows_the_gold_of_a_gold_recharge_or_the_rewards_of_anything_else(int id, string? dialog, bool rewards)
    {
        Pending(id);
        mRig.Answer(3, 55, new ASObject { ["giftId"] = id, ["etype"] = id == 98 ? 0 : 1 }, Top(1));
        Assert.Equal(dialog == null ? [] : [dialog], mRig.Dialogs());
        Assert.Equal(rewards, mRig.Scene.Live<RewardPopup>().Count > 0);
        Assert.Null(Model.TmpBuyData);
    }

    [Fact]
    public void A_refused_coupon_payment_toasts_and_keeps_the_purchase_and_a_payment_without_one_shows_nothing()
    {
        var purchase = Pending(2);
        mRig.Answer(3, 55, new ASObject { ["giftId"] = 2, ["etype"] = 1 }, Top(0, "代金券不足"));
        Assert.Equal(["代金券不足"], mRig.Toasts());
        // A refusal leaves the very same purchase pending.
        Assert.Same(purchase, Model.TmpBuyData);

        // With the purchase removed, the same giftId answered with success shows nothing: the
        // display depends on the pending purchase, not on the answer alone.
        Model.TmpBuyData = null;
        mRig.Answer(3, 55, new ASObject { ["giftId"] = 2, ["etype"] = 1 }, Top(1));
        Assert.Empty(mRig.Dialogs());
        Assert.Empty(mRig.Scene.Live<RewardPopup>());
    }

    [Theory]
    [InlineData(29, 1)]
    [InlineData(29, 2)]
    [InlineData(29, 3)]
    public void Other_channels_results_show_a_success_and_only_log_a_failure(int dest, int cmd)
    {
        // The failure goes first, so the single dialog expected at the end also shows that the
        // failure added none.
        mRig.Reply(dest, cmd, Top(0, "渠道失败"));
        Assert.Empty(mRig.Dialogs());
        Assert.True(mRig.Logged("渠道失败"));
        mRig.Reply(dest, cmd, Top(1));
        Assert.Equal(["充值成功"], mRig.Dialogs());
    }
}
