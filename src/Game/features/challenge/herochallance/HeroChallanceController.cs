/*
 * Builds the screen and keeps its list in step with the chosen race tab. Start sizes the panel,
 * loads the cell template, subscribes to the model and asks it to open, then fills race 1 and
 * makes the tabs. A tab click goes through OnClickTab, which scrolls back to the top, rebuilds the
 * cells with ShowList and marks the tab. Clicks on cells go to OnClickHero, and mCurHeroItemRender
 * links the clicked cell to a later win. OnDestroy must undo the subscription.
 */
using System.Numerics;
using Platform.Engine;
using Platform.Templates;
using Platform.UI;

namespace Game;

/// <summary>
/// The hero challenge ("HeroChallance", from the activity list; its close button goes back there): the challengeable
/// heroes of one race tab, each a cell with its level gate and fragment progress; a hero opens the fight view, whose
/// buttons fight once or twelve times. A won fight redraws the hero's cell and the fight view.
/// </summary>
public partial class HeroChallanceController : Controller
{
    public const string Module = ModuleName.HeroChallance;
    public const string CellTemplate = "HeroChallanceItemRenderer", FightTemplate = "HeroChallanceFightView";
    const string TabTemplate = "ChartMinorItemRenderer", TabModule = "Chart";
    public const string NotEnoughTokens = "英雄令不够，无法挑战！";
    public const string NeedVip6 = "该功能需VIP6开放！";
    /// <summary>
    /// Tabs is also the number of races offered, as each tab's minor is its race; MoreFights is
    /// both the count sent and the factor on the cost.
    /// </summary>
    public const int Tabs = 2, MoreFights = 12;
    static readonly Vector3 PanelStart = new(-290, -255, 0);

    UIPanel? mPanel;
    SpringPanel? mSpringPanel;
    UIGrid? mGrid, mBtnGrid;
    readonly List<ChartMinorItemRendererController> mBtnGame = [];
    readonly List<HeroChallanceItemRenderer> mCells = [];
    /// <summary>
    /// Null while no fight view is open; OnClickHero makes it and the view's close event clears it.
    /// </summary>
    UIHeroChallanceFightView? mHeroFightGO;
    List<XmlHeroFight>? mData;
    HeroChallanceModel? mModel;
    ListCollection? mListCollection;
    HeroChallanceItemRenderer? mCurHeroItemRender;
    Template? mCellTemplate;

    public IReadOnlyList<HeroChallanceItemRenderer> Cells => mCells;
    public IReadOnlyList<ChartMinorItemRendererController> TabCells => mBtnGame;
    public UIHeroChallanceFightView? FightView => mHeroFightGO;
    public IReadOnlyList<XmlHeroFight> Rows => mData ?? [];

    protected override void Start()
    {
        mPanel = OndraHelper.Get<UIPanel>(this, "Canvas/HeroPanel");
        mGrid = OndraHelper.Get<UIGrid>(this, "Canvas/HeroPanel/Grid");
        mBtnGrid = OndraHelper.Get<UIGrid>(this, "Canvas/BtnGrid");
        int h = (int)Config.RealHeight;
        if (OndraHelper.GetSprite(this, "Canvas/Background") is { } background) background.Height = h - 261;
        var bg = OndraHelper.GetSprite(this, "Canvas/Bg");
        if (bg != null) bg.Height = h - 401;
        if (mPanel != null && bg != null)
        {
            // The clip's top edge stays at 0 while its height follows the screen: a RealHeight of
            // 960 gives bg 559, a clip 544 high and a centre at -272.
            var clip = mPanel.ClipRegion;
            float height = bg.Height - 15;
            mPanel.ClipRegion = new Vector4(clip.X, -height / 2, clip.Z, height);
        }
        mCellTemplate = AssetManager.LoadAtModule(CellTemplate, Module);
        SubUserInfoController.Show(Node, 60, -32, SubUserInfoType.Level, 6, HeroChallanceModel.Token, 0);
        mModel = ModelManager.GetModel<HeroChallanceModel>();
        mModel.AddObserver(HeroChallanceModel.HERO_CHALLANCE_SUCCESS, OnHeroChallanceSuccess);
        mModel.DoOpenHeroFight();
        OndraHelper.GetButton(this, "Border/Close")?.onClick.Add(OnClickClose);
        // Needs mCellTemplate from above; without it ShowList would make no cells.
        ShowList(Race(1));
        if (mBtnGrid != null) mBtnGrid.cellWidth = 200;
        CreateTabs(Tabs, ChartMajorType.Hero, 1);
        base.Start();
    }

    static List<XmlHeroFight> Race(int race) => XmlModel.GetAll<XmlHeroFight>().Where(r => r.race == race).ToList();

    /// <summary>The list back at its top.</summary>
    void ResetPanel()
    {
        if (mPanel == null) return;
        mPanel.Node.LocalPosition = PanelStart;
        mPanel.ClipOffset = Vector2.Zero;
        // Looked up again on each reset until one is found. Its target must move too, or a spring
        // still running would pull the list back off the top.
        mSpringPanel ??= mPanel.Node.GetComponent<SpringPanel>();
        if (mSpringPanel != null) mSpringPanel.target = PanelStart;
    }

    void CreateTabs(int count, int majorType, int firstMinor)
    {
        ResetPanel();
        foreach (var tab in mBtnGame) tab.Node.Destroy();
        mBtnGame.Clear();
        var template = AssetManager.LoadAtModule(TabTemplate, TabModule);
        if (mBtnGrid == null || template == null) return;
        for (int i = 0; i < count; i++)
        {
            var node = template.Instantiate(mBtnGrid.Node);
            node.LocalScale = Vector3.One;
            node.LocalPosition = Vector3.Zero;
            if (node.GetComponent<ChartMinorItemRendererController>() is not { } tab) continue;
            // is_on holds the chosen minor, not a flag: two tabs from minor 1 get minors 1 and 2,
            // both with is_on 1.
            tab.Data = new ChartMinorValue { majorType = majorType, minor = firstMinor + i, is_on = firstMinor };
            tab.eventHandler = OnClickTab;
            mBtnGame.Add(tab);
        }
        mBtnGrid.Reposition();
    }

    public void OnClickTab(string type, object? data)
    {
        if (type != ChartEventType.CLICK_MINOR || data is not ChartMinorValue chosen) return;
        ResetPanel();
        // A minor of the hero kind is used directly as the race; another kind empties the list.
        ShowList(chosen.majorType == ChartMajorType.Hero ? Race(chosen.minor) : []);
        foreach (var tab in mBtnGame)
        {
            if (tab.Data is ChartMinorValue value) value.is_on = chosen.minor;
            tab.InvalidNow();
        }
    }

    void ShowList(List<XmlHeroFight> rows)
    {
        mData = rows;
        mListCollection ??= new ListCollection();
        mListCollection.Clear();
        foreach (var row in rows) mListCollection.Add(row);
        foreach (var cell in mCells) cell.Node.Destroy();
        mCells.Clear();
        // The kept cell was destroyed with the others, so a win arriving after a tab change must
        // not redraw it.
        mCurHeroItemRender = null;
        if (mGrid == null || mCellTemplate == null) return;
        for (int i = 0; i < mListCollection.Count; i++)
        {
            var node = mCellTemplate.Instantiate(mGrid.Node);
            node.LocalScale = Vector3.One;
            if (node.GetComponent<HeroChallanceItemRenderer>() is not { } cell) continue;
            cell.Data = mListCollection[i];
            cell.eventHandler = OnClickHero;
            mCells.Add(cell);
        }
        mGrid.Reposition();
    }

    public void OnClickClose() => ModuleManager.Show(ModuleName.Activity);

    protected override void OnDestroy()
    {
        // The model comes from ModelManager and can outlive this screen, so a handler left on it
        // would be called for a destroyed screen.
        mModel?.RemoveObserver(HeroChallanceModel.HERO_CHALLANCE_SUCCESS, OnHeroChallanceSuccess);
        mModel = null;
        mHeroFightGO = null;
        mListCollection?.Clear();
        base.OnDestroy();
    }
}
