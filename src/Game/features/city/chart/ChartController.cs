/*
 * Builds the handbook screen and drives it from two sources: tab and button clicks, and the
 * model's panel reply. Start looks up the nodes, asks the model for fresh states, builds the tabs
 * and, after a short delay, switches on the first one. A tab runs ShowCategory, which remakes the
 * sub-category buttons and then calls ShowMinor to filter the model's list; CommitList writes the
 * result to the grid and the figures. Cells report back through OnCellEvent. The entries belong to
 * ChartModel, so a reply alters their states in place and the screen has to draw again to show
 * them.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The "Chart" handbook: three category tabs, sub-category buttons, the entries of the chosen sub-category
/// greyed until collected, and completion figures for the shown list and each category. An entry opens its
/// detail popup, whose "查看掉落" leads to where it is obtained (treasures: the treasure-sources panel).
/// The collected states come from the model, which the panel request refreshes on each opening.
/// </summary>
public partial class ChartController : Controller
{
    public const string Module = "Chart";
    public const int TabGroup = 1;
    static readonly Vector3 PanelPlace = new(-290, -350, 0);
    const float SpringY = -349;
    const float ShowHeroTabDelay = 0.3f;

    /// <summary>
    /// Sub-categories run from First to First + Count - 1, so the treasure row (5, 2) gives 5 and
    /// 6. Width is the button grid's cell width. ShowCategory receives a position in this array.
    /// </summary>
    static readonly (string Caption, int Major, int First, int Count, int Width)[] Tabs =
    [
        ("英雄", ChartMajorType.Hero, 1, 2, 200),
        ("装备", ChartMajorType.Equip, 1, 4, 150),
        ("宝物", ChartMajorType.Treasure, 5, 2, 200),
    ];

    UISprite? mBackground, mCanvasBackground, mCanvasBg;
    UIPanel? mHeroPanel;
    UIListLayout? mGrid;
    UIGrid? mTabGrid, mBtnGrid;
    UILabel? mLabelNum;
    UISprite? mProgress;
    /// <summary>
    /// Ordered heroes, equipment, treasures; the name array in Start and the list array in
    /// CommitList must keep the same order.
    /// </summary>
    readonly (UILabel? Label, UISprite? Progress)[] mCategories = new (UILabel?, UISprite?)[3];
    ChartTreasureTipController? mTreasureTip;
    UIButton? mClose;
    readonly List<UIToggle> mTabs = [];
    readonly List<ChartMinorItemRendererController> mButtons = [];
    ChartModel mModel = null!;
    /// <summary>
    /// A filtered list made anew by ShowMinor, holding the model's own entry objects, so a state
    /// changed by a reply is visible through it.
    /// </summary>
    List<ChartVO> mShown = [];

    /// <summary>The entries shown now, in model order.</summary>
    public IReadOnlyList<ChartVO> Shown => mShown;
    public IReadOnlyList<UIToggle> TabToggles => mTabs;
    public IReadOnlyList<ChartMinorItemRendererController> Buttons => mButtons;

    protected override void Start()
    {
        mBackground = OndraHelper.GetSprite(this, "Background");
        mTabGrid = OndraHelper.Get<UIGrid>(this, "Border/Tab");
        mClose = OndraHelper.GetButton(this, "Border/Close");
        mCanvasBackground = OndraHelper.GetSprite(this, "Canvas/Background");
        mCanvasBg = OndraHelper.GetSprite(this, "Canvas/Bg");
        mHeroPanel = OndraHelper.Get<UIPanel>(this, "Canvas/HeroPanel");
        mGrid = OndraHelper.Get<UIListLayout>(this, "Canvas/HeroPanel/Grid");
        mBtnGrid = OndraHelper.Get<UIGrid>(this, "Canvas/BtnGrid");
        mLabelNum = OndraHelper.GetLabel(this, "Canvas/LabelNum");
        mProgress = OndraHelper.GetSprite(this, "Canvas/LabelNum/ProgressBg/Progress");
        string[] minors = ["ProgressBgHero", "ProgressBgEquip", "ProgressBgTreasure"];
        for (int i = 0; i < minors.Length; i++)
            mCategories[i] = (OndraHelper.GetLabel(this, "Canvas/Minor/" + minors[i] + "/Label"), OndraHelper.GetSprite(this, "Canvas/Minor/" + minors[i] + "/Progress"));
        mTreasureTip = OndraHelper.Get<ChartTreasureTipController>(this, "ChartTreasureTip");
        if (mGrid != null)
        {
            // The grid gets an instance of the template to work from, and the events its cells
            // raise arrive in OnCellEvent.
            mGrid.ItemRenderer = Load("ChartItemRenderer")?.Instantiate();
            mGrid.EventHandler = OnCellEvent;
        }
        mClose?.onClick.Add(OnClose);
        mModel = ModelManager.GetModel<ChartModel>();
        mModel.DoGetChartPanelRequest();
        // The notification carries no data: the model has already written the states into its
        // entries, so the handler reads the lists again.
        mModel.AddObserver(ChartModel.GET_CHART_PANEL_RESULT, OnChartPanel);
        FitToScreen();
        MakeTabs();
        SubUserInfoController.Show(Node, 60, -32, SubUserInfoType.Normal, 0, 0, 0);
        // Setting the value fires the onChange handler added in MakeTabs, which fills the screen
        // for the first time; MakeTabs must therefore have run. The count check covers a screen
        // without a tab grid, where no toggle exists.
        UIDelayCall.Begin(Node, ShowHeroTabDelay, () => { if (mTabs.Count > 0) mTabs[0].value = true; });
        base.Start();
    }

    /// <summary>
    /// Stretches the backgrounds and the list's clip area to the real screen height. For a height
    /// of 960, mCanvasBg becomes 524 high and the clip 444.
    /// </summary>
    void FitToScreen()
    {
        float h = Config.RealHeight;
        if (mBackground != null)
        {
            mBackground.Height = (int)h;
            mBackground.Node.LocalPosition = mBackground.Node.LocalPosition with { Y = -h / 2 };
        }
        mCanvasBackground?.Height = (int)(h - 296);
        mCanvasBg?.Height = (int)(h - 436);
        if (mHeroPanel != null && mCanvasBg != null)
        {
            float clip = mCanvasBg.Height - 80;
            var region = mHeroPanel.ClipRegion;
            // Y is the clip's centre and W its height, so a centre at minus half the height keeps
            // the upper edge at 0 and lets only the lower edge move with the screen.
            mHeroPanel.ClipRegion = new Vector4(region.X, -clip / 2, region.Z, clip);
        }
    }

    void MakeTabs()
    {
        if (mTabGrid == null) return;
        foreach (var tab in Tabs)
        {
            var toggle = ToggleTabController.Show(mTabGrid.Node, tab.Caption, TabGroup, 156, 66, false);
            if (toggle == null) continue;
            int index = mTabs.Count;
            // Switching tabs also fires onChange on the toggle going off, so only the one turned
            // on loads its category. The index is a local of this iteration, which gives each
            // handler its own value.
            toggle.onChange.Add(() => { if (toggle.value) ShowCategory(index); });
            mTabs.Add(toggle);
        }
        mTabGrid.Reposition();
    }

    /// <summary>The chosen tab's first sub-category and its buttons.</summary>
    void ShowCategory(int index)
    {
        // The buttons come first, because ShowMinor marks the chosen one among those present in
        // mButtons.
        var tab = Tabs[index];
        MakeButtons(tab.Major, tab.First, tab.Count, tab.Width);
        ShowMinor(tab.Major, tab.First);
    }

    void OnChartPanel(object? data)
    {
        // Redraws only while the first tab is on, and returns to its first sub-category. If the
        // reply comes before the delayed switch-on, nothing is drawn here and the switch-on reads
        // the updated lists.
        if (mTabs.Count > 0 && mTabs[0].value) ShowCategory(0);
    }

    /// <summary>Back to the top of the list: the panel's place, no clip offset, the spring one unit off.</summary>
    void ResetPanel()
    {
        if (mHeroPanel == null) return;
        mHeroPanel.Node.LocalPosition = PanelPlace;
        mHeroPanel.ClipOffset = Vector2.Zero;
        // The spring's target is reset together with the position; a target left from earlier
        // scrolling could otherwise pull the list away from the top.
        if (mHeroPanel.Node.GetComponent<SpringPanel>() is { } spring) spring.target = spring.target with { Y = SpringY };
    }

    void MakeButtons(int major, int first, int count, int width)
    {
        ResetPanel();
        // A destroyed node stays a child until the frame ends; hidden, the grid no longer places it.
        foreach (var button in mButtons)
        {
            button.Node.SetActive(false);
            button.Node.Destroy();
        }
        mButtons.Clear();
        if (mBtnGrid == null) return;
        var template = Load("ChartMinorItemRenderer");
        for (int i = 0; i < count; i++)
        {
            var cell = template?.Instantiate(mBtnGrid.Node)?.GetComponent<ChartMinorItemRendererController>();
            if (cell == null) continue;
            cell.Node.LocalScale = Vector3.One;
            // Each button owns its value object. With first 5 and count 2 the minors are 5 and 6,
            // both with is_on 5, so the button for 5 starts out disabled as the chosen one.
            cell.Data = new ChartMinorValue { majorType = major, minor = first + i, is_on = first };
            cell.eventHandler = OnCellEvent;
            mButtons.Add(cell);
        }
        mBtnGrid.cellWidth = width;
        mBtnGrid.Reposition();
    }

    /// <summary>The entries of one race (heroes) or kind (equipment, treasures); the chosen button is disabled.</summary>
    void ShowMinor(int major, int minor)
    {
        ResetPanel();
        var all = mModel.ListOf(major) ?? [];
        // Heroes are matched by race, other kinds by minor_type. FindAll returns a new list in
        // model order, leaving the model's list untouched.
        mShown = all.FindAll(e => e.dropSearch != null && (major == ChartMajorType.Hero ? e.dropSearch.race : e.dropSearch.minor_type) == minor);
        foreach (var button in mButtons)
            if (button.Data is ChartMinorValue value)
            {
                // The value is changed in place and Data is not assigned again, so InvalidNow is
                // what makes the button redraw its enabled state.
                value.is_on = minor;
                button.InvalidNow();
            }
        CommitList();
    }

    void CommitList()
    {
        mGrid?.DataProvider = new ListCollection(mShown);
        // The large figure covers the shown sub-category only, while the loop below counts whole
        // categories, whichever tab is on.
        var (collected, count) = Completion(mShown);
        mLabelNum?.Text = "完成度" + collected + "/" + count;
        // BarWidth multiplies before its integer division, so 7 of 20 on 500 units gives 175;
        // dividing first would give 0 until the list was complete.
        mProgress?.Width = BarWidth(500, collected, count);
        List<ChartVO>[] categories = [mModel.Heros, mModel.Equips, mModel.Treasures];
        for (int i = 0; i < categories.Length; i++)
        {
            var (done, all) = Completion(categories[i]);
            mCategories[i].Label?.Text = done + "/" + all;
            mCategories[i].Progress?.Width = BarWidth(120, done, all);
        }
    }

    public static (int Collected, int Count) Completion(IReadOnlyCollection<ChartVO> list) =>
        (list.Count(e => e.state == ChartModel.Collected), list.Count);

    /// <summary>The full width times the collected share, in whole units; 0 for an empty list.</summary>
    public static int BarWidth(int full, int collected, int count) => count == 0 ? 0 : full * collected / count;

    /// <summary>
    /// Data of an unexpected type, or an entry without a drop-search row, matches no case and is
    /// ignored.
    /// </summary>
    void OnCellEvent(string type, object? data)
    {
        switch (type)
        {
            case ChartEventType.CLICK_MINOR when data is ChartMinorValue minor:
                ShowMinor(minor.majorType, minor.minor);
                break;
            case ChartEventType.DROP_SEARCH when data is ChartVO { dropSearch: { } row }:
                // The treasure panel shows the same text for every treasure, so it is only
                // activated; other kinds open a popup for the row's id.
                if (row.major_type == ChartMajorType.Treasure) mTreasureTip?.Node.SetActive(true);
                else ChartDropSearchController.Show(row.id, null);
                break;
        }
    }

    public void OnClose() => ModuleManager.Hide(Node, true);

    protected override void OnDestroy()
    {
        // mModel is set in Start, so it is still null if the screen is destroyed before that.
        mModel?.RemoveObserver(ChartModel.GET_CHART_PANEL_RESULT, OnChartPanel);
        mClose?.onClick.Remove(OnClose);
        // Closing the handbook also puts the activity model's openType back to 0, provided the
        // lookup yields that model.
        if (ModelManager.GetInstance().Get(nameof(ActivityModel)) is ActivityModel activity) activity.openType = 0;
        base.OnDestroy();
    }
}
