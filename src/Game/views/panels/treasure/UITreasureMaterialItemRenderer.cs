namespace Game.PartTreasurePopup;

/// <summary>A treasure offered as strengthen material: the treasure list cell without its price, and the experience it gives.</summary>
public class UITreasureMaterialItemRenderer : MaterialItemRenderer<UIBagTreasureSellRenderer>
{
    protected override string InnerModule => ModuleName.Bag;
    protected override string InnerTemplate => "BagTreasureSellRenderer";

    protected override void CommitData()
    {
        if (mData is not TreasureCheckValue { treasure: { } treasure } value) return;
        mExp?.Text = TreasureHelper.CalculateExperience(treasure).ToString();
        mItemRender?.Data = value;
    }
}
