using Platform.Engine;

namespace Game;

/// <summary>
/// The luxury draw's prize cell, also the candidate cell of the awakening-skill wash: the prize in a goods cell,
/// dimmed by its "OverLay" while the reference's <c>tid</c> is not 0 (the draw lights a cell by setting it to 0 and
/// redrawing). A tap opens the prize's details. Data: a <see cref="ResourceValue"/>.
/// </summary>
public class LuxuryDrawItemRenderer : UIItemRenderer
{
    public const string TemplateName = "LuxuryDrawItemRenderer";

    UIGoodsItemRenderer? mGoods;
    Node? mOverLay;

    protected override void Start()
    {
        mGoods = OndraHelper.Get<UIGoodsItemRenderer>(this, "Goods");
        mOverLay = OndraHelper.GetNode(this, "OverLay");
        mGoods?.eventHandler = (_, data) => UIGoodsItemRenderer.ShowItem(data);
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not ResourceValue prize) return;
        mGoods?.Data = prize.ToValue();
        mOverLay?.SetActive(prize.tid != 0);
    }
}
