using Platform.UI;

namespace Game;

/// <summary>One ranking reward (an <see cref="XmlGvGPerson"/> row): its title and the goods it pays in a strip that
/// drags with the list around it.</summary>
public class UIGroupWarRankRewardRender : UIItemRenderer
{
    public const string Template = "GroupWarRankRewardRender";

    public UILabel? mTitle;
    public UIGrid? mGrid;
    public UIScrollView? mScrollView;
    public readonly List<UIGoodsItemRenderer> mItems = [];

    protected override void Start()
    {
        mTitle = OndraHelper.GetLabel(this, "Title/Label");
        mGrid = OndraHelper.Get<UIGrid>(this, "ScrollView/Grid");
        mScrollView = Node.Parent?.GetComponentInParent<UIScrollView>();
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not XmlGvGPerson row) return;
        GroupWarViews.Text(mTitle, row.info ?? "");
        GroupWarViews.Fill(mItems, mGrid, GroupWarViews.Rewards(row.rank_reward, "排行奖励" + row.id), mScrollView);
    }
}
