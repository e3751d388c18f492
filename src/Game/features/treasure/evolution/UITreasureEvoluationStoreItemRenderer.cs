using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// One good of the parts store: the item cell (a click opens its details) with its name beside it, the price in
/// parts or gold, and the buy button, enabled only while the good is not bought. "Buy" reports "CLICK_BUY" with the
/// good. Data: a <see cref="TreasureEvoluationStoreItemValue"/>.
/// </summary>
public class UITreasureEvoluationStoreItemRenderer : UIItemRenderer
{
    UILabel? mPrice;
    UISprite? mTypeIcon;
    UILabel? mItemName;
    UIButton? mBuy;
    UIGoodsItemRenderer? mItem;
    UILabel? mName;

    protected override void Start()
    {
        mPrice = OndraHelper.GetLabel(this, "ItemPrice/Price");
        mTypeIcon = OndraHelper.GetSprite(this, "ItemPrice/TypeIcon");
        mItemName = OndraHelper.GetLabel(this, "ItemName");
        mBuy = OndraHelper.GetButton(this, "Buy");
        mBuy?.onClick.Add(OnClickBuy);
        if (AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate(Node) is { } cell)
        {
            cell.LocalPosition = new Vector3(-95, -2, 0);
            cell.LocalScale = Vector3.One;
            mItem = cell.GetComponent<UIGoodsItemRenderer>();
            // The cell's own name is hidden; the copy beside it has room for the whole name, which the cell would cut.
            mItem?.ShowAllName = true;
            mName = cell.Find("Name")?.GetComponent<UILabel>();
            mName?.Node.SetActive(false);
            mItem?.onValidate = CopyName;
            mItem?.eventHandler = OnClickItem;
        }
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not TreasureEvoluationStoreItemValue good) return;
        mItem?.Data = new ResourceValue { bid = good.bid, id = good.id, num = good.num }.ToValueByBID();
        CopyName();
        if (XmlModel.Get<XmlEvolvedShop>(good.sid) is { } price)
        {
            var currency = (price.spend_type ?? "").Split(',');
            if (price.spend_type == "6,12118") mTypeIcon?.SpriteName = "daoju_lingjian";
            else if (currency.Length >= 2 && currency[0] == "9" && currency[1] == "99902") mTypeIcon?.SpriteName = "daoju_05";
            mPrice?.Text = RuleText.Int(price.spend_num);
        }
        mBuy?.isEnabled = good.has == 0;
    }

    void CopyName()
    {
        if (mItemName == null || mName == null) return;
        mItemName.Text = mName.Text;
        mItemName.Color = mName.Color;
    }

    void OnClickItem(string type, object? data)
    {
        if (type == UIGoodsItemRenderer.ITEM_CLICK && data != null) UIGoodsItemRenderer.ShowItem(data);
    }

    void OnClickBuy()
    {
        AudioManager.PlayButtonSound();
        if (mData is TreasureEvoluationStoreItemValue good) eventHandler?.Invoke(TreasureEvoluationEventType.CLICK_BUY, good);
    }
}
