/*
 * Draws one article of the merchant from its SecretStoreItemValue and reports a press of "Buy" to
 * the list. The article itself is a goods cell created from a shared template at the start, and
 * the row's name label copies its text and colour from that cell. The price comes from the shop
 * table by the article's sid. The row sends no purchase request; its eventHandler receives the
 * record.
 */
using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>One of the guild war merchant's goods: the item with its name, the price in jade or gold from the shop
/// table, and "Buy", enabled until it is bought.</summary>
public class UIGroupWarStoreItemRender : UIItemRenderer
{
    public const string Template = "GroupWarStoreItemRender";
    public const string ClickBuy = "click_buy";

    public UILabel? mItemName, mPrice;
    public UISprite? mTypeIcon;
    public UIButton? mBuy;
    public UIGoodsItemRenderer? mItem;

    protected override void Start()
    {
        mItemName = OndraHelper.GetLabel(this, "ItemName");
        mPrice = OndraHelper.GetLabel(this, "ItemPrice/Price");
        mTypeIcon = OndraHelper.GetSprite(this, "ItemPrice/TypeIcon");
        mBuy = OndraHelper.GetButton(this, "Buy");
        mBuy?.onClick.Add(OnClickBuy);
        // Without the template there is no cell: mItem stays null, and the price and button are
        // still drawn.
        if (AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate(Node) is { } node)
        {
            node.LocalPosition = new Vector3(-95, -2, 0);
            node.LocalScale = Vector3.One;
            mItem = node.GetComponent<UIGoodsItemRenderer>();
            mItem?.eventHandler = OnClickGoods;
            // A cell given its record before it starts draws at its start: the name is copied then.
            mItem?.onValidate = CopyName;
            // The name is shown by the row's own label, so the cell's child of that name is
            // hidden.
            node.FindChild("Name")?.SetActive(false);
        }
        base.Start();
    }

    static void OnClickGoods(string type, object? data)
    {
        if (type == UIGoodsItemRenderer.ITEM_CLICK && data != null) UIGoodsItemRenderer.ShowItem(data);
    }

    protected override void CommitData()
    {
        if (Data is not SecretStoreItemValue goods) return;
        if (mItem != null)
        {
            mItem.Data = new ResourceValue { bid = goods.bid, id = goods.id, num = goods.num }.ToValueByBID();
            // A cell that has not started has no drawn name to copy yet; its onValidate calls
            // CopyName later.
            if (mItem.IsStarted) CopyName();
        }
        if (XmlModel.Get<XmlGvGShop>(goods.sid) is { } price)
        {
            // The currency is the second comma field: "1,99902" gives "99902" and the gold icon.
            // With fewer than two fields, or another currency, the icon keeps its present sprite.
            var fields = (price.spend_type ?? "").Split(',');
            string currency = fields.Length > 1 ? fields[1] : "";
            if (currency == "99902") mTypeIcon?.SpriteName = "gold";
            else if (currency == "99922") mTypeIcon?.SpriteName = "godjade";
            GroupWarViews.Text(mPrice, price.spend_num.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        mBuy?.isEnabled = goods.has == 0;
    }

    void CopyName()
    {
        if (mItem?.GoodName is not { } name || mItemName == null) return;
        mItemName.Text = name.Text;
        mItemName.Color = name.Color;
    }

    public void OnClickBuy()
    {
        AudioManager.PlayButtonSound();
        if (Data != null) eventHandler?.Invoke(ClickBuy, Data);
    }
}
