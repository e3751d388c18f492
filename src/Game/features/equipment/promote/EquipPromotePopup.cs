using System.Numerics;
using Platform.Engine;
using Platform.Hosting;
using Platform.UI;

namespace Game;

/// <summary>
/// The equipment and treasure growth popup: a head strip of the wearer and what the wearer wears of the item's
/// kind, three tabs, and one of six growth views chosen by <see cref="EquipPromoteType"/>. At most one is open;
/// <see cref="Show"/> reuses it. A tab is taken only when its feature is open and the item qualifies; a refused
/// tap toasts and the last accepted tab is lit again. An item nobody wears gets a strip of itself alone.
/// </summary>
public partial class EquipPromotePopup : UIAutoCommitBehaviour
{
    public const string TemplateName = "EquipPromotePopup";
    public const string UpgradeCaption = "升华";
    public const string ForgeCaption = "锻造";
    const int DepthOfViews = 610;
    const int DepthOfBar = 710;
    const float ForgeTop = 245, ForgeScale = 0.77f;

    static EquipPromotePopup? mInstance;

    Node? mGoHeadPanel;
    Node? mGoTabPanel;
    readonly List<UIToggle> mToggles = [];
    UIButton? mBtnBack;
    EquipPromoteType mOpenType;
    HeroValue? mHero;
    List<EquipValue> mListEquip = [];
    List<TreasureValue> mListTreasure = [];
    object? mData;
    EquipStrengthenController? mEquipStrengthen;
    EquipSuccinctController? mEquipSuccinct;
    ForgeEquipController? mForgeEquip;
    TreasureStrengthenPopup? mTreasureStrengthen;
    TreasureRefinePopup? mTreasureRefine;
    TreasureUpgradeController? mTreasureUpgrade;
    FormationModel? mFormationModel;
    GlobalModel? mGlobalModel;
    UIListContent? mListContent;
    readonly ListCollection mListCollection = new();
    EventHandler? mHandler;
    int mToggleSelected;

    public static EquipPromotePopup? Instance => PopupInstance.Live(mInstance);

    public EquipPromoteType OpenType => mOpenType;
    public object? ShownData => mData;
    public int ToggleSelected => mToggleSelected;
    public ListCollection Strip => mListCollection;
    public IReadOnlyList<UIToggle> Toggles => mToggles;

    public static EquipPromotePopup? Show(EquipPromoteType type, object? data, Node? parent, EventHandler? handler, int ypos)
    {
        GrowthPopups.Register(Hide);
        var popup = Instance;
        if (popup == null)
        {
            if (Runtime.CurrentOrNull?.Scene.UIRoot == null) return null;
            var node = AssetManager.LoadAtModule(TemplateName, ModuleName.Equip)?.Instantiate();
            popup = node?.GetComponent<EquipPromotePopup>();
            if (node == null || popup == null)
            {
                node?.Destroy();
                return null;
            }
            PopupManager.AddPopup(node, true, true, parent);
            mInstance = popup;
        }
        popup.mData = data;
        popup.mOpenType = type;
        popup.mHandler = handler;
        popup.Node.LocalPosition = new Vector3(0, ypos, 0);
        popup.InvalidNow();
        return popup;
    }

    /// <summary>Shows <paramref name="data"/> in the open popup at once; nothing when none is open.</summary>
    public static void Update(object? data)
    {
        if (Instance is not { } popup) return;
        popup.mData = data;
        popup.InvalidNow();
    }

    /// <summary>Closes the open popup and tells its handler; nothing when none is open.</summary>
    public static void Hide()
    {
        if (Instance is not { } popup) return;
        var handler = popup.mHandler;
        popup.OnClose();
        handler?.Invoke(null);
    }

    /// <summary>Closes the popup without telling its handler.</summary>
    public void OnClose()
    {
        PopupInstance.Forget(ref mInstance, this);
        PopupManager.RemovePopup(Node, true);
    }

    protected override void Start()
    {
        // Panels draw by depth across the whole screen: the bar must lie over the popup's own views and head.
        SubUserInfoController.Show(Node, DepthOfBar, (int)(Config.RealHeight * 0.5f) - 32, SubUserInfoType.Normal, 0, 0, 0);
        mGoHeadPanel = OndraHelper.GetNode(this, "HeadPanel");
        mGoTabPanel = OndraHelper.GetNode(this, "TabPanel");
        mListContent = OndraHelper.Get<UIListContent>(this, "HeadPanel/ScrollView/ListContent");
        mBtnBack = OndraHelper.GetButton(this, "HeadPanel/Back");
        mEquipStrengthen = OndraHelper.Get<EquipStrengthenController>(this, EquipStrengthenController.TemplateName);
        mEquipSuccinct = OndraHelper.Get<EquipSuccinctController>(this, EquipSuccinctController.TemplateName);
        mForgeEquip = OndraHelper.Get<ForgeEquipController>(this, "ForgeEquipView");
        mTreasureStrengthen = OndraHelper.Get<TreasureStrengthenPopup>(this, "TreasureStrengthenView");
        mTreasureRefine = OndraHelper.Get<TreasureRefinePopup>(this, "TreasureRefineView");
        mTreasureUpgrade = OndraHelper.Get<TreasureUpgradeController>(this, TreasureUpgradeController.TemplateName);
        if (mListContent != null)
        {
            mListContent.ItemRenderer = ListCells.FitIntoStrip(AssetManager.LoadAtModule(UIEquipPromoteHeadItemRenderer.TemplateName, ModuleName.Equip)?.Instantiate());
            mListContent.eventHandler = Handler;
        }
        mBtnBack?.onClick.Add(OnClickBack);
        if (mGoTabPanel != null)
            foreach (var tab in mGoTabPanel.Children)
                if (tab.GetComponent<UIToggle>() is { } toggle)
                {
                    mToggles.Add(toggle);
                    toggle.onChange.Add(OnToggleChange);
                }
        mEquipStrengthen?.Handler = Handler;
        mEquipSuccinct?.Handler = Handler;
        mForgeEquip?.Handler = Handler;
        mTreasureStrengthen?.Handler = Handler;
        mTreasureRefine?.Handler = Handler;
        mTreasureUpgrade?.Handler = Handler;
        // The forging view is a module's view, drawn at the module layer's depth: here it must lie over the dimming.
        mForgeEquip?.Node.GetComponent<UIPanel>()?.Depth = DepthOfViews;
        // The forging view is laid out from the top middle, the popup from the centre: it starts under the strip and
        // the tabs, smaller, so that its foot still ends on the screen.
        mForgeEquip?.Node.LocalPosition = new Vector3(0, Config.RealHeight / 2 - ForgeTop, 0);
        mForgeEquip?.Node.LocalScale = Vector3.One * ForgeScale;
        mFormationModel = FormationModel.GetInstance();
        mGlobalModel = ModelManager.GetModel<GlobalModel>();
        base.Start();
    }

    void OnClickBack()
    {
        AudioManager.PlayButtonSound();
        Hide();
    }

    bool IsTreasureType => mOpenType is EquipPromoteType.TreasureStrengthen or EquipPromoteType.TreasureRefine or EquipPromoteType.TreasureUpgrade;

    protected override void CommitData()
    {
        var caption = IsTreasureType ? UpgradeCaption : ForgeCaption;
        for (int i = 2; i < mToggles.Count; i++)
        {
            OndraHelper.GetLabel(mToggles[i].Node, "LabelNormal")?.Text = caption;
            OndraHelper.GetLabel(mToggles[i].Node, "LabelSelect")?.Text = caption;
        }
        BuildStrip();
        mListContent?.DataProvider = mListCollection;
        ChangeView();
    }

    /// <summary>The wearer, then the pieces of the item's kind worn at the wearer's place; an item nobody wears
    /// alone, selected.</summary>
    void BuildStrip()
    {
        mListCollection.Clear();
        var player = mGlobalModel ?? ModelManager.GetModel<GlobalModel>();
        int hpos = mData switch { EquipValue e => e.hpos, TreasureValue t => t.hpos, _ => 0 };
        mHero = player.GetHeroByHPos(hpos);
        mListEquip = [];
        mListTreasure = [];
        if (mHero == null)
        {
            if (mData != null) mListCollection.Add(new EquipPromoteItemValue { equip = mData, isSelected = true });
            return;
        }
        var entries = new List<object?> { mHero };
        if (IsTreasureType)
        {
            mListTreasure = player.GetTreasuresByHPos(mHero.hpos);
            int etid = (mData as TreasureValue)?.etid ?? -1;
            entries.AddRange(mListTreasure.Select(t => new EquipPromoteItemValue { equip = t, isSelected = t.etid == etid }));
        }
        else
        {
            mListEquip = player.GetEquipsByHPos(mHero.hpos);
            int etid = (mData as EquipValue)?.etid ?? -1;
            entries.AddRange(mListEquip.Select(e => new EquipPromoteItemValue { equip = e, isSelected = e.etid == etid }));
            entries = Sorted(entries);
        }
        foreach (var entry in entries) mListCollection.Add(entry);
    }

    /// <summary>The strip's order; equal entries keep theirs.</summary>
    static List<object?> Sorted(IEnumerable<object?> entries) => [.. entries.OrderBy(e => e, EquipPromoteComparer.Instance)];

    protected override void OnDestroy()
    {
        PopupInstance.Forget(ref mInstance, this);
        base.OnDestroy();
    }
}
