/*
 * Runs the hero bag screen with one list that serves two tabs and a separate panel for the third.
 * Start finds the nodes, creates the two cell templates, subscribes to the hero model and finally
 * switches on the hero tab, whose change handler fills the list. ShowHeroTab and ShowDebrisTab go
 * through ShowList, while ShowBuffTab swaps the list for the collection panel if the player's
 * level allows it. mBagFlag remembers which of the two lists was shown last. OnDestroy undoes the
 * subscriptions and destroys the templates.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The hero bag ("Hero"): the player's heroes, the hero fragment stacks and the hero collection, one tab each.
/// The hero tab shows the carried count against the bag's room and offers selling and buying room; a hero's
/// buttons open the promote popup, the fragment cells compose. Requests and lists are the hero model's.
/// </summary>
public partial class HeroController : Component
{
    public const string Module = "Hero";
    /// <summary>
    /// Values of mBagFlag, not tab indexes: in mTabs the hero tab is 0 and the fragment tab 1.
    /// </summary>
    public const int HeroTab = 7;
    public const int DebrisTab = 8;
    const string CollectGate = "HeroCollect";
    const int CollectMaterial = 12093;
    /// <summary>
    /// Compared with "greater than", so 10 pieces are the fewest that count.
    /// </summary>
    const int CollectMaterialMin = 9;

    /// <summary>The code of the bag's first open: the city compiles it ahead while it idles, for the first open
    /// compiles more than a frame's worth on the frame itself (<see cref="CodeWarmer"/>).</summary>
    public static readonly Type[] FirstOpenCode =
    [
        typeof(HeroController), typeof(UIHeroItemRenderer), typeof(UIHeroDebrisItemRenderer), typeof(HeroHead), typeof(HeroModel),
        typeof(HeroValueComparer), typeof(RecordComparer<HeroValueComparer, HeroValue>), typeof(TabRow), typeof(HeroBuffController),
        typeof(HeroBuffAlert), typeof(UIListContent), typeof(UIListLayout),
    ];

    UIToggle? mTabHero;
    UIToggle? mTabDebris;
    UIToggle? mTabBuff;
    TabRow mTabs = new();
    UIButton? mButtonSell;
    UIButton? mButtonExpand;
    UILabel? mLabelCapacity;
    Node? mBottom;
    UIListContent? mListContent;
    UIPanel? mListPanel;
    HeroBuffController? mHeroBuff;
    Node? mDebrisFlag;
    Node? mCollectFlag;
    HeroModel? mHeroModel;
    /// <summary>
    /// This and mDebrisCell are instances owned by this controller and used as templates for the
    /// list, so OnDestroy has to destroy them.
    /// </summary>
    Node? mHeroCell;
    Node? mDebrisCell;
    /// <summary>
    /// The collection tab leaves this unchanged, so it still names the list to go back to.
    /// </summary>
    int mBagFlag = HeroTab;

    /// <summary>7 while the hero tab is shown, 8 while the fragment tab is.</summary>
    public int BagFlag => mBagFlag;

    /// <summary>
    /// Holds heroes or fragments depending on the last list tab, and keeps that list while the
    /// collection panel covers it. Null when no list was found or filled.
    /// </summary>
    public ListCollection? Shown => mListContent?.DataProvider;

    protected override void Start()
    {
        var grid = OndraHelper.Get<UIGrid>(this, "Menu/Tab");
        if (grid != null)
        {
            mTabHero = ToggleTabController.Show(grid.Node, "英雄", 1, 156, 66, false);
            mTabDebris = ToggleTabController.Show(grid.Node, "英雄碎片", 1, 156, 66, false);
            mTabBuff = ToggleTabController.Show(grid.Node, "英雄收集", 1, 156, 66, false);
            mTabBuff?.Node.SetActive(Config.IsHideNewModules);
            grid.Reposition();
        }
        // The order of adding gives the indexes that ShowBuffTab passes to Restore.
        foreach (var tab in new[] { mTabHero, mTabDebris, mTabBuff }) mTabs.Add(tab);
        mButtonSell = OndraHelper.GetButton(this, "Menu/ButtonSell");
        mButtonExpand = OndraHelper.GetButton(this, "Menu/ButtonExpand");
        mLabelCapacity = OndraHelper.GetLabel(this, "Bottom/LabelCapacity");
        mBottom = OndraHelper.GetNode(this, "Bottom");
        mListPanel = OndraHelper.Get<UIPanel>(this, "ListPanel");
        mListContent = mListPanel?.Node.GetComponentInChildren<UIListContent>();
        mHeroBuff = OndraHelper.Get<HeroBuffController>(this, "HeroBuffPanel");
        mDebrisFlag = mTabDebris?.Node.Find(ToggleTabController.FlagName);
        mCollectFlag = mTabBuff?.Node.Find(ToggleTabController.FlagName);
        // The plate behind the list reaches from under the tabs to the bottom bar.
        OndraHelper.GetSprite(this, "Canvas")?.SetDimensions(620, (int)Config.RealHeight - 340);
        if (mListPanel != null)
        {
            // The clip's second value is minus half the height, so it follows the screen: a
            // RealHeight of 1136 gives a height of 750 and -375. X and width stay as the template
            // has them.
            float height = Config.RealHeight - 386;
            var clip = mListPanel.ClipRegion;
            mListPanel.ClipRegion = new Vector4(clip.X, -height / 2, clip.Z, height);
        }
        mHeroCell = ListCells.FitIntoRow(AssetManager.LoadAtModule("HeroItemRenderer", Module)?.Instantiate(), grid: false);
        mDebrisCell = ListCells.FitIntoRow(AssetManager.LoadAtModule("HeroDebrisItemRenderer", Module)?.Instantiate(), grid: false);
        mListContent?.eventHandler = OnListEvent;
        mHeroModel = ModelManager.GetModel<HeroModel>();
        // Each observer added here needs its matching RemoveObserver in OnDestroy, or the model
        // would keep calling a destroyed screen.
        mHeroModel.AddObserver(HeroEventType.COMBINE_SUCCEED, OnComposeSucceed);
        mHeroModel.AddObserver(HeroEventType.STRHENGTHEN_SUCCEED, OnStrengthenSucceed);
        mHeroModel.AddObserver(HeroEventType.RELIVE_SUCCEED, OnReliveSucceed);
        mHeroModel.AddObserver(HeroEventType.SELL_SUCCEED, OnSellSucceed);
        mHeroModel.AddObserver(HeroEventType.EXPAND_SUCCEED, OnExpandSucceed);
        // onChange also fires for the tab being switched off, so each handler acts just when its
        // own toggle is on.
        mTabHero?.onChange.Add(() => { if (mTabHero.value) ShowHeroTab(); });
        mTabDebris?.onChange.Add(() => { if (mTabDebris.value) ShowDebrisTab(); });
        mTabBuff?.onChange.Add(() => { if (mTabBuff.value) ShowBuffTab(); });
        mButtonSell?.onClick.Add(OnClickSell);
        mButtonExpand?.onClick.Add(OnClickExpand);
        // Without the module's navigation flag, neither tab flag is worked out here.
        if (NavigationHelper.HasFlag(Module))
        {
            PanelText.Show(mDebrisFlag, AnyFullStack());
            PanelText.Show(mCollectFlag, CanCollect());
        }
        // Has to stay last: the change handler runs ShowHeroTab, which needs the model, the cell
        // template and the list to be in place.
        mTabHero?.value = true;
    }

    /// <summary>
    /// A stack is full from compose_num on: with 30 needed, 30 counts and 29 does not. Stacks
    /// without a table row are ignored.
    /// </summary>
    static bool AnyFullStack() => ModelManager.GetModel<GlobalModel>().HeroDebris.Exists(stack =>
        XmlModel.Get<XmlHerosDebris>(stack.id) is { } row && stack.num >= row.compose_num);

    static bool CanCollect()
    {
        var player = ModelManager.GetModel<GlobalModel>();
        var gate = XmlModel.Get<XmlOpenConditions>(CollectGate);
        // Needs the material, the level and at least one hero that is owned but not yet activated.
        // Without a gate row the answer is no, whereas ShowBuffTab lets the player in when that
        // row is missing.
        return player.GetDirectByID(CollectMaterial) is { num: > CollectMaterialMin } && gate != null
               && player.User.level >= gate.open_point && player.DaohengHeroes.Exists(r => r.is_have == 1 && r.activate != 1);
    }

    /// <summary>
    /// Brings the list back from behind the collection panel and changes cell and data together, as
    /// the two tabs hold different value types. The sell and expand buttons and the bottom bar go
    /// with heroTab.
    /// </summary>
    void ShowList(Node? cell, ListCollection data, bool heroTab)
    {
        mListPanel?.Node.SetActive(true);
        mHeroBuff?.Node.SetActive(false);
        if (mListContent != null)
        {
            mListContent.ItemRenderer = cell;
            mListContent.DataProvider = data;
            mListContent.InvalidAnimateNow(1);
        }
        PanelText.Show(mButtonSell?.Node, heroTab);
        PanelText.Show(mButtonExpand?.Node, heroTab);
        PanelText.Show(mBottom, heroTab);
    }

    void ShowHeroTab()
    {
        ShowList(mHeroCell, mHeroModel!.GetAllHero(), true);
        // Must follow ShowList, because the count is taken from the list's new data.
        UpdateCapacity();
        mBagFlag = HeroTab;
    }

    void ShowDebrisTab()
    {
        ShowList(mDebrisCell, mHeroModel!.GetAllDebris(), false);
        // Opening the tab counts as having seen the hint; a later successful compose works it out
        // again.
        PanelText.Show(mDebrisFlag, false);
        mBagFlag = DebrisTab;
    }

    void ShowBuffTab()
    {
        var gate = XmlModel.Get<XmlOpenConditions>(CollectGate);
        if (gate != null && ModelManager.GetModel<GlobalModel>().User.level < gate.open_point)
        {
            LabelAlert.Show((gate.name ?? "") + (gate.point_out ?? ""), null);
            // The toggle has already moved when the level check refuses, so the selection is put
            // back to the tab that mBagFlag names. The list itself was not touched.
            mTabs.Restore(mBagFlag == DebrisTab ? 1 : 0);
            return;
        }
        mHeroBuff?.Node.SetActive(true);
        // The panel is switched on before it is told to refresh.
        mHeroBuff?.InvalidNow();
        mListPanel?.Node.SetActive(false);
        PanelText.Show(mButtonSell?.Node, false);
        PanelText.Show(mButtonExpand?.Node, false);
        PanelText.Show(mBottom, false);
        PanelText.Show(mCollectFlag, false);
    }

    /// <summary>
    /// Counts the entries in the list, not the player's heroes, so the list has to hold heroes at
    /// that point. With 35 of 60 the text after the colour mark is "35/60".
    /// </summary>
    void UpdateCapacity() =>
        mLabelCapacity?.Text = "携带数: [00ff00]" + (mListContent?.DataProvider?.Count ?? 0) + "/" + ModelManager.GetModel<GlobalModel>().User.max_hero;

    /// <summary>The template's close button: back to the city.</summary>
    public void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        ModuleManager.Show(ModuleName.Home);
    }

    protected override void OnDestroy()
    {
        // A null model means Start did not get as far as subscribing, so there is nothing to
        // unsubscribe.
        if (mHeroModel != null)
        {
            if (NavigationHelper.HasFlag(Module))
            {
                NavigationHelper.RemoveFlag(Module);
                NavigationHelper.RemoveHeroRelive();
            }
            if (NavigationHelper.HasNewFlag(Module)) NavigationHelper.RemoveNew(Module);
            NavigationHelper.RemoveHeroNew();
            mHeroModel.Clear();
            mHeroModel.RemoveObserver(HeroEventType.COMBINE_SUCCEED, OnComposeSucceed);
            mHeroModel.RemoveObserver(HeroEventType.STRHENGTHEN_SUCCEED, OnStrengthenSucceed);
            mHeroModel.RemoveObserver(HeroEventType.RELIVE_SUCCEED, OnReliveSucceed);
            mHeroModel.RemoveObserver(HeroEventType.SELL_SUCCEED, OnSellSucceed);
            mHeroModel.RemoveObserver(HeroEventType.EXPAND_SUCCEED, OnExpandSucceed);
        }
        // Outside the model check, since the templates are created before the model is fetched and
        // may exist without it.
        mHeroCell?.DestroyImmediate();
        mDebrisCell?.DestroyImmediate();
    }
}
