using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>
/// One refining stone of the refining panel: a universal item cell (at 0.7, its own name hidden and its count
/// see-through) with the stone's experience and the owned count, red when none. A tap reports the stone's
/// consumable record. Data: a <see cref="ResourceValue"/> of the stone with the owned count.
/// </summary>
public class UIEquipSuccinctMaterialItemRenderer : UIItemRenderer
{
    public const string TemplateName = "EquipSuccinctMaterialItemRender";

    UIGoodsItemRenderer? mItem;
    UILabel? mName;
    UILabel? mNumber;

    protected override void Start()
    {
        mName = OndraHelper.GetLabel(this, "Name");
        mNumber = OndraHelper.GetLabel(this, "Number");
        var node = AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate(Node);
        if (node != null)
        {
            node.LocalScale = new Vector3(0.7f, 0.7f, 1);
            node.LocalPosition = Vector3.Zero;
            mItem = node.GetComponent<UIGoodsItemRenderer>();
            mItem?.eventHandler = eventHandler;
            OndraHelper.GetNode(node, "Name")?.SetActive(false);
            OndraHelper.GetLabel(node, "Number")?.Alpha = 0;
        }
        base.Start();
    }

    /// <summary>The universal cell inside (made when the cell starts).</summary>
    public UIGoodsItemRenderer? Item => mItem;

    protected override void CommitData()
    {
        if (mData is not ResourceValue stone) return;
        int quality = XmlModel.Get<XmlItemDirect>(stone.id)?.quality ?? 0;
        mName?.Text = ColorConfig.GetColorStr(quality) + RefineStones.Exp(stone.id) + "经验";
        mNumber?.Text = (stone.num < 1 ? ColorConfig.RedString : ColorConfig.GreenString) + stone.num;
        if (mItem == null) return;
        mItem.eventHandler = eventHandler;
        mItem.Data = stone.ToValue();
    }
}
