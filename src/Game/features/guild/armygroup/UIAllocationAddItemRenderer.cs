using Platform.UI;

namespace Game;

/// <summary>One entry of the hand-out list (data: a <see cref="ResourceValue"/> of the chosen amount); a press puts it
/// back ("Cancel_allocation" with the record).</summary>
public class UIAllocationAddItemRenderer : UIItemRenderer
{
    public const string Template = "AllocationAddItemRenderer";

    public UIGoodsItemRenderer? mGoods;

    protected override void Start()
    {
        mGoods = OndraHelper.Get<UIGoodsItemRenderer>(this, "GoodsItemRenderer");
        // The item cell is the whole cell: its press is the cell's.
        mGoods?.eventHandler = (_, _) => OnPress();
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is ResourceValue handOut) mGoods?.Data = handOut.ToValue();
    }

    void OnPress()
    {
        if (Data is ResourceValue handOut) eventHandler?.Invoke(ArmyWarehouse.CANCEL_ALLOCATION, handOut);
    }
}
