using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// One goods of the secret store: the universal item cell with its name moved beside it, the price
/// with its currency icon, the buy button (off once bought) and a mark for a hero in the lineup or
/// among the partners. A click on Buy reports "click_buy" with the goods.
/// </summary>
public class UISecretStoreItemRenderer : UIItemRenderer
{
    public const string ItemTemplate = "GoodsItemRenderer";

    protected Node? itemPrice;
    protected UILabel? labelItemPrice;
    protected UISprite? spriteTypeIcon;
    protected UILabel? labelItemName;
    protected UIButton? buttonBuy;
    protected UIGoodsItemRenderer? itemRenderer;
    protected UILabel? mName;
    protected Node? mGoPartnerOrHero;
    protected UILabel? mLblPartnerOrHero;

    protected override void Start()
    {
        itemPrice = OndraHelper.GetNode(this, "ItemPrice");
        labelItemPrice = OndraHelper.GetLabel(this, "ItemPrice/Price");
        spriteTypeIcon = OndraHelper.GetSprite(this, "ItemPrice/TypeIcon");
        labelItemName = OndraHelper.GetLabel(this, "ItemName");
        buttonBuy = OndraHelper.GetButton(this, "Buy");
        mGoPartnerOrHero = OndraHelper.GetNode(this, "PartnerOrHero");
        mLblPartnerOrHero = OndraHelper.GetLabel(this, "PartnerOrHero/Label");
        buttonBuy?.onClick.Add(OnClickBuy);
        var node = AssetManager.LoadAtControls(ItemTemplate)?.Instantiate(Node);
        if (node != null)
        {
            node.LocalPosition = new Vector3(-95, -2, 0);
            node.LocalScale = Vector3.One;
            itemRenderer = node.GetComponent<UIGoodsItemRenderer>();
            mName = OndraHelper.GetLabel(node, "Name");
            mName?.Node.SetActive(false);
            // The item cell draws at its own start, after this cell's first commit.
            itemRenderer?.onValidate = CopyName;
        }
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not SecretStoreItemValue goods) return;
        if (itemRenderer != null)
        {
            itemRenderer.Data = new ResourceValue { bid = goods.bid, id = goods.id, num = goods.num }.ToValueByBID();
            itemRenderer.eventHandler = OnClickItem;
        }
        CopyName();
        if (XmlModel.Get<XmlMystery>(goods.sid) is { } price)
        {
            if (spriteTypeIcon != null && PriceIcon(price.spend_type) is { } icon) spriteTypeIcon.SpriteName = icon;
            labelItemPrice?.Text = price.spend_num.ToString();
        }
        buttonBuy?.isEnabled = goods.has == 0;
        var mark = goods.isOnline ? ColorConfig.OrangeString + "出战中" : goods.isPartner ? ColorConfig.GreenString + "小伙伴" : null;
        mGoPartnerOrHero?.SetActive(mark != null);
        if (mark != null) mLblPartnerOrHero?.Text = mark;
    }

    void CopyName()
    {
        if (labelItemName == null || mName == null) return;
        labelItemName.Text = mName.Text;
        labelItemName.Color = mName.Color;
    }

    /// <summary>The currency sprite of a price; null for kinds the template's own icon stands for.</summary>
    public static string? PriceIcon(int spendType) => spendType switch
    {
        MajorType.SoulJade => "ghost",
        MajorType.Gold => "gold",
        _ => null,
    };

    void OnClickItem(string type, object? data)
    {
        if (type == UIGoodsItemRenderer.ITEM_CLICK) UIGoodsItemRenderer.ShowItem(data);
    }

    public void OnClickBuy()
    {
        AudioManager.PlayButtonSound();
        eventHandler?.Invoke(SecretStoreEventType.CLICK_BUY, mData);
    }

    protected override void OnDestroy() => buttonBuy?.onClick.Remove(OnClickBuy);
}
