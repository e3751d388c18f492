/*
 * Runs the bag screen from opening to closing. Start finds the widgets, builds the tabs,
 * subscribes to the bag and global models, and only then turns on the first tab, whose handler
 * fills the list. While the screen is open, the global model's pushes pass through OnUpdateDirect
 * and OnUpdateTreasure into the bag model's lists. OnDestroy undoes the subscriptions and drops
 * those lists, so the next opening builds and sorts them afresh.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The bag, module "Bag": the item stacks with their use buttons, the treasures with their strengthen and refine
/// buttons, and (while the build hides its newer modules) the treasure collection, with the carried count, selling
/// and buying room. It owns no data: the lists are the bag model's, and while it is open it forwards the player's
/// item and treasure pushes to them. A plain engine behaviour: the module switcher destroys it when another opens.
/// </summary>
public partial class BagController : Component
{
    public const string Module = ModuleName.Bag;
    public const string CollectFeature = "TreasureCollect";
    public const string DirectCell = "BagDirectRenderer";
    public const string TreasureCell = "BagTreasureRenderer";
    /// <summary>
    /// BuildTabs takes these by index, so their order must match the items, treasures and
    /// collection toggles.
    /// </summary>
    static readonly string[] TabLabels = ["道具", "宝物", "奇珍异宝"];

    UIToggle? mTabDirect;
    UIToggle? mTabTreasure;
    UIToggle? mTabTreasureCollect;
    UILabel? mLabelCapacity;
    UIButton? mButtonExpand;
    UIButton? mButtonSell;
    Node? mBottom;
    UIPanel? mListPanel;
    UIListContent? mListContent;
    BagUseWindowController? mUseController;
    BagSelectRewardWindowController? mSelectController;
    BagModel? mBagModel;
    GlobalModel? mGlobalModel;
    TreasureBuffController? mTreasureBuff;
    Node? mTreasureFlag;
    Node? mCollectFlag;
    /// <summary>
    /// Set only by ShowList, so it keeps its value while the collection tab is up. Start also reads
    /// 0 as a sign that no list has been shown yet.
    /// </summary>
    int mBagFlag;

    /// <summary>The list tab chosen last: 6 the items, 3 the treasures, 0 before either.</summary>
    public int BagFlag => mBagFlag;
    /// <summary>
    /// Entries are null when BuildTabs found no grid.
    /// </summary>
    public IReadOnlyList<UIToggle?> Tabs => [mTabDirect, mTabTreasure, mTabTreasureCollect];
    public UIListContent? List => mListContent;

    protected override void Start()
    {
        mBagModel = ModelManager.GetModel<BagModel>();
        mGlobalModel = ModelManager.GetModel<GlobalModel>();
        mButtonExpand = OndraHelper.GetButton(this, "Menu/ButtonExpand");
        mButtonSell = OndraHelper.GetButton(this, "Menu/ButtonSell");
        mBottom = OndraHelper.GetNode(this, "Bottom");
        mLabelCapacity = OndraHelper.GetLabel(this, "Bottom/LabelCapacity");
        mListPanel = OndraHelper.Get<UIPanel>(this, "ListPanel");
        mListContent = mListPanel?.Node.GetComponentInChildren<UIListContent>(true);
        mTreasureBuff = OndraHelper.Get<TreasureBuffController>(this, "TreasureCollectfPanel");
        // Hidden until the collection tab is chosen; ShowList hides it again.
        mTreasureBuff?.Node.SetActive(false);
        BuildTabs();
        if (mListPanel != null)
        {
            var clip = mListPanel.ClipRegion;
            // The clip takes the screen height less a fixed 386. A height of 960 gives h = 574 and
            // a centre of -287, so the top edge stays at 0 and only the bottom edge moves with the
            // screen.
            float h = (int)Config.RealHeight - 416 + 30;
            mListPanel.ClipRegion = new Vector4(clip.X, -h / 2, clip.Z, h);
        }
        if (mListContent != null) mListContent.eventHandler = OnListEvent;
        // Each observer added here needs its matching removal in OnDestroy, with the same event
        // and method.
        mBagModel.AddObserver(BagEventType.STRENGTHEN_SUCCEED, OnStrengthenSucceed);
        mBagModel.AddObserver(BagEventType.SELL_SUCCEED, OnSellSucceed);
        mBagModel.AddObserver(BagEventType.EXPAND_SUCCEED, OnExpandSucceed);
        mGlobalModel.AddObserver(GlobalEventType.UPDATE_DIRECT, OnUpdateDirect);
        mGlobalModel.AddObserver(GlobalEventType.UPDATE_TREASURE, OnUpdateTreasure);
        mButtonSell?.onClick.Add(OnClickSell);
        mButtonExpand?.onClick.Add(OnClickExpand);
        // The tab handlers have to be attached before the first tab is turned on below, or that
        // change would fill nothing.
        mTabDirect?.onChange.Add(OnTabDirect);
        mTabTreasure?.onChange.Add(OnTabTreasure);
        mTabTreasureCollect?.onChange.Add(OnTabTreasureCollect);
        OndraHelper.GetButton(this, "CloseBtn")?.onClick.Add(OnClickClose);
        var first = BagModel.DefaultOpen == 0 ? mTabDirect : mTabTreasure;
        first?.value = true;
        // If the change was reported, ShowList has already set mBagFlag to 6 or 3 and this is
        // skipped, so the list is not filled twice.
        if (first?.value == true && mBagFlag == 0)
        {
            // The toolkit only reports a change: a tab already on is filled here.
            if (first == mTabDirect) OnTabDirect(); else OnTabTreasure();
        }
        // BuildTabs left the mark off. It comes on only when the module itself is flagged and
        // there is a new treasure or one that can be inserted.
        if (NavigationHelper.HasFlag(Module))
            mTreasureFlag?.SetActive(mGlobalModel.Treasures.Exists(t => t.isNew) || mGlobalModel.isHasTreasureCanInsert);
    }

    void BuildTabs()
    {
        // Without the grid the three toggles stay null; later uses are null-conditional, so the
        // screen opens with no tab chosen and no list.
        if (OndraHelper.Get<UIGrid>(this, "Menu/Tab") is not { } grid) return;
        mTabDirect = ToggleTabController.Show(grid.Node, TabLabels[0], 1, 156, 66, false);
        mTabTreasure = ToggleTabController.Show(grid.Node, TabLabels[1], 1, 156, 66, false);
        mTabTreasureCollect = ToggleTabController.Show(grid.Node, TabLabels[2], 1, 156, 66, false);
        // Visibility is settled before Reposition, so the grid is laid out with the tabs as they
        // will be shown.
        mTabTreasureCollect?.Node.SetActive(Config.IsHideNewModules);
        grid.Reposition();
        mTreasureFlag = mTabTreasure?.Node.FindChild(ToggleTabController.FlagName);
        mCollectFlag = mTabTreasureCollect?.Node.FindChild(ToggleTabController.FlagName);
        mTreasureFlag?.SetActive(false);
    }

    /// <summary>The template's close button: back to the city.</summary>
    public void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        ModuleManager.Show(ModuleName.Home);
    }

    /// <summary>
    /// The display list and the sell list are separate collections with different entry types, so
    /// each needs its own update. A list not built yet ignores the push. A stack whose count has
    /// come to 0 leaves its list, and an unknown etid is added at the end.
    /// </summary>
    void OnUpdateDirect(object? data)
    {
        if (data is not DirectValue pushed) return;
        mBagModel?.UpdateDirect(pushed);
        mBagModel?.UpdateDirectForSell(pushed);
    }

    /// <summary>
    /// The same double update as for item stacks, on the two treasure lists.
    /// </summary>
    void OnUpdateTreasure(object? data)
    {
        if (data is not TreasureValue pushed) return;
        mBagModel?.UpdateTreasure(pushed);
        mBagModel?.UpdateTreasureForSell(pushed);
    }

    protected override void OnDestroy()
    {
        // Null models mean Start never got them, so there is nothing to undo. A null mBagModel
        // also marks a teardown already done.
        if (mBagModel == null || mGlobalModel == null) return;
        if (NavigationHelper.HasFlag(Module)) NavigationHelper.RemoveFlag(Module);
        if (NavigationHelper.HasNewFlag(Module)) NavigationHelper.RemoveNew(Module);
        NavigationHelper.RemoveDirectNew();
        NavigationHelper.RemoveTreasureNew();
        // Empties the lists as well as dropping them, so a view still holding one is left with no
        // rows.
        mBagModel.Clear();
        mBagModel.RemoveObserver(BagEventType.STRENGTHEN_SUCCEED, OnStrengthenSucceed);
        mBagModel.RemoveObserver(BagEventType.SELL_SUCCEED, OnSellSucceed);
        mBagModel.RemoveObserver(BagEventType.EXPAND_SUCCEED, OnExpandSucceed);
        // The global model is shared with the rest of the game; an observer left on it would go on
        // calling a destroyed screen.
        mGlobalModel.RemoveObserver(GlobalEventType.UPDATE_DIRECT, OnUpdateDirect);
        mGlobalModel.RemoveObserver(GlobalEventType.UPDATE_TREASURE, OnUpdateTreasure);
        // A caller's choice of first tab holds for one opening only; the next starts on the items
        // unless it is set again.
        BagModel.DefaultOpen = 0;
        mBagModel = null;
    }
}
