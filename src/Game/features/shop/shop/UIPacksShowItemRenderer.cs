/*
 * Turns one "kind,id,num" text into an item cell, a count and a description, with the kind
 * deciding both the resource type and the table the description comes from.
 */
using Platform.UI;

namespace Game;

/// <summary>One entry of a pack's contents ("kind,id,num"): the item, its count and, for kinds 1 to 7, the item's
/// description.</summary>
public class UIPacksShowItemRenderer : UIItemRenderer
{
    UIGoodsItemRenderer? mItem;
    UILabel? mInfoLabel;
    UILabel? mNumLabel;

    protected override void Start()
    {
        mItem = OndraHelper.Get<UIGoodsItemRenderer>(this, "GoodsItemRenderer");
        mInfoLabel = OndraHelper.GetLabel(this, "GoodsInfoLabel");
        mNumLabel = OndraHelper.GetLabel(this, "NumLabel");
        base.Start();
    }

    protected override void CommitData()
    {
        // Text that is not three whole numbers leaves the cell as it was.
        if (Data is not string text || ShopPrices.Entry(text) is not { } entry) return;
        var reference = new ResourceValue { id = entry.Id };
        if (mNumLabel != null) mNumLabel.Text = "数量:" + ShopPrices.Text(entry.Num);
        // Emptied first because Info may return null, and a reused cell would then keep the
        // previous item's description.
        if (mInfoLabel != null) mInfoLabel.Text = "";
        // Kinds 8 and 9 get a type here but no description below.
        if (entry.Kind is >= 1 and <= 9) reference.ctype = ShopPrices.KindName(entry.Kind);
        if (Info(entry.Kind, entry.Id) is { } info && mInfoLabel != null) mInfoLabel.Text = "[883600]" + info + "[-]";
        if (mItem != null) mItem.Data = reference.ToValue();
    }

    /// <summary>
    /// The kind must pick the table, since an id alone does not say which one it belongs to. A
    /// missing row gives null.
    /// </summary>
    static string? Info(int kind, int id) => kind switch
    {
        1 => XmlModel.Get<XmlItemArm>(id)?.info,
        2 => XmlModel.Get<XmlItemFragment>(id)?.info,
        3 => XmlModel.Get<XmlItemTreasure>(id)?.info,
        4 => XmlModel.Get<XmlItemTreasureFragment>(id)?.info,
        5 => XmlModel.Get<XmlDress>(id)?.info,
        6 => XmlModel.Get<XmlItemDirect>(id)?.info,
        7 => XmlModel.Get<XmlHero>(id)?.info,
        _ => null,
    };
}
