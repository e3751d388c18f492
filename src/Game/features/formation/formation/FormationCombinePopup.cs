/*
 * Shows suggested hero lineups built from the XmlFormationCombine rows. Show creates the popup or
 * reuses the live one, and Start reads the rows and wires the tabs and cards. Switching a tab on
 * rebuilds the page toggles and the tab's row list together, and switching a page on only moves
 * mIndexBottom; both end in ShowSuggestion, which fills the cards. A toggle's index in mListPage
 * is used as the row's index in mListCollection, so the two lists must keep the same order and
 * length.
 */
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The recommended lineups: three tabs of suggestions, numbered page buttons for the suggestions of a tab, and the
/// hero cards of the chosen one with the player's own main hero second. A suggested hero's card leads to where the
/// hero is obtained. One at a time.
/// </summary>
public class FormationCombinePopup : UIAutoCommitBehaviour
{
    public const string TemplateName = "FormationCombinePopup";
    public const string PageTemplate = "FormationCombineBottomToggle";

    static FormationCombinePopup? mInstance;

    UIToggle[] mBtnControlTop = [];
    readonly List<UIToggle> mListPage = [];
    UIFormationCombineCellItemRenderer[] mCells = [];
    UILabel? mLblDesc;
    UIGrid? mGrid;
    List<XmlFormationCombine> mXmls = [];
    /// <summary>
    /// The rows of the current tab; entry i belongs to the toggle mListPage[i].
    /// </summary>
    readonly ListCollection mListCollection = new();
    /// <summary>
    /// Counted from 1 to match the rows' type field, and 0 until a tab has been handled;
    /// mIndexBottom counts from 0.
    /// </summary>
    int mIndexTop;
    int mIndexBottom;

    public static FormationCombinePopup? Instance => PopupInstance.Live(mInstance);

    public int IndexTop => mIndexTop;
    public int IndexBottom => mIndexBottom;
    public IReadOnlyList<UIToggle> Pages => mListPage;
    public IReadOnlyList<UIFormationCombineCellItemRenderer> Cells => mCells;

    public static void Show()
    {
        if (Instance == null)
        {
            var node = AssetManager.LoadAtModule(TemplateName, ModuleName.Formation)?.Instantiate();
            mInstance = node?.GetComponent<FormationCombinePopup>();
            // A template that lacks the component is destroyed here, so no unmanaged node stays
            // behind and mInstance remains null for the next call.
            if (mInstance == null)
            {
                node?.Destroy();
                return;
            }
            PopupManager.AddPopup(node, true, true, null);
        }
        mInstance!.InvalidNow();
    }

    protected override void Start()
    {
        mXmls = XmlModel.GetAll<XmlFormationCombine>();
        mBtnControlTop = [.. (OndraHelper.GetNode(this, "ControlTop")?.Children ?? []).Select(c => c.GetComponent<UIToggle>()).OfType<UIToggle>()];
        mCells = [.. (OndraHelper.GetNode(this, "Grid")?.Children ?? []).Select(c => c.GetComponent<UIFormationCombineCellItemRenderer>()).OfType<UIFormationCombineCellItemRenderer>()];
        mLblDesc = OndraHelper.GetLabel(this, "Desc");
        mGrid = OndraHelper.Get<UIGrid>(this, "ControlBottom");
        // The value check ignores a report from a tab that is off, so only the tab being switched
        // on rebuilds the pages.
        foreach (var tab in mBtnControlTop) tab.onChange.Add(() => { if (tab.value) OnChangeTop(); });
        OndraHelper.GetButton(this, "Background/Back")?.onClick.Add(() => PopupManager.RemovePopup(Node, true));
        foreach (var cell in mCells) cell.eventHandler = Handler;
        base.Start();
    }

    void OnChangeTop()
    {
        // With no tab on, FindIndex gives -1 and the pages shown so far stay.
        var top = Array.FindIndex(mBtnControlTop, t => t.value);
        if (top < 0) return;
        mIndexTop = top + 1;
        foreach (var page in mListPage) page.Node.Destroy();
        mListPage.Clear();
        mListCollection.Clear();
        var template = AssetManager.LoadAtModule(PageTemplate, ModuleName.Formation);
        foreach (var row in mXmls.Where(r => r.type == mIndexTop))
        {
            // A row whose toggle cannot be made is skipped before either list grows, which keeps
            // page and row indices aligned.
            if (template?.Instantiate(mGrid?.Node) is not { } node || node.GetComponent<UIToggle>() is not { } page) continue;
            node.ResetLocalTransform();
            // The count is 0 only for the first page, so that one starts switched on. The value is
            // set before the callback is attached, so this assignment does not run OnChangePage.
            page.value = mListPage.Count == 0;
            page.onChange.Add(() => { if (page.value) OnChangePage(); });
            mListPage.Add(page);
            mListCollection.Add(row);
            // Read after the page was added, so the labels count from 1.
            node.Find("Label")?.GetComponent<UILabel>()?.Text = mListPage.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        if (mGrid != null)
        {
            // Shares a width of 600 by integer division: 4 pages get 150 each, 7 get 85. The test
            // for 0 avoids a division by zero on a tab without rows.
            mGrid.cellWidth = mListPage.Count == 0 ? 0 : 600 / mListPage.Count;
            UIDelayCall.Begin(mGrid.Node, 0.2f, mGrid.Reposition);
        }
        mIndexBottom = 0;
        ShowSuggestion();
    }

    void OnChangePage()
    {
        var page = mListPage.FindIndex(p => p.value);
        if (page < 0) return;
        mIndexBottom = page;
        ShowSuggestion();
    }

    /// <summary>The first suggested hero on card 0, the player's main hero on card 1, the others after it; cards beyond
    /// the suggestion hide and heroes beyond the cards are left out.</summary>
    void ShowSuggestion()
    {
        // A tab without rows ends here and leaves the description and cards untouched.
        if (mIndexBottom >= mListCollection.Count || mListCollection[mIndexBottom] is not XmlFormationCombine row) return;
        mLblDesc?.Text = UILabel.Escape(row.dec ?? "");
        // Empty parts are dropped, while a part that is not a number keeps its place as hero id 0:
        // "101||x" gives 101 and 0.
        var heroes = (row.order ?? "").Split("|", StringSplitOptions.RemoveEmptyEntries).Select(e => new HeroValue { hero_id = RuleText.TryInt(e, out var id) ? id : 0, hero_level = 1, hero_name = "" }).ToList();
        var user = GlobalModel.GetUser();
        // Min keeps the insert index valid when nothing is suggested: an order of "5|7|9" with
        // main hero 2 gives 5, 2, 7, 9, and an empty order gives just 2.
        heroes.Insert(Math.Min(1, heroes.Count), new HeroValue { hero_id = user.hero_id, hero_level = user.level, hero_name = user.nickname });
        if (heroes.Count > mCells.Length)
            Logger.Log("推荐阵容 " + row.id + " 的英雄多于卡片, 多出的不显示: " + row.order, false);
        for (var i = 0; i < mCells.Length; i++)
        {
            mCells[i].Node.SetActive(i < heroes.Count);
            if (i < heroes.Count) mCells[i].Data = heroes[i];
        }
    }

    void Handler(string type, object? data)
    {
        // The popup is only deactivated for the drop search, not removed, so OnDropSearch can
        // bring it back with the same tab and page.
        if (type != UIFormationCombineCellItemRenderer.DropSearch || data is not HeroValue hero) return;
        ChartDropSearchController.Show(hero.hero_id, OnDropSearch);
        Node.SetActive(false);
    }

    void OnDropSearch(string type, object? data)
    {
        if (type == ChartDropSearchController.OnBack) Node.SetActive(true);
        else if (type == ChartDropSearchController.OnClose) PopupManager.RemovePopup(Node, true);
    }
}
