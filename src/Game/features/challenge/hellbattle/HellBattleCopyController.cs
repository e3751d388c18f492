/*
 * Shows a run in progress and sends on what the player chooses to do next. Start binds the
 * controls and fits the list to the screen, and CommitData fills them from the HellBattleVO the
 * screen hands in. A press in a cell travels from HellBattleCopyItemRenderer's event through
 * OnClickCell to a fight request; the buttons send requests of their own. None of these handlers
 * redraws the view: it changes when a new state arrives as data.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The run status view: the current level with its three difficulties (hardest first), the run's stars, revives and
/// bonuses, the levels left to the next bonus and reward level, and the run's actions: fight, reset, the automatic and
/// the one-click run, the ranking and the prison store.
/// </summary>
public class HellBattleCopyController : UIScriptBehaviour
{
    public const string CellTemplate = "HellBattleCopyIremRenderer";
    public const string AskReset = "重置将立即结束本次挑战，你决定要重置吗？";
    public const string NeedOneRun = "请完成一次闯关后才能使用该功能";
    public const string PastTopLevel = "已超过历史最高3星关卡，不能使用一键闯关";
    /// <summary>Room the list leaves above and below it on the screen: the run's heading, status and buttons.</summary>
    public const int ListMargin = 746;

    UILabel? mLblCopy, mLblSum, mLblLeft, mLblReward, mLblNature, mLblDesc;
    UIGrid? mGrid;
    /// <summary>
    /// The bonus labels now under the grid; HellBattleLabel.Fill clears them before it makes new
    /// ones, so nothing else should add to the list.
    /// </summary>
    readonly List<Node> mGameObj = [];
    UIPanel? mPnlReward;
    UIListContent? mListContent;
    readonly ListCollection mListCollection = [];
    /// <summary>
    /// The heart nodes found in the template, one for each revive that can be shown.
    /// </summary>
    readonly List<Node> mLife = [];
    UIButton? mBtnRes, mBtnAuto, mBtnOneClick, mBtnRank, mBtnHellStore;
    HellBattleModel? mModel;

    protected override void Start()
    {
        mLblCopy = OndraHelper.GetLabel(this, "CopyCanvas/Tittle/LabelCopy");
        mLblSum = OndraHelper.GetLabel(this, "Canvas/LabelSum/Sprite/Label");
        mLblLeft = OndraHelper.GetLabel(this, "Canvas/LabelLeft/Sprite/Label");
        mLblReward = OndraHelper.GetLabel(this, "Canvas/LabelReward");
        mLblNature = OndraHelper.GetLabel(this, "Canvas/LabelNature");
        mLblDesc = OndraHelper.GetLabel(this, "Border/LabelDesc");
        mGrid = OndraHelper.Get<UIGrid>(this, "Canvas/Grid");
        mPnlReward = OndraHelper.Get<UIPanel>(this, "CopyCanvas/ScrollView");
        mListContent = OndraHelper.Get<UIListContent>(this, "CopyCanvas/ScrollView/ListContent");
        // The template fixes how many hearts there are; revives beyond that number are not drawn.
        if (OndraHelper.GetNode(this, "Border/Label/Grid") is { } hearts) mLife.AddRange(hearts.Children);
        mBtnRes = OndraHelper.GetButton(this, "Bottom/Btn");
        mBtnAuto = OndraHelper.GetButton(this, "Bottom/BtnAuto");
        mBtnOneClick = OndraHelper.GetButton(this, "Bottom/BtnOneClick");
        mBtnRank = OndraHelper.GetButton(this, "Border/BtnRank");
        mBtnHellStore = OndraHelper.GetButton(this, "Border/HellStore");
        mModel = ModelManager.GetModel<HellBattleModel>();
        HellViews.Text(OndraHelper.GetLabel(this, "Canvas/LabelTittle"), "[f8e406]闯关状态");
        HellViews.Text(OndraHelper.GetLabel(this, "Canvas/LabelSum"), "[f8e406]共得");
        HellViews.Text(OndraHelper.GetLabel(this, "Canvas/LabelLeft"), "[f8e406]剩余");
        foreach (var label in new[] { mLblCopy, mLblSum, mLblLeft, mLblReward, mLblNature, mLblDesc }) HellViews.Text(label, "");
        foreach (var heart in mLife) heart.SetActive(false);
        if (mPnlReward != null)
        {
            var clip = mPnlReward.ClipRegion;
            // Gives the list what the screen leaves over, but no less than 390. A RealHeight of
            // 1280 yields 534 and a Y of -267; a RealHeight of 1000 would leave 254 and is raised
            // to 390.
            float h = Math.Max(390, Config.RealHeight - ListMargin);
            mPnlReward.ClipRegion = new Vector4(clip.X, -h / 2, clip.Z, h);
        }
        if (mListContent != null)
        {
            mListContent.itemSize = 130;
            mListContent.childrenCount = 3;
            mListContent.ItemRenderer = ListCells.FitIntoRow(AssetManager.LoadAtModule(CellTemplate, HellViews.Module)?.Instantiate(), grid: false);
            mListContent.eventHandler = OnClickCell;
        }
        mBtnRes?.onClick.Add(OnClickReset);
        mBtnAuto?.onClick.Add(OnClickAuto);
        mBtnOneClick?.onClick.Add(OnClickOneClick);
        mBtnRank?.onClick.Add(OnClickRank);
        // Shares the static handler of the entry panel, so both store buttons apply the same level
        // gate.
        mBtnHellStore?.onClick.Add(HellBattleController.OpenStore);
        base.Start();
    }

    protected override void CommitData()
    {
        // Without a state the view keeps its last content.
        if (mData is not HellBattleVO state) return;
        HellViews.Text(mLblReward, "[ff6600]再过" + HellLevels.ToReward(state.hell_id) + "关结算奖励");
        HellViews.Text(mLblNature, "[ff6600]再过" + HellLevels.ToBonus(state.hell_id) + "关加成属性");
        // The collection is kept and refilled for each state, so it has to be emptied first or the
        // previous level's difficulties would stay in the list.
        mListCollection.Clear();
        foreach (var difficulty in HellLevels.Difficulties(state.hell_id)) mListCollection.Add(difficulty);
        if (mListContent != null) mListContent.DataProvider = mListCollection;
        // The floor counts levels already passed, so the level to play is one higher: a floor of 4
        // reads "第5关".
        HellViews.Text(mLblCopy, "[f8e406]第[ffffff]" + (state.floor + 1) + "[f8e406]关");
        HellViews.Text(mLblSum, "[f8e406]" + state.total_star);
        // This is the value under the "剩余" heading, the stars still left to spend, next to the
        // run's total above.
        HellViews.Text(mLblLeft, "[f8e406]" + state.consume_star);
        HellBattleLabel.Fill(mGrid, mGameObj, state.property);
        // With relive at 2 the hearts at index 0 and 1 are lit and the rest are switched off.
        for (int i = 0; i < mLife.Count; i++) mLife[i].SetActive(i < state.relive);
        HellViews.Text(mLblDesc, "[01fd30]本次闯关开始时间：" + ServerText.Literal(state.break_start_time));
    }

    /// <summary>
    /// A new list on each read, so changing it does not affect the cells shown.
    /// </summary>
    public IReadOnlyList<HellBattleCopyVO> Difficulties => mListCollection.Cast<HellBattleCopyVO>().ToList();

    public void OnClickCell(string type, object? data)
    {
        // The press counts only if it is the fight event, carries a difficulty and a state has
        // been shown.
        if (type != HellBattleCopyItemRenderer.OnClick || data is not HellBattleCopyVO difficulty || mData is not HellBattleVO state) return;
        AudioManager.GetInstance().PlaySound("kaigao");
        mModel?.DoStartBreakHellRequest(new ASObject { ["type_level"] = difficulty.type_level });
        // The request carries only the difficulty, so the level being fought is noted in the model
        // separately.
        if (mModel != null) mModel.HellId = state.hell_id;
    }

    /// <summary>
    /// Only a yes sends the request; any other answer leaves the run as it is.
    /// </summary>
    public void OnClickReset() => Alert.Show(AskReset, "", Alert.YES | Alert.NO, null, detail =>
    {
        if (detail == Alert.YES) mModel?.DoResetHellStatusRequest();
    });

    /// <summary>
    /// The reply comes back as PASS_THREE_RESULT, on which the screen opens the automatic run's
    /// panel.
    /// </summary>
    public void OnClickAuto() => mModel?.DoGetPassThree();

    public void OnClickRank()
    {
        AudioManager.PlayButtonSound();
        mModel?.DoGetHellOrderRequest();
    }

    /// <summary>The first check that fails, as its toast; null when the one-click run may be asked.</summary>
    public static string? OneClickRefusal(HellBattleVO state, int topFloor, int vip)
    {
        // The checks run from the general to the specific, and only the first that fails is
        // reported. A best floor of 0 or 1 ends here, before levels are compared.
        if (topFloor < 2) return NeedOneRun;
        // Only the distance to the best level counts, at three stars a level. Four levels short of
        // it, the limit is 12: a total of 12 passes and 13 is refused. At or beyond the best level
        // the answer is a refusal whatever the stars.
        if (state.hell_id >= state.top_hell_id || state.total_star > 3 * (state.top_hell_id - state.hell_id)) return PastTopLevel;
        // A level without a row asks for no VIP level, so 0 lets the player through.
        int need = XmlModel.Get<XmlHellArmy>(state.hell_id)?.need_vip ?? 0;
        return vip < need ? "一键闯关需要VIP" + need + "或以上" : null;
    }

    public void OnClickOneClick()
    {
        if (mData is not HellBattleVO state || mModel == null) return;
        // The best floor is read from the model, everything else from the state on screen and the
        // user.
        if (OneClickRefusal(state, mModel.TopFloor, GlobalModel.GetUser().vip_lv) is { } refusal)
        {
            StateHooks.Alerts.ShowToast(refusal);
            return;
        }
        // Asks only for a preview; the screen shows its rewards in a popup when
        // HELL_GET_QUICK_VIEW_SUCCESS arrives.
        mModel.DoGetQuickView();
    }
}
