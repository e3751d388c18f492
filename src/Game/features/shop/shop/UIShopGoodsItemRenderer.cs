/*
 * Shows one goods row in either of two panes and turns both panes' purchases into the same
 * BUY_GOODS event. CommitData looks up the shop row and fills the normal pane, or wraps the row in
 * a ShopPacksValue for the inner pack cell when limit_vip is set. Clicks in the normal pane go
 * through OnClickBuy, those of the pack cell through OnPacksEvent; both check the purchases left
 * before raising anything.
 */
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// One goods row of the goods tab, bought with gold: its item, description, next price and purchases left today.
/// A VIP goods row (<c>limit_vip</c> set) is drawn by the pack cell inside instead, whose purchase comes back here
/// as a goods purchase.
/// </summary>
public class UIShopGoodsItemRenderer : UIItemRenderer
{
    public const string TemplateName = "ShopGoodsItemRenderer";
    public const string NoneLeft = "购买次数已经用完";

    Node? mNormal;
    Node? mSpecial;
    UIButton? mBuyBtn;
    UIGoodsItemRenderer? mItem;
    UILabel? mAlsoLabel;
    UILabel? mInfoLabel;
    UILabel? mGoldNum;
    UIShopPacksItemRenderer? mPacks;
    /// <summary>
    /// The row found by the last CommitData, kept for OnClickBuy; null when the goods id has no
    /// row.
    /// </summary>
    XmlItemShop? mRow;

    protected override void Start()
    {
        mNormal = OndraHelper.GetNode(this, "Normal");
        mSpecial = OndraHelper.GetNode(this, "Special");
        mBuyBtn = OndraHelper.GetButton(this, "Normal/BuyBtn");
        mItem = OndraHelper.Get<UIGoodsItemRenderer>(this, "Normal/GoodsItemRenderer");
        mAlsoLabel = OndraHelper.GetLabel(this, "Normal/Canvas/AlsoLabel");
        mInfoLabel = OndraHelper.GetLabel(this, "Normal/Canvas/GoodsInfoLabel");
        mGoldNum = OndraHelper.GetLabel(this, "Normal/JiaGeLabel/GoldNum");
        mPacks = OndraHelper.Get<UIShopPacksItemRenderer>(this, "Special/ShopPacksItemRenderer");
        if (mItem != null) mItem.ShowAllName = true;
        if (mPacks != null) mPacks.eventHandler = OnPacksEvent;
        mBuyBtn?.onClick.Add(OnClickBuy);
        base.Start();
    }

    public ShopGoodsValue? Goods => Data as ShopGoodsValue;

    protected override void CommitData()
    {
        if (Data is not ShopGoodsValue goods) return;
        // Both panes are reset first, so a cell that last showed a VIP row returns to the normal
        // pane.
        mSpecial?.SetActive(false);
        mNormal?.SetActive(true);
        mRow = XmlModel.Get<XmlItemShop>(goods.shopid);
        if (mRow == null) return;
        if (mRow.limit_vip != 0)
        {
            mSpecial?.SetActive(true);
            mNormal?.SetActive(false);
            // An isBuy of 1 makes the pack cell disable its button, so a row with no purchases
            // left (bproc 0) arrives already closed.
            if (mPacks != null)
                mPacks.Data = new ShopPacksValue { item = mRow, bproc = goods.bproc, proc_count = goods.proc_count, isBuy = goods.bproc < 1 ? 1 : 0 };
            return;
        }
        if (mInfoLabel != null) mInfoLabel.Text = "[4A190A]" + mRow.desc + "[-]";
        // With a gold_cost of 10 and the rule "1,5,30", two purchases made give 20; five would
        // give 35, so the cap's 30 is shown.
        if (mGoldNum != null) mGoldNum.Text = ShopPrices.NextPriceText(mRow, goods.proc_count);
        // A count of 1 is passed on as 0, while 2 or more is passed as it is.
        if (mItem != null && ShopPrices.Entry(mRow.goods_show) is { } shown)
            mItem.Data = new ResourceValue { id = shown.Id, num = shown.Num >= 2 ? shown.Num : 0, ctype = ShopPrices.KindName(shown.Kind) }.ToValue();
        if (mAlsoLabel != null)
            mAlsoLabel.Text = ShopPrices.HasDailyLimit(mRow) ? "今天可买数量" + ShopPrices.Text(goods.bproc) + "次" : "";
    }

    void OnClickBuy()
    {
        AudioManager.PlayButtonSound();
        if (Data is not ShopGoodsValue goods) return;
        // The purchases left matter only on a daily-limited row; any other row raises the event
        // whatever bproc holds.
        if (!ShopPrices.HasDailyLimit(mRow) || goods.bproc > 0) eventHandler?.Invoke(ShopEventType.BUY_GOODS, goods);
        else LabelAlert.Show(NoneLeft, null);
    }

    void OnPacksEvent(string type, object? data)
    {
        switch (type)
        {
            case ShopEventType.OPEN_PACKS_SHOW:
                eventHandler?.Invoke(type, data);
                break;
            // The pack cell sends a ShopPacksValue only for rows with a limit_vip of 1 or more,
            // and other data is ignored. The goods value is rebuilt from it so that listeners get
            // the same type as from the normal pane.
            case ShopEventType.BUY_PACKS when data is ShopPacksValue pack && pack.item != null:
                var goods = new ShopGoodsValue { shopid = pack.item.id, bproc = pack.bproc, proc_count = pack.proc_count };
                // Unlike OnClickBuy, this refuses at zero left even without a daily limit,
                // matching the isBuy value set in CommitData.
                if (goods.bproc < 1) LabelAlert.Show(NoneLeft, null);
                else eventHandler?.Invoke(ShopEventType.BUY_GOODS, goods);
                break;
        }
    }
}
