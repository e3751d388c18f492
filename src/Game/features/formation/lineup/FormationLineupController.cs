/*
 * Sets up the lineup page, lays it out for the screen size and keeps it in step with the models.
 * Start first runs StartEvents, which fetches the models and subscribes to their events, then
 * StartViews, which finds the nodes, applies the layout, draws the selected slot and attaches the
 * click handlers. From then on model events arrive at the On… methods, which redraw the part
 * concerned from the model's selectHero. OnDestroy takes the subscriptions back and clears the
 * state that would otherwise carry over to the next opening, including the static opening tab.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The hero page of the lineup screen ("Formation/Lineup"): the head row of the lineup slots, the body strip, the
/// selected slot's attribute block, union line and power, its six item cells or eight qi-orb cells, and the seven
/// development tabs. The selection lives in the lineup model; the owner (the screen) hands in the handlers for the
/// clicks it decides about and calls the redraws listed here after each reply.
/// </summary>
public partial class FormationLineupController : Controller
{
    /// <summary>Outlives the screen: set by the opener, read when the lineup starts.</summary>
    public static FormationOpenType FormationOpenType;

    public const string HeadTemplate = "FormationHeadItemRenderer";
    public const string BodyTemplate = "FormationBodyItemRenderer";
    public const string GenuineTemplate = "FormationGenuineItemRenderer";
    /// <summary>
    /// Level gate for the favour list; IsFavourOpen reads it to decide whether StartViews sends the
    /// list request.
    /// </summary>
    const string FavourGate = "DaoHeng";

    public Node? heroHeadScrollView;
    public Node? heroPanel;
    public Node? designPanel;
    public Node? headView;
    public Node? heroAttribute;
    public Node? heroBody;
    public Node? heroEquip;
    public Node? heroGenuine;
    public Node? heroStars;
    public UILabel? mLblPower;
    public UIButton? design;
    public UIButton? oneSetEquip;
    public UIButton? enterPartner;
    public UIButton? mBtnChange;
    public UIButton? genuineOrEquip;
    public UISprite? genuine;
    /// <summary>
    /// Handlers supplied by the owner. The cell and intensify-master clicks look their handler up
    /// when the click happens, so those two may be set or replaced after Start; a null one makes
    /// the click do nothing.
    /// </summary>
    public Action<Node>? onClickBody;
    public Action<Node>? onClickCell;
    public TypeEventHandler? onClickPartnerHead;
    public Action<Node>? onClickHeroGenuine;
    public VoidEventHandler? onClickIntensifyMaster;
    public TypeEventHandler? OnPartnerEventType;
    public TypeEventHandler? OnClickOtherBody;
    public TypeEventHandler? onClickChange;

    UIListContent? mListContent;
    UICenterOnChild? mCenterOnChild;
    readonly List<UIFormationBodyRenderer> mBodys = [];
    /// <summary>
    /// Cells found directly under heroEquip, in child order; StartViews fills the array before
    /// ApplyLayout hands it to the entry effect.
    /// </summary>
    UIFormationBaseCellRenderer[] mCells = [];
    UIFormationGenuineItemRenderer[]? mGenuineCells;
    FormationAttributeController? mAttribute;
    UIGrid? mGenuineGrid;
    UISprite? mStarsBg;
    Vector3 mVecHeadScrollerView = new(-21, -61, 0);
    UISprite? mDesignShadow;
    Node? mRedDot;
    Node? mHeroExtra;
    UIButton? mBtnGenuineMaster, mBtnGenuineSuit;
    Node? mGoTabPanel;
    /// <summary>
    /// Both arrays are indexed by FormationOpenType number, so their order must match the enum.
    /// </summary>
    UIToggle[] mToggles = [];
    FormationToggleTabController[] mFormationToggles = [];
    Node? mGoHeadPanel;
    FormationModel? mFormationModel;
    GlobalModel? mGlobalModel;
    IForgeEquipModel? mForgeEquipModel;
    DaoHengModel? mDaoHengModel;
    BagModel? mBagModel;
    bool isCreateGenuine;
    bool mIsShowingEntryEffect;
    /// <summary>
    /// The first is the tab in force; the second is the copy OnChangeToggle takes of it on entry,
    /// to which a refused change returns.
    /// </summary>
    int mToggleSelected, mToggleLastSelected;

    /// <summary>The tab shown now (its <see cref="FormationOpenType"/> number).</summary>
    public int ToggleSelected => mToggleSelected;

    public IReadOnlyList<UIFormationBodyRenderer> Bodys => mBodys;

    /// <summary>The qi-orb cells, empty until the first switch to them.</summary>
    public IReadOnlyList<UIFormationGenuineItemRenderer> GenuineCells => mGenuineCells ?? [];

    /// <summary>
    /// The order matters: StartViews uses the list and the models that StartEvents looks up, and
    /// dereferences mFormationModel without a check.
    /// </summary>
    protected override void Start()
    {
        StartEvents();
        StartViews();
        base.Start();
    }

    void StartEvents()
    {
        // The list may sit on headView itself or on a node below it; if neither has one, the head
        // row is skipped here and in StartViews.
        mListContent = headView?.GetComponent<UIListContent>() ?? headView?.GetComponentInChildren<UIListContent>();
        if (mListContent != null)
        {
            // Renderer and click handler are in place before StartViews assigns the DataProvider,
            // so the first heads are built with both.
            mListContent.ItemRenderer = ListCells.FitIntoStrip(AssetManager.LoadAtModule(HeadTemplate, ModuleName.Formation)?.Instantiate());
            mListContent.eventHandler = OnClickHead;
        }
        mFormationModel = FormationModel.GetInstance();
        mGlobalModel = ModelManager.GetModel<GlobalModel>();
        // Fetched by name and cast to an interface, so it can be null; subscribing then goes
        // through a second cast to Model.
        mForgeEquipModel = ModelManager.GetModel("ForgeEquipModel") as IForgeEquipModel;
        mDaoHengModel = ModelManager.GetModel<DaoHengModel>();
        mBagModel = ModelManager.GetModel<BagModel>();
        // The models are shared and can outlive this page, so a subscription added here needs its
        // RemoveObserver in OnDestroy; otherwise a later event would call into a destroyed page.
        mFormationModel.AddObserver(FormationEventType.UPDATE_LINEUP_HERO, OnUpdateLineupHero);
        mFormationModel.AddObserver(FormationEventType.UPDATE_SETUP_EQUIP, OnUpdateSetupEquip);
        mFormationModel.AddObserver(FormationEventType.UPDATE_SETUP_TREASURE, OnUpdateSetupTreasure);
        mFormationModel.AddObserver(FormationEventType.UPDATE_SETUP_GENUINE, OnUpdateSetupGenuine);
        mFormationModel.AddObserver(FormationEventType.GET_HERO_FROM_LIST_SUCCEED, OnGetHeroFromList);
        mFormationModel.AddObserver(FormationEventType.BUY_PARTNER_POS_SUCCESS, OnBuyPartnerPos);
        mFormationModel.AddObserver(FormationEventType.DELETE_LINEUP_HERO, OnDeleteLineupHero);
        mFormationModel.AddObserver(FormationEventType.UPDATE_FORMATION_REDDOT, OnUpdateRedDot);
        mFormationModel.AddObserver(FormationEventType.SHOW_STONE_SELECT_RENDER, OnShowStoneSelect);
        mGlobalModel.AddObserver(GlobalEventType.UPDATE_EQUIP, OnUpdateEquip);
        mGlobalModel.AddObserver(GlobalEventType.UPDATE_USER_HERO_POWER, OnUpdatePower);
        (mForgeEquipModel as Model)?.AddObserver(ForgeEquipEventType.FORGE_EQUIP_SUCCEED_TOUPDATE, OnForgeSucceed);
        mBagModel.AddObserver(BagEventType.TREASURE_UPGRADE_SUCCEED_TO_UPDATE, OnTreasureUpgrade);
        mDaoHengModel.AddObserver(DaoHengEventType.OPEN_DAOHENG_LIST_RESULT, OnDaoHengList);
    }

    void StartViews()
    {
        var cells = new List<UIFormationBaseCellRenderer>();
        if (heroEquip != null)
            foreach (var child in heroEquip.Children)
                if (child.GetComponent<UIFormationBaseCellRenderer>() is { } cell)
                {
                    // Emptied first; UpdateEquipCellRender and UpdateTreasureCellRender run later
                    // in this method, once the layout is done.
                    cell.Data = null;
                    cells.Add(cell);
                }
        mCells = [.. cells];
        mAttribute = heroAttribute?.GetComponent<FormationAttributeController>();
        mGenuineGrid = heroGenuine?.GetComponent<UIGrid>();
        mStarsBg = heroStars?.Find("HeroStarsBg")?.GetComponent<UISprite>();
        mDesignShadow = designPanel?.Find("Shadow")?.GetComponent<UISprite>();
        mRedDot = OndraHelper.GetNode(this, "HeadPanel/Partner/RedDot");
        mHeroExtra = OndraHelper.GetNode(this, "HeroPanel/HeroExtra");
        mGoTabPanel = OndraHelper.GetNode(this, "HeroPanel/TabPanel");
        mGoHeadPanel = OndraHelper.GetNode(this, "HeadPanel");
        // A button already assigned to the field is kept; the path is searched only when the field
        // is null.
        mBtnChange ??= OndraHelper.GetButton(this, "HeroPanel/HeroAttribute/Change");
        oneSetEquip ??= OndraHelper.GetButton(this, "HeroPanel/HeroAttribute/Attribute/AutoEquip");
        mBtnGenuineMaster = OndraHelper.GetButton(this, "HeroPanel/HeroAttribute/Attribute/GenuineMaster");
        mBtnGenuineSuit = OndraHelper.GetButton(this, "HeroPanel/HeroAttribute/Attribute/GenuineSuit");
        mCenterOnChild = heroBody?.GetComponentInChildren<UICenterOnChild>();
        // This offset and the group's own -rh - 80 in ApplyLayout cancel the height: (rh - 635) +
        // (-rh - 80) is -715 on any screen, so the two must be changed together.
        mLblPower?.Node.LocalPosition = new Vector3(-9.4f, Config.RealHeight - 635, 0);
        if (mListContent != null) mListContent.DataProvider = mFormationModel!.GetLineupHeroes();
        mRedDot?.SetActive(mFormationModel!.isNewPartner);
        mBtnChange?.onClick.Add(OnClickChange);
        mBtnGenuineMaster?.onClick.Add(OnClickGenuineMaster);
        mBtnGenuineSuit?.onClick.Add(OnClickGenuineSuit);
        FindToggles();
        SubUserInfoController.Show(Node, 60, -32, SubUserInfoType.Normal, 0, 0, 0);
        // Needs mCells, mGenuineGrid and mDesignShadow from the lookups above, and comes before
        // the body strip is created and the cells are drawn.
        ApplyLayout();
        CreateBody();
        UpdateEquipCellRender();
        UpdateTreasureCellRender();
        UpdateAttribute();
        // Attached after the strip is built and the slot drawn, so a centring that finishes during
        // that build does not reach OnCenterFinished.
        mCenterOnChild?.onFinished.Add(OnCenterFinished);
        design?.onClick.Add(OnClickDesign);
        oneSetEquip?.onClick.Add(OnClickOneSet);
        enterPartner?.onClick.Add(OnClickEnterPartner);
        genuineOrEquip?.onClick.Add(OnClickGenuineOrEquip);
        if (mAttribute != null)
        {
            mAttribute.onClickIntensifyMaster = () => onClickIntensifyMaster?.Invoke();
            mAttribute.onClickOneKeyIntensify = OnClickOneKeyIntensify;
        }
        foreach (var cell in mCells)
        {
            // The handler passes on the cell's node and drops the event's own arguments, so the
            // owner identifies a cell by its node.
            var view = cell.Node;
            cell.eventHandler = (_, _) => onClickCell?.Invoke(view);
        }
        // Left until the views are drawn and the handlers attached, because it may switch straight
        // to the orb cells.
        ServeOpenType();
        mFormationModel!.UpdateLineUpHeroRedDot();
        // Red dots are worked out once above without waiting; when the favour list arrives,
        // OnDaoHengList has them worked out again.
        if (IsFavourOpen()) mDaoHengModel!.DoOpenDaohengListRequest();
    }

    void FindToggles()
    {
        var grid = mGoTabPanel?.Find("Grid");
        var toggles = new List<UIToggle>();
        var looks = new List<FormationToggleTabController>();
        for (var i = 0; i < 7; i++)
        {
            var tab = grid?.Find("Toggle" + (i + 1));
            // Names count from 1 while the enum counts from 0, so Toggle3 is Equip, number 2. A
            // missing tab is skipped and leaves no gap: without Toggle3, Toggle4 would land at
            // index 2, so all seven are needed for the numbers to match.
            if (tab?.GetComponent<UIToggle>() is not { } toggle) continue;
            toggles.Add(toggle);
            if (tab.GetComponent<FormationToggleTabController>() is { } look) looks.Add(look);
            var index = i;
            // Switching one tab on switches another off, and both raise a change; the value test
            // lets just the tab turned on reach OnChangeToggle.
            toggle.onChange.Add(() => { if (toggle.value) OnChangeToggle(); });
            // The listener is attached first, so a change raised by this preselection can reach
            // it.
            if (index == (int)FormationOpenType) toggle.value = true;
        }
        mToggles = [.. toggles];
        mFormationToggles = [.. looks];
        mToggleSelected = (int)FormationOpenType;
    }

    /// <summary>The layout from the screen's height: strip, grids and design area, and the wide-screen scales.</summary>
    void ApplyLayout()
    {
        float rh = Config.RealHeight, rw = Config.RealWidth, aspect = Config.Aspect;
        // At a height of 1136 these three land at y = -468, -485 and -465.
        Place(heroBody, -rh / 2 + 100);
        Place(heroEquip, -rh / 2 + 83);
        Place(heroGenuine, -rh / 2 + 103);
        Place(designPanel, -rh / 2);
        // The switch sits above the figure at the left, opposite the design button, between the cell columns and clear
        // of the star plate between them; its own x moves with the selected slot.
        OndraHelper.GetNode(this, "HeroPanel/Switch")?.LocalPosition = new Vector3(-124, -rh / 2 + 435, 0);
        Place(heroStars, -rh / 2 + 330);
        // The power label sits RH - 635 above its group: just over the attribute block.
        Place(OndraHelper.GetNode(this, "HeroPanel/Power"), -rh - 80);
        // Block and star plate must both be placed before the star row, whose offset is their
        // difference: at a height of 1136 the plate is at -238 and the block at -860, so the row
        // sits 622 above the block's origin.
        Place(heroAttribute, 276 - rh);
        // The attribute block's star row stands on the star plate above the figure.
        if (heroAttribute?.Find("Stars") is { } stars && heroStars != null) stars.LocalPosition = heroStars.LocalPosition - heroAttribute.LocalPosition;
        Place(mGoTabPanel, 90 - rh);
        if (mDesignShadow != null)
        {
            // Divided by 0.9 because the shadow lies under designPanel, which is scaled to 0.9 on
            // wide screens: 1136 becomes 1262, and about 1136 again once scaled. Without that
            // scaling it reaches past the screen edges.
            mDesignShadow.Height = (int)(rh / 0.9f);
            mDesignShadow.Width = (int)(rw / 0.9f);
        }
        mHeroExtra?.SetActive(false);
        if (aspect > 0.7f && designPanel != null) designPanel.LocalScale = new Vector3(0.9f, 0.9f, 1);
        var equipGrid = heroEquip?.GetComponent<UIGrid>();
        if (aspect > 0.5633803f)
        {
            // The wider the screen, the smaller the cells and the larger their spacing: an aspect
            // of 0.75 gives a scale of 0.75 and a cellWidth of 1.25 * 460 = 575. Narrower screens
            // keep the grids' own scale and width.
            var scale = 1.5f - aspect;
            foreach (var grid in new[] { equipGrid, mGenuineGrid })
            {
                if (grid == null) continue;
                grid.Node.LocalScale = new Vector3(scale, scale, 1);
                grid.cellWidth = (int)((2 - scale) * 460);
                grid.Reposition();
            }
        }
        mGenuineGrid?.cellHeight = rh / 8.3f;
        if (equipGrid != null)
        {
            equipGrid.cellHeight = rh / 6.5f;
            // Attached after the wide-screen pass, so that pass's Reposition does not start the
            // entry effect; the call below does, with the final cell height.
            equipGrid.onReposition = () => PlayEntry(mCells);
            equipGrid.Reposition();
        }
    }

    /// <summary>
    /// Centres the node horizontally by forcing x to 0 and keeps its depth; a null node is skipped.
    /// </summary>
    static void Place(Node? node, float y)
    {
        if (node != null) node.LocalPosition = new Vector3(0, y, node.LocalPosition.Z);
    }

    /// <summary>A view another screen asked for before opening the module: 2 the partner page, 1 the qi-orb cells.</summary>
    void ServeOpenType()
    {
        // Read once and cleared at once, so the next opening is not diverted by an old request.
        var open = FormationModel.openType;
        FormationModel.openType = 0;
        if (open == 2) mFormationModel!.DoGetPartnerPosState();
        else if (open == 1) OnClickGenuineOrEquip();
    }

    /// <summary>The favour list needs its gate row, unlike the usual gate that a missing row opens: as its red dots read it.</summary>
    static bool IsFavourOpen() =>
        XmlModel.Get<XmlOpenConditions>(FavourGate) is { } row && GlobalModel.GetUser().level >= row.open_point;

    /// <summary>Shows or hides the tab bar while the module is the lineup screen.</summary>
    public void hideToggle(bool status)
    {
        // The status goes straight to SetActive, so true shows the bar and false hides it,
        // whatever the method's name suggests.
        if (ModuleManager.Current?.Name == ModuleName.Formation) mGoTabPanel?.SetActive(status);
    }

    /// <summary>
    /// Events with another payload are ignored. An emptied slot is still redrawn, but there is no
    /// hero whose voice could play.
    /// </summary>
    void OnUpdateLineupHero(object? data)
    {
        if (data is not FormationItemValue slot) return;
        RedrawBody(slot);
        if (slot.hero != null) PlayVoice(slot.hero);
    }

    /// <summary>
    /// Selects the slot again after redrawing, without voice or tab handling; if RedrawBody finds
    /// no body for the slot, the selection stays as it is.
    /// </summary>
    void OnDeleteLineupHero(object? data)
    {
        if (data is not FormationItemValue slot) return;
        if (RedrawBody(slot) is { } body) Select(body, slot, voice: false, tabs: false);
    }

    /// <summary>
    /// Anything but a boxed true, null included, hides both the tab bar and the head row.
    /// </summary>
    void OnShowStoneSelect(object? data)
    {
        var shown = data is true;
        mGoTabPanel?.SetActive(shown);
        mGoHeadPanel?.SetActive(shown);
    }

    void OnUpdateEquip(object? data) => UpdateEquipCellRender();

    void OnUpdatePower(object? data)
    {
        // A null or empty power list is passed over, so the block keeps the last power it showed.
        if (GlobalModel.GetUser().heroPower is { Count: > 0 } powers) mAttribute?.SetPower(powers, SelectedHPos);
    }

    void OnForgeSucceed(object? data)
    {
        UpdateEquipCellRender();
        // The cached attributes must go before UpdateAttribute runs, or it would calculate from
        // the figures before the forging.
        if (SelectedHero is { } hero) HeroHelper.InvalidateAttributeCache(hero.htid);
        UpdateAttribute();
    }

    void OnTreasureUpgrade(object? data)
    {
        UpdateTreasureCellRender();
        UpdateAttribute();
    }

    void OnDaoHengList(object? data) => mFormationModel?.UpdateLineUpHeroRedDot();

    /// <summary>
    /// The selection is read from the model each time and not stored here; with nothing selected
    /// the hero is null and the position 0.
    /// </summary>
    FormationItemValue? SelectedSlot => mFormationModel?.selectHero;
    HeroValue? SelectedHero => SelectedSlot?.hero;
    int SelectedHPos => SelectedSlot?.hpos ?? 0;

    protected override void OnDestroy()
    {
        // The null checks let this run even if the page is destroyed before StartEvents has
        // fetched the models.
        if (mFormationModel != null)
        {
            mFormationModel.RemoveObserver(FormationEventType.UPDATE_LINEUP_HERO, OnUpdateLineupHero);
            mFormationModel.RemoveObserver(FormationEventType.UPDATE_SETUP_EQUIP, OnUpdateSetupEquip);
            mFormationModel.RemoveObserver(FormationEventType.UPDATE_SETUP_TREASURE, OnUpdateSetupTreasure);
            mFormationModel.RemoveObserver(FormationEventType.UPDATE_SETUP_GENUINE, OnUpdateSetupGenuine);
            mFormationModel.RemoveObserver(FormationEventType.GET_HERO_FROM_LIST_SUCCEED, OnGetHeroFromList);
            mFormationModel.RemoveObserver(FormationEventType.BUY_PARTNER_POS_SUCCESS, OnBuyPartnerPos);
            mFormationModel.RemoveObserver(FormationEventType.DELETE_LINEUP_HERO, OnDeleteLineupHero);
            mFormationModel.RemoveObserver(FormationEventType.UPDATE_FORMATION_REDDOT, OnUpdateRedDot);
            mFormationModel.RemoveObserver(FormationEventType.SHOW_STONE_SELECT_RENDER, OnShowStoneSelect);
            // An htid of 0 marks the baseline as missing, so the next page takes a fresh one and
            // does not compare against this page's figures.
            mFormationModel.nowAttribute.htid = 0;
            mFormationModel.ForgeEquipFormationPos = 0;
        }
        mGlobalModel?.RemoveObserver(GlobalEventType.UPDATE_EQUIP, OnUpdateEquip);
        mGlobalModel?.RemoveObserver(GlobalEventType.UPDATE_USER_HERO_POWER, OnUpdatePower);
        (mForgeEquipModel as Model)?.RemoveObserver(ForgeEquipEventType.FORGE_EQUIP_SUCCEED_TOUPDATE, OnForgeSucceed);
        mBagModel?.RemoveObserver(BagEventType.TREASURE_UPGRADE_SUCCEED_TO_UPDATE, OnTreasureUpgrade);
        mDaoHengModel?.RemoveObserver(DaoHengEventType.OPEN_DAOHENG_LIST_RESULT, OnDaoHengList);
        // The static value survives the page, so it is set back here; otherwise an opener that
        // sets no tab would land on the last one used.
        FormationOpenType = FormationOpenType.Strengthen;
    }
}
