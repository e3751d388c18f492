using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The rune-stone screen (module "Stone"): the inlay and bag tabs and the sub-views that work on one stone or on the
/// bag. The lineup's stone panel embeds the same template, sets <see cref="Handler"/>, hides "Menu" and keeps the inlay
/// tab; the frame then tells it when a sub-view opens ("ShowStoneSelectRender") and when the shop leaves
/// ("HideStoneSelectRender", "GotoInsert"). Closing the frame resets the model's filters and lists.
/// </summary>
public class StoneController : Controller
{
    public const int ShopItemId = 12094;
    const string ShowSubView = "ShowStoneSelectRender", HideSubView = "HideStoneSelectRender", GotoInsert = "GotoInsert";

    protected Node? mInsert, mForge, mPackage, mSeller, mMenu;
    protected Node? mUpgrade, mDecom, mWarehouse, mChange;
    // The workshop's views; their own controllers come with them.
    protected StoneUpgradeController? mUpgradeRender;
    protected StoneDecomController? mDecomRender;
    protected StoneWarehouseController? mWarehouseRender;
    protected StoneChangeView? mChangeRender;
    protected UIExploreShop? mShop;
    protected UIExploreExchange? mExchange;
    protected TypeEventHandler? mHandler;
    protected StoneModel? mModel;

    public TypeEventHandler? Handler { get => mHandler; set => mHandler = value; }
    public UIExploreShop? Shop => PopupInstance.Live(mShop);
    public UIExploreExchange? Exchange => PopupInstance.Live(mExchange);
    public StoneInsertController? InsertView => (mInsert ?? Node.Find("Insert"))?.GetComponent<StoneInsertController>();
    public StoneUpgradeController? UpgradeView => PopupInstance.Live(mUpgradeRender);
    public StoneDecomController? DecomView => PopupInstance.Live(mDecomRender);
    public StoneChangeView? ChangeView => PopupInstance.Live(mChangeRender);
    public StoneForgeController? ForgeView => (mForge ?? Node.Find("Forge"))?.GetComponent<StoneForgeController>();
    public StoneWarehouseController? WarehouseView => PopupInstance.Live(mWarehouseRender);
    public StoneSellerController? SellerView => (mSeller ?? Node.Find("Seller"))?.GetComponent<StoneSellerController>();
    public StonePackageController? PackageView => (mPackage ?? Node.Find("Package"))?.GetComponent<StonePackageController>();

    /// <summary>Whether the template holds the tabs, the bag, the smelting and sell pages and the inlay buttons; a
    /// read-only variant has the inlay page alone.</summary>
    protected virtual bool HasPages => true;

    protected override void Start()
    {
        if (HasPages) BindPages();
        mModel = ModelManager.GetModel<StoneModel>();
        SubUserInfoController.Show(Node, 60, -32, SubUserInfoType.Normal, 0, 0, 0);
        base.Start();
    }

    void BindPages()
    {
        mInsert = OndraHelper.GetNode(this, "Insert");
        mForge = OndraHelper.GetNode(this, "Forge");
        mPackage = OndraHelper.GetNode(this, "Package");
        mSeller = OndraHelper.GetNode(this, "Seller");
        mMenu = OndraHelper.GetNode(this, "Menu");
        OndraHelper.GetButton(this, "Insert/Bottom/BtnShop")?.onClick.Add(OnClickShop);
        OndraHelper.GetButton(this, "Insert/Bottom/BtnDecompose")?.onClick.Add(OnClickDecom);
        OndraHelper.GetButton(this, "Insert/Bottom/BtnPackage")?.onClick.Add(OnClickWareHouse);
        Tab("Menu/TabInsert", OnChangeInsert);
        Tab("Menu/TabUpgrade", OnChangeUpgrade);
        Tab("Menu/TabPackage", OnChangePackage);
        Tab("Menu/TabForge", OnChangeForge);
        OndraHelper.GetButton(this, "Menu/Back")?.onClick.Add(OnClickBack);
        OndraHelper.GetButton(this, "Package/Menu/Sell")?.onClick.Add(OnClickSell);
    }

    void Tab(string path, Action action)
    {
        if (OndraHelper.Get<UIToggle>(this, path) is not { } toggle) return;
        toggle.onChange.Add(() => { if (toggle.value) action(); });
    }

    protected override void OnDestroy()
    {
        mModel?.Clear();
        mModel = null;
        base.OnDestroy();
    }

    public void OnChangeInsert()
    {
        mInsert?.SetActive(true);
        mPackage?.SetActive(false);
        mForge?.SetActive(false);
    }

    public void OnChangeUpgrade()
    {
        mInsert?.SetActive(false);
        mPackage?.SetActive(false);
        mForge?.SetActive(false);
    }

    public void OnChangePackage()
    {
        mInsert?.SetActive(false);
        mPackage?.SetActive(true);
        mForge?.SetActive(false);
        PackageView?.CheckDefault();
    }

    /// <summary>The smelting tab: its slots start empty at the model's quality each time it is shown.</summary>
    public void OnChangeForge()
    {
        mInsert?.SetActive(false);
        mPackage?.SetActive(false);
        mForge?.SetActive(true);
        ForgeView?.CheckDefault();
    }

    /// <summary>The bag's "ShowInsert": the inlay tab's toggle goes on, which shows the tab.</summary>
    public void ShowInsertTab()
    {
        if (OndraHelper.Get<UIToggle>(this, "Menu/TabInsert") is { } toggle) toggle.value = true;
    }

    /// <summary>The frame a tab or sub-view sits in, or none.</summary>
    public static StoneController? Of(Component view)
    {
        for (var node = view.Node; node != null; node = node.Parent)
            if (node.GetComponent<StoneController>() is { } frame) return frame;
        return null;
    }

    public static void SwitchToInsert(Component view) => Of(view)?.ShowInsertTab();

    public void OnClickBack()
    {
        AudioManager.PlayButtonSound();
        ModuleManager.Hide();
    }

    public void OnClickShop()
    {
        AudioManager.PlayButtonSound();
        AddShopRender();
    }

    public void OnClickDecom()
    {
        AudioManager.PlayButtonSound();
        AddDecomRender(null);
    }

    /// <summary>The bag's sell button: the sell page stands in for the tabs and the bag until its own back button.</summary>
    public void OnClickSell()
    {
        AudioManager.PlayButtonSound();
        mMenu?.SetActive(false);
        mPackage?.SetActive(false);
        mSeller?.SetActive(true);
    }

    public void OnClickWareHouse()
    {
        AudioManager.PlayButtonSound();
        AddWareHouseRender();
    }

    public void EventHandler(string type, object? data)
    {
        switch (type)
        {
            case StoneEventType.SHOW_UPGRADE: AddUpgradeRender(data, 0, StonePromoteType.Strengthen); break;
            case StoneEventType.SHOW_HERO_UPGRADE: AddUpgradeRender(data, 1, StonePromoteType.Strengthen); break;
            case StoneEventType.SHOW_HERO_WASH: AddUpgradeRender(data, 1, StonePromoteType.Wash); break;
            case StoneEventType.SHOW_WASH: AddUpgradeRender(data, 0, StonePromoteType.Wash); break;
            case StoneEventType.SHOW_DECOM: AddDecomRender(data); break;
            case StoneEventType.SHOW_CHANGE: AddChangeRender(data); break;
            case "ClickExchange" when data is ExploreShopValue entry:
                if (entry.xml?.purchase_type == 1) OpenExchange(entry);
                else ModelManager.GetModel<ExploreModel>().DoExchange(entry.xml?.id ?? 0, 1);
                break;
            case StoneEventType.CLOSE_STONE_SELECT: mHandler?.Invoke(HideSubView, null); break;
            case GotoInsert: mHandler?.Invoke(GotoInsert, null); break;
        }
    }

    /// <summary>A sub-view of this module: made once under the frame at scale 1 (at the origin unless it keeps its
    /// place), reused while it lives; none when its template does not load (the load logs the miss).</summary>
    /// <summary>The stone screen's own panel depth in its template.</summary>
    const int ScreenDepth = 20;

    Node? SubView(ref Node? view, string template, string module, bool keepPlace = false)
    {
        if (view is { IsDestroyed: false }) return view;
        view = AssetManager.LoadAtModule(template, module)?.Instantiate(Node);
        if (view == null) return null;
        // The sub-views' depths are written over the screen's own (20); a host that draws this screen higher (the
        // lineup's development popup) lifts them with it, or they would lie under its backdrop and lose every press.
        int lift = (Node.GetComponent<UIPanel>()?.Depth ?? ScreenDepth) - ScreenDepth;
        if (lift > 0)
        {
            var panels = new List<UIPanel>();
            view.GetComponentsInChildren(panels, true);
            foreach (var panel in panels) panel.Depth += lift;
        }
        view.LocalScale = System.Numerics.Vector3.One;
        if (!keepPlace) view.LocalPosition = System.Numerics.Vector3.Zero;
        return view;
    }

    void Shown() => mHandler?.Invoke(ShowSubView, null);

    public void AddUpgradeRender(object? data, int type, StonePromoteType opentype)
    {
        if (SubView(ref mUpgrade, "StoneUpgradeRender", ModuleName.Stone) is not { } view) return;
        mUpgradeRender = view.GetComponent<StoneUpgradeController>();
        if (mUpgradeRender != null)
        {
            mUpgradeRender.mHeadType = type;
            mUpgradeRender.Data = data;
            mUpgradeRender.mHandler = mHandler;
            mUpgradeRender.mOpenType = opentype;
        }
        Shown();
    }

    public void AddDecomRender(object? data)
    {
        if (SubView(ref mDecom, "StoneDecomRender", ModuleName.Stone) is not { } view) return;
        mDecomRender = view.GetComponent<StoneDecomController>();
        if (mDecomRender != null)
        {
            mDecomRender.eventHandler = EventHandler;
            mDecomRender.InvalidNow();
        }
        Shown();
    }

    public void AddWareHouseRender()
    {
        if (SubView(ref mWarehouse, StoneWarehouseController.TemplateName, ModuleName.Stone) is not { } view) return;
        mWarehouseRender = view.GetComponent<StoneWarehouseController>();
        if (mWarehouseRender != null)
        {
            mWarehouseRender.eventHandler = EventHandler;
            mWarehouseRender.InvalidNow();
        }
        Shown();
    }

    public void AddChangeRender(object? data)
    {
        if (SubView(ref mChange, StoneChangeView.TemplateName, ModuleName.Stone) is not { } view) return;
        mChangeRender = view.GetComponent<StoneChangeView>();
        if (mChangeRender != null)
        {
            mChangeRender.onTrigger = EventHandler;
            mChangeRender.Data = data;
        }
        Shown();
    }

    public void AddShopRender()
    {
        if (Shop == null)
        {
            Node? view = null;
            mShop = SubView(ref view, UIExploreShop.TemplateName, ModuleName.Explore)?.GetComponent<UIExploreShop>();
            if (mShop == null) return;
            mShop.onTrigger = EventHandler;
        }
        mShop!.Node.SetActive(true);
        mShop.Data = ModelManager.GetModel<GlobalModel>().GetDirectByID(ShopItemId)?.num ?? 0;
        Shown();
    }

    public void OpenExchange(ExploreShopValue data)
    {
        if (Exchange == null)
        {
            Node? view = null;
            mExchange = SubView(ref view, UIExploreExchange.TemplateName, ModuleName.Explore, keepPlace: true)?.GetComponent<UIExploreExchange>();
            if (mExchange == null) return;
        }
        mExchange!.Node.SetActive(true);
        mExchange.Data = data;
    }
}
