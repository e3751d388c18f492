using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>
/// One cost of an advancement step: the shared item cell it makes inside itself, and its own count of what the
/// player holds against what the step needs, red while short. Data: a <see cref="ResourceNumValue"/>.
/// </summary>
public class UIHeroReliveMaterialItemRenderer : UIItemRenderer
{
    UIGoodsItemRenderer? mItem;
    UILabel? mNumber;

    protected override void Start()
    {
        var node = AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate(Node);
        if (node != null)
        {
            node.LocalScale = Vector3.One;
            node.LocalPosition = Vector3.Zero;
            mItem = node.GetComponent<UIGoodsItemRenderer>();
            mItem?.eventHandler = eventHandler;
            if (OndraHelper.GetLabel(node, "Name") is { } name)
            {
                name.Node.SetActive(true);
                // The name starts beside the cell, as the count below it does, never over the cell.
                name.Pivot = UIPivot.Left;
                name.Alignment = UILabelAlignment.Left;
                name.Node.LocalPosition = new Vector3(50, 14, 0);
            }
            OndraHelper.GetLabel(node, "Number")?.Alpha = 0;
        }
        mNumber = OndraHelper.GetLabel(this, "Number");
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not ResourceNumValue { info: { } cost } value) return;
        mItem?.Data = cost.id != 0 ? cost.ToValueByBID() : cost.ToValue();
        mNumber?.Text = (value.num < cost.num ? "[ff0000]" : "[00ff00]") + value.num + "/" + cost.num;
    }
}
