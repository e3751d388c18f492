using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// One goods of the prison merchant: the universal item cell with its name moved beside it, the price with its
/// currency icon (the prison currency or gold; another currency keeps the template's icon) and the buy button, off
/// once bought. A click on Buy reports "click_buy" with the goods. Another store's cell binds its own template
/// through <see cref="InitView"/>.
/// </summary>
public class UIHellStoreItemRenderer : UIItemRenderer
{
    public const string CurrencyIcon = "daoju_yanghun", GoldIcon = "daoju_05";

    protected Node? itemPrice;
    protected UILabel? labelItemName;
    protected UILabel? labelItemPrice;
    protected UISprite? spriteTypeIcon;
    protected UIButton? buttonBuy;
    protected UIGoodsItemRenderer? itemRenderer;
    protected UILabel? mName;

    protected override void Start()
    {
        InitView(Node);
        base.Start();
    }

    public void InitView(Node go)
    {
        itemPrice = OndraHelper.GetNode(go, "ItemPrice");
        labelItemName = OndraHelper.GetLabel(go, "ItemName");
        labelItemPrice = OndraHelper.GetLabel(go, "ItemPrice/Price");
        spriteTypeIcon = OndraHelper.GetSprite(go, "ItemPrice/TypeIcon");
        buttonBuy = OndraHelper.GetButton(go, "Buy");
        buttonBuy?.onClick.Add(OnClickBuy);
        if (AssetManager.LoadAtControls(UISecretStoreItemRenderer.ItemTemplate)?.Instantiate(go) is not { } node) return;
        node.LocalPosition = new Vector3(-95, -2, 0);
        node.LocalScale = Vector3.One;
        itemRenderer = node.GetComponent<UIGoodsItemRenderer>();
        mName = OndraHelper.GetLabel(node, "Name");
        mName?.Node.SetActive(false);
        // The item cell draws at its own start, after this cell's first commit.
        itemRenderer?.onValidate = CopyName;
    }

    protected override void CommitData()
    {
        if (mData is not HellStoreItemValue goods) return;
        if (itemRenderer != null)
        {
            itemRenderer.Data = new ResourceValue { bid = goods.bid, id = goods.id, num = goods.num }.ToValueByBID();
            itemRenderer.eventHandler = OnClickItem;
        }
        CopyName();
        if (XmlModel.Get<XmlHellShop>(goods.sid) is { } price)
        {
            if (spriteTypeIcon != null && PriceIcon(price.spend_type) is { } icon) spriteTypeIcon.SpriteName = icon;
            labelItemPrice?.Text = price.spend_num.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        buttonBuy?.isEnabled = goods.has == 0;
    }

    void CopyName()
    {
        if (labelItemName == null || mName == null) return;
        labelItemName.Text = mName.Text;
        labelItemName.Color = mName.Color;
    }

    /// <summary>The currency sprite of a price: the prison currency or gold; null for any other, whose icon the
    /// template keeps.</summary>
    public static string? PriceIcon(string? spendType)
    {
        if (spendType == "6,12093") return CurrencyIcon;
        var parts = (spendType ?? "").Split(',');
        return parts.Length >= 2 && parts[0] == "9" && parts[1] == "99902" ? GoldIcon : null;
    }

    public void OnClickItem(string type, object? data)
    {
        if (type == UIGoodsItemRenderer.ITEM_CLICK && data != null) UIGoodsItemRenderer.ShowItem(data);
    }

    public void OnClickBuy()
    {
        AudioManager.PlayButtonSound();
        eventHandler?.Invoke(HellStoreEventType.CLICK_BUY, mData);
    }

    protected override void OnDestroy() => buttonBuy?.onClick.Remove(OnClickBuy);
}
