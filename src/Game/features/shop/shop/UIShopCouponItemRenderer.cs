/*
 * Shows one ShopItemData and starts its purchase. CommitData derives the price display and the
 * button state from the record, while a click looks up the charge row with the same id and passes
 * id and price to ShopModel.
 */
using System.Globalization;
using Platform.UI;

namespace Game;

/// <summary>One coupon goods entry: paid with money through the payment road (never with coupons), its button
/// closed once the entry's purchase limit is reached.</summary>
public class UIShopCouponItemRenderer : UIItemRenderer
{
    public const string TemplateName = "ShopCouponItemRenderer";

    UIButton? mBuyBtn;
    UILabel? mBuyLabel;
    UISprite? mRedDot;
    UIGoodsItemRenderer? mItem;
    UILabel? mInfoLabel;
    UILabel? mTitle;
    UILabel? mPrice;
    UILabel? mFree;

    protected override void Start()
    {
        mBuyBtn = OndraHelper.GetButton(this, "BuyBtn");
        mBuyLabel = OndraHelper.GetLabel(this, "BuyBtn/Label");
        mRedDot = OndraHelper.GetSprite(this, "BuyBtn/RedDot");
        mItem = OndraHelper.Get<UIGoodsItemRenderer>(this, "GoodsItemRenderer");
        mInfoLabel = OndraHelper.GetLabel(this, "Canvas/GoodsInfoLabel");
        mTitle = OndraHelper.GetLabel(this, "Title/Label");
        mPrice = OndraHelper.GetLabel(this, "XianJiaLabel/GoldNum");
        mFree = OndraHelper.GetLabel(this, "FreeLabel");
        mBuyBtn?.onClick.Add(OnClickBuy);
        base.Start();
    }

    /// <summary>A price in yuan in its shortest decimal form: 6 reads "6元", 0.99 "0.99元".</summary>
    public static string Yuan(double price) => price.ToString("0.##", CultureInfo.InvariantCulture) + "元";

    protected override void CommitData()
    {
        if (Data is not ShopItemData goods) return;
        if (mTitle != null) mTitle.Text = goods.item?.name ?? "";
        if (mInfoLabel != null) mInfoLabel.Text = "[ffffff]" + (goods.item?.desc ?? "") + "[-]";
        var priced = goods.price > 0;
        mFree?.Node.SetActive(!priced);
        // The whole price group is the label's parent, so hiding it also hides what surrounds the
        // number.
        mPrice?.Node.Parent?.SetActive(priced);
        if (priced && mPrice != null) mPrice.Text = Yuan(goods.price);
        // Only the first purchased thing is shown; with none, the item cell is not updated.
        if (mItem != null && goods.purchaseThings is { Length: > 0 } things) mItem.Data = things[0].ToResourceValue().ToValue();
        // The item row decides whether a limit exists, and the record's counters whether it is
        // reached. A times_limit of 0 or a missing item stays open; with a timesLimit of 3, two
        // purchases leave it open and three close it.
        var open = (goods.item?.times_limit ?? 0) < 1 || goods.timesLimitEvery < goods.timesLimit;
        if (mBuyBtn != null) mBuyBtn.isEnabled = open;
        // A closed entry with no purchase counted still reads as buyable text, though its button
        // is disabled.
        if (mBuyLabel != null) mBuyLabel.Text = open || goods.timesLimitEvery == 0 ? "购买" : "已购买";
        mRedDot?.Node.SetActive(false);
    }

    void OnClickBuy()
    {
        AudioManager.PlayButtonSound();
        // The price sent comes from the charge row, not from the displayed record; without such a
        // row the click only plays its sound.
        if (Data is not ShopItemData goods || XmlModel.Get<XmlCharge>(goods.id) is not { } charge) return;
        ModelManager.GetModel<ShopModel>().DoBuyGoldCoupon(goods.id, charge.price);
    }
}
