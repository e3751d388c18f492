/*
 * Sets up the battle area and holds the state that its page and reply handlers share. Start builds
 * the tabs and binds the page strip and the button strip, then registers the observers and
 * requests the furnace state and the first page of the region that suits the player's level. From
 * there on, replies arrive through the methods listed in Observers, and taps and scrolling through
 * the handlers set in BindStrip. mIsInit stays false until the first page has come, which keeps
 * the tab changes made during setup from sending requests. OnDestroy removes the same observers.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The peach plots' battle area: a strip of one region's pages (sixteen plots each, the small trees last) with its
/// page buttons, the three level-area tabs and the day's rob counters. A plot tap asks for its detail; a report
/// waiting to be claimed, or a stopped furnace, is offered once the page has come.
/// </summary>
public partial class FactoryBattleAreaController : Controller
{
    public const string TemplateName = "FactoryBattleAreaView";
    public const string LockedText = "需要更高等级才能进入该区域";
    const int TabGroup = 2, TabWidth = 156, TabHeight = 66;
    /// <summary>
    /// The spring values are passed to SpringPanel for the page strip and the button strip;
    /// ButtonStripX is the X of the button strip at offset 0.
    /// </summary>
    const float PageSpring = 52, ButtonSpring = 8, ButtonStripX = -261;

    /// <summary>
    /// Index i belongs to region i + 1, as in mToggles.
    /// </summary>
    public readonly string[] mStrBottom = ["area_1", "area_2", "area_3"];
    public readonly UIToggle?[] mToggles = new UIToggle?[3];
    /// <summary>
    /// The pages and their buttons, in page order. OnGetFactoryList builds both together, so their
    /// counts match.
    /// </summary>
    public ListCollection mListCollection = new();
    public ListCollection mCollectionPage = new();
    /// <summary>
    /// Region and page last passed to LoadPage, both counted from 1. Start sets the region ahead of
    /// the first request.
    /// </summary>
    public int mRegion = 1, mPage = 1;
    public OpenFactoryInfoListValue? mData;
    /// <summary>
    /// mIsInit turns true with the first page reply and mIsShowWork turns false once the furnace
    /// offer is made; neither goes back. The other two are requests for the next page reply, which
    /// clears them.
    /// </summary>
    bool mIsInit, mIsShowWork = true, mIsNeedJump, mIsNeedReset;
    /// <summary>
    /// Index of the last accepted tab, region less one; RestoreTab returns to it after a refusal.
    /// </summary>
    public int mToggleSelected;
    FactoryModel mFactoryModel = null!;

    public UIPanel? mList, mPageList;
    public UIListContent? mPages, mPageButtons;
    public UICenterOnChild? mCenter;
    public UILabel? mLblTimes, mLblFreeTimes, mLblTimer;
    public UIGrid? mTabGrid;

    public bool IsInit => mIsInit;
    public bool IsNeedJump { get => mIsNeedJump; set => mIsNeedJump = value; }
    public bool IsShowWork => mIsShowWork;

    protected override void Start()
    {
        mFactoryModel = ModelManager.GetModel<FactoryModel>();
        float height = Config.RealHeight;
        OndraHelper.GetNode(this, "Bottom")?.LocalPosition = new Vector3(0, -height, 0);
        mTabGrid = OndraHelper.Get<UIGrid>(this, "Bottom/Tab");
        int level = GlobalModel.GetUser().level;
        for (int i = 0; i < mToggles.Length && mTabGrid != null; i++)
        {
            var toggle = FactoryToggleTabController.Show(mTabGrid.Node, mStrBottom[i], TabGroup, TabWidth, TabHeight);
            mToggles[i] = toggle;
            if (toggle == null) continue;
            var tab = toggle.Node.GetComponent<FactoryToggleTabController>();
            // Uses the same limits as AreaLevels: at level 95 the second tab is enabled and the
            // third is not. OnChangeTab checks the level again for itself.
            if (tab != null && (i == 1 && level < 80 || i == 2 && level <= 109)) tab.isEnable = false;
            // Added before the values are set below; OnChangeTab ignores those changes because
            // mIsInit is still false.
            toggle.onChange.Add(OnChangeTab);
        }
        mTabGrid?.Reposition();
        mToggles[0]?.value = true;
        BindStrip(height);
        mLblTimes = OndraHelper.GetLabel(this, "Bottom/Times");
        mLblFreeTimes = OndraHelper.GetLabel(this, "Bottom/FreeTimes");
        mLblTimer = OndraHelper.GetLabel(this, "Bottom/Timer");
        OndraHelper.GetButton(this, "Bottom/FreeTimes/Add")?.onClick.Add(OnClickAdd);
        int area = StartingRegion(level);
        // Stored before the tab is switched on, so that a first refusal has the right tab to
        // return to.
        mToggleSelected = area - 1;
        mToggles[area - 1]?.value = true;
        // Registered before the requests, so that no reply can come without a listener.
        foreach (var (name, observer) in Observers()) mFactoryModel.AddObserver(name, observer);
        // Asked ahead of the page because OfferWork, which runs on the page's reply, reads the
        // furnace state.
        mFactoryModel.DoOpenFactoryWork(1);
        mRegion = area;
        mFactoryModel.DoGetFactoryList(area, 1);
        base.Start();
    }

    /// <summary>The area a player opens on: 3 above level 109, 2 above 79, else 1.</summary>
    public static int StartingRegion(int level) => level > 109 ? 3 : level > 79 ? 2 : 1;

    void BindStrip(float height)
    {
        mList = OndraHelper.Get<UIPanel>(this, "Center/List");
        if (mList != null)
        {
            // Fits the strip to the screen height: at 960 the panel is moved to Y -480 and its
            // clip made 960 high, with the width kept.
            mList.Node.LocalPosition = new Vector3(0, -height / 2, 0);
            mList.ClipSize = new Vector2(mList.ClipSize.X, height);
        }
        mPages = OndraHelper.Get<UIListContent>(this, "Center/List/Grid");
        if (mPages != null)
        {
            mPages.ItemRenderer = AssetManager.LoadAtModule(FactoryPanelController.TemplateName, FactoryViews.Module)?.Instantiate();
            mPages.eventHandler = OnClickPanel;
            mCenter = mPages.Node.GetComponent<UICenterOnChild>();
            // This is where scrolling turns into loading: the page that comes to rest in the
            // centre is handed to OnMoveFinish.
            mCenter?.onCenter = OnMoveFinish;
        }
        mPageList = OndraHelper.Get<UIPanel>(this, "Bottom/Page/Background/List");
        mPageButtons = OndraHelper.Get<UIListContent>(this, "Bottom/Page/Background/List/Grid");
        if (mPageButtons != null)
        {
            mPageButtons.ItemRenderer = ListCells.FitIntoStrip(AssetManager.LoadAtModule(CopperBtnPageItemRenderer.TemplateName, ModuleName.Copper)?.Instantiate());
            mPageButtons.eventHandler = OnClickPageButton;
        }
    }

    (string, NotificationObserver)[] Observers() =>
    [
        (FactoryTypeEvent.GET_FACTORY_LIST_SUCCESSED, OnGetFactoryList),
        (FactoryTypeEvent.OCCUP_FACTORY_POS_SUCCESSED, OnOccupFactoryPos),
        (FactoryTypeEvent.DROP_FACTORY_SUCCEED, OnDropFactory),
        (FactoryTypeEvent.CHECK_FACTORY_INFO_SUCCEED, OnCheckFactoryInfo),
        (FactoryTypeEvent.GET_FACTORY_BAG_SUCCEED, OnGetFactoryBag),
        (FactoryTypeEvent.BUY_FACTORY_PROC_SUCCEED, OnBuyFactoryProc),
    ];

    protected override void OnDestroy()
    {
        // The model is null if the view is destroyed before Start ran. Observers builds new
        // delegates on each call, but delegates of the same method and object compare equal, so
        // they match those added in Start.
        if (mFactoryModel != null)
            foreach (var (name, observer) in Observers()) mFactoryModel.RemoveObserver(name, observer);
        base.OnDestroy();
    }
}
