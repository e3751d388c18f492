/*
 * Shows what an advance costs by nesting a goods cell, created at runtime, beside its own "Number"
 * label. Bind builds the cell once, from Start or the first CommitData, whichever comes first, and
 * CommitData then fills both from a ResourceNumValue.
 */
using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>The advance item of the advance tab: its item cell with the name below, and owned "/" needed, red when short.</summary>
public class UIGenuineSuccintMaterialItemRenderer : UIItemRenderer
{
    UIGoodsItemRenderer? mItem;
    UILabel? mLblNum;

    protected override void Start()
    {
        Bind();
        base.Start();
    }

    void Bind()
    {
        if (mLblNum != null) return;
        mLblNum = OndraHelper.GetLabel(this, "Number");
        var node = AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate(Node);
        if (node == null) return;
        node.LocalPosition = Vector3.Zero;
        node.LocalScale = Vector3.One;
        mItem = node.GetComponent<UIGoodsItemRenderer>();
        if (mItem == null) return;
        // The nested cell takes the handler held at this moment, so its events reach the same
        // listener.
        mItem.eventHandler = eventHandler;
        if (mItem.GoodName is { } name)
        {
            name.Node.SetActive(true);
            name.Pivot = UIPivot.Center;
            name.Node.LocalPosition = name.Node.LocalPosition with { X = 0, Y = -60 };
        }
        // The goods cell's own count is made transparent, as mLblNum carries the owned and needed
        // figures.
        if (OndraHelper.GetLabel(node, "Number") is { } count) count.Alpha = 0;
    }

    protected override void CommitData()
    {
        Bind();
        if (Data is not ResourceNumValue cost || cost.info == null) return;
        mItem?.Data = cost.info.ToValue();
        // Equal counts are enough: 5 of 5 is green, 4 of 5 red.
        var color = cost.num < cost.info.num ? ColorConfig.RedString : ColorConfig.GreenString;
        mLblNum?.Text = color + cost.num + "/" + cost.info.num;
    }
}
