using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The prison's exchange shop (module "HellStoreNew"): four tabs of exchange rows (shop, purple and orange equipment,
/// rewards), the player's stock of the prison currency 养魂木, the prison stars on the rewards tab, and exchanges of
/// one or, through the count window, of several at once. The rows and their counts are the prison model's.
/// </summary>
public class HellStoreNewController : Controller
{
    public const string Module = "HellStoreNew", CellTemplate = "HellStoreExchangeItemRenderer";
    public const string Short = "养魂木不足，无法兑换", Spent = "兑换次数已用完";
    static readonly string[] Tabs = ["商店", "紫装商店", "橙装商店", "奖励"];
    /// <summary>Room the row list leaves on the screen: the bar, the tabs and the stock above it.</summary>
    public const int ListMargin = 400;

    /// <summary>What pressing a row's exchange button comes to.</summary>
    public enum Decision { Nothing, Window, Spent, Short, One }

    public UIPanel? panel;
    UIToggle? mTabShop1, mTabShop2, mTabShop3, mTabShop4;
    UIToggle? mSelectTab;
    UIListContent? mListContent;
    UIScrollView? mListScrollView;
    UILabel? mExchangeNum;
    Node? mCurTopStar;
    UILabel? mCurTopStarNum;
    UIButton? closeBtn;
    HellStoreChangeWindowController? mHellStoreChangeController;
    HellBattleModel? mModel;
    GlobalModel? mGlobalModel;

    UIToggle?[] AllTabs => [mTabShop1, mTabShop2, mTabShop3, mTabShop4];

    public int SelectedType => Array.IndexOf(AllTabs, mSelectTab) + 1;

    public HellStoreChangeWindowController? CountWindow => mHellStoreChangeController;

    public UIListContent? List => mListContent;

    protected override void Start()
    {
        var grid = OndraHelper.Get<UIGrid>(this, "TabBackground/Grid");
        var tabs = new UIToggle?[4];
        for (int i = 0; i < Tabs.Length && grid != null; i++) tabs[i] = ToggleTabController.Show(grid.Node, Tabs[i], 1, 156, 66, false);
        (mTabShop1, mTabShop2, mTabShop3, mTabShop4) = (tabs[0], tabs[1], tabs[2], tabs[3]);
        grid?.Reposition();
        closeBtn = OndraHelper.GetButton(this, "TabBackground/Close");
        mExchangeNum = OndraHelper.GetLabel(this, "TabBackground/Background/CurJuHuaLabel/Icon/ExchangeNum");
        mCurTopStar = OndraHelper.GetNode(this, "TabBackground/Background/CurTopStarLabel");
        mCurTopStarNum = OndraHelper.GetLabel(this, "TabBackground/Background/CurTopStarLabel/Icon/Num");
        panel ??= OndraHelper.Get<UIPanel>(this, "ScrollView");
        mListContent = panel?.Node.GetComponentInChildren<UIListContent>();
        mListScrollView = panel?.Node.GetComponent<UIScrollView>();
        if (mListContent != null)
        {
            // The prototype keeps the template's name, so that its copies are "HellStoreExchangeItemRenderer(Clone)",
            // the name the tutorial finds the first exchange by.
            var prototype = AssetManager.LoadAtModule(CellTemplate, Module)?.Instantiate();
            prototype?.Name = CellTemplate;
            mListContent.ItemRenderer = ListCells.FitIntoRow(prototype, grid: false);
            mListContent.eventHandler = OnTriggerEvent;
        }
        if (panel != null)
        {
            float h = Config.RealHeight - ListMargin;
            var clip = panel.ClipRegion;
            panel.ClipRegion = new Vector4(clip.X, -h / 2, clip.Z, h);
        }
        closeBtn?.onClick.Add(OnClose);
        foreach (var tab in AllTabs) tab?.onChange.Add(OnTab);
        mTabShop1?.SetQuietly(true);
        mModel = ModelManager.GetModel<HellBattleModel>();
        mGlobalModel = ModelManager.GetModel<GlobalModel>();
        mModel.AddObserver(HellBattleEventType.HELL_EXCHANGE_LIST_SUCCESS, OnHellExchangeListSuccess);
        mModel.AddObserver(HellBattleEventType.EXCHANGE_GOODS_RESULT, OnExchangeGoodsResult);
        mModel.DoHellExchangeList();
        SubUserInfoController.Show(Node, 60, -32, SubUserInfoType.Level, 6, HellExchangeRows.Currency, 0);
        HellViews.Text(mCurTopStarNum, HellLevels.Number(mModel.TopStar));
    }

    protected override void OnDestroy()
    {
        if (mModel != null)
        {
            mModel.RemoveObserver(HellBattleEventType.HELL_EXCHANGE_LIST_SUCCESS, OnHellExchangeListSuccess);
            mModel.RemoveObserver(HellBattleEventType.EXCHANGE_GOODS_RESULT, OnExchangeGoodsResult);
            mModel = null;
        }
        base.OnDestroy();
    }

    public void OnTab()
    {
        AudioManager.PlayButtonSound();
        mCurTopStar?.SetActive(false);
        var tabs = AllTabs;
        for (int i = 0; i < tabs.Length; i++)
        {
            if (tabs[i] is not { value: true } tab || tab == mSelectTab) continue;
            mSelectTab = tab;
            Show(i + 1);
            break;
        }
        // The stars follow the selected tab whichever of the two switches reports last.
        mCurTopStar?.SetActive(mSelectTab != null && mSelectTab == mTabShop4);
    }

    void Show(int type)
    {
        if (mModel != null && mListContent != null) mListContent.DataProvider = mModel.GetHellExchangeListByType(type);
    }

    /// <summary>The list reply refreshes the rows of the highlighted tab (the first before any is chosen).</summary>
    public void OnHellExchangeListSuccess(object? data)
    {
        mSelectTab ??= mTabShop1;
        int type = Math.Max(1, SelectedType);
        Show(type);
        mCurTopStar?.SetActive(type == 4);
        ShowStock();
    }

    void ShowStock()
    {
        HellViews.Text(mExchangeNum, "[FFFF00]" + HellExchangeRows.Stock() + "[-]");
        SetRewardTapRedDot();
    }

    public void SetRewardTapRedDot() => mTabShop4?.Node.FindChild(ToggleTabController.RedName)?.SetActive(mModel?.CheckHellExchangeRedDot() == true);

    /// <summary>The way a press on a row's button goes, from its limits, its server state and the stock. A row
    /// without its server state has no exchange id to send, and a free row needs no stock.</summary>
    public static Decision Decide(XmlHellExchange row, int stock)
    {
        if (row.vo is not { } vo) return Decision.Nothing;
        int price = HellExchangeRows.Price(row);
        if (price >= 1 && stock < 1) return Decision.Short;
        if ((row.times_day >= 1 && vo.times > 1) || (row.times < 1 && row.times_day < 1) || (row.times >= 1 && vo.times > 1)) return Decision.Window;
        if ((row.times_day >= 1 || row.times >= 1) && vo.times < 1) return Decision.Spent;
        return price >= 1 && price > stock ? Decision.Short : Decision.One;
    }

    public void OnTriggerEvent(string type, object? data)
    {
        if (data is not XmlHellExchange row) return;
        if (type == UIHellStoreExchangeItemRenderer.ExchangeItem) Exchange(row);
        else if (type == HellStoreChangeWindowController.ExchangeNum) ExchangeMany(row);
    }

    void Exchange(XmlHellExchange row)
    {
        switch (Decide(row, HellExchangeRows.Stock()))
        {
            case Decision.Nothing:
                Logger.Log("炼狱兑换尚无兑换状态: " + row.id, false);
                break;
            case Decision.Short:
                StateHooks.Alerts.ShowToast(Short);
                break;
            case Decision.Spent:
                StateHooks.Alerts.ShowToast(Spent);
                break;
            case Decision.Window:
                OpenCountWindow(row);
                break;
            case Decision.One:
                mModel?.DoHellExchangeGoods(row.vo!.exid, 1);
                break;
        }
    }

    void OpenCountWindow(XmlHellExchange row)
    {
        if (mHellStoreChangeController == null
            && AssetManager.LoadAtModule(HellStoreChangeWindowController.TemplateName, Module)?.Instantiate(Node) is { } node)
        {
            node.LocalScale = Vector3.One;
            mHellStoreChangeController = node.GetComponent<HellStoreChangeWindowController>();
            if (mHellStoreChangeController != null) mHellStoreChangeController.eventHandler = OnTriggerEvent;
        }
        if (mHellStoreChangeController == null) return;
        mHellStoreChangeController.Node.SetActive(true);
        mHellStoreChangeController.Data = row;
    }

    /// <summary>The count window's choice; a free row is sent as it stands, the server decides.</summary>
    void ExchangeMany(XmlHellExchange row)
    {
        if (row.vo == null) return;
        int price = HellExchangeRows.Price(row);
        if (price < 1 || HellExchangeRows.Stock() >= (long)price * row.num) mModel?.DoHellExchangeGoods(row.vo.exid, row.num);
        else StateHooks.Alerts.ShowToast(Short);
    }

    public void OnExchangeGoodsResult(object? data)
    {
        if (data is ASObject done && ReplyValues.TryReadInt(done.GetValueOrDefault("exid"), out int exid)
            && ReplyValues.TryReadInt(done.GetValueOrDefault("num"), out int num) && mListContent?.DataProvider is { } rows)
        {
            foreach (var item in rows)
            {
                if (item is not XmlHellExchange { vo: { } vo } row || vo.exid != exid) continue;
                if (vo.times > 0) vo.times -= num;
                foreach (var cell in mListContent.Children)
                    if (cell.GetComponent<UIHellStoreExchangeItemRenderer>() is { } view && view.Data == row) view.InvalidNow();
                break;
            }
        }
        ShowStock();
    }

    public void OnClose()
    {
        AudioManager.PlayButtonSound();
        ModuleManager.Show(ModuleName.HellBattle);
    }
}
