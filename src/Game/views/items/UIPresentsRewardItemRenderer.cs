using System.Numerics;

namespace Game;

/// <summary>
/// A gift list's reward: an item cell made once and reused for every reward the list gives it; a
/// click on it opens the reward's detail popup.
/// </summary>
public class UIPresentsRewardItemRenderer : UIItemRenderer
{
    public const string TemplateName = "PresentsRewardItemRenderer";

    public UIGoodsItemRenderer? itemRenderer;

    protected override void Start()
    {
        // A list's bounds start at its first cell's origin, so the item sits half a cell in, at the template's "Item".
        var node = AssetManager.LoadAtModule(UIGoodsItemRenderer.TemplateName, ModuleName.Controls)?.Instantiate(Node.Find("Item") ?? Node);
        if (node != null)
        {
            node.LocalScale = Vector3.One;
            node.LocalPosition = Vector3.Zero;
            itemRenderer = node.GetComponent<UIGoodsItemRenderer>();
        }
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not ResourceValue reward || itemRenderer == null) return;
        itemRenderer.Data = reward.ToValueByBID();
        itemRenderer.eventHandler = OnItemClick;
    }

    void OnItemClick(string type, object? data)
    {
        if (type == UIGoodsItemRenderer.ITEM_CLICK && data != null) UIGoodsItemRenderer.ShowItem(data);
    }
}
