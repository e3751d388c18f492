using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>
/// One cell of an attempt's materials: a resource with the amount needed, green when the player holds it and red
/// otherwise, or a purple-treasure slot with its add mark while empty. A click on a slot reports "OPEN_TREASURE_LIST"
/// with the cell's value; one on a resource opens its details. Data: a <see cref="TreasureEvoluationMaterialValue"/>.
/// </summary>
public class UITreasureEvoluationMaterialItemRenderer : UIItemRenderer
{
    const float CellCentre = 55;

    UIGoodsItemRenderer? mItem;
    Platform.Engine.Node? mAdd;
    UILabel? mCostNumber;

    protected override void Start()
    {
        if (AssetManager.LoadAtControls("GoodsItemRenderer")?.Instantiate(Node) is { } cell)
        {
            cell.LocalScale = Vector3.One;
            // Beside the list's origin, where the strip's cells start, as the add mark and the amount are.
            cell.LocalPosition = new Vector3(CellCentre, 0, 0);
            mItem = cell.GetComponent<UIGoodsItemRenderer>();
            mItem?.eventHandler = OnClickItem;
            // The item cell draws at its own start, after this cell's first commit, and shows its count again.
            mItem?.onValidate = HideCount;
        }
        mAdd = OndraHelper.GetNode(this, "Add");
        mCostNumber = OndraHelper.GetLabel(this, "CostNumber");
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not TreasureEvoluationMaterialValue value) return;
        mAdd?.SetActive(value.isTreasure && value.treasure == null);
        mItem?.Data = value.isTreasure ? value.treasure : value.resourceValue?.ToValueByBID();
        HideCount();
        mCostNumber?.Text = value.resourceValue is { } cost && Owned(cost) is { } owned
            ? (owned == NoneOwned ? "[FF0000]0" : (owned < cost.num ? "[FF0000]" : "[00FF00]") + cost.num)
            : "";
    }

    void HideCount() => mItem?.Node.Find("Number")?.SetActive(false);

    const long NoneOwned = -1;

    /// <summary>How much of the cost the player holds; <see cref="NoneOwned"/> for an item not in the bag; null where nothing is shown.</summary>
    static long? Owned(ResourceValue cost)
    {
        var player = ModelManager.GetModel<GlobalModel>();
        switch (cost.bid)
        {
            case 3:
                return XmlModel.Get<XmlItemTreasure>(cost.id) == null ? null : player.Treasures.Count(t => t.item_id == cost.id && t.hpos == 0);
            case 6:
                return player.GetDirectByID(cost.id)?.num ?? NoneOwned;
            case 7:
                return XmlModel.Get<XmlHero>(cost.id) == null ? null : player.GetHeroesCountByID(cost.id, 0);
            case 9:
                if (XmlModel.Get<XmlResourceBaseCell>(cost.id) == null) return null;
                var user = player.User;
                return cost.id switch
                {
                    99901 => user.silver,
                    99902 => user.gold,
                    99903 => user.hero_soul,
                    99906 => user.seyen,
                    99921 => user.feats,
                    _ => null,
                };
            default:
                return null;
        }
    }

    void OnClickItem(string type, object? data)
    {
        if (mData is not TreasureEvoluationMaterialValue value) return;
        if (value.isTreasure) eventHandler?.Invoke(TreasureEvoluationEventType.OPEN_TREASURE_LIST, value);
        else if (data != null) UIGoodsItemRenderer.ShowItem(data);
    }
}
