/*
 * Builds the shop screen and switches its tabs. Start finds the nodes, creates the tab toggles,
 * subscribes to the cells, windows and models, and only then opens a tab through StartOpenType.
 * Turning a tab on sends its request and hides both canvases; the handler of the reply shows the
 * right one again, so a canvas appears together with its data. The three list tabs share mList,
 * and UseCell must give it the tab's cell and size before the rows arrive. OnDestroy undoes the
 * model subscriptions and clears the models, which the handlers test for null.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The shop screen "Shop": four tabs over two canvases. The recruit tab shows the two recruitment packages with the
/// hero-tear window and the reveal window; the coupon goods, VIP packs and goods tabs share one list whose cell
/// changes with the tab, with the purchase window and the pack contents window above it. Every request goes
/// through <see cref="ShopModel"/> and every list arrives as its notification. The tab chosen by
/// <see cref="ShopModel.ShowType"/> opens at start and whenever the opener chooses again.
/// </summary>
public partial class ShopController : Controller
{
    public const string Module = "Shop";
    public const string RevealTemplate = "ShopHeroShowWin";

    /// <summary>What the top of the screen keeps above the list canvas's clipping region.</summary>
    const int ListTop = 270;

    UIToggle? mTabPleaseGod;
    UIToggle? mTabGoods;
    /// <summary>
    /// The flag node under the goods tab, as mRedDot is the one under the packs tab; either is null
    /// when its tab was not created.
    /// </summary>
    Node? mRedDotGood;
    UIToggle? mTabPacks;
    UIToggle? mTabCoupons;
    Node? mRedDot;
    UIButton? mRechargeBtn;
    Node? mPackageHeroCanvs;
    GoldHeroTearWin? mGoldHeroTearWin;
    Node? mCanvas;
    UIPanel? mGoodsPanel;
    ShopBuyWin? mShopBuyWin;
    /// <summary>
    /// Null until the first successful draw, when OnShowHero creates it from RevealTemplate; unlike
    /// the other windows it is not looked up in Start.
    /// </summary>
    ShopHeroShowWin? mHeroShowWin;
    PacksShowWin? mPacksShowWin;
    UIButton? mHeroExchange;
    UIButton? mHeroTeam;
    Node? mHelpTrans;
    UIButton? mHelpBtn;
    ShopModel? mModel;
    /// <summary>
    /// The last packages received, null before the first reply; CheckRedDot searches them for a
    /// free draw.
    /// </summary>
    ListCollection? mPackageHeroData;
    /// <summary>
    /// Two fixed slots for the left and right package. A slot is null when the template lacks its
    /// cell, so the loops test each one.
    /// </summary>
    readonly UIPackageHeroItemRenderer?[] mPackageHeroList = new UIPackageHeroItemRenderer?[2];
    UIListContent? mList;
    /// <summary>
    /// Holds the goods tab's list only; packs and coupons go straight to mList and leave it alone.
    /// </summary>
    ListCollection mListCollection = new();
    /// <summary>
    /// True from the choice of the goods tab until its next list is shown, so the entrance
    /// animation plays once per choice.
    /// </summary>
    bool mAnimate;
    LoginModel? mLoginModel;

    public UIToggle? TabPleaseGod => mTabPleaseGod;
    public UIToggle? TabGoods => mTabGoods;
    public UIToggle? TabPacks => mTabPacks;
    public UIToggle? TabCoupons => mTabCoupons;
    public Node? PacksBadge => mRedDot;
    public Node? GoodsBadge => mRedDotGood;
    public Node? RecruitCanvas => mPackageHeroCanvs;
    public Node? ListCanvas => mCanvas;
    public UIPanel? GoodsPanel => mGoodsPanel;
    public UIListContent? List => mList;
    public GoldHeroTearWin? TearWin => mGoldHeroTearWin;
    public ShopBuyWin? BuyWin => mShopBuyWin;
    public PacksShowWin? PacksWin => mPacksShowWin;
    public ShopHeroShowWin? HeroShowWin => mHeroShowWin;
    /// <summary>
    /// The index must be 0 or 1; anything else throws.
    /// </summary>
    public UIPackageHeroItemRenderer? PackageCell(int index) => mPackageHeroList[index];

    protected override void Start()
    {
        mListCollection = new ListCollection();
        var grid = OndraHelper.Get<UIGrid>(this, "Menu/TabPanel/Grid");
        mRechargeBtn = OndraHelper.GetButton(this, "Menu/RechargeBtn");
        mPackageHeroCanvs = OndraHelper.GetNode(this, "PackageHeroCanvs");
        mGoldHeroTearWin = OndraHelper.Get<GoldHeroTearWin>(this, "GoldHeroTearWin");
        mCanvas = OndraHelper.GetNode(this, "Canvas");
        mGoodsPanel = OndraHelper.Get<UIPanel>(this, "Canvas/ScrollView");
        mShopBuyWin = OndraHelper.Get<ShopBuyWin>(this, "ShopBuyWin");
        mPacksShowWin = OndraHelper.Get<PacksShowWin>(this, "PacksShowWin");
        mHeroExchange = OndraHelper.GetButton(this, "PackageHeroCanvs/Group/HeroExchange");
        mHeroTeam = OndraHelper.GetButton(this, "PackageHeroCanvs/Group/HeroTeam");
        mHelpBtn = OndraHelper.GetButton(this, "PackageHeroCanvs/Group/Detail");
        mHelpTrans = OndraHelper.GetNode(this, "Explain");
        mList = OndraHelper.Get<UIListContent>(this, "Canvas/ScrollView/ListContent");
        // The index completes the node's name: PackageHero0, then PackageHero1.
        for (var i = 0; i < mPackageHeroList.Length; i++)
            mPackageHeroList[i] = OndraHelper.Get<UIPackageHeroItemRenderer>(this, "PackageHeroCanvs/CenterCanvas/PackageHero" + i);
        // The tabs are created under the grid in this order. Without the grid all four stay null,
        // and the code below passes over them.
        if (grid != null)
        {
            mTabPleaseGod = ToggleTabController.Show(grid.Node, "招募", 1, 156, 66, true);
            mTabCoupons = ToggleTabController.Show(grid.Node, "代金券", 1, 156, 66, true);
            mTabPacks = ToggleTabController.Show(grid.Node, "礼包", 1, 156, 66, true);
            mTabGoods = ToggleTabController.Show(grid.Node, "道具", 1, 156, 66, true);
        }
        // The flags are children of the toggles, so they can be looked up only after the tabs
        // exist.
        mRedDot = mTabPacks?.Node.Find(ToggleTabController.FlagName);
        mRedDotGood = mTabGoods?.Node.Find(ToggleTabController.FlagName);
        foreach (var cell in mPackageHeroList)
            if (cell != null) cell.eventHandler = OnEventHandler;
        SetListClipping();

        mModel = ModelManager.GetModel<ShopModel>();
        mLoginModel = ModelManager.GetModel<LoginModel>();
        // A toggle's handler returns at once unless its own tab is on, so being switched off sends
        // no request.
        mTabPleaseGod?.onChange.Add(OnPleaseGod);
        mTabGoods?.onChange.Add(OnGoods);
        mTabPacks?.onChange.Add(OnPacks);
        mTabCoupons?.onChange.Add(OnCoupons);
        mRechargeBtn?.onClick.Add(OnClickRecharge);
        mHeroExchange?.onClick.Add(OnClickHeroExchange);
        mHeroTeam?.onClick.Add(OnClickHeroTeam);
        mHelpBtn?.onClick.Add(OnClickHelp);
        if (mList != null) mList.eventHandler = OnEventHandler;
        if (mShopBuyWin != null) mShopBuyWin.eventHandler = OnEventHandler;
        if (mGoldHeroTearWin != null) mGoldHeroTearWin.eventHandler = OnEventHandler;
        // Each observer added here needs its matching RemoveObserver in OnDestroy.
        mModel.AddObserver(ShopEventType.TEAR_PACKAGE_HERO, OnTearPackafeHero);
        mModel.AddObserver(ShopEventType.GET_ITEM_LIST_SUCC, OnGetList);
        mModel.AddObserver(ShopEventType.GET_VIP_LIMIT_SHOP, OnGetVipList);
        mModel.AddObserver(ShopEventType.GET_COUPON_SHOP, OnGetCouponList);
        mModel.AddObserver(ShopEventType.SHOW_HERO, OnShowHero);
        mModel.AddObserver(ShopEventType.SHOP_WIN_CHANGE, StartOpenType);
        mModel.AddObserver(ShopEventType.BUY_ITEM_CALLBACK_RESULT, OnBuyItemCallbackResult);
        mLoginModel.AddObserver(LoginEventType.SHARE_WECHAT, OnShareCallBack);

        mHelpTrans?.SetActive(false);
        mTabPacks?.Node.SetActive(Config.IsShowVip);
        // Coupons need both switches, so turning VIP off hides this tab along with the packs.
        mTabCoupons?.Node.SetActive(Config.IsShowVip && LocalDefines.IsShowCouponTab());
        // Follows the two visibility settings, so the layout works with the final set of tabs.
        grid?.Reposition();
        mRedDot?.SetActive(mModel.NewVipGift);
        mRedDotGood?.SetActive(mModel.NewDayVipGift);
        SubUserInfoController.Show(Node, 60, -32, SubUserInfoType.Normal, 0, 0, 0);
        // Left until the handlers and observers are in place: turning the tab on raises its
        // handler, which sends the first request.
        StartOpenType(null);
        base.Start();
    }

    /// <summary>The list canvas's clipping region: the screen's design height less the top's, hanging from the
    /// panel's origin; its width and horizontal centre are the template's.</summary>
    void SetListClipping()
    {
        if (mGoodsPanel == null) return;
        // With a RealHeight of 960 the region is 690 high and its centre lies at y = -345, so it
        // runs from 0 down to -690. Dividing by 2f keeps the half when the height is odd.
        var h = (int)Config.RealHeight - ListTop;
        mGoodsPanel.ClipCenter = new Vector2(mGoodsPanel.ClipCenter.X, -h / 2f);
        mGoodsPanel.ClipSize = new Vector2(mGoodsPanel.ClipSize.X, h);
    }

    /// <summary>Opens the tab the model names and forgets the choice; the tab already on raises nothing.</summary>
    void StartOpenType(object? _)
    {
        // CloseAllCanvas does not cover the reveal window, so it is hidden here before the tab
        // changes.
        if (mHeroShowWin != null && mHeroShowWin.Node.ActiveSelf) mHeroShowWin.Node.SetActive(false);
        // Any other value, or a missing model, falls through to the recruit tab.
        var tab = TypeHelper.ToString(mModel?.ShowType) switch
        {
            "1" => mTabGoods,
            "2" => mTabPacks,
            "3" => mTabCoupons,
            _ => mTabPleaseGod,
        };
        if (tab != null) tab.value = true;
        // Cleared only after the switch has read it; otherwise the old choice would decide the
        // next opening too.
        mModel?.ClearShowType();
    }

    void OnPleaseGod()
    {
        if (mTabPleaseGod is not { value: true }) return;
        // The recruit canvas stays hidden from here until OnTearPackafeHero receives the packages.
        mModel?.DoTearPackageHero();
        CloseAllCanvas();
    }

    void OnGoods()
    {
        if (mTabGoods is not { value: true }) return;
        mModel?.DoGetItemList();
        UseCell(UIShopGoodsItemRenderer.TemplateName, 195);
        // Tells OnGetList to play the entrance for the list just requested.
        mAnimate = true;
        CloseAllCanvas();
    }

    void OnPacks()
    {
        if (mTabPacks is not { value: true }) return;
        mModel?.DoGetVipLimitShop();
        UseCell(UIShopPacksItemRenderer.TemplateName, 205);
        CloseAllCanvas();
    }

    void OnCoupons()
    {
        if (mTabCoupons is not { value: true }) return;
        mModel?.DoGetShopGoldCouponList();
        UseCell(UIShopCouponItemRenderer.TemplateName, 205);
        CloseAllCanvas();
    }

    /// <summary>
    /// Gives the shared list a fresh cell made from the template. The size is the step between
    /// rows, and ScrollToUnbought also reads it to work out its offset, so it has to match the
    /// template.
    /// </summary>
    void UseCell(string template, int size)
    {
        if (mList == null) return;
        mList.ItemRenderer = AssetManager.LoadAtModule(template, Module)?.Instantiate();
        mList.itemSize = size;
        // An empty list removes the previous tab's rows, which hold another type of data than the
        // new cell expects.
        mList.DataProvider = new ListCollection();
    }

    void CloseAllCanvas()
    {
        mPackageHeroCanvs?.SetActive(false);
        mCanvas?.SetActive(false);
        mGoldHeroTearWin?.Node.SetActive(false);
        mShopBuyWin?.Node.SetActive(false);
        mPacksShowWin?.Node.SetActive(false);
    }

    void OnClickRecharge()
    {
        AudioManager.PlayButtonSound();
        RechargePopup.Show(1, null);
    }

    void OnClickHeroExchange()
    {
        AudioManager.PlayButtonSound();
        // Set before the module is shown, so the value is already there when it opens.
        DragonController.OPEN_FLAG = 3;
        ModuleManager.Show(ModuleName.Dragon);
    }

    void OnClickHeroTeam() => FormationCombinePopup.Show();

    void OnClickHelp()
    {
        AudioManager.PlayButtonSound();
        mHelpTrans?.SetActive(true);
    }

    public void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        ModuleManager.Hide();
    }

    protected override void OnDestroy()
    {
        // The model is null if Start never got as far as fetching it, and then there is nothing to
        // remove. Without the removals the models would go on calling a destroyed screen.
        if (mModel != null)
        {
            mModel.RemoveObserver(ShopEventType.TEAR_PACKAGE_HERO, OnTearPackafeHero);
            mModel.RemoveObserver(ShopEventType.GET_ITEM_LIST_SUCC, OnGetList);
            mModel.RemoveObserver(ShopEventType.GET_VIP_LIMIT_SHOP, OnGetVipList);
            mModel.RemoveObserver(ShopEventType.GET_COUPON_SHOP, OnGetCouponList);
            mModel.RemoveObserver(ShopEventType.SHOW_HERO, OnShowHero);
            mModel.RemoveObserver(ShopEventType.SHOP_WIN_CHANGE, StartOpenType);
            mModel.RemoveObserver(ShopEventType.BUY_ITEM_CALLBACK_RESULT, OnBuyItemCallbackResult);
        }
        mLoginModel?.RemoveObserver(LoginEventType.SHARE_WECHAT, OnShareCallBack);
        // After this CheckRedDot, OnEventHandler and the purchase result return early, should a
        // late event still reach them.
        mModel = null;
        mLoginModel = null;
        base.OnDestroy();
    }
}
