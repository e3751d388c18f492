using Platform.UI;

namespace Game;

/// <summary>
/// One VIP pack of the packs tab, or one VIP goods row of the goods tab: former and present price (or free), the
/// pack's first item, whose click shows the contents, and the buy button with its red dot while the player's VIP
/// level reaches the pack.
/// </summary>
public class UIShopPacksItemRenderer : UIItemRenderer
{
    public const string TemplateName = "ShopPacksItemRenderer";

    UIButton? mBuyBtn;
    UILabel? mBuyLabel;
    UISprite? mRedDot;
    UIGoodsItemRenderer? mItem;
    UILabel? mInfoLabel;
    UILabel? mTitle;
    UILabel? mFormer;
    UISprite? mLine;
    UILabel? mPresent;
    UILabel? mFree;

    protected override void Start()
    {
        mBuyBtn = OndraHelper.GetButton(this, "BuyBtn");
        mBuyLabel = OndraHelper.GetLabel(this, "BuyBtn/Label");
        mRedDot = OndraHelper.GetSprite(this, "BuyBtn/RedDot");
        mItem = OndraHelper.Get<UIGoodsItemRenderer>(this, "GoodsItemRenderer");
        mInfoLabel = OndraHelper.GetLabel(this, "Canvas/GoodsInfoLabel");
        mTitle = OndraHelper.GetLabel(this, "Title/Label");
        mFormer = OndraHelper.GetLabel(this, "YuanJiaLabel/GoldNum");
        mLine = OndraHelper.GetSprite(this, "YuanJiaLabel/Line");
        mPresent = OndraHelper.GetLabel(this, "XianJiaLabel/GoldNum");
        mFree = OndraHelper.GetLabel(this, "FreeLabel");
        if (mItem != null) mItem.eventHandler = OnItemEvent;
        mBuyBtn?.onClick.Add(OnClickBuy);
        base.Start();
    }

    public ShopPacksValue? Pack => Data as ShopPacksValue;

    protected override void CommitData()
    {
        if (Data is not ShopPacksValue { item: { } row } pack) return;
        if (mTitle != null) mTitle.Text = row.name;
        if (mInfoLabel != null) mInfoLabel.Text = "[ffffff]" + row.desc + "[-]";
        var free = row.gold_cost < 1;
        mFormer?.Node.Parent?.SetActive(!free);
        mPresent?.Node.Parent?.SetActive(!free);
        mFree?.Node.SetActive(free);
        if (!free)
        {
            if (mFormer != null) mFormer.Text = ShopPrices.Text(row.gold_cost_ex);
            if (mPresent != null) mPresent.Text = ShopPrices.Text(row.gold_cost);
            if (mLine != null && mFormer != null) mLine.Width = (int)(mFormer.Width + mFormer.Node.LocalPosition.X);
        }
        if (mItem != null && ShopPrices.Entry(row.goods_show) is { } shown)
            mItem.Data = new ResourceValue { id = shown.Id, ctype = ResourceType.Direct }.ToValue();
        if (pack.isBuy == 1)
        {
            if (mBuyBtn != null) mBuyBtn.isEnabled = false;
            if (mBuyLabel != null) mBuyLabel.Text = pack.proc_count != 0 ? "已购买" : "购买";
            mRedDot?.Node.SetActive(false);
        }
        else
        {
            if (mBuyBtn != null) mBuyBtn.isEnabled = true;
            if (mBuyLabel != null) mBuyLabel.Text = "购买";
            mRedDot?.Node.SetActive(GlobalModel.GetUser().vip_lv >= row.open_lv);
        }
    }

    void OnClickBuy()
    {
        AudioManager.PlayButtonSound();
        if (Data is not ShopPacksValue { item: { } row } pack) return;
        // A VIP pack is bought by its level; a VIP goods row goes on as a goods purchase.
        object data = row.limit_vip < 1 ? new ASObject { ["buyVipLv"] = row.id - ShopModel.VipPackBase } : pack;
        eventHandler?.Invoke(ShopEventType.BUY_PACKS, data);
    }

    void OnItemEvent(string type, object? data)
    {
        if (type == UIGoodsItemRenderer.ITEM_CLICK && Data is ShopPacksValue { item: { } row }) eventHandler?.Invoke(ShopEventType.OPEN_PACKS_SHOW, row);
    }
}
