namespace Game;

/// <summary>A food of the favour panels: its item with the pieces held; a click reports "ClickFood" with the food.
/// Data: a <see cref="DaoHengFood"/>.</summary>
public class DaoHengFoodItemRendererController : UIItemRenderer
{
    public const string ClickFood = "ClickFood";

    UIGoodsItemRenderer? mItem;

    protected override void Start()
    {
        mItem = OndraHelper.Get<UIGoodsItemRenderer>(this, "Item");
        OndraHelper.GetButton(this, "Item")?.onClick.Add(OnClick);
        if (mItem != null) mItem.eventHandler = (_, _) => OnClick();
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not DaoHengFood food) return;
        mItem?.Data = new ResourceValue { bid = 6, ctype = "item_consume", id = food.item_id, num = food.num }.ToValueByBID();
    }

    public void OnClick()
    {
        if (mData is DaoHengFood food) eventHandler?.Invoke(ClickFood, food);
    }
}
