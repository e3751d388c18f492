/*
 * Fills the inherited ranking frame with the contest's entries. Start looks up the nodes, gives
 * the list its row template and calls Validate. CommitData copies a DiamondBattleRankInfoValue
 * into mListCollection, which both the list widget and Rows read; data of another type leaves the
 * shown ranking as it was.
 */
using Platform.UI;

namespace Game;

/// <summary>The contest's whole ranking in a scrolling list (the prison ranking's frame and rows), with the player's
/// own rank.</summary>
public class DiamondBattleRankCanvas : HellBattleRankController
{
    public new const string RowTemplate = "DiamondBattleRankItemRenderer";

    /// <summary>
    /// Built anew on each read, so changing the result does not touch the list. The cast holds
    /// because CommitData adds nothing but DiamondBattleRankVal entries.
    /// </summary>
    public new IReadOnlyList<DiamondBattleRankVal> Rows => mListCollection.Cast<DiamondBattleRankVal>().ToList();

    // The prison ranking's parts, set up here for this list's rows.
    protected override void Start()
    {
        if (OndraHelper.GetSprite(this, "Background") is { } background) background.Height = (int)Config.RealHeight;
        mBtnClose = OndraHelper.GetButton(this, "Popup/BtnClose");
        mPnlReward = OndraHelper.Get<UIPanel>(this, "Popup/ScrollView");
        mListContent = OndraHelper.Get<UIListContent>(this, "Popup/ScrollView/ListContent");
        mLblDesc = OndraHelper.GetLabel(this, "Popup/LabelDesc");
        mLblName = OndraHelper.GetLabel(this, "Popup/LabelName");
        mBtnClose?.onClick.Add(OnClickClose);
        mLblDesc?.Text = Notice;
        mLblName?.Text = "";
        mListCollection.Clear();
        if (mListContent != null)
        {
            mListContent.itemSize = 120;
            mListContent.childrenCount = 6;
            mListContent.ItemRenderer = ListCells.FitIntoRow(AssetManager.LoadAtModule(RowTemplate, DiamondBattleViews.Module)?.Instantiate(), grid: false);
        }
        mIsStart = true;
        Enabled = false;
        Validate();
    }

    protected override void CommitData()
    {
        if (mData is not DiamondBattleRankInfoValue ranking) return;
        mListCollection.Clear();
        // A null rankList gives an empty list and null entries are skipped. The order is kept,
        // since the model numbered the ranks by position.
        foreach (var entry in ranking.rankList ?? []) if (entry != null) mListCollection.Add(entry);
        if (mListContent != null) mListContent.DataProvider = mListCollection;
        mLblName?.Text = DiamondBattleTexts.OwnRank(ranking.order_num);
    }
}
