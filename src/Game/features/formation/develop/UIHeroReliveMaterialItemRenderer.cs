using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>
/// One cost of an advancement step: the shared item cell it makes inside itself, and its own count of what the
/// player holds against what the step needs, red while short. Data: a <see cref="ResourceNumValue"/>.
/// </summary>
public class UIHeroReliveMaterialItemRenderer : UIItemRenderer
{
    // What a row of cost cells 200 apart leaves between the count's start and the next cell's frame.
    const int NameWidth = 100;

    UIGoodsItemRenderer? mItem;
    UILabel? mNumber;

    protected override void Start()
    {
        mNumber = OndraHelper.GetLabel(this, "Number");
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
                // The name stands over the count beside the cell, in the count's size (the cell's own caption size
                // read at ~13 units in the scaled cost rows); a long name shrinks before it reaches the next cell.
                name.Pivot = UIPivot.Left;
                name.Alignment = UILabelAlignment.Left;
                name.FontSize = mNumber?.FontSize ?? name.FontSize;
                (name.Overflow, name.Width, name.Height) = (UILabelOverflow.ShrinkContent, NameWidth, name.FontSize + 2);
                name.Node.LocalPosition = new Vector3(mNumber?.Node.LocalPosition.X ?? 50, 14, 0);
            }
            OndraHelper.GetLabel(node, "Number")?.Alpha = 0;
        }
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not ResourceNumValue { info: { } cost } value) return;
        mItem?.Data = cost.id != 0 ? cost.ToValueByBID() : cost.ToValue();
        mNumber?.Text = (value.num < cost.num ? "[ff0000]" : "[00ff00]") + value.num + "/" + cost.num;
    }
}
