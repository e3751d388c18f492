using System.Collections;
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The collector screen's view: three tabs (favour heroes, equipment, treasures, each behind its level gate), the
/// owned count of the activation item, a grid of collection cells and the summary, explanation and handbook buttons
/// with their red dots. The texts and costs of a tab are written onto the player's own records, where the activation
/// and level-up popups read them. The controller adds the view to its own object and calls it by name.
/// </summary>
public partial class CollectActivityCanvas : UIScriptBehaviour
{
    public const string CellTemplate = "HeroBuffItemRenderer";
    public const string HandbookSprite = "Handbook_btn", HandbookLockedSprite = "Handbook_btn_D";
    public const int HeroType = 1, EquipType = 2, TreasureType = 3;
    public static readonly string[] TabCaptions = ["英雄狂人", "装备狂人", "宝物狂人"];
    public static readonly string[] Gates = ["HeroCollect", "EquipCollect", "TreasureCollect"];
    static readonly string[] Kinds = ["hero", ResourceType.Equip, ResourceType.Treasure];
    const int TabGroup = 1, TabWidth = 156, TabHeight = 66;
    const float ClipMargin = 392, SpringStrength = 35;
    static readonly Vector3 PanelHome = new(0, -280, 0);
    const int CellsPerRow = 5, RowHeight = 220, DragWidth = 640;

    UIToggle? mTabHeroBuff, mTabEquipBuff, mTabTreasureBuff;
    Node? mHeroBuffRedDot, mEquipBuffRedDot, mTreasureBuffRedDot;
    UILabel? mLblHave, mLblHaveNum;
    UIPanel? mItemPanel;
    UIListLayoutTiled? mGrid;
    ListCollection? mListCollection;
    UIBoxCollider? mBox;
    UIWidget? mWidget;
    UIButton? mBtnSum, mBtnExplain, mBtnCollect;
    UISprite? mRedDot;
    DaoHengHeroValue? mDaoHengData;
    CollectInfoVO? mCollectInfoVO;
    int mShowType = HeroType;
    CollectActivityModel? mModel;
    List<XmlHandbook> xmls = [];

    public int ShowType => mShowType;
    public ListCollection? ListCollection => mListCollection;
    public UIListLayoutTiled? Grid => mGrid;
    public IReadOnlyList<UIToggle?> Tabs => [mTabHeroBuff, mTabEquipBuff, mTabTreasureBuff];
    public IReadOnlyList<Node?> TabRedDots => [mHeroBuffRedDot, mEquipBuffRedDot, mTreasureBuffRedDot];
    public UISprite? HandbookRedDot => mRedDot;

    protected override void Start()
    {
        var tabs = OndraHelper.Get<UIGrid>(this, "TopCanvas/Tab/Grid");
        mLblHave = OndraHelper.GetLabel(this, "TopCanvas/ItemHave/LabelDesc");
        mLblHaveNum = OndraHelper.GetLabel(this, "TopCanvas/ItemHave/LabelDesc/Icon/Label");
        mItemPanel = OndraHelper.Get<UIPanel>(this, "ItemPanel");
        mGrid = OndraHelper.Get<UIListLayoutTiled>(this, "ItemPanel/Grid");
        mBox = OndraHelper.Get<UIBoxCollider>(this, "ItemPanel/Box");
        mWidget = OndraHelper.Get<UIWidget>(this, "ItemPanel/Box");
        mBtnSum = OndraHelper.GetButton(this, "TopCanvas/Button/BtnSum");
        mBtnExplain = OndraHelper.GetButton(this, "TopCanvas/Button/BtnExplain");
        mBtnCollect = OndraHelper.GetButton(this, "TopCanvas/Button/BtnCollect");
        mRedDot = OndraHelper.GetSprite(this, "TopCanvas/Button/BtnCollect/RedDot");
        if (tabs != null)
        {
            mTabHeroBuff = Tab(tabs.Node, 0);
            mTabEquipBuff = Tab(tabs.Node, 1);
            mTabTreasureBuff = Tab(tabs.Node, 2);
            tabs.Reposition();
            mHeroBuffRedDot = mTabHeroBuff?.Node.FindChild(ToggleTabController.FlagName);
            mEquipBuffRedDot = mTabEquipBuff?.Node.FindChild(ToggleTabController.FlagName);
            mTreasureBuffRedDot = mTabTreasureBuff?.Node.FindChild(ToggleTabController.FlagName);
        }
        mLblHave?.Text = "[01fd30]拥有" + UILabel.Escape(CollectionBonus.ItemName(CollectionBonus.CollectItemId) ?? "") + ":";
        mLblHaveNum?.Text = "";
        if (mItemPanel != null)
        {
            var region = mItemPanel.ClipRegion;
            float height = Config.RealHeight - ClipMargin;
            mItemPanel.ClipRegion = new Vector4(region.X, -height / 2, region.Z, height);
        }
        if (mGrid != null)
        {
            mGrid.ItemRenderer = AssetManager.LoadAtModule(CellTemplate, HeroBuffController.Module)?.Instantiate();
            mGrid.EventHandler = OnClickActive;
        }
        mBtnSum?.onClick.Add(() => Raise(CollectActivityEventType.ON_CLICK_SUM, null));
        mBtnExplain?.onClick.Add(() => Raise(CollectActivityEventType.ON_CLICK_Explain, null));
        mBtnCollect?.onClick.Add(() => Raise(CollectActivityEventType.ON_CLICK_Collect, mShowType));
        mRedDot?.Node.SetActive(false);
        CheckCollectFlag();
        mModel = ModelManager.GetModel(nameof(CollectActivityModel)) as CollectActivityModel;
        xmls = XmlModel.GetAll<XmlHandbook>();
        base.Start();
        mTabHeroBuff?.value = true;
    }

    UIToggle? Tab(Node grid, int index)
    {
        var toggle = ToggleTabController.Show(grid, TabCaptions[index], TabGroup, TabWidth, TabHeight, false);
        toggle?.onChange.Add(() =>
        {
            if (toggle.value) OnChangeTab();
        });
        return toggle;
    }

    void Raise(string type, object? data)
    {
        AudioManager.PlayButtonSound();
        onTrigger?.Invoke(type, data);
    }

    /// <summary>Shows the selected tab when its feature is open by level; a locked one is told and the previous tab
    /// stays, with its entries.</summary>
    public void OnChangeTab()
    {
        var tabs = Tabs;
        for (int i = 0; i < tabs.Count; i++)
        {
            if (tabs[i] is not { value: true }) continue;
            if (Locked(Gates[i]) is { } row)
            {
                StateHooks.Alerts.ShowToast((row.name ?? "") + (row.point_out ?? ""));
                OnSetFalg();
                return;
            }
            mShowType = i + 1;
            CreatData(Kinds[i]);
            mBtnCollect?.NormalSprite = mShowType == TreasureType ? HandbookSprite : HandbookLockedSprite;
        }
        OnChangeRedDop();
        InvalidNow();
    }

    static XmlOpenConditions? Locked(string gate) =>
        XmlModel.Get<XmlOpenConditions>(gate) is { } row && GlobalModel.GetUser().level < row.open_point ? row : null;

    /// <summary>Selects the tab of the shown type again, quietly, the others off.</summary>
    public void OnSetFalg()
    {
        var tabs = Tabs;
        for (int i = 0; i < tabs.Count; i++)
        {
            if (tabs[i] is not { } tab) continue;
            bool shown = i + 1 == mShowType;
            tab.SetQuietly(shown);
            tab.Node.GetComponent<ToggleTabController>()?.ShowState();
        }
    }

    protected override void CommitData()
    {
        int count = (mData as ICollection)?.Count ?? 0;
        mListCollection = mData is ICollection rows ? new ListCollection(rows) : new ListCollection();
        mGrid?.DataProvider = mListCollection;
        if (mItemPanel != null) SpringPanel.Begin(mItemPanel.Node, PanelHome, SpringStrength);
        float height = (float)Math.Ceiling(count / (double)CellsPerRow) * RowHeight;
        if (mBox != null)
        {
            mBox.Size = new Vector2(DragWidth, height);
            mBox.Center = new Vector2(0, -height / 2);
        }
        mWidget?.Height = (int)height;
    }

    /// <summary>The cells' events: an activation opens the confirmation, a level-up its popup, a look-up where the
    /// entry's item is obtained; the entry acted on is remembered for the success that follows.</summary>
    public void OnClickActive(string type, object? data)
    {
        switch (type)
        {
            case HeroBuffItemRenderer.CLICK_HERO when data is CollectInfoVO entry:
                mCollectInfoVO = entry;
                HeroBuffAlert.Show(entry);
                break;
            case HeroBuffItemRenderer.CLICK_HERO when data is DaoHengHeroValue hero:
                mDaoHengData = hero;
                HeroBuffAlert.Show(hero);
                break;
            case HeroBuffController.DropSearch:
                int id = data switch { DaoHengHeroValue hero => hero.hero_id, CollectInfoVO entry => entry.id, _ => 0 };
                if (XmlModel.Get<XmlDropSearch>(id) is { } row) ChartDropSearchController.Show(row.id, null);
                else Logger.Log("收集狂人: 没有获取途径 " + id, false);
                break;
            case HeroBuffItemRenderer.BUFF_UP when data is CollectInfoVO entry:
                mCollectInfoVO = entry;
                EquipBuffUpController.Show(entry);
                break;
        }
    }

    /// <summary>An activation of one kind succeeded: the remembered record of that kind is marked lit in the
    /// player's state, then the tab is rebuilt as after a level-up.</summary>
    public void OnGetActivationItemResule(string kind)
    {
        var global = HeroHelper.GetGlobalModel();
        switch (kind)
        {
            case DaoHengEventType.ACTIVATE_HERO_RESULT when mDaoHengData != null && global.GetDaohengHeroByID(mDaoHengData.hero_id) is { } hero:
                hero.activate = 1;
                break;
            case EquipBuffEventType.GET_ACTIVATION_ITEM_RESULE when mCollectInfoVO != null && global.GetEquipCollectByID(mCollectInfoVO.id) is { } piece:
                (piece.level, piece.activate) = (1, 2);
                break;
            case TreasureBuffModel.GET_ACTIVATION_TREASURE_RESULE when mCollectInfoVO != null && global.GetTreasuresCollectByID(mCollectInfoVO.id) is { } treasure:
                (treasure.level, treasure.activate) = (1, 2);
                break;
        }
        HeroHelper.InvalidateLineupHeroAttrbuteCache();
        OnCreateItemData();
    }

    /// <summary>After a level-up (the popup has raised the level): the tab's texts again, the remembered entry's cell
    /// redrawn where it is, and the handbook's red dots asked for again.</summary>
    public void OnCreateItemData()
    {
        CreatData(mShowType == HeroType ? Kinds[0] : mCollectInfoVO?.type ?? Kinds[mShowType - 1]);
        if (mListCollection != null)
        {
            object? chosen = mShowType == HeroType ? mDaoHengData : mCollectInfoVO;
            foreach (var row in mListCollection.ToArray())
                if (row != null && Same(row, chosen)) mListCollection.UpdateItem(row);
        }
        mModel?.DoOpenCollectHandbookDetail();
    }

    static bool Same(object row, object? chosen) => (row, chosen) switch
    {
        (DaoHengHeroValue a, DaoHengHeroValue b) => a.hero_id == b.hero_id,
        (CollectInfoVO a, CollectInfoVO b) => a.id == b.id && a.type == b.type,
        _ => false,
    };

    /// <summary>The tabs' own dots: none while fewer than 8 activation items are owned; otherwise a tab whose feature
    /// is open shows one when one of its entries can be activated (or has its own dot).</summary>
    public void CheckCollectFlag()
    {
        foreach (var dot in TabRedDots) dot?.SetActive(false);
        if (CollectionBonus.OwnedItems() < 8) return;
        var global = HeroHelper.GetGlobalModel();
        if (Locked(Gates[1]) == null && global.EquipCollect.Any(e => e.activate == 1 || e.redDot == 1)) mEquipBuffRedDot?.SetActive(true);
        if (Locked(Gates[0]) == null && global.DaohengHeroes.Any(h => h.is_have == 1 && h.activate != 1)) mHeroBuffRedDot?.SetActive(true);
        if (Locked(Gates[2]) == null && global.TreasuresCollect.Any(e => e.activate == 1 || e.redDot == 1)) mTreasureBuffRedDot?.SetActive(true);
    }

    /// <summary>The tabs' dots, and a treasure handbook with a cell ready lights the treasure tab's dot and, while
    /// the treasure tab shows, the handbook button's.</summary>
    public void OnChangeRedDop()
    {
        mRedDot?.Node.SetActive(false);
        mTreasureBuffRedDot?.SetActive(false);
        CheckCollectFlag();
        var ready = mModel?.TypeActivate;
        if (ready == null) return;
        foreach (var handbook in xmls)
        {
            if (handbook.type != TreasureType || !ready.TryGetValue(handbook.id, out bool yes) || !yes) continue;
            mTreasureBuffRedDot?.SetActive(true);
            mRedDot?.Node.SetActive(mShowType == TreasureType);
        }
    }
}
