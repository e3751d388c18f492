using Platform.UI;

namespace Game;

/// <summary>
/// One material a step needs: the item cell of the needed record and "owned/needed" below it, green
/// when the player holds enough and red otherwise; a tap on the icon opens the record's detail.
/// Data: a <see cref="ResourceNumValue"/>.
/// </summary>
public class UIGoodsNumItemRenderer : UIItemRenderer
{
    public const string TemplateName = "GoodsNumItemRender";

    UIGoodsItemRenderer? mItem;
    UILabel? mNum;

    protected override void Start()
    {
        mItem = OndraHelper.Get<UIGoodsItemRenderer>(this, "Item");
        mNum = OndraHelper.GetLabel(this, "Num");
        mItem?.eventHandler = OnItemClick;
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not ResourceNumValue { info: { } need } value) return;
        // Without a count: the owned and needed counts below replace the item cell's own.
        mItem?.Data = new ResourceValue { bid = need.bid, id = need.id, ctype = need.ctype }.ToValueByBID();
        if (mNum == null) return;
        mNum.Text = value.num + "/" + need.num;
        mNum.Color = value.num >= need.num ? ColorConfig.Green : ColorConfig.Red;
    }

    static void OnItemClick(string type, object? data)
    {
        if (type == UIGoodsItemRenderer.ITEM_CLICK && data != null) UIGoodsItemRenderer.ShowItem(data);
    }
}
