using System.Globalization;
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>One good of the peach-plot store: the item cell with its name, the price in peach pills (lowered while the
/// discount lasts, the old price and the discount beside it) and the buy button, disabled once bought.</summary>
public class UIFactoryStoreItemRenderer : UIItemRenderer
{
    public const string TemplateName = "FactoryStoreItemRender";
    public const string ON_CLICK_BUY = "OnClickBuy";

    public UIGoodsItemRenderer? itemRenderer;
    public UILabel? mName, labelItemName, labelItemPrice, mLblOldItemPrice, mLblDiscount;
    public Node? itemPrice, mGoOldItemPrice;
    public UISprite? spriteTypeIcon, mSprOldItemPriceIcon;
    public UIButton? buttonBuy;

    protected override void Start()
    {
        itemPrice = OndraHelper.GetNode(this, "ItemPrice");
        labelItemPrice = OndraHelper.GetLabel(this, "ItemPrice/Price");
        spriteTypeIcon = OndraHelper.GetSprite(this, "ItemPrice/TypeIcon");
        labelItemName = OndraHelper.GetLabel(this, "ItemName");
        buttonBuy = OndraHelper.GetButton(this, "Buy");
        mGoOldItemPrice = OndraHelper.GetNode(this, "OldItemPrice");
        mLblOldItemPrice = OndraHelper.GetLabel(this, "OldItemPrice/Price");
        mSprOldItemPriceIcon = OndraHelper.GetSprite(this, "OldItemPrice/TypeIcon");
        mLblDiscount = OndraHelper.GetLabel(this, "OldItemPrice/Discount");
        buttonBuy?.onClick.Add(OnClickBuy);
        if (AssetManager.LoadAtControls("GoodsItemRenderer")?.Instantiate(Node) is { } node)
        {
            node.LocalPosition = new Vector3(-95, -2, 0);
            node.LocalScale = Vector3.One;
            itemRenderer = node.GetComponent<UIGoodsItemRenderer>();
            mName = OndraHelper.GetLabel(node, "Name");
            mName?.Node.SetActive(false);
            itemRenderer?.eventHandler = OnClickItem;
            itemRenderer?.onValidate = CopyName;
        }
        base.Start();
    }

    /// <summary>The price shown: ceil(factor × price) in single precision while discounted, else the full price.</summary>
    public static long Price(FactoryShopValue g) =>
        g.isDiscount ? (long)MathF.Ceiling(FactoryRules.Fraction(g.dis) * (g.price?.num ?? 0)) : g.price?.num ?? 0;

    /// <summary>The discount in per cent: (1 − factor) × 100 in single precision, at most seven digits ("0.8" gives 20).</summary>
    public static string Discount(string? dis) => ((1f - FactoryRules.Fraction(dis)) * 100f).ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>The icon of a price: a resource (kind 9) or an item (kind 6); none otherwise.</summary>
    public static string PriceIcon(ResourceValue? price) => price?.bid switch
    {
        9 => FactoryRules.ResourceIcon(price.id),
        6 => XmlModel.Get<XmlItemDirect>(price.id)?.head_icon ?? "",
        _ => "",
    };

    protected override void CommitData()
    {
        if (mData is not FactoryShopValue g) return;
        if (g.give != null) itemRenderer?.Data = g.give.ToValueByBID();
        CopyName();
        string icon = PriceIcon(g.price);
        spriteTypeIcon?.SpriteName = icon;
        mSprOldItemPriceIcon?.SpriteName = icon;
        mGoOldItemPrice?.SetActive(g.isDiscount && FactoryRules.Fraction(g.dis) < 1);
        labelItemPrice?.Text = Price(g).ToString(CultureInfo.InvariantCulture);
        mLblOldItemPrice?.Text = (g.price?.num ?? 0).ToString(CultureInfo.InvariantCulture);
        mLblDiscount?.Text = Discount(g.dis);
        buttonBuy?.isEnabled = g.has == 0;
    }

    void CopyName()
    {
        if (labelItemName == null || mName == null) return;
        labelItemName.Text = mName.Text;
        labelItemName.Color = mName.Color;
    }

    void OnClickItem(string type, object? data)
    {
        if (type == UIGoodsItemRenderer.ITEM_CLICK) UIGoodsItemRenderer.ShowItem(data);
    }

    public void OnClickBuy()
    {
        AudioManager.PlayButtonSound();
        eventHandler?.Invoke(ON_CLICK_BUY, mData);
    }
}
