using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>One side of the level-up popup: an entry at a level (its data carries <c>id</c>, <c>type</c> and
/// <c>level</c>), with its collection level and the bonus it gives there.</summary>
public class EquipBuffUpItemRenderer : UIItemRenderer
{
    protected UIGoodsItemRenderer? mItem;
    protected UILabel? mLblBuff, mLblLevel;

    protected override void Start()
    {
        mItem = AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate(Node)?.GetComponent<UIGoodsItemRenderer>();
        if (mItem != null)
        {
            mItem.Node.LocalScale = Vector3.One;
            mItem.Node.GetComponent<UIBoxCollider>()?.Destroy();
            OndraHelper.GetNode(mItem.Node, "Name")?.SetActive(false);
        }
        mLblBuff = OndraHelper.GetLabel(this, "LabelBuff");
        mLblLevel = OndraHelper.GetLabel(this, "LabelLevel");
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not CollectInfoVO entry) return;
        mLblLevel?.Text = "收集等级: [00ff00]" + entry.level + "级";
        var (attribute, bonus) = Bonus(entry);
        mLblBuff?.Text = "当前属性: [00ff00]" + XmlModel.Get<XmlNumericBaseCell>(attribute)?.display_st + "+" + bonus;
        mItem?.Data = new ResourceValue { id = entry.id, num = 1, ctype = entry.type }.ToValue();
    }

    /// <summary>Equipment gives its one-level value times the level; a treasure its base plus the increases.</summary>
    public static (int Attribute, int Bonus) Bonus(CollectInfoVO entry)
    {
        if (entry.type == ResourceType.Treasure)
        {
            var row = XmlModel.Get<XmlItemTreasure>(entry.id);
            return (CollectionBonus.At(CollectionBonus.Numbers(row?.list_attribute1), 0), CollectionBonus.TreasureValue(row, entry.level));
        }
        var bonus = CollectionBonus.Numbers(XmlModel.Get<XmlItemArm>(entry.id)?.list_attribute3);
        return (CollectionBonus.At(bonus, 0), CollectionBonus.At(bonus, 1) * entry.level);
    }
}
