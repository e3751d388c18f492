/*
 * Draws one exchange reward from its entry. Start builds the item cell inside this node and loads
 * the glow's atlas, then CommitData fills the cell and picks the marks from the entry's status.
 * Clicks on the inner cell are handled here by opening the item's details and are not passed on to
 * this renderer's own handler.
 */
using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>An exchange reward (data: a <see cref="GhostExchangeDataValue"/>): the reward in an item cell, its bounty
/// threshold, a glow while claimable and a mark once claimed.</summary>
public class UIGhostExchangeItemRenderer : UIItemRenderer
{
    public UISprite? taken, highlight;
    public UILabel? exchangeCost;
    public UIGoodsItemRenderer? itemRenderer;

    public GhostExchangeDataValue? Value => mData as GhostExchangeDataValue;

    protected override void Start()
    {
        if (AssetManager.LoadAtControls("GoodsItemRenderer")?.Instantiate(Node) is { } cell)
        {
            cell.LocalScale = Vector3.One;
            cell.LocalPosition = Vector3.Zero;
            itemRenderer = cell.GetComponent<UIGoodsItemRenderer>();
            itemRenderer?.eventHandler = OnItemEvent;
        }
        if (highlight != null)
        {
            highlight.Atlas = AssetManager.Load<UIAtlas>(AssetURI.GetUIEffectsPath(UIGhostChooseItemRenderer.EffectAtlas));
            // The animation's frames come from the atlas, so they are read again after it is
            // assigned.
            highlight.Node.GetComponent<UIAnimation>()?.RebuildSpriteList();
        }
        base.Start();
    }

    static void OnItemEvent(string type, object? data)
    {
        if (type == UIGoodsItemRenderer.ITEM_CLICK) UIGoodsItemRenderer.ShowItem(data);
    }

    protected override void CommitData()
    {
        if (Value is not { } entry) return;
        if (itemRenderer != null) itemRenderer.Data = entry.reward?.ToValue();
        // Status 2 shows the claimed mark and 1 the glow; any other value shows neither.
        taken?.Node.SetActive(entry.status == 2);
        highlight?.Node.SetActive(entry.status == 1);
        exchangeCost?.Text = XmlModel.Get<XmlGhostExchange>(entry.exid)?.ghost_need + "赏金";
    }
}
