/*
 * Drives UseCouponPopup by real taps and checks the request, the closing callback and what the
 * reply shows. The constructor adds the sample rows and then builds the player on the scene. A
 * test sets the coupon count with OwnCoupons, builds a ShopBuyData with Purchase and shows it
 * through Open, then taps nodes found by path. Requests are read back from the sample player as
 * command pairs such as 3 and 55, and the closing callback is collected in a list the test passes
 * in.
 */
using Game.Tests.Framework.Core;
using Platform.UI;

namespace Game.Tests.Views.Growth;

/// <summary>The cash-or-coupons choice against the test server on loopback, with the sample player's data.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class CouponPopupTests : IDisposable
{
    readonly ViewScene mScene = new();
    readonly SamplePlayer mPlayer;

    public CouponPopupTests()
    {
        SampleRows.Add();
        mPlayer = new SamplePlayer(mScene);
    }

    /// <summary>
    /// The player goes first because it was built on the scene, which must outlive it.
    /// </summary>
    public void Dispose()
    {
        mPlayer.Dispose();
        mScene.Dispose();
    }

    /// <summary>The sample player's coupon stack holds <paramref name="num"/>.</summary>
    void OwnCoupons(int num)
    {
        // An existing stack is reused and its count overwritten; a new one is added if the player
        // has none, so repeated calls leave one stack holding the last count.
        var stack = mPlayer.Global.GetDirectByID(GameConst.ITEM_ID_COUPON);
        if (stack == null) mPlayer.Global.Direct.Add(stack = new DirectValue { etid = 99001, item_id = GameConst.ITEM_ID_COUPON });
        stack.num = num;
        ModelManager.GetModel<BagModel>().Clear();
    }

    static ShopBuyData Purchase(double price, int chargeType) => new()
    {
        buyId = 7,
        price = price,
        xmlCharge = new XmlCharge { id = 7, charge_type = chargeType, coins_num = 60 },
        awardList = [new ResourceValue { bid = 9, id = 2, num = 5000 }],
    };

    /// <summary>
    /// A caller that passes no list still gets a callback, whose data the null-conditional call
    /// drops.
    /// </summary>
    UseCouponPopup Open(ShopBuyData purchase, List<ShopBuyData>? closed = null)
    {
        // The purchase is also stored as the shop's pending one, since the coupon test takes its
        // return to null as the sign that the reply was handled.
        ModelManager.GetModel<ShopModel>().TmpBuyData = purchase;
        var popup = UseCouponPopup.Show(purchase, data => closed?.Add((ShopBuyData)data!))!;
        mScene.Step();
        mScene.Step();
        return popup;
    }

    /// <summary>
    /// Charge type 1 must send etype 1 and end in an alert naming the 60 of coins_num; type 98 must
    /// send etype 0 and end in a reward popup with the one row of awardList.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(98, 0)]
    public void Six_coupons_pay_for_six_and_a_half_with_the_rows_etype_and_a_gold_pack_says_what_it_gave(int chargeType, int etype)
    {
        OwnCoupons(6);
        var closed = new List<ShopBuyData>();
        var purchase = Purchase(6.5, chargeType);
        var popup = Open(purchase, closed);
        Assert.Equal("是否消耗代金券*[00FF00]6.5[-]进行购买？\n(代金券剩余：[00FF00]6[-])", popup.Node.Find("Content/Description")!.GetComponent<UILabel>()!.Text);
        Assert.Equal(["使用现金", "使用代金券"], new[] { "CashBtn", "CouponBtn" }.Select(b => popup.Node.Find("Content/" + b + "/Label")!.GetComponent<UILabel>()!.Text));

        mScene.Tap(popup.Node.Find("Content/CouponBtn")!);
        var sent = mPlayer.Next(3, 55);
        Assert.Equal((7, etype), ((int)sent.Args!["giftId"]!, (int)sent.Args["etype"]!));
        Assert.Equal([purchase], closed);
        Assert.Null(UseCouponPopup.Instance);

        // The popup is closed and the request sent before the server answers, so the checks on the
        // result have to wait for the reply.
        mPlayer.Until(() => ModelManager.GetModel<ShopModel>().TmpBuyData == null, "the coupon reply");
        mScene.Step();
        if (chargeType == 1)
            Assert.Equal("充值成功，恭喜您获得60元宝", Assert.Single(mScene.Live<Alert>()).uiText!.Text);
        else
            Assert.Single(RewardPopup.Instance!.Data);
    }

    /// <summary>
    /// At a price of 6.5 five coupons are refused while six, in the test above, pay: the half is
    /// not charged. A refusal keeps the popup open, and closing it by hand must not run the
    /// callback either.
    /// </summary>
    [Fact]
    public void Five_coupons_are_not_enough_for_six_and_a_half_and_nothing_is_sent()
    {
        OwnCoupons(5);
        var closed = new List<ShopBuyData>();
        var popup = Open(Purchase(6.5, 1), closed);
        mScene.Tap(popup.Node.Find("Content/CouponBtn")!);
        var alert = Assert.Single(mScene.Live<Alert>());
        Assert.Equal(UseCouponPopup.NotEnough, alert.uiText!.Text);
        Assert.Same(popup, UseCouponPopup.Instance);
        Assert.Empty(closed);
        mScene.Tap(alert.yesButton!);

        mScene.Tap(popup.Node.Find("Content/Close")!);
        Assert.Null(UseCouponPopup.Instance);
        Assert.DoesNotContain(mPlayer.Drain(), r => r.Key == "3-55");
        Assert.Empty(closed);
    }

    [Fact]
    public void A_second_show_reuses_the_popup_with_the_new_purchase_and_a_whole_price_shows_without_decimals()
    {
        var first = Open(Purchase(6.5, 1));
        // Shown while the first is still open, so the same object must come back and its text must
        // change from 6.5 to 30.
        var second = UseCouponPopup.Show(Purchase(30, 1), null);
        Assert.Same(first, second);
        mScene.Step();
        Assert.StartsWith("是否消耗代金券*[00FF00]30[-]", first.Node.Find("Content/Description")!.GetComponent<UILabel>()!.Text);
        Assert.Single(mScene.Live<UseCouponPopup>());
    }
}
