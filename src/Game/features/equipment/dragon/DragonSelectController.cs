/*
 * Runs a modal picker whose result goes back through one callback. Show creates or reuses the
 * single popup and stores mode, kind, handler and ticks; Start reads them to lay out the window,
 * build the tabs and call SetTab. A listing begins in Fill, reached directly from SetTab or
 * through a tab's change event and OnTab. OnClickOK sends the ticks of the listed kind to the
 * handler, and both buttons end in Close, which drops the handler and the shared instance.
 */
using System.Collections;
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The forge hall's choice popup (modal, not dimmed): the heroes, equipment, treasures or fashion items that may be
/// decomposed ("Smelt": up to 10 of one kind, no tabs) or recast ("Recast": exactly one, four tabs). The player ticks
/// entries; confirming hands the opener the mode, the listed kind and a new list of the ticked items. The popup ticks
/// a copy of the opener's list, so closing without confirming leaves the opener's choice as it was.
/// </summary>
public partial class DragonSelectController : Controller
{
    public const string TemplateName = "DragonSelect";
    public const int SmeltLimit = 10, RecastLimit = 1;
    /// <summary>
    /// The order is fixed: BuildTabs assigns the toggles by index, 0 hero, 1 equipment, 2 treasure,
    /// 3 fashion, and wires each to its kind. Reordering a name here alone would put it on a tab
    /// that lists another kind.
    /// </summary>
    static readonly string[] TabNames = ["英雄", "装备", "宝物", "时装"];

    static DragonSelectController? mInstance;

    DataTypeEventHandler? mHandler;
    string mType = DragonEventType.Smelt;
    /// <summary>
    /// The kind to open on, kept only until Start passes it to SetTab. The kind that OnClickOK
    /// filters by and reports is mMajorType.
    /// </summary>
    int mIndex;
    int mMajorType;
    ArrayList mSelectItems = [];
    int mNum;
    Node? Tab;
    UIToggle? mTabHero;
    UIToggle? mTabEquip;
    UIToggle? mTabTreasure;
    UIToggle? mTabDress;
    UILabel? mTitle;
    UIPanel? mPnlList;
    UIListContent? mListContent;
    UILabel? mLblDesc;
    UILabel? mLblNum;
    UIButton? mBtnOK;
    UIButton? mBtnClose;
    readonly ListCollection mList = new();

    public static DragonSelectController? Instance => PopupInstance.Live(mInstance);

    public DataTypeEventHandler? Handler { get => mHandler; set => mHandler = value; }
    public int MajorType => mMajorType;
    public int Num => mNum;
    public ListCollection List => mList;
    public IReadOnlyList<UIToggle?> Tabs => [mTabHero, mTabEquip, mTabTreasure, mTabDress];

    /// <summary>Opens the popup (one at a time) on kind <paramref name="value"/> in mode <paramref name="type"/> with
    /// <paramref name="items"/> ticked; the popup fills itself when it starts.</summary>
    public static DragonSelectController? Show(int value, DataTypeEventHandler? handler, string type, ArrayList? items)
    {
        if (Instance == null)
        {
            mInstance = PopupInstance.Create<DragonSelectController>(() => AssetManager.LoadAtModule(TemplateName, ModuleName.Dragon), true, false);
            if (mInstance == null) return null;
        }
        var popup = mInstance!;
        // Start reads mType and mIndex, so these assignments have to be done before it runs.
        popup.mHandler = handler;
        popup.mType = type;
        popup.mIndex = value;
        popup.mSelectItems = items == null ? [] : new ArrayList(items);
        return popup;
    }

    protected override void Start()
    {
        var border = OndraHelper.GetNode(this, "Border");
        mTitle = OndraHelper.GetLabel(this, "Border/Title");
        Tab = OndraHelper.GetNode(this, "Border/Tab");
        mPnlList = OndraHelper.Get<UIPanel>(this, "ListPanel");
        mListContent = mPnlList?.Node.GetComponentInChildren<UIListContent>(true);
        var bottom = OndraHelper.GetNode(this, "Bottom/Bottom");
        mLblDesc = OndraHelper.GetLabel(this, "Bottom/Bottom/LabelDesc");
        mLblNum = OndraHelper.GetLabel(this, "Bottom/Bottom/LabelNum");
        mBtnOK = OndraHelper.GetButton(this, "Bottom/Bottom/BtnOK");
        mBtnClose = OndraHelper.GetButton(this, "Bottom/Bottom/BtnClose");
        float height = Config.RealHeight;
        border?.LocalPosition = new Vector3(0, height * 0.5f - 145, 0);
        bottom?.LocalPosition = new Vector3(0, -height * 0.5f + 2, 0);
        BuildTabs();
        if (mPnlList != null)
        {
            // The list window takes the screen height less 225. The clip centre lies h / 2 below
            // the node, so the node sits on the window's top edge. For a height of 960, h is 735,
            // the clip centre is -367.5 and the node is at 325.5, which keeps the window centred
            // on -42 at any height.
            float h = height - 225;
            var clip = mPnlList.ClipRegion;
            mPnlList.ClipRegion = new Vector4(clip.X, -h / 2, clip.Z, h);
            mPnlList.Node.LocalPosition = new Vector3(0, -42 + h / 2, 0);
        }
        if (mListContent != null)
        {
            // The handler and row size are set before SetTab at the end of Start, because that
            // call can already fill the list.
            mListContent.eventHandler = OnCellEvent;
            mListContent.itemSize = 158;
        }
        mBtnOK?.onClick.Add(OnClickOK);
        mBtnClose?.onClick.Add(OnClickClose);
        mTabDress?.Node.SetActive(mType == DragonEventType.Recast);
        base.Start();
        SetTab(mIndex);
    }

    void BuildTabs()
    {
        // Without the grid the four toggles stay null. Smelt mode can still list, since it calls
        // Fill itself, while Recast stops in SetTab with nothing chosen.
        if (Tab?.GetComponent<UIGrid>() is not { } grid) return;
        var tabs = new UIToggle?[TabNames.Length];
        for (int i = 0; i < TabNames.Length; i++)
        {
            tabs[i] = ToggleTabController.Show(grid.Node, TabNames[i], 3, 130, 60, false);
            tabs[i]?.Node.Name = TabNames[i];
        }
        (mTabHero, mTabEquip, mTabTreasure, mTabDress) = (tabs[0], tabs[1], tabs[2], tabs[3]);
        mTabHero?.onChange.Add(() => OnTab(mTabHero, ResourceType.HeroBid));
        mTabEquip?.onChange.Add(() => OnTab(mTabEquip, ResourceType.EquipBid));
        mTabTreasure?.onChange.Add(() => OnTab(mTabTreasure, ResourceType.TreasureBid));
        mTabDress?.onChange.Add(() => OnTab(mTabDress, ResourceType.DressBid));
        grid.Reposition();
    }

    void OnTab(UIToggle? tab, int kind)
    {
        // Switching tabs changes two toggles, the one going off and the one going on; the check
        // lets only the one now on fill the list.
        if (tab?.value == true) Fill(kind);
    }

    /// <summary>Lists kind <paramref name="value"/>: in "Smelt" under its title without tabs (heroes and equipment
    /// only), in "Recast" by turning its tab on.</summary>
    public void SetTab(int value)
    {
        foreach (var tab in new[] { mTabHero, mTabEquip, mTabTreasure }) SetQuietly(tab, false);
        if (mType == DragonEventType.Smelt)
        {
            Tab?.SetActive(false);
            mTitle?.Node.SetActive(true);
            switch (value)
            {
                case ResourceType.EquipBid:
                    mTitle?.Text = "选择装备";
                    // The hidden tab is marked without relying on OnTab, so Fill is called
                    // explicitly on the next line.
                    SetQuietly(mTabEquip, true);
                    Fill(value);
                    break;
                case ResourceType.HeroBid:
                    mTitle?.Text = "选择英雄";
                    SetQuietly(mTabHero, true);
                    Fill(value);
                    break;
            }
            return;
        }
        Tab?.SetActive(true);
        mTitle?.Node.SetActive(false);
        var chosen = value switch
        {
            ResourceType.EquipBid => mTabEquip,
            ResourceType.TreasureBid => mTabTreasure,
            ResourceType.DressBid => mTabDress,
            _ => mTabHero,
        };
        if (chosen == null) return;
        // A toggle that is already on would not change when set to true, so the list is filled
        // directly. Otherwise setting it raises onChange, and OnTab does the fill. The fashion tab
        // can be on already, as the reset at the top of SetTab leaves it out.
        if (chosen.value) Fill(value);
        else chosen.value = true;
    }

    static void SetQuietly(UIToggle? tab, bool on)
    {
        if (tab == null) return;
        tab.SetQuietly(on);
        tab.Node.GetComponent<ToggleTabController>()?.ShowState();
    }

    public void OnClickOK()
    {
        AudioManager.PlayButtonSound();
        var chosen = new ArrayList();
        // Ticks of other kinds are dropped, so a receiver gets a list of one kind that matches the
        // number sent with it. With one hero and one equipment ticked while equipment is listed,
        // only the equipment goes out. With nothing ticked the handler still runs, with an empty
        // list.
        foreach (var item in mSelectItems)
            if (KindOf(item) == mMajorType) chosen.Add(item);
        // The handler must be called before Close, which sets it to null.
        mHandler?.Invoke(mType, mMajorType, chosen);
        Close();
    }

    public void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        Close();
    }

    void Close()
    {
        mNum = 0;
        mHandler = null;
        PopupInstance.Forget(ref mInstance, this);
        PopupManager.RemovePopup(Node, true);
    }

    protected override void OnDestroy()
    {
        // The row template is destroyed together with the popup that used it.
        mListContent?.ItemRenderer?.Destroy();
        // Covers a popup destroyed without passing through Close, so the static field does not
        // keep pointing at it.
        PopupInstance.Forget(ref mInstance, this);
    }
}
