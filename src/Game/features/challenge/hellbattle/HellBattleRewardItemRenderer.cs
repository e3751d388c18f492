/*
 * Shows one BattleHellRewardInfoValue as a row of item cells with its star count. Start finds the
 * controls, and CommitData redraws the row from mData, with mGame holding the cells of the current
 * draw so that the next one can clear them.
 */
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>One star row of a section reward in a scrolling list: its stars and items, whose drags scroll the list.</summary>
public class HellBattleRewardItemRenderer : UIItemRenderer
{
    UILabel? mLblStar;
    UIGrid? mItemGrid;
    UIScrollView? mScrollView;
    UIDragScrollView? mDrag;
    readonly List<Node> mGame = [];

    protected override void Start()
    {
        mLblStar = OndraHelper.GetLabel(this, "Star/Label");
        mItemGrid = OndraHelper.Get<UIGrid>(this, "RewardList/Grid");
        mScrollView = OndraHelper.Get<UIScrollView>(this, "RewardList");
        mDrag = Node.GetComponent<UIDragScrollView>();
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not BattleHellRewardInfoValue row) return;
        mScrollView?.ResetPosition();
        HellViews.Clear(mGame);
        // A null reward list gives a row without cells, and an entry that yields no cell is not
        // tracked.
        foreach (var entry in row.reward ?? [])
            if (HellViews.Goods(mItemGrid, entry, 110, mDrag?.scrollView) is { } node) mGame.Add(node);
        mItemGrid?.Reposition();
        HellViews.Text(mLblStar, HellLevels.Number(row.star));
    }
}
