using Platform.UI;

namespace Game;

/// <summary>A food of the favour panels: its item with the pieces held and the favour one piece gives; a click
/// anywhere on the cell reports "ClickFood" with the food. Data: a <see cref="DaoHengFood"/>.</summary>
public class DaoHengFoodItemRendererController : UIItemRenderer
{
    public const string ClickFood = "ClickFood";

    UIGoodsItemRenderer? mItem;
    UILabel? mExp;

    protected override void Start()
    {
        mItem = OndraHelper.Get<UIGoodsItemRenderer>(this, "Item");
        mExp = OndraHelper.GetLabel(this, "LabelExp");
        // The item cell only shows: the whole food cell takes the touch.
        mItem?.Node.GetComponent<UIBoxCollider>()?.Destroy();
        Node.GetComponent<UIButton>()?.onClick.Add(OnClick);
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not DaoHengFood food) return;
        mItem?.Data = new ResourceValue { bid = 6, ctype = "item_consume", id = food.item_id, num = food.num }.ToValueByBID();
        mExp?.Text = "好感度[00ff00]+" + food.award_exp;
    }

    public void OnClick()
    {
        if (mData is DaoHengFood food) eventHandler?.Invoke(ClickFood, food);
    }
}
