/*
 * Holds the screen's state and its life from Start to OnDestroy. Start finds the template's nodes,
 * lets BuildView make the tabs, then subscribes to the model, the player and the controls. From
 * there the tabs ask the model for a list, the model answers through OnSetList, and the list is
 * kept in mData for the count, the selling window and redraws. OnDestroy takes the observers off
 * again and clears the navigation flags. Nodes the template lacks stay null, which is why they are
 * used through null checks.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The equipment screen, module "Equip": the equipment and fragment lists in two tabs with the carried count
/// against the capacity, buying capacity, the selling window, and (while the build hides its newer modules) the
/// collection tab. From the list a piece opens its detail or the growth popup, and fragments combine. A plain
/// engine behaviour: the module switcher destroys it whenever another module opens.
/// </summary>
public partial class EquipController : Component
{
    public const string Module = ModuleName.Equip;
    public const string CollectFeature = "EquipCollect";
    /// <summary>
    /// The order is that of the tabs; CapacityOf also puts these names into the purchase question.
    /// </summary>
    static readonly string[] TabLabels = ["装备", "装备碎片", "神兵图鉴"];

    Node? mBackground;
    UIToggle? mTabEquip;
    UIToggle? mTabEquipChip;
    UIToggle? mTabFashion;
    UIPanel? mPanel;
    Node? mPlaidNumPanel;
    UIButton? mExpansionBtn;
    UIButton? mSellBtn;
    SellItemWin? mSellItemWin;
    EquipBuffController? EquipBuff;
    Node? mFragmentFlag;
    Node? mCollectFlag;
    Node? mMenu;
    EquipModel? mModel;
    UILabel? mNumLabel;
    /// <summary>
    /// The first entry with hpos above 0 when a list arrives on the collection tab, else null.
    /// </summary>
    CopyEquipDressValue? mSelectDressData;
    CopyEquipFragmentValue? mFragData;
    /// <summary>
    /// The list received last, null until the first one arrives; its entries are copies, so a
    /// changed record must be written into them by Redraw.
    /// </summary>
    ItemModelValue? mData;
    /// <summary>
    /// The list tab chosen last. The collection tab leaves it alone, so a refused visit there can
    /// go back to the right list.
    /// </summary>
    int mBagFlag = EquipModel.EquipBid;
    UIListContent? mEquipListContent;

    public ItemModelValue? Shown => mData;
    public int BagFlag => mBagFlag;
    /// <summary>
    /// Built anew on each read, in the order of TabLabels; a tab that could not be made is a null
    /// entry.
    /// </summary>
    public IReadOnlyList<UIToggle?> Tabs => [mTabEquip, mTabEquipChip, mTabFashion];

    static GlobalModel Player => ModelManager.GetModel<GlobalModel>();

    protected override void Start()
    {
        mBackground = OndraHelper.GetNode(this, "Background");
        mMenu = OndraHelper.GetNode(this, "Menu");
        mExpansionBtn = OndraHelper.GetButton(this, "Menu/ExpansionBtn");
        mSellBtn = OndraHelper.GetButton(this, "Menu/SellBtn");
        mPanel = OndraHelper.Get<UIPanel>(this, "ScrollView");
        mPlaidNumPanel = OndraHelper.GetNode(this, "PlaidNumPanel");
        mNumLabel = mPlaidNumPanel?.GetComponentInChildren<UILabel>(true);
        mSellItemWin = OndraHelper.Get<SellItemWin>(this, "SellItemWin");
        EquipBuff = OndraHelper.Get<EquipBuffController>(this, "EquipCollectfPanel");
        mEquipListContent = Node.GetComponentInChildren<UIListContent>(true);
        // Must come before the handlers are added below: it creates the toggles, and on a null
        // toggle the additions would be silently skipped.
        BuildView();
        mModel = ModelManager.GetModel<EquipModel>();
        mModel.AddObserver(EquipEventType.SET_ARM, OnSetList);
        mModel.AddObserver(EquipEventType.GET_FRAGMENT_LIST, OnSetList);
        mModel.AddObserver(EquipEventType.GET_DRESS_LIST, OnSetList);
        mModel.AddObserver(EquipEventType.BUY_BAG_SUCC, OnBuyBagSucc);
        Player.AddObserver(GlobalEventType.UPDATE_EQUIP, OnUpdateEquip);
        mTabEquip?.onChange.Add(OnTabEquip);
        mTabEquipChip?.onChange.Add(OnTabEquipChip);
        mTabFashion?.onChange.Add(OnTabFashion);
        mExpansionBtn?.onClick.Add(OnExpansion);
        mSellBtn?.onClick.Add(OnSell);
        mSellItemWin?.CloseHandler = OnCloseSellWin;
        if (mEquipListContent != null) mEquipListContent.eventHandler = OnCellEvent;
        OndraHelper.GetButton(this, "CloseBtn")?.onClick.Add(OnClickClose);
        // A refine requested before the screen opened goes through the same level and piece checks
        // as one from a cell. ShowType is then reset, even if nothing opened, so the next visit
        // does not repeat it.
        if (mModel.ShowType == 1)
        {
            OnCellEvent(EquipEventType.OPEN_SUCCINCT_WIN, mModel.EquipData);
            mModel.ShowType = 0;
        }
        // The badges are looked up only while the navigation flag is set; leaving the screen
        // removes it.
        if (NavigationHelper.HasFlag("Equip"))
        {
            CheckFragmentFlag();
            CheckCollectFlag();
        }
    }

    void BuildView()
    {
        if (OndraHelper.Get<UIGrid>(this, "Menu/Tab") is { } grid)
        {
            mTabEquip = ToggleTabController.Show(grid.Node, TabLabels[0], 1, 156, 66, false);
            mTabEquipChip = ToggleTabController.Show(grid.Node, TabLabels[1], 1, 156, 66, false);
            mTabFashion = ToggleTabController.Show(grid.Node, TabLabels[2], 1, 156, 66, false);
            mTabFashion?.Node.SetActive(Config.IsHideNewModules);
            grid.Reposition();
            mTabEquip?.value = true;
        }
        if (mPanel != null)
        {
            var clip = mPanel.ClipRegion;
            // The design height of the screen less the tab bar, the count line and the bottom bar.
            float h = (int)Config.RealHeight - 426 + 35;
            // X and width are kept, while Y follows the height as minus half of it: a RealHeight
            // of 1136 gives h = 745 and Y = -372.5. Changing one without the other would shift the
            // visible area.
            mPanel.ClipRegion = new Vector4(clip.X, -h / 2, clip.Z, h);
        }
        // The badges are children of the tabs, so they can be found only after the tabs are made.
        mFragmentFlag = mTabEquipChip?.Node.FindChild(ToggleTabController.FlagName);
        mCollectFlag = mTabFashion?.Node.FindChild(ToggleTabController.FlagName);
        EquipBuff?.Node.SetActive(false);
    }

    /// <summary>The template's close button: back to the city.</summary>
    public void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        ModuleManager.Show(ModuleName.Home);
    }

    protected override void OnDestroy()
    {
        // Without a model Start has not subscribed anything, so there is nothing to undo.
        if (mModel == null) return;
        if (NavigationHelper.HasFlag("Equip")) NavigationHelper.RemoveFlag("Equip");
        if (NavigationHelper.HasNewFlag("Equip")) NavigationHelper.RemoveNew("Equip");
        NavigationHelper.RemoveEquipNew();
        // The models are shared beyond this screen, so an observer left on them would be called on
        // a destroyed one. Each AddObserver in Start needs its counterpart here.
        mModel.RemoveObserver(EquipEventType.SET_ARM, OnSetList);
        mModel.RemoveObserver(EquipEventType.GET_FRAGMENT_LIST, OnSetList);
        mModel.RemoveObserver(EquipEventType.GET_DRESS_LIST, OnSetList);
        mModel.RemoveObserver(EquipEventType.BUY_BAG_SUCC, OnBuyBagSucc);
        Player.RemoveObserver(GlobalEventType.UPDATE_EQUIP, OnUpdateEquip);
        // A purchase question still open may be answered after this; with the model null, its yes
        // sends nothing.
        mModel = null;
    }
}
