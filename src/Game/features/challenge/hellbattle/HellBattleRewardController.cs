using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>The section reward after a fight: the section's stars and text, the fight's silver (shown even when 0)
/// and every item of every star row. Only its return button hides it. The one-click run's reward shares its layout.</summary>
public class HellBattleRewardController : UIScriptBehaviour
{
    protected UILabel? mLblTittle, mLblDesc, mLblStar;
    UIPanel? mPnlReward;
    UIGrid? mListContent;
    readonly List<Node> mListCollection = [];
    UIButton? mBtnReturn;

    public IReadOnlyList<Node> Cells => mListCollection;

    protected override void Start()
    {
        mLblTittle = OndraHelper.GetLabel(this, "Canvas/Tittle/LabelTittle");
        mLblDesc = OndraHelper.GetLabel(this, "Canvas/LabelDesc");
        mLblStar = OndraHelper.GetLabel(this, "Canvas/LabelDesc/Star/Label");
        mPnlReward = OndraHelper.Get<UIPanel>(this, "Canvas/ScrollView");
        mListContent = OndraHelper.Get<UIGrid>(this, "Canvas/ScrollView/Grid");
        mBtnReturn = OndraHelper.GetButton(this, "Canvas/BtnReturn");
        mBtnReturn?.onClick.Add(OnClickReturn);
        HellViews.Text(mLblTittle, "");
        HellViews.Text(mLblDesc, "");
        HellViews.Text(OndraHelper.GetLabel(this, "Canvas/Label"), "[f4fd01]得星数越多关卡奖励越丰厚");
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not BattleHellRewardValue reward) return;
        var model = ModelManager.GetModel<HellBattleModel>();
        HellViews.Text(mLblTittle, "关卡奖励");
        HellViews.Text(mLblDesc, UILabel.Escape(XmlModel.Get<XmlHellArmy>(model.HellId)?.reward_info ?? ""));
        HellViews.Text(mLblStar, "[ffff00]" + reward.section_star);
        ShowGoods([HellViews.Silver(model.Silver), .. (reward.reward ?? []).SelectMany(row => row.reward ?? []).Select(entry => entry.ToValue())]);
    }

    /// <summary>Empties the goods list, adds a cell per record and lays them out.</summary>
    protected void ShowGoods(IEnumerable<object> records)
    {
        HellViews.Clear(mListCollection);
        foreach (var record in records)
            if (HellViews.Goods(mListContent, record, 110, mPnlReward?.Node.GetComponent<UIScrollView>()) is { } node) mListCollection.Add(node);
        mListContent?.Reposition();
    }

    public virtual void OnClickReturn() => Node.SetActive(false);
}
