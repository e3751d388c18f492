/*
 * Builds the idle panel from its prefab and joins it to the game's models. Start looks up the
 * controls, takes the models, subscribes to their events, seeds the drop counters and then draws
 * the first state; from then on the panel changes through model notifications, one-second timers
 * and clicks. An encounter enters through ShowBattle, which swaps the walking lineup for the
 * replay view, and leaves through OnBattleFinish, which swaps them back. Nearly everything reads
 * the model fields, so nothing may touch them before TakeModels. OnDestroy takes back the
 * subscriptions and timers, since models and scheduler are shared.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The idle-battle panel under the city's "AnchorHangUp": the current idle stage with its yields, the countdown to
/// the next encounter, the stage box, the drop counters, the boss challenge with the orders bar, the automatic
/// challenge, mop-up, fast idle, the star collection and a column of event and recharge shortcuts. It lives as long
/// as the city and plays each encounter the idle model receives in a replay view of its own. The idle loop itself
/// runs in <see cref="HandUpModel"/>; the panel only sends its buttons' requests and shows what the models report.
/// </summary>
public partial class HandUpController : Controller
{
    /// <summary>
    /// The stage id a player starts on. ShowStage stops its refresh there, and BoxProgress counts
    /// from it while no box is claimed: stage 661003 with no claim is 3 past it, so it counts as 4
    /// of 5 and the bar reads 0.8.
    /// </summary>
    const int FirstStage = 661000;
    const string IconSound = "icon_button";
    const int StripDepth = 3;

    /// <summary>
    /// The controls are filled by path lookup and stay null when a lookup finds nothing, so code
    /// that uses them tests for null first.
    /// </summary>
    Node? mGoResource;
    Node? mGoNextTime;
    UILabel? mLblNextTime;
    UIButton? mBtnStartBoss;
    UISprite? mSprStartBoss;
    UIProgressBar? mOrderProgressBar;
    UILabel? mLblOrderTimer;
    UIButton? mBtnDungeon;
    UIButton? mBtnMission;
    UIButton? mBtnShopSale;
    UIButton? mBtnCollectStar;
    UIButton? mBtnFactory;
    UILabel? mLblFactoryStatus;
    SubUserInfoController? mSubUserInfo;
    UIButton? mBtnSevenDay;
    UIButton? mBtnHandupFestivalActivity;
    UIButton? mBtnFirstGift;
    UIButton? mBtnHeroActivity;
    UIButton? mBtnBoss;
    UILabel? mLblBossTimer;
    UIButton? mBtnChargeDay;
    UIButton? mBtnChargeAgain;
    UIButton? mBtnTwoCharge;
    UIButton? mVipLimit;
    UILabel? mLblVipLimitTimer;
    UIButton? mLevelGift;
    UIButton? mBtnDayOfflineAward;
    UILabel? mLblDayOfflineAwardTime;
    UIProgressBar? mProgressBar;
    UILabel? mLblProgressBar;
    UISprite? mBtnBox;
    Node? mBoxLight;
    UIButton? mBtnMopup;
    UIButton? mBtnAuto;
    UISprite? mSprCheck;
    UIButton? mBtnTimeJump;
    UIButton? mInviteButton;
    UILabel? mLblCountDown;
    UILabel? mLblSpoils;
    UILabel? mLblExp;
    UILabel? mLblSilver;
    UILabel? mLblTitle;
    UILabel? mLblResouceSilverNow;
    UILabel? mLblResouceExpNow;
    UILabel? mLblResouceSilverNext;
    UILabel? mLblResouceExpNext;
    UISprite? mSprMask;
    HandUpHeroJumpController? mHandUpHeroJumpController;
    HandUpBackgroundMove? mBackgroundMove;

    /// <summary>
    /// Set in Start once controls, models and counters are ready. ShowBattle and OnUpdateUserTimer
    /// return early while it is false, because both can be reached before the panel can be drawn.
    /// </summary>
    bool mIsInit;
    /// <summary>
    /// Remembers an encounter asked for before Start, which then plays it.
    /// </summary>
    bool mIsShowBattle;
    long mSpoils, mExp, mSilver;
    /// <summary>
    /// The second within the current minute, set from the server clock by BossTimerAndShow and then
    /// raised by one each tick. The label shows 60 minus it: a check at second 42 starts the
    /// countdown at 18.
    /// </summary>
    int mCurBossTimer;
    /// <summary>
    /// The last choice made by ShowOrderCaption: true for the boss caption, false for the time.
    /// UpdateOrderTimer repeats it while the orders bar is between a fifth and full, so the button
    /// does not flicker between the two.
    /// </summary>
    bool mIsFirstSetOrder;
    /// <summary>
    /// Keeps OpenNightFair, which runs again on later refreshes, from subscribing twice and
    /// handling each reply twice.
    /// </summary>
    bool mIsObservingNightFair;
    /// <summary>
    /// The stage box rows, read once in Start; OnBoxHandler passes them to NextBox to find the box
    /// to claim.
    /// </summary>
    List<XmlGuajiGift> mXmlsGift = [];

    Node? mGuideArrow;
    Node? fightSelectGO;
    Node? collectStarGO;
    /// <summary>
    /// The reused replay view, which may be ended or already destroyed. BattleView hands it out
    /// only while a replay runs; KeptBattleView also accepts an ended one.
    /// </summary>
    HandUpBattleController? mHandUpBattleController;

    /// <summary>
    /// The models are null until TakeModels runs in Start, despite their non-null types.
    /// </summary>
    HandUpModel mHandUpModel = null!;
    BattleModel mBattleModel = null!;
    LoginModel mLoginModel = null!;
    CityModel mCityModel = null!;
    GlobalModel mGlobalModel = null!;
    ShopModel mShopModel = null!;
    FactoryModel mFactoryModel = null!;
    DungeonModel mDungeonModel = null!;
    DayOfflineAwardModel mDayOfflineAwardModel = null!;
    NightFairModel mNightFairModel = null!;

    /// <summary>
    /// Holds each subscription with the very observer that was registered, so that OnDestroy can
    /// remove exactly what was added.
    /// </summary>
    readonly List<(Model model, string name, NotificationObserver observer)> mSubscriptions = [];

    /// <summary>
    /// With orders at half when the panel opens, the bar value 0.5 picks neither side, so this
    /// starting value makes the caption show first.
    /// </summary>
    public HandUpController() => mIsFirstSetOrder = true;

    /// <summary>
    /// Read through the model at each use, so it fails before TakeModels has run.
    /// </summary>
    UserValue User => mGlobalModel.User;

    /// <summary>The drop counters: spoils, experience, silver.</summary>
    public (long Spoils, long Exp, long Silver) Counters => (mSpoils, mExp, mSilver);

    /// <summary>The replay view of the encounter being shown, null between encounters.</summary>
    public HandUpBattleController? BattleView =>
        mHandUpBattleController is { Node: { IsDestroying: false, IsDestroyed: false }, IsEnded: false } view ? view : null;

    /// <summary>
    /// The order matters: controls before anything draws, models before observers, observers before
    /// the first requests, and counters before mIsInit opens the way for a replay.
    /// </summary>
    protected override void Start()
    {
        FindControls();
        if (mSprMask != null) mSprMask.Height = (int)(Config.RealHeight - 350);
        // The shared strip draws above the feature screens; inside the panel it keeps to the panel's layers, so that
        // a screen opened over the panel covers it.
        if (mSubUserInfo?.GetComponent<UIPanel>() is { } strip) strip.Depth = StripDepth;
        BindClicks();
        mHandUpHeroJumpController = OndraHelper.Get<HandUpHeroJumpController>(this, "Foreground/HandUpHeroJumpView");
        mBackgroundMove = Node.FindChild("Background")?.GetComponentInChildren<HandUpBackgroundMove>();
        TakeModels();
        // Subscribed before the first request goes out, so that no reply can arrive unheard.
        AddObservers();
        mDungeonModel.DoDungeonCollectStar();
        if (IsOpenByLevel("Copper")) mFactoryModel.DoGetFactoryList(1, 1);
        mXmlsGift = XmlModel.GetAll<XmlGuajiGift>();
        // Seeded before a waiting encounter plays, because this overwrites the totals and would
        // wipe out drops already counted.
        InitCounters(User.gj);
        mIsInit = true;
        // The earlier ShowBattle call only set the flag and returned; mIsInit is now true, so this
        // one can go through.
        if (mIsShowBattle) ShowBattle();
        // Draws what the model already holds. Without a state the stage part is skipped and the
        // rest still runs; at the first stage the refresh ends early.
        OnGetHandUpBattleListComplete(null);
        // Besides the away report this asks for the idle state, whose reply runs the refresh above
        // again.
        GetOutLineReward(null);
        ModelManager.GetModel<ServiceGiftModel>().DoNewServerInfoRequest();
        // Repeats the shop check of the refresh, which does not reach it at the first stage and
        // does not ask the fair when the button is already showing.
        if (mBtnShopSale != null && !IsOpenByLevel(mBtnShopSale.Node.Name)) mBtnShopSale.Node.SetActive(false);
        else OpenNightFair();
        mBackgroundMove?.StartMove();
        CheckFirstPay();
        ShowExtIcons();
        base.Start();
    }

    /// <summary>
    /// These paths are the link between prefab and code: a node renamed or moved in the prefab has
    /// to be changed here as well.
    /// </summary>
    void FindControls()
    {
        mGoResource = OndraHelper.GetNode(this, "Foreground/Top/Resource");
        mGoNextTime = OndraHelper.GetNode(this, "Foreground/Top/NextTime");
        mLblNextTime = OndraHelper.GetLabel(this, "Foreground/Top/NextTime/Label");
        mBtnStartBoss = OndraHelper.GetButton(this, "Foreground/Bottom/StartBoss");
        mSprStartBoss = OndraHelper.GetSprite(this, "Foreground/Bottom/StartBoss/Label");
        mOrderProgressBar = OndraHelper.Get<UIProgressBar>(this, "Foreground/Bottom/StartBoss/ProgressBar");
        mLblOrderTimer = OndraHelper.GetLabel(this, "Foreground/Bottom/StartBoss/ProgressBar/Time");
        mBtnDungeon = OndraHelper.GetButton(this, "Foreground/Bottom/Dungeon");
        // The mission button sits on the node "BecomeStrong", and OnUpdateFlag uses that name for
        // its red dot too.
        mBtnMission = OndraHelper.GetButton(this, "Foreground/Top/BecomeStrong");
        // This node's name is also the key IsOpenByLevel looks up in XmlOpenConditions. Under a
        // name without a row the button would count as open at every level.
        mBtnShopSale = OndraHelper.GetButton(this, "Foreground/Top/ShopSale");
        mBtnCollectStar = OndraHelper.GetButton(this, "Foreground/Top/CollectStarButton");
        mBtnFactory = OndraHelper.GetButton(this, "Foreground/Top/Factory");
        mLblFactoryStatus = OndraHelper.GetLabel(this, "Foreground/Top/Factory/Label");
        mSubUserInfo = OndraHelper.Get<SubUserInfoController>(this, "Foreground/SubUserInfoBattle");
        mBtnSevenDay = OndraHelper.GetButton(this, "Foreground/Top/HandupSevenDay");
        mBtnHandupFestivalActivity = OndraHelper.GetButton(this, "Foreground/Top/HandupFestivalActivity");
        mBtnFirstGift = OndraHelper.GetButton(this, "Foreground/Top/FirstGift");
        mBtnHeroActivity = OndraHelper.GetButton(this, "Foreground/Top/HeroActivity");
        mBtnBoss = OndraHelper.GetButton(this, "Foreground/Top/Boss");
        mLblBossTimer = OndraHelper.GetLabel(this, "Foreground/Top/Boss/Label");
        // Its first countdown comes at 11:30 or 20:30, in the middle of a quiet screen.
        mLblBossTimer?.ReserveCharacters(16);
        mBtnChargeDay = OndraHelper.GetButton(this, "Foreground/Top/DayCharge");
        mBtnChargeAgain = OndraHelper.GetButton(this, "Foreground/Top/ChargeAgain");
        mBtnTwoCharge = OndraHelper.GetButton(this, "Foreground/Top/TwoCharge");
        mVipLimit = OndraHelper.GetButton(this, "Foreground/Top/VipLimit");
        mLblVipLimitTimer = OndraHelper.GetLabel(this, "Foreground/Top/VipLimit/Label");
        mLevelGift = OndraHelper.GetButton(this, "Foreground/Top/LevelGift");
        mBtnDayOfflineAward = OndraHelper.GetButton(this, "Foreground/Top/DayOfflineAward");
        mLblDayOfflineAwardTime = OndraHelper.GetLabel(this, "Foreground/Top/DayOfflineAward/Label");
        mProgressBar = OndraHelper.Get<UIProgressBar>(this, "Foreground/Center/Progress");
        mLblProgressBar = OndraHelper.GetLabel(this, "Foreground/Center/Progress/Label");
        mBtnBox = OndraHelper.GetSprite(this, "Foreground/Center/Box");
        mBoxLight = OndraHelper.GetNode(this, "Foreground/Center/Box/Light");
        mBtnMopup = OndraHelper.GetButton(this, "Foreground/Center/Mopup");
        mBtnAuto = OndraHelper.GetButton(this, "Foreground/Center/Auto");
        mSprCheck = OndraHelper.GetSprite(this, "Foreground/Center/Auto/Check");
        mBtnTimeJump = OndraHelper.GetButton(this, "Foreground/Bottom/FastHangUp");
        mInviteButton = OndraHelper.GetButton(this, "Foreground/Center/InviteButton");
        mLblCountDown = OndraHelper.GetLabel(this, "Foreground/Center/CountDown");
        mLblSpoils = OndraHelper.GetLabel(this, "Foreground/Top/Spoils/Label");
        // The "Soul" node shows the experience counter.
        mLblExp = OndraHelper.GetLabel(this, "Foreground/Top/Soul/Label");
        mLblSilver = OndraHelper.GetLabel(this, "Foreground/Top/Silver/Label");
        mLblTitle = OndraHelper.GetLabel(this, "Foreground/Top/Title/Label");
        mLblResouceSilverNow = OndraHelper.GetLabel(this, "Foreground/Top/Resource/Silver/Label");
        mLblResouceExpNow = OndraHelper.GetLabel(this, "Foreground/Top/Resource/Exp/Label");
        mLblResouceSilverNext = OndraHelper.GetLabel(this, "Foreground/Top/Resource/Silver/Arrow/Label");
        mLblResouceExpNext = OndraHelper.GetLabel(this, "Foreground/Top/Resource/Exp/Arrow/Label");
        mSprMask = OndraHelper.GetSprite(this, "Foreground/Mask");
    }

    /// <summary>
    /// Has to run before AddObservers and before any read of User.
    /// </summary>
    void TakeModels()
    {
        mHandUpModel = ModelManager.GetModel<HandUpModel>();
        mBattleModel = ModelManager.GetModel<BattleModel>();
        mLoginModel = ModelManager.GetModel<LoginModel>();
        mCityModel = ModelManager.GetModel<CityModel>();
        mGlobalModel = ModelManager.GetModel<GlobalModel>();
        mShopModel = ModelManager.GetModel<ShopModel>();
        mFactoryModel = ModelManager.GetModel<FactoryModel>();
        mDungeonModel = ModelManager.GetModel<DungeonModel>();
        mDayOfflineAwardModel = ModelManager.GetModel<DayOfflineAwardModel>();
        mNightFairModel = ModelManager.GetModel<NightFairModel>();
    }

    /// <summary>
    /// Subscriptions go through here and not straight to AddObserver; one made directly would be
    /// missing from mSubscriptions and outlast the panel.
    /// </summary>
    void Observe(Model model, string name, NotificationObserver observer)
    {
        model.AddObserver(name, observer);
        mSubscriptions.Add((model, name, observer));
    }

    /// <summary>
    /// Runs once per panel. The night fair is left out, since OpenNightFair subscribes to it only
    /// when its button is allowed.
    /// </summary>
    void AddObservers()
    {
        Observe(mHandUpModel, HandUpEventType.GET_HAND_UP_BATTLE_LIST_COMPLETE, OnGetHandUpBattleListComplete);
        Observe(mHandUpModel, HandUpEventType.HAND_UP_GET_REWARD_COMPLETE, OnHandUpGetRewardComplete);
        Observe(mHandUpModel, HandUpEventType.HAND_UP_QUICK_BATTLE_COMPLETE, OnHandUpQuickBattleComplete);
        Observe(mHandUpModel, HandUpEventType.HAND_UP_TIME_JUMP_COMPLETE, OnHandUpTimeJumpComplete);
        // The end of an idle encounter. The battle model's event of the same name, further down,
        // goes to OnNormalBattleFinish and drives the automatic boss challenge instead.
        Observe(mHandUpModel, HandUpEventType.BATTLE_FINISH, OnBattleFinish);
        Observe(mHandUpModel, HandUpEventType.HAND_UP_BATTLE_AUTO, OnHandUpBattleAuto);
        Observe(mHandUpModel, HandUpEventType.ON_SHOW_GUIDE_HANDUP_FIGHT, OnShowGuideArrow);
        Observe(mHandUpModel, HandUpEventType.VIP_LIMIT_CONS_GUIDE_SUCCESS, OnVipLimitConsGuideSuccess);
        Observe(mLoginModel, LoginEventType.ENTER_SUCCEED, OnEnteredAgain);
        Observe(mBattleModel, BattleEventType.BATTLE_FINISH, OnNormalBattleFinish);
        Observe(mCityModel, CityEventType.SHOW_CITY_ACTIVE, OnShowCityActive);
        Observe(mCityModel, CityEventType.HIDE_CITY_ACTIVE, OnHideCityActive);
        Observe(mCityModel, CityEventType.UPDATE_FLAG, OnUpdateFlag);
        Observe(mCityModel, CityEventType.SHOW_INVITE, OnShowInvite);
        Observe(mCityModel, CityEventType.HIDE_INVITE, OnHideInvite);
        Observe(mCityModel, CityEventType.UPDATE_VISIBLE, OnUpdateVisible);
        // Can fire before Start is done; the handler checks mIsInit for that.
        Observe(mGlobalModel, GlobalEventType.UPDATE_USER_AFTER, OnUpdateUserTimer);
        Observe(mGlobalModel, GlobalEventType.UPDATE_HASPAY, OnUpdateHaspay);
        Observe(mGlobalModel, GlobalEventType.USER_LEVELUP, OnUserLevelUp);
        Observe(mDungeonModel, DungeonEventType.GET_COLLECT_STAR_SUCCESS, OnCheckCollectStar);
        Observe(mDungeonModel, DungeonEventType.ACTIVITY_DUNGEON_RESULT, OnCheckActivityRedDot);
        Observe(mDayOfflineAwardModel, DayOfflineAwardTypeEvent.OPEN_DAY_OFFLINE_AWARD_SUCCEED, OnOpenDayOfflineAwardSucceed);
        Observe(mShopModel, ShopEventType.RECHARGE_SUCCESS, OnRechargeSuccess);
        Observe(mFactoryModel, FactoryTypeEvent.GET_FACTORY_LIST_SUCCESSED, OnGetFactoryListSucceed);
        Observe(mFactoryModel, FactoryTypeEvent.OPEN_FACTORY_WORK_SUCCEED, OnOpenFactoryWorkSucceed);
    }

    /// <summary>
    /// A feature without a row is open to everyone. With an open_point of 20, level 19 is refused
    /// and level 20 is let in.
    /// </summary>
    bool IsOpenByLevel(string name) => XmlModel.Get<XmlOpenConditions>(name) is not { } row || User.level >= row.open_point;

    /// <summary>The night fair's button follows the fair's reply from now on; the first ask goes out at once.</summary>
    void OpenNightFair()
    {
        // Only the subscription is guarded; the request below goes out on each call, so a later
        // refresh still gets a fresh reply.
        if (!mIsObservingNightFair) Observe(mNightFairModel, NightFairModel.SELECT, OnRefreshRedPoint);
        mIsObservingNightFair = true;
        mNightFairModel.DoOpen();
    }

    /// <summary>Festival and red dots of the event shortcuts from the player's red-dot counters.</summary>
    void ShowExtIcons()
    {
        // Three cases: above 0 shows the button with its dot, -1 hides it, and any other value,
        // such as 0, leaves its visibility alone and only puts out the dot.
        int festival = User.GetExtIcon(31);
        if (festival > 0) mBtnHandupFestivalActivity?.Node.SetActive(true);
        else if (festival == -1) mBtnHandupFestivalActivity?.Node.SetActive(false);
        SetRedpot(mBtnHandupFestivalActivity, festival > 0);
        SetRedpot(mBtnSevenDay, User.GetExtIcon(21) > 0);
        // Two counters share this dot, and either one lights it.
        SetRedpot(mBtnMission, User.GetExtIcon(18) >= 1 || User.GetExtIcon(19) > 0);
        SetRedpot(mLevelGift, User.GetExtIcon(33) > 0);
    }

    /// <summary>Plays the encounter the idle model has just parsed; asked before the panel has started, it plays
    /// once the panel has.</summary>
    public void ShowBattle()
    {
        // Set before the check below, so that a call made too early is still known to Start.
        mIsShowBattle = true;
        // Returns with the panel untouched when it has not started or is hidden in the scene; the
        // walk and the background go on as they were.
        if (!mIsInit || !Node.ActiveInHierarchy) return;
        mHandUpHeroJumpController?.StopWalk();
        mBackgroundMove?.StopMove();
        if (KeptBattleView() is { } view)
        {
            view.BattleStart();
            // The delegate is made once and reused. It is assigned, not added, because the same
            // view comes back for each encounter and a drop must be counted once.
            view.Handler = mHandler ??= Handler;
        }
        // Slides the resource block away for the replay; OnBattleFinish plays the same tween
        // backwards.
        if (mGoResource?.GetComponent<TweenPosition>() is { } tween)
        {
            tween.Enabled = true;
            tween.PlayForward();
        }
        mGoNextTime?.SetActive(false);
        mHandUpHeroJumpController?.Node.SetActive(false);
    }

    /// <summary>The encounters' view: made at the first encounter and kept, hidden between encounters, until the
    /// panel goes.</summary>
    HandUpBattleController? KeptBattleView()
    {
        // The field still refers to the view after its node is destroyed, so the node's state is
        // tested and not just null. An ended view passes and is started again.
        if (mHandUpBattleController is { Node: { IsDestroying: false, IsDestroyed: false } } kept) return kept;
        var node = AssetManager.LoadAtModule(HandUpBattleController.TemplateName, ModuleName.HandUp)?.Instantiate(Node);
        // Without the template there is no replay, and ShowBattle skips the view.
        if (node == null) return null;
        node.LocalScale = Vector3.One;
        node.LocalPosition = new Vector3(0, -553, 0);
        mHandUpBattleController = node.GetComponent<HandUpBattleController>();
        if (mHandUpBattleController != null) mHandUpBattleController.KeptByPanel = true;
        return mHandUpBattleController;
    }

    /// <summary>
    /// Undoes ShowBattle step by step: countdown shown, resource block back, lineup visible and
    /// walking, background moving. Anything newly hidden or stopped there needs its counterpart
    /// here.
    /// </summary>
    void OnBattleFinish(object? data)
    {
        mGoNextTime?.SetActive(true);
        mGoResource?.GetComponent<TweenPosition>()?.PlayReverse();
        if (mHandUpHeroJumpController != null)
        {
            mHandUpHeroJumpController.Node.SetActive(true);
            mHandUpHeroJumpController.StartWalk();
        }
        mBackgroundMove?.StartMove();
    }

    void OnHandUpBattleAuto(object? data) { }

    TypeEventHandler? mHandler;

    /// <summary>The replay's events: only "Dorpout", a drop reaching the counters.</summary>
    public void Handler(string name, object? data)
    {
        // Other events, and a "Dorpout" whose data is not a drop value, are ignored.
        if (name != "Dorpout" || data is not BattleDropoutValue drop) return;
        switch (drop.type)
        {
            case "spoils":
                mSpoils += drop.value;
                SetCount(mLblSpoils, mSpoils);
                break;
            case "exp":
                mExp += drop.value;
                SetCount(mLblExp, mExp);
                break;
            // Any type other than "spoils" and "exp" is added to the silver, so a new kind of drop
            // needs its own case above.
            default:
                mSilver += drop.value;
                SetCount(mLblSilver, mSilver);
                break;
        }
    }

    static void SetCount(UILabel? label, long value) => NumberText.Show(label, value);

    /// <summary>The counters start from the away result. An empty reward text is no spoils at all, not one empty
    /// part.</summary>
    void InitCounters(HandUpLeaveValue? gj)
    {
        mSilver = gj?.silver ?? 0;
        mExp = gj?.uexp ?? 0;
        // Counts entries, not amounts: "1,5,20|1,6,3" gives 2. Repeated entries count separately
        // here, whereas GetOutLineRewardList merges them.
        mSpoils = string.IsNullOrEmpty(gj?.reward) ? 0 : gj.reward.Split('|').Length;
        SetCount(mLblSpoils, mSpoils);
        SetCount(mLblExp, mExp);
        SetCount(mLblSilver, mSilver);
    }

    protected override void OnDestroy()
    {
        // Removes the newest subscription first; the list is emptied only after the loop, so the
        // indexes stay valid.
        for (var i = mSubscriptions.Count - 1; i >= 0; i--)
        {
            var (model, name, observer) = mSubscriptions[i];
            model.RemoveObserver(name, observer);
        }
        mSubscriptions.Clear();
        var updates = UpdateManager.GetInstance();
        // Each tick property returns one cached delegate, so the scheduler gets the same instance
        // that was added. The handlers are removed whether or not they are running, and a newly
        // added tick needs its line here, or it would go on calling a destroyed panel.
        updates.RemoveTimerHandler(NextTimeTick);
        updates.RemoveTimerHandler(OrderTick);
        updates.RemoveTimerHandler(DayOfflineAwardTick);
        updates.RemoveTimerHandler(AutoTick);
        updates.RemoveTimerHandler(BossTick);
        updates.RemoveTimerHandler(VipLimitTick);
        base.OnDestroy();
    }
}
