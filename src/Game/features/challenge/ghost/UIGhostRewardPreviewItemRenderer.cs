/*
 * Draws one threshold row of the reward preview: a title and a grid of item cells. The cells are
 * pooled in mRewards, so each commit creates only those still lacking, fills the ones it needs and
 * hides the rest before the grid is laid out again.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>A threshold of the reward preview (data: a <see cref="GhostRewardPreviewValue"/>): its title and its
/// rewards; cells made for a longer row stay, hidden.</summary>
public class UIGhostRewardPreviewItemRenderer : UIItemRenderer
{
    public UILabel? mTitle;
    public UIGrid? mGrid;
    public readonly List<UIGoodsItemRenderer> mRewards = [];

    protected override void Start()
    {
        mTitle = OndraHelper.GetLabel(this, "Title/Label");
        mGrid = OndraHelper.Get<UIGrid>(this, "RewardBackground/RewardGrid");
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not GhostRewardPreviewValue row) return;
        mTitle?.Text = "赏金" + row.target + "预览";
        var rewards = row.list ?? [];
        while (mRewards.Count < rewards.Count && mGrid != null && AssetManager.LoadAtControls("GoodsItemRenderer")?.Instantiate(mGrid.Node) is { } node)
        {
            node.LocalScale = Vector3.One;
            // Leaving the loop is required here: without a new entry in mRewards the count would
            // never rise and the loop would not end.
            if (node.GetComponent<UIGoodsItemRenderer>() is not { } cell) break;
            mRewards.Add(cell);
        }
        for (int i = 0; i < mRewards.Count; i++)
        {
            // With 5 pooled cells and 3 rewards, the cells at 3 and 4 are hidden and keep their
            // old data.
            mRewards[i].Node.SetActive(i < rewards.Count);
            if (i < rewards.Count) mRewards[i].Data = rewards[i].ToValueByBID();
        }
        mGrid?.Reposition();
    }
}
