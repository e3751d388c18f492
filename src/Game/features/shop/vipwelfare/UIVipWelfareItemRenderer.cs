using System.Numerics;

namespace Game;

/// <summary>One item of a daily VIP gift, shown in an item cell on the cell's "Item" (the strip lays cells out from their
/// left edge); a click opens its detail.</summary>
public class UIVipWelfareItemRenderer : UIItemRenderer
{
    UIGoodsItemRenderer? mGoods;

    public UIGoodsItemRenderer? Goods => mGoods;

    protected override void Start()
    {
        var node = AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate(OndraHelper.GetNode(this, "Item") ?? Node);
        if (node != null)
        {
            node.LocalScale = Vector3.One;
            node.LocalPosition = Vector3.Zero;
            mGoods = node.GetComponent<UIGoodsItemRenderer>();
            mGoods?.eventHandler = (type, data) => eventHandler?.Invoke(type, data);
        }
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is ResourceValue reward) mGoods?.Data = reward.ToValueByBID();
    }
}
