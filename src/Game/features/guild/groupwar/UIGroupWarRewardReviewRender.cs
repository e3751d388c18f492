/*
 * Shows one contest reward row as a title and a line of goods. When the row is drawn, Goods builds
 * the list, with the crest in front if there is one, and GroupWarViews.Fill puts it into the grid
 * found at the start.
 */
using Platform.UI;

namespace Game;

/// <summary>One contest reward (an <see cref="XmlGvGBattle"/> row): its title and goods, the crest it gives first
/// when it names one.</summary>
public class UIGroupWarRewardReviewRender : UIItemRenderer
{
    public const string Template = "GroupWarRewardReviewRender";

    public UILabel? mTitle;
    public UIGrid? mGrid;
    public readonly List<UIGoodsItemRenderer> mItems = [];

    protected override void Start()
    {
        mTitle = OndraHelper.GetLabel(this, "Title/Label");
        mGrid = OndraHelper.Get<UIGrid>(this, "Grid");
        base.Start();
    }

    public static List<object> Goods(XmlGvGBattle row)
    {
        var goods = GroupWarViews.Rewards(row.battle_reward, "赛事奖励" + row.id);
        // An empty crest id, or one without a table row, leaves the goods as they are; otherwise
        // the crest takes index 0 and the rest move back by one.
        if (!string.IsNullOrEmpty(row.zuhui) && XmlModel.Get<XmlGVGZuHui>(row.zuhui) is { } crest) goods.Insert(0, crest);
        return goods;
    }

    protected override void CommitData()
    {
        if (Data is not XmlGvGBattle row) return;
        GroupWarViews.Text(mTitle, row.info ?? "");
        GroupWarViews.Fill(mItems, mGrid, Goods(row));
    }
}
