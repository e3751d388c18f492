/*
 * Binds the prison screen's panels, asks the model for the state of the run and turns the model's
 * notices into panel changes. Start collects the panels, subscribes through Observe and hides what
 * the template shows; the state reply then reaches OnGetHellBattle, which sets Data, and
 * CommitData chooses the panel that fits. Other handlers pass their payload to a panel through
 * Show. Finished actions lead back to DoGetHellBattleRequest, so the next state decides what is
 * seen. OnDestroy undoes the subscriptions.
 */
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The prison challenge's screen (module "HellBattle"): it asks for the state, shows the one panel the state calls
/// for (the entry, the previous day's bonus, the no-bonus notice, the run status view, the bonus choice or the
/// one-click bonus popup) and answers every event of the prison model: run start, purchases, fights' section rewards,
/// the automatic run, the ranking, the store button's flag and the mystery gift.
/// </summary>
public partial class HellBattleController : UIScriptBehaviour
{
    public const string Module = HellViews.Module;

    HellBattleModel? mHellBattleModel;
    Node? mHellBattleNormal;
    HellBattleExplain? mHellBattleExplain;
    HellBattleRankController? mHellBattleRank;
    HellBattleBuffController? mHellBattleBuff;
    HellBattleWinBuffController? mHellBattleWinBuff;
    HellBattleCopyController? mHellBattleCopy;
    HellBattleStartController? mHellBattleStart;
    HellBattleRewardController? mHellBattleReward;
    HellBattleBuyController? mHellBattleBuy;
    HellBattleAutoController? mHellBattleAuto;
    HellBattleAutoRewardController? mHellBattleAutoReward;
    UIButton? mBtnExplain, mBtnRank, mBtnStart, mBtnHellStore, mBtnMysteryShop;
    UILabel? mLblPlayTimes, mLblDesc, mLblLeftTime;
    /// <summary>
    /// The last gift popup made; it may already be destroyed, so the code reads it through
    /// MysteryGift.
    /// </summary>
    Node? hellBattleMysteryGO;
    /// <summary>
    /// The gift on offer, set by CommitData from the state and replaced by OnMysteryGift; null once
    /// the purchase has been shown.
    /// </summary>
    HellRecordItemVO? recordItemVO;
    /// <summary>
    /// Each subscription as it was added. Removal needs the same delegate, and the lambda passed to
    /// Observe in Start could not be rebuilt later.
    /// </summary>
    readonly List<(string Name, NotificationObserver Observer)> mObservers = [];

    public HellBattleCopyController? Copy => mHellBattleCopy;
    public HellBattleAutoController? Auto => mHellBattleAuto;
    public HellBattleRewardController? Reward => mHellBattleReward;
    /// <summary>
    /// A destroyed or dying popup counts as none, so the next click makes a new one.
    /// </summary>
    public Node? MysteryGift => hellBattleMysteryGO is { IsDestroyed: false, IsDestroying: false } ? hellBattleMysteryGO : null;

    protected override void Start()
    {
        mHellBattleNormal = OndraHelper.GetNode(this, "HellBattleNormal");
        mHellBattleExplain = OndraHelper.Get<HellBattleExplain>(this, "Explain");
        mHellBattleRank = OndraHelper.Get<HellBattleRankController>(this, "HellBattleRankPanle");
        mHellBattleBuff = OndraHelper.Get<HellBattleBuffController>(this, "HellBattleBuffPanel");
        mHellBattleWinBuff = OndraHelper.Get<HellBattleWinBuffController>(this, "HellBattleWinBuff");
        mHellBattleCopy = OndraHelper.Get<HellBattleCopyController>(this, "HellBattleCopyPanel");
        mHellBattleStart = OndraHelper.Get<HellBattleStartController>(this, "HellBattleStart");
        mHellBattleReward = OndraHelper.Get<HellBattleRewardController>(this, "HellBattleReward");
        mHellBattleBuy = OndraHelper.Get<HellBattleBuyController>(this, "HellBattleBuy");
        mBtnExplain = OndraHelper.GetButton(this, "HellBattleNormal/Border/BtnExplain");
        mBtnRank = OndraHelper.GetButton(this, "HellBattleNormal/Border/BtnRank");
        mBtnStart = OndraHelper.GetButton(this, "HellBattleNormal/BtnStart");
        mBtnHellStore = OndraHelper.GetButton(this, "HellBattleNormal/Border/HellStore");
        mBtnMysteryShop = OndraHelper.GetButton(this, "HellBattleNormal/Bottom/BtnMysteryShop");
        mLblPlayTimes = OndraHelper.GetLabel(this, "HellBattleNormal/Bottom/LabelPlayTime");
        mLblDesc = OndraHelper.GetLabel(this, "HellBattleNormal/Bottom/LabelDesc");
        mLblLeftTime = OndraHelper.GetLabel(this, "HellBattleNormal/Bottom/LabelLeftTime");

        mHellBattleModel = ModelManager.GetModel<HellBattleModel>();
        mHellBattleModel.AddHellStoreCallback();
        mHellBattleModel.DoGetHellBattleRequest();
        Observe(HellBattleEventType.GET_HELL_BATTLE_RESULT, OnGetHellBattle);
        Observe(HellBattleEventType.GET_HELL_ORDER_RESULT, OnGetHellOrder);
        Observe(HellBattleEventType.INIT_BREAK_HELL_RESULT, OnInitBreakHell);
        // A refused start leads to a request for the price of another attempt; the answer opens
        // the buy panel through PRE_BUY_HELL_RESULT.
        Observe(HellBattleEventType.INIT_BREAK_HELL_FALSE_RESULT, _ => mHellBattleModel?.DoPreBuyHellResquest());
        Observe(HellBattleEventType.PRE_BUY_HELL_RESULT, OnPreBuyHell);
        Observe(HellBattleEventType.GO_TO_PLAY, OnGoToPlay);
        Observe(HellBattleEventType.START_BREAK_HELL_RESULT, OnStartBreakHell);
        Observe(HellBattleEventType.OPEN_HELL_STORE_SUCCEED, OnOpenHellStore);
        Observe(HellBattleEventType.PASS_THREE_RESULT, OnPassThree);
        Observe(HellBattleEventType.BUY_UNDER_HELL_SUCCESS, OnBuyUnderHell);
        Observe(HellBattleEventType.HELL_GET_QUICK_VIEW_SUCCESS, OnGetQuickView);

        if (OndraHelper.GetSprite(this, "Background") is { } background) background.Height = (int)Config.RealHeight;
        foreach (var label in new[] { mLblPlayTimes, mLblDesc, mLblLeftTime }) HellViews.Text(label, "");
        // The automatic run's panel is missing from this list because its script is only attached
        // further down and the field is still null here; CommitData includes it when it hides
        // panels.
        foreach (var panel in new Component?[] { mHellBattleExplain, mHellBattleRank, mHellBattleBuff, mHellBattleWinBuff, mHellBattleCopy,
                     mHellBattleStart, mHellBattleReward, mHellBattleBuy })
            panel?.Node.SetActive(false);
        mHellBattleNormal?.SetActive(false);

        // The other panels are fetched as components already on their nodes, while the automatic
        // run's two scripts are attached here by full type name. That works only for types
        // HellBattleKinds has registered.
        if (OndraHelper.GetNode(this, "HellBattleAuto") is { } auto)
            mHellBattleAuto = ScriptManager.AddScript<HellBattleAutoController>(auto, typeof(HellBattleAutoController).FullName!);
        if (OndraHelper.GetNode(this, "HellBattleAuto/Canvas/HellBattleAutoReward") is { } autoReward)
            mHellBattleAutoReward = ScriptManager.AddScript<HellBattleAutoRewardController>(autoReward, typeof(HellBattleAutoRewardController).FullName!);
        if (mHellBattleAuto != null) mHellBattleAuto.onTrigger = OnAutoTrigger;

        SubUserInfoController.Show(Node, 60, -32, SubUserInfoType.Level, 6, 12093, 0);
        mBtnStart?.onClick.Add(OnClickStart);
        mBtnExplain?.onClick.Add(OnClickExplain);
        mBtnRank?.onClick.Add(OnClickRank);
        mBtnHellStore?.onClick.Add(OpenStore);
        mBtnMysteryShop?.onClick.Add(OnClickMysteryShop);
        OndraHelper.GetButton(this, "BtnBack")?.onClick.Add(OnClickBack);
        base.Start();
    }

    /// <summary>
    /// Records the pair and subscribes it in one step, so that OnDestroy can undo it. Call it only
    /// after mHellBattleModel is set; with a null model the pair would be recorded but nothing
    /// subscribed.
    /// </summary>
    void Observe(string name, NotificationObserver observer)
    {
        mObservers.Add((name, observer));
        mHellBattleModel?.AddObserver(name, observer);
    }

    protected override void OnDestroy()
    {
        // Null when Start has not run, in which case there is no subscription or store callback to
        // take back.
        if (mHellBattleModel != null)
        {
            foreach (var (name, observer) in mObservers) mHellBattleModel.RemoveObserver(name, observer);
            mHellBattleModel.RemoveHellStoreCallback();
        }
        mObservers.Clear();
        // Callbacks that outlive the screen, such as the one given to the one-click reward popup,
        // then find no model and send nothing.
        mHellBattleModel = null;
        base.OnDestroy();
    }

    public void OnGetHellBattle(object? data)
    {
        // A payload of another type is ignored and the screen stays as it is.
        if (data is HellBattleVO state) Data = state;
    }

    protected override void CommitData()
    {
        if (mData is not HellBattleVO state) return;
        // Hides the panels a state can choose between, so that only the chosen one is visible
        // afterwards. The reward panel is left out: the model announces a fight's reward just
        // before it asks for the state, and hiding it here would close it when that state arrives.
        foreach (var panel in new Component?[] { mHellBattleBuff, mHellBattleWinBuff, mHellBattleStart, mHellBattleCopy, mHellBattleAuto })
            panel?.Node.SetActive(false);
        mHellBattleNormal?.SetActive(false);
        // The one-click bonus popup is not one of the bound panels, so it is closed through its
        // own static call.
        HellBattleWinBuffOneClickController.Hide();
        HellViews.Text(mLblPlayTimes, "挑战次数：" + state.reset_num);
        HellViews.Text(mLblDesc, "[01fd30]闯关：" + state.floor + "  得星：" + state.total_star);
        HellViews.Text(mLblLeftTime, "上次闯关开始时间:\n[01fd30]" + ServerText.Literal(state.break_start_time) + "\n[f80202]闯关排名与初始属性均以\n昨日闯关开始时间为准");
        // Order matters during a run: bonuses waiting in tmp_property come first, then an empty
        // quick_view hands over to last_day_add, and a filled one opens the one-click popup. A
        // running state with three entries in tmp_property and two in quick_view therefore shows
        // the bonus choice, not the popup. Outside a run the entry panel is shown.
        if (state.InRun && state.tmp_property is { Count: > 0 }) Show(mHellBattleWinBuff, state);
        else if (state.InRun && state.quick_view is not { Count: > 0 }) ShowWaiting(state);
        else if (state.InRun) HellBattleWinBuffOneClickController.Show(state, Node, null);
        else mHellBattleNormal?.SetActive(true);
        // The gift is offered only when both its ids are non-zero; otherwise the button is hidden.
        if (state.record_item?.gift is { bid: not 0, id: not 0 })
        {
            recordItemVO = state.record_item;
            mBtnMysteryShop?.Node.SetActive(true);
        }
        else mBtnMysteryShop?.Node.SetActive(false);
    }

    /// <summary>The panel a run waits on by <c>last_day_add</c>: 0 the run, 1 the previous day's bonus, 2 the notice.</summary>
    void ShowWaiting(HellBattleVO state)
    {
        // A value outside 0 to 2 shows none of the three. Case 1 passes only last_property, and
        // case 2 activates its panel without data.
        switch (state.last_day_add)
        {
            case 0: Show(mHellBattleCopy, state); break;
            case 1: Show(mHellBattleBuff, state.last_property); break;
            case 2: mHellBattleStart?.Node.SetActive(true); break;
        }
    }

    static void Show(UIScriptBehaviour? panel, object? data)
    {
        if (panel == null) return;
        // Null data is passed on too and left to the panel's own type check.
        panel.Node.SetActive(true);
        panel.Data = data;
    }

    public void OnInitBreakHell(object? data)
    {
        if (data is not HellBattleVO state) return;
        mHellBattleNormal?.SetActive(false);
        // Written to the field rather than to Data: the state is kept for OnGoToPlay to fall back
        // on, while ShowWaiting alone picks the panel.
        mData = state;
        ShowWaiting(state);
    }

    /// <summary>
    /// Runs once a bonus has been chosen and moves the screen on to the run status view.
    /// </summary>
    public void OnGoToPlay(object? data)
    {
        foreach (var panel in new Component?[] { mHellBattleBuff, mHellBattleWinBuff, mHellBattleStart }) panel?.Node.SetActive(false);
        mHellBattleNormal?.SetActive(false);
        // A payload that is no state falls back to the last one kept in mData, so the view still
        // has something to show.
        Show(mHellBattleCopy, data as HellBattleVO ?? mData);
    }

    public void OnGetHellOrder(object? data) => Show(mHellBattleRank, data);

    public void OnPreBuyHell(object? data) => Show(mHellBattleBuy, data);

    public void OnStartBreakHell(object? data)
    {
        // A fight that brought no reward leaves the panels untouched.
        if (data is BattleHellRewardValue { reward: not null } reward) Show(mHellBattleReward, reward);
    }

    public void OnPassThree(object? data)
    {
        if (data is not HellBattleAutoVO run) return;
        // The reward script's node lies inside the automatic run's panel, so only the outer panel
        // is activated here; the inner one just receives the same run as data.
        Show(mHellBattleAuto, run);
        if (mHellBattleAutoReward != null) mHellBattleAutoReward.Data = run;
    }

    /// <summary>
    /// Whatever the automatic panel reports, the state is asked for again, and CommitData then
    /// hides that panel along with the others.
    /// </summary>
    public void OnAutoTrigger(string type, object? data) => mHellBattleModel?.DoGetHellBattleRequest();

    /// <summary>
    /// Opens the popup with the previewed rewards, or with null when the payload is no such list.
    /// Its callback asks for a new state, which decides the next panel.
    /// </summary>
    public void OnGetQuickView(object? data) =>
        HellBattleRewardOneClickController.Show(data as List<ResourceValue>, Node, _ => mHellBattleModel?.DoGetHellBattleRequest());
}
