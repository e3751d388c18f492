using Platform.UI;

namespace Game;

/// <summary>One stock entry that can be handed out (data: the warehouse's own <see cref="ResourceValue"/>, its
/// <c>num</c> lowered by what the hand-out list holds): the item, and the button that asks for an amount
/// ("Join_allocation" with the record).</summary>
public class UIAllRewardItemRenderer : UIItemRenderer
{
    public const string Template = "AllRewardItemRenderer";

    public UIGoodsItemRenderer? mGoods;
    public UIButton? mAddBtn;

    protected override void Start()
    {
        mGoods = OndraHelper.Get<UIGoodsItemRenderer>(this, "GoodsItemRenderer");
        mAddBtn = OndraHelper.GetButton(this, "AddBtn");
        mAddBtn?.onClick.Add(OnAdd);
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is ResourceValue stock) mGoods?.Data = stock.ToValue();
    }

    void OnAdd()
    {
        if (Data is ResourceValue stock) eventHandler?.Invoke(ArmyWarehouse.JOIN_ALLOCATION, stock);
    }
}
