using Platform.UI;

namespace Game;

/// <summary>
/// One material a step needs: the item cell of the needed record (its own name hidden, its count see-through) and
/// "owned/needed" in the cell's "Number", green when the player holds enough and red otherwise; a tap on the icon
/// opens the record's detail. Data: a <see cref="ResourceNumValue"/>.
/// </summary>
public class UIGoodsNumItemRenderer : UIItemRenderer
{
    public const string TemplateName = "GoodsNumItemRender";

    UIGoodsItemRenderer? mItem;
    UILabel? mNum;

    protected override void Start()
    {
        mItem = OndraHelper.Get<UIGoodsItemRenderer>(this, "Item");
        mNum = OndraHelper.GetLabel(this, "Number");
        OndraHelper.GetNode(this, "Item/Name")?.SetActive(false);
        OndraHelper.GetLabel(this, "Item/Number")?.Alpha = 0;
        mItem?.eventHandler = OnItemClick;
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not ResourceNumValue { info: { } need } value) return;
        mItem?.Data = need.ToValueByBID();
        mNum?.Text = (value.num < need.num ? ColorConfig.RedString : ColorConfig.GreenString) + value.num + "/" + need.num;
    }

    static void OnItemClick(string type, object? data)
    {
        if (type == UIGoodsItemRenderer.ITEM_CLICK && data != null) UIGoodsItemRenderer.ShowItem(data);
    }
}
