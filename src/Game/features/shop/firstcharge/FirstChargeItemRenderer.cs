using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>One reward of the first-recharge gift in a shared item cell; "Effect" marks a highlighted one. A click
/// opens the item's detail.</summary>
public class FirstChargeItemRenderer : UIItemRenderer
{
    UIGoodsItemRenderer? mItem;
    Node? mEffect;

    public UIGoodsItemRenderer? Item => mItem;
    public Node? Effect => mEffect;

    protected override void Start()
    {
        // Under the cell's "Item" anchor, which the strip moves into the row with the highlight.
        var anchor = OndraHelper.GetNode(this, "Item") ?? Node;
        mItem = AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate(anchor)?.GetComponent<UIGoodsItemRenderer>();
        if (mItem != null)
        {
            mItem.Node.LocalPosition = Vector3.Zero;
            mItem.Node.LocalScale = Vector3.One;
            // The cell's own object takes the click, so the item cell's own click area goes.
            mItem.Node.GetComponent<UIBoxCollider>()?.Destroy();
        }
        UIEventListener.Get(Node).onClick = _ => OnClick();
        mEffect = OndraHelper.GetNode(this, "Effect");
        mEffect?.SetActive(false);
        base.Start();
    }

    public void OnClick()
    {
        if (Data is ResourceValue reward && reward.ToValueByBID() is { } record) UIGoodsItemRenderer.ShowItem(record);
    }

    protected override void CommitData()
    {
        if (Data is not ResourceValue reward) return;
        mItem?.Data = reward.ToValueByBID();
        mEffect?.SetActive(reward.tid == FirstChargeController.Highlighted);
    }
}
