/*
 * Sets the page up and takes it down. Start reads the selected activity id, binds the widgets,
 * subscribes to the model's three events and then asks for the state; the replies reach OnOpen,
 * OnReceived and OnBought as those events. The page holds the last state in mData, the day to
 * claim in mCurReceive and the luxury box in mLuxData. OnDestroy undoes the subscriptions and the
 * timer.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The recharge-relax page ("RechargeRelax", hub rows 6 and 43-46 "充值放送", 74-78 "日充豪礼"): a gift a day for
/// that day's recharge, the day's discount package on the second tab, a preview box per day and the luxury box for
/// the whole event's recharge. Every request names the hub's activity id; the recharge screen's close asks again.
/// </summary>
public partial class RechargeRelaxController : Controller
{
    public const string Module = ModuleName.RechargeRelax;
    public const string DayCellTemplate = "RechargeRelaxRewardItemRenderer";
    public const string PreviewCellTemplate = "RewardPreviewItemRenderer";
    public const string DayTab = "充值放送";
    public const string DiscountTab = "超值折扣";
    const int TabGroup = 1;
    const float ListX = 72;
    /// <summary>
    /// Taken off the list offset when scrolling to today: a panel at Y 0 with an offset of 200
    /// springs to 142.
    /// </summary>
    const float ListNudge = 58;
    const float SpringStrength = 20;

    /// <summary>
    /// Read once in Start; it selects the page's look and goes into the state, claim and purchase
    /// requests.
    /// </summary>
    public int activity_id;
    RechargeRelaxModel? mModel;
    /// <summary>
    /// The last state reply. Tick counts its remainingTime down in place, so it holds the seconds
    /// left now and not those the server sent.
    /// </summary>
    RechargeRelaxValue? mData;
    /// <summary>
    /// Today's record after an opening, then whichever day is centred. It is one of the objects in
    /// mData.listvo, so a change to it shows in the list's data too.
    /// </summary>
    RechargeRelaxAccListValue? mCurReceive;
    /// <summary>
    /// The box OnOpen removed from listvo, or null when the last reply had none; a click on the box
    /// then opens nothing.
    /// </summary>
    RechargeRelaxAccListValue? mLuxData;
    /// <summary>
    /// Follows the registration of Tick: set where the handler is added and cleared in StopTimer.
    /// </summary>
    bool mTicking;

    UILabel? mTitle, mInfo, mDayGift, mDayRecharge, mActTime, mSurTime, mReceiveLabel;
    UIAddSpriteAtLabel? mDayRechargeSprites;
    UIPanel? mDayPanel;
    UIListContent? mDayList;
    UICenterOnChild? mCenter;
    UIButton? mReceive, mLuxury, mCharge;
    UIListContent? mPreviewList;
    UIGrid? mTabGrid;
    UIToggle? mDayToggle, mDiscountToggle;
    DayDiscountCanvas? mDiscount;
    Node? mDayCanvas;

    public RechargeRelaxValue? Data => mData;
    public RechargeRelaxAccListValue? CurReceive => mCurReceive;
    public RechargeRelaxAccListValue? LuxData => mLuxData;
    public bool IsTicking => mTicking;
    public UILabel? DayGiftLabel => mDayGift;
    public UILabel? DayRechargeLabel => mDayRecharge;
    public UILabel? ActTimeLabel => mActTime;
    public UILabel? SurTimeLabel => mSurTime;
    public UILabel? TitleLabel => mTitle;
    public UIButton? ReceiveButton => mReceive;
    public UILabel? ReceiveLabel => mReceiveLabel;
    public UIButton? LuxuryButton => mLuxury;
    public UIButton? ChargeButton => mCharge;
    public UIListContent? DayList => mDayList;
    public UIListContent? PreviewList => mPreviewList;
    public UIPanel? DayPanel => mDayPanel;
    public UIToggle? DiscountToggle => mDiscountToggle;
    public DayDiscountCanvas? Discount => mDiscount;
    public Node? DayCanvas => mDayCanvas;

    protected override void Start()
    {
        // Must come before BindView, which picks background, figure and title by this id, and
        // before Ask, which sends it.
        activity_id = ModelManager.GetModel<MoreActivityModel>().selectID;
        BindView();
        mModel = ModelManager.GetModel<RechargeRelaxModel>();
        // The observers are in place before Ask, so the reply to this first request finds them.
        mModel.AddObserver(RechargeRelaxEventType.OPEN_RECHARGE_RELAX_SUCC, OnOpen);
        mModel.AddObserver(RechargeRelaxEventType.RECEIVE_SUCCESS, OnReceived);
        mModel.AddObserver(RechargeRelaxEventType.BUY_SPECIAL_REWARD, OnBought);
        Ask();
        mReceive?.onClick.Add(OnClickReceive);
        mLuxury?.onClick.Add(OnClickLuxury);
        base.Start();
    }

    void Ask() => mModel?.DoOpenRechargeRelax(new ASObject { ["activity_id"] = activity_id });

    void BindView()
    {
        mTitle = OndraHelper.GetLabel(this, "Top/Title/Label");
        mInfo = OndraHelper.GetLabel(this, "Top/Title/InfoLabel");
        mInfo?.Text = RechargeRelaxTexts.Info;
        mDayGift = OndraHelper.GetLabel(this, "Center/DayRwardCanvas/Label");
        mReceive = OndraHelper.GetButton(this, "Center/DayRwardCanvas/ReceiveBtn");
        mReceiveLabel = OndraHelper.GetLabel(this, "Center/DayRwardCanvas/ReceiveBtn/Label");
        mDayRecharge = OndraHelper.GetLabel(this, "Center/DayRwardCanvas/DayRechargeLabel");
        mDayRechargeSprites = OndraHelper.Get<UIAddSpriteAtLabel>(this, "Center/DayRwardCanvas/DayRechargeLabel");
        mActTime = OndraHelper.GetLabel(this, "PreviewCanvas/ActTimeLabel");
        mSurTime = OndraHelper.GetLabel(this, "Top/SurTimeLabel");
        mLuxury = OndraHelper.GetButton(this, "PreviewCanvas/LuxuryBox");
        mDayPanel = OndraHelper.Get<UIPanel>(this, "Center/DayRwardCanvas/ScrollView");
        mDayList = OndraHelper.Get<UIListContent>(this, "Center/DayRwardCanvas/ScrollView/ListContent");
        if (mDayList != null)
        {
            mDayList.ItemRenderer = AssetManager.LoadAtModule(DayCellTemplate, Module)?.Instantiate();
            // A centring component already on the list's node is reused; one is added only when
            // there is none.
            mCenter = mDayList.Node.GetComponent<UICenterOnChild>() ?? mDayList.Node.AddComponent<UICenterOnChild>();
            mCenter.onCenter = OnCenterDay;
        }
        mPreviewList = OndraHelper.Get<UIListContent>(this, "PreviewCanvas/ScrollView/ListContent");
        if (mPreviewList != null)
        {
            mPreviewList.ItemRenderer = ListCells.FitIntoStrip(AssetManager.LoadAtModule(PreviewCellTemplate, Module)?.Instantiate());
            // The preview cells report to Handler, which opens the day's reward preview for
            // PREVIEW_BOX.
            mPreviewList.eventHandler = Handler;
        }
        mCharge = OndraHelper.GetButton(this, "Top/Charge");
        mCharge?.onClick.Add(OnClickCharge);
        // Places the centre 20 above the bottom edge of a screen whose middle is 0: a RealHeight
        // of 1280 gives -640 + 20 = -620.
        OndraHelper.GetNode(this, "Center")?.LocalPosition = new Vector3(0, Config.RealHeight * -0.5f + 20, 0);
        var (background, body, title) = RechargeRelaxTexts.Look(activity_id);
        OndraHelper.Get<UITexture>(this, "Background")?.TexturePath = AssetURI.GetBackgroundPath(background);
        OndraHelper.Get<UITexture>(this, "Center/Human")?.TexturePath = AssetURI.GetHeroPath(body);
        mTitle?.Text = title;
        mDiscount = OndraHelper.Get<DayDiscountCanvas>(this, "Center/DayDiscountCanvas");
        // DayDiscountCanvas copies this handler into its reward list in its own Start, so it has
        // to be set before that runs.
        mDiscount?.eventHandler = Handler;
        mDayCanvas = OndraHelper.GetNode(this, "Center/DayRwardCanvas");
        mTabGrid = OndraHelper.Get<UIGrid>(this, "Top/Tab");
        if (mTabGrid != null)
        {
            mDayToggle = ToggleTabController.Show(mTabGrid.Node, DayTab, TabGroup, 156, 66, false);
            mDiscountToggle = ToggleTabController.Show(mTabGrid.Node, DiscountTab, TabGroup, 156, 66, false);
            // The day tab is switched on before the OnTab listeners are added, so these
            // assignments do not call it; the call at the end of BindView does the first drawing.
            mDayToggle?.startsActive = true;
            mDayToggle?.value = true;
            mDayToggle?.onChange.Add(OnTab);
            mDiscountToggle?.onChange.Add(OnTab);
            mTabGrid.Reposition();
        }
        // Also runs when the tab grid was not found; with no toggles, both canvases end up hidden.
        OnTab();
    }

    /// <summary>Shows the canvas of the tab that is on.</summary>
    void OnTab()
    {
        // Both canvases go off first, so at most one is showing whichever toggle raised the
        // change.
        mDayCanvas?.SetActive(false);
        mDiscount?.Node.SetActive(false);
        if (mDayToggle?.value == true) mDayCanvas?.SetActive(true);
        else if (mDiscountToggle?.value == true) mDiscount?.Node.SetActive(true);
    }

    protected override void OnDestroy()
    {
        // mModel is null if the page is destroyed before Start has fetched it.
        if (mModel != null)
        {
            // The model comes from ModelManager and is not the page's own, so observers left on it
            // would keep calling a destroyed page.
            mModel.RemoveObserver(RechargeRelaxEventType.OPEN_RECHARGE_RELAX_SUCC, OnOpen);
            mModel.RemoveObserver(RechargeRelaxEventType.RECEIVE_SUCCESS, OnReceived);
            mModel.RemoveObserver(RechargeRelaxEventType.BUY_SPECIAL_REWARD, OnBought);
        }
        // The timer is held by UpdateManager, so it too must be released here or Tick would go on
        // running.
        StopTimer();
        base.OnDestroy();
    }
}
