/*
 * Lets the player pick one spare hero and hands the pick to whoever opened the popup. Show stores
 * the callback, mode and list; Start then lays the popup out for the screen height and switches
 * the tab on, which makes OnHero build the candidate records. A ticked cell marks its own record
 * and reports through OnListTrigger to ChangeHero, which makes that hero the only entry of
 * mSelectItems. OK passes a copy of the choice to the callback, and both buttons end in Close. The
 * mode and list must be set before Start runs, because Start and OnHero read them.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The hero picker of the exchange: one tab "英雄" listing the spare heroes the exchange takes (never reborn, on
/// the bench, level 1, aptitude 12 or 13), one of which may be chosen; OK hands the chosen heroes to the opener.
/// </summary>
public class HeroExchangeSelectController : Controller
{
    public const string TemplateName = "HeroExchangeSelect";
    public const string CellTemplate = "HeroExchangeSelectItemRenderer";
    public const string ChooseOne = "请选择一个英雄";
    /// <summary>
    /// The event type a cell sends after a tick; OnListTrigger acts on no other.
    /// </summary>
    public const string Change = "Change";
    const int TabGroup = 2, TabWidth = 156, TabHeight = 66, ElementSize = 158;
    /// <summary>A hero on the bench: neither in the lineup nor a partner.</summary>
    public const int Benched = 8;

    static HeroExchangeSelectController? mInstance;

    public EventHandler? Handler;
    int mIndex;
    /// <summary>
    /// The choice itself, matched by htid. It is the very list given to Show, not a copy, so edits
    /// made here reach the opener's list.
    /// </summary>
    List<object> mSelectItems = [];
    int mSelectedCount;
    ListCollection mCandidates = new();
    UIToggle? mTab;
    UIListContent? mList;
    UILabel? mLabelDesc;
    UILabel? mLabelNum;

    public static HeroExchangeSelectController? Instance => PopupInstance.Live(mInstance);

    public IReadOnlyList<object> SelectItems => mSelectItems;
    public ListCollection Candidates => mCandidates;

    public static HeroExchangeSelectController? Show(int value, EventHandler? handler, List<object>? items)
    {
        // A live popup is reused and only gets the new callback, mode and list.
        mInstance = Instance ?? PopupInstance.Create<HeroExchangeSelectController>(
            () => AssetManager.LoadAtModule(TemplateName, ModuleName.HeroExchange), true, false);
        if (mInstance == null) return null;
        mInstance.Handler = handler;
        mInstance.mIndex = value;
        mInstance.mSelectItems = items ?? [];
        return mInstance;
    }

    protected override void Start()
    {
        OndraHelper.GetNode(this, "Background")?.LocalPosition = Vector3.Zero;
        if (OndraHelper.GetNode(this, "Border") is { } border) border.LocalPosition = new Vector3(border.LocalPosition.X, Config.RealHeight / 2 - 145, 0);
        if (OndraHelper.GetNode(this, "Border/Tab") is { } grid)
        {
            mTab = ToggleTabController.Show(grid, "英雄", TabGroup, TabWidth, TabHeight, false);
            mTab?.onChange.Add(OnTabChange);
        }
        if (OndraHelper.Get<UIPanel>(this, "ListPanel") is { } panel)
        {
            // The clip is centred at -h/2, so its top edge lies on the panel's origin. At a height
            // of 960, h is 735, the origin sits at y = 325.5 and the lower edge at -409.5.
            float h = Config.RealHeight - 225;
            var clip = panel.ClipRegion;
            panel.ClipRegion = new Vector4(clip.X, -h / 2, clip.Z, h);
            panel.Node.LocalPosition = new Vector3(panel.Node.LocalPosition.X, -42 + h / 2, 0);
            mList = panel.Node.GetComponentInChildren<UIListContent>();
        }
        if (mList != null)
        {
            mList.eventHandler = OnListTrigger;
            mList.itemSize = ElementSize;
            // This instance is the pattern for the rows and belongs to the popup, so OnDestroy
            // destroys it.
            mList.ItemRenderer = ListCells.FitIntoRow(AssetManager.LoadAtModule(CellTemplate, ModuleName.HeroExchange)?.Instantiate(), grid: false);
        }
        if (OndraHelper.GetNode(this, "Bottom/Bottom") is { } bottom) bottom.LocalPosition = new Vector3(bottom.LocalPosition.X, -Config.RealHeight / 2, 0);
        mLabelDesc = OndraHelper.GetLabel(this, "Bottom/Bottom/LabelDesc");
        mLabelNum = OndraHelper.GetLabel(this, "Bottom/Bottom/LabelNum");
        if (OndraHelper.GetButton(this, "Bottom/Bottom/BtnOK") is { } ok) ok.onClick.Add(OnClickOK);
        if (OndraHelper.GetButton(this, "Bottom/Bottom/BtnClose") is { } close) close.onClick.Add(OnClickClose);
        if (mTab != null)
        {
            // Switched off first so that switching on is a change and OnTabChange fills the list.
            // In any other mode the tab stays off.
            mTab.value = false;
            if (mIndex == HeroExchangeCenterController.SelectMode) mTab.value = true;
        }
        base.Start();
    }

    protected override void OnDestroy()
    {
        PopupInstance.Forget(ref mInstance, this);
        mList?.ItemRenderer?.Destroy();
        base.OnDestroy();
    }

    void OnTabChange()
    {
        if (mTab?.value == true) OnHero();
    }

    /// <summary>The candidates, the ones already chosen first, into the list.</summary>
    public void OnHero()
    {
        mSelectedCount = 0;
        var rows = new List<HeroCheckValue>();
        foreach (var hero in Qualifying(ModelManager.GetModel<GlobalModel>().Heroes))
        {
            // Each call makes new records, so the ticks come from mSelectItems alone.
            var row = new HeroCheckValue { hero = hero };
            if (mSelectItems.OfType<HeroValue>().Any(h => h.htid == hero.htid))
            {
                row.isSelected = true;
                mSelectedCount++;
            }
            rows.Add(row);
        }
        rows.Sort(DragonHeroValueComparer.Instance.Compare);
        mCandidates = new ListCollection(rows);
        mList?.DataProvider = mCandidates;
        mLabelDesc?.Text = "已选择英雄";
        ShowCount();
    }

    /// <summary>The heroes the exchange takes: never reborn, on the bench, level 1, of aptitude 12 or 13.</summary>
    public static IEnumerable<HeroValue> Qualifying(IEnumerable<HeroValue> heroes) =>
        heroes.Where(h => h is { relive_level: 0, is_on: Benched, hero_level: 1 }
                          && XmlModel.Get<XmlHero>(h.hero_id)?.qualifications is HeroExchangeModel.LowAptitude or 13);

    void ShowCount() => mLabelNum?.Text = mSelectedCount + "/" + 1;

    public void OnListTrigger(string type, object? data)
    {
        if (type == Change && mIndex == HeroExchangeCenterController.SelectMode && data is HeroCheckValue row) ChangeHero(row);
    }

    /// <summary>A newly ticked hero becomes the only one chosen; unticking only clears that cell's mark.</summary>
    public void ChangeHero(HeroCheckValue row)
    {
        // The cell has already written isSelected when its event arrives. A hero that is already
        // the choice needs no rework.
        if (row is { isSelected: true, hero: { } hero } && !mSelectItems.OfType<HeroValue>().Any(h => h.htid == hero.htid))
        {
            mSelectItems.Clear();
            mSelectedCount = 0;
            foreach (var item in mCandidates)
            {
                if (item is not HeroCheckValue other) continue;
                // The mark is set before the redraw: the cell copies it to its check box, and its
                // change handler returns when the two agree, so clearing the old tick sends no
                // further event.
                other.isSelected = other.hero?.htid == hero.htid;
                mCandidates.UpdateItem(other);
            }
            mSelectItems.Add(hero);
            mSelectedCount = 1;
        }
        ShowCount();
    }

    public void OnClickOK()
    {
        AudioManager.PlayButtonSound();
        // A separate list, because Close empties mSelectItems and the receiver would otherwise be
        // left with nothing.
        var chosen = mSelectItems.OfType<HeroValue>().Cast<object>().ToList();
        if (chosen.Count == 0)
        {
            LabelAlert.Show(ChooseOne, null);
            return;
        }
        Handler?.Invoke(chosen);
        Close();
    }

    public void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        Close();
    }

    void Close()
    {
        // Cancel comes here too, so the opener's list is emptied by either button.
        mSelectItems.Clear();
        PopupInstance.Forget(ref mInstance, this);
        Node.Destroy();
    }
}
