using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The favour hero list, a full-screen part of its host ("DaoHengHeroPanel"): two group tabs over a grid of the
/// favour heroes of the chosen group, owned or not. An owned hero's cell tells the favour model "checkDaoHengHero",
/// which the host observes to show that hero and hide this list. The list keeps its group between showings.
/// Data: every favour record (the hosts give <see cref="DaoHengModel.DaoHengHeroVO"/>).
/// </summary>
public class DaoHengHeroPanelController : Controller
{
    public const string CellTemplate = "DaoHengItemRenderer";
    const string TabTemplate = "ChartMinorItemRenderer", TabModule = "Chart";
    static readonly int[] Groups = [1, 2];

    List<DaoHengHeroValue>? mData;
    List<DaoHengHeroValue>? mHeroData;
    readonly List<ChartMinorItemRendererController> mBtnGame = [];
    readonly List<DaoHengItemRendererController> mCells = [];
    UIGrid? mGrid;
    UIGrid? mTabGrid;
    UIScrollView? mScroll;
    int mGroup = Groups[0];
    bool mIsStart;

    public List<DaoHengHeroValue>? Data
    {
        get => mData;
        set
        {
            mData = value;
            if (!mIsStart) return;
            mHeroData = Group(mData, mGroup);
            Redraw();
        }
    }

    /// <summary>The records of the group shown, in the order given.</summary>
    public IReadOnlyList<DaoHengHeroValue> HeroData => mHeroData ?? [];

    public IReadOnlyList<ChartMinorItemRendererController> Tabs => mBtnGame;
    public IReadOnlyList<DaoHengItemRendererController> Cells => mCells;

    protected override void Start()
    {
        mGrid = OndraHelper.Get<UIGrid>(this, "HeroPanel/Grid");
        mTabGrid = OndraHelper.Get<UIGrid>(this, "Border/Tab");
        mScroll = OndraHelper.Get<UIScrollView>(this, "HeroPanel");
        FitToScreen();
        CreateTabs();
        mHeroData = Group(mData, mGroup);
        mIsStart = true;
        Redraw();
        base.Start();
    }

    void FitToScreen()
    {
        var h = (int)Config.RealHeight;
        if (OndraHelper.GetSprite(this, "Overlay") is { } overlay)
        {
            overlay.SetDimensions(overlay.Width, h);
            overlay.Node.LocalPosition = new Vector3(overlay.Node.LocalPosition.X, -h / 2, 0);
        }
        if (OndraHelper.GetSprite(this, "Background") is { } background) background.SetDimensions(background.Width, h - 236);
        var bg = OndraHelper.GetSprite(this, "Bg");
        bg?.SetDimensions(bg.Width, h - 444);
        if (mScroll?.panel is { } panel && bg != null)
        {
            var clip = panel.ClipRegion;
            panel.ClipRegion = new Vector4(clip.X, 0, clip.Z, bg.Height - 5);
            // The grid fills the list from its top edge.
            if (mGrid != null) mGrid.Node.LocalPosition = new Vector3(mGrid.Node.LocalPosition.X, (bg.Height - 5) / 2f, 0);
        }
        if (OndraHelper.GetNode(this, "BtnReturn") is { } back)
        {
            back.LocalPosition = new Vector3(back.LocalPosition.X, 166 - h, 0);
            back.GetComponent<UIButton>()?.onClick.Add(OnClickReturn);
        }
    }

    void CreateTabs()
    {
        foreach (var tab in mBtnGame) tab.Node.Destroy();
        mBtnGame.Clear();
        var template = AssetManager.LoadAtModule(TabTemplate, TabModule);
        if (mTabGrid == null || template == null) return;
        foreach (var group in Groups)
        {
            var node = template.Instantiate(mTabGrid.Node);
            node.LocalScale = Vector3.One;
            node.LocalPosition = Vector3.Zero;
            if (node.GetComponent<ChartMinorItemRendererController>() is not { } tab) continue;
            tab.Data = new ChartMinorValue { majorType = ChartMajorType.Hero, minor = group, is_on = mGroup };
            tab.eventHandler = OnClickTab;
            mBtnGame.Add(tab);
        }
        mTabGrid.Reposition();
    }

    /// <summary>Shows the records of the tab's group and draws that tab as the chosen one; other events are not the tabs'.</summary>
    public void OnClickTab(string type, object? data)
    {
        if (type != ChartEventType.CLICK_MINOR || data is not ChartMinorValue chosen) return;
        mGroup = chosen.minor;
        mHeroData = Group(mData, mGroup);
        foreach (var tab in mBtnGame)
        {
            if (tab.Data is ChartMinorValue value) value.is_on = mGroup;
            tab.InvalidNow();
        }
        Redraw();
    }

    /// <summary>The records of <paramref name="group"/> in the order given, one a hero and only heroes the hero table
    /// knows: the list makes a cell for each, so a login reply of any length costs what the table's favour heroes do.</summary>
    static List<DaoHengHeroValue>? Group(List<DaoHengHeroValue>? records, int group)
    {
        if (records == null) return null;
        var seen = new HashSet<int>();
        return records.FindAll(r => r.race == group && XmlModel.Get<XmlHero>(r.hero_id) != null && seen.Add(r.hero_id));
    }

    void Redraw()
    {
        if (mHeroData == null) return;
        foreach (var cell in mCells) cell.Node.Destroy();
        mCells.Clear();
        var template = AssetManager.LoadAtModule(CellTemplate, DaoHengController.Module);
        if (mGrid == null || template == null) return;
        foreach (var record in mHeroData)
        {
            var node = template.Instantiate(mGrid.Node);
            node.LocalScale = Vector3.One;
            if (node.GetComponent<DaoHengItemRendererController>() is not { } cell) continue;
            cell.Data = record;
            mCells.Add(cell);
        }
        mGrid.Reposition();
    }

    public void OnClickReturn()
    {
        AudioManager.PlayButtonSound();
        Node.SetActive(false);
    }
}
