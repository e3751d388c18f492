using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>
/// One goods of the red-diamond store: the prison merchant's cell, built from its template with the prison cell's
/// own behaviour taken off, priced from the goods' <see cref="XmlRedShop"/> row in red diamonds or gold.
/// </summary>
public class DiamondBattleStoreItemRenderer : UIHellStoreItemRenderer
{
    public const string RedIcon = "Red_Dimon";

    protected override void Start()
    {
        // The prison merchant's cell template lives with the prison store.
        if (AssetManager.LoadAtModule(HellStoreController.ItemTemplate, ModuleName.HellStore)?.Instantiate(Node) is { } go)
        {
            go.LocalPosition = Vector3.Zero;
            go.LocalScale = Vector3.One;
            go.GetComponent<UIHellStoreItemRenderer>()?.DestroyImmediate();
            InitView(go);
        }
        mIsStart = true;
        Enabled = false;
        Validate();
    }

    protected override void CommitData()
    {
        if (mData is not HellStoreItemValue goods) return;
        if (itemRenderer != null)
        {
            itemRenderer.Data = new ResourceValue { bid = goods.bid, id = goods.id, num = goods.num }.ToValueByBID();
            itemRenderer.eventHandler = OnClickItem;
        }
        if (labelItemName != null && mName != null) (labelItemName.Text, labelItemName.Color) = (mName.Text, mName.Color);
        if (XmlModel.Get<XmlRedShop>(goods.sid) is { } price)
        {
            if (spriteTypeIcon != null && PriceIcon(price.spend_type) is { } icon) spriteTypeIcon.SpriteName = icon;
            labelItemPrice?.Text = price.spend_num.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        buttonBuy?.isEnabled = goods.has == 0;
    }

    /// <summary>The currency sprite of a price: red diamonds or gold; null for any other, whose icon the template keeps.</summary>
    public static new string? PriceIcon(string? spendType)
    {
        if (spendType == "6,12113") return RedIcon;
        var parts = (spendType ?? "").Split(',');
        return parts.Length >= 2 && parts[0] == "9" && parts[1] == "99902" ? GoldIcon : null;
    }
}
