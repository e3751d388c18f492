/*
 * Fills the reward part of an automatic run's result from the whole run record. Each commit clears
 * the old cells and adds new ones, silver first and then the items of each star row in order,
 * before the grid is laid out. Two star rows of three items each therefore ask for seven cells.
 */
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>The section reward of an automatic run: the text of the last level fought that has one, the section's
/// stars, the run's silver and every item of every star row.</summary>
public class HellBattleAutoRewardController : UIScriptBehaviour
{
    UILabel? mLblDesc, mLblStar;
    UIPanel? mPnlReward;
    UIGrid? mListContent;
    readonly List<Node> mListCollection = [];

    public IReadOnlyList<Node> Cells => mListCollection;

    protected override void Start()
    {
        mLblDesc = OndraHelper.GetLabel(this, "LabelDesc");
        mLblStar = OndraHelper.GetLabel(this, "LabelDesc/Star/Label");
        mPnlReward = OndraHelper.Get<UIPanel>(this, "ScrollView");
        mListContent = OndraHelper.Get<UIGrid>(this, "ScrollView/Grid");
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not HellBattleAutoVO run) return;
        // Each level with a text overwrites the label, so the last such level in the list wins.
        foreach (var level in run.listvo ?? [])
            if (XmlModel.Get<XmlHellArmy>(level.hell_id)?.reward_info is { Length: > 0 } text) HellViews.Text(mLblDesc, UILabel.Escape(text));
        HellViews.Text(mLblStar, "[ffff00]" + (run.hellreward?.section_star ?? 0));
        // The cells are rebuilt on each commit, so the old ones go first or the rewards would pile
        // up.
        HellViews.Clear(mListCollection);
        Add(HellViews.Silver(run.silver));
        foreach (var row in run.hellreward?.reward ?? [])
            foreach (var entry in row.reward ?? [])
                Add(entry.ToValue());
        mListContent?.Reposition();
    }

    void Add(object record)
    {
        // The scroll view is handed to the cell along with the grid. Only cells that were really
        // made are remembered, since this list is what the next commit clears.
        if (HellViews.Goods(mListContent, record, 90, mPnlReward?.Node.GetComponent<UIScrollView>()) is { } node) mListCollection.Add(node);
    }
}
