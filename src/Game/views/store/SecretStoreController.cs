using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The secret store screen (module "SecretStore"): eight goods the server draws, bought once each
/// for jade or gold, renewed by a refresh. It is also the frame of other stores, which override its
/// virtual operations; those are declared here in their fixed order, and the screen reaches its own
/// handlers only through them (grid arrangement, first-open delay, notices, cell events, countdown),
/// so a derived store's override runs in each case.
/// </summary>
public partial class SecretStoreController : Controller
{
    public const int GoodsCount = 8;
    public const string CellTemplate = "SecretStoreItemRenderer";

    /// <summary>How far each column starts out from its place before the opening slide.</summary>
    protected const float SlideOffset = 150;

    protected Node? mTopInfo;
    protected UILabel? mTitle;
    protected UISprite? mDragon;
    protected UILabel? mLabelJingyuan;
    protected UISprite? mJingyuanIcon;
    protected UILabel? mLabelJingyuanValue;
    protected UIButton? mButtonDragon;
    protected Node? mBottomInfo;
    protected UILabel? mLabelRefreshTime;
    protected UILabel? mLabelRefreshTip;
    protected UILabel? mlabelRefreshCountDown;
    protected UIButton? mButtonRefresh;
    protected UIButton? mBack;
    protected UISprite? mGoodsBackground;
    protected UIWidget? mGoodsPanel;
    protected UIGrid? mGoodsGrid;
    protected UITexture? mBackground;

    protected List<UISecretStoreItemRenderer> mSecretStoreItems = [];
    protected List<Node> mSecretStoreItemsGo = [];
    protected SecretStoreModel? mSecretStoreModel;
    protected int mCountDownTime;
    protected float mMoveTime = 0.2f;
    protected bool mIsFirstOpen = true;
    /// <summary>One for the goods' 兑换 and 刷新: a second tap inside one reply would buy or refresh twice.</summary>
    ReplyGate? mBuyGate;
    // Made on first use: a template's copies must not share one gate.
    protected ReplyGate BuyGate => mBuyGate ??= new();

    // 2. The start step.
    protected override void Start()
    {
        InitView();
        InitEvent();
    }

    // 3. The destruction step.
    protected override void OnDestroy()
    {
        if (mSecretStoreModel != null)
        {
            mSecretStoreModel.RemoveObserver(SecretStoreEventType.OPEN_SECRET_STORE_SUCCEED, OnOpenSecretStoreSucceed);
            mSecretStoreModel.RemoveObserver(SecretStoreEventType.REFRESH_SECRET_STORE_ITEM_SUCCEED, OnOpenSecretStoreSucceed);
            mSecretStoreModel.RemoveObserver(SecretStoreEventType.BUY_SECRET_STORE_ITEM_SUCCEED, OnBuySecretStoreItemSucceed);
        }
        UpdateManager.GetInstance().RemoveTimerHandler(UpdataCountDownTime);
        UpdateManager.GetInstance().RemoveDelayCall(ShowOpenEffect2);
        base.OnDestroy();
    }

    // 4.
    protected virtual void InitView()
    {
        mTopInfo = OndraHelper.GetNode(this, "TopInfo");
        mTitle = OndraHelper.GetLabel(this, "TopInfo/Title");
        mDragon = OndraHelper.GetSprite(this, "TopInfo/Dragon");
        mLabelJingyuan = OndraHelper.GetLabel(this, "TopInfo/Jingyuan");
        mJingyuanIcon = OndraHelper.GetSprite(this, "TopInfo/JingyuanIcon");
        mLabelJingyuanValue = OndraHelper.GetLabel(this, "TopInfo/JingyuanValue");
        mButtonDragon = OndraHelper.GetButton(this, "TopInfo/Dragon");
        mBottomInfo = OndraHelper.GetNode(this, "BottomInfo");
        mLabelRefreshTime = OndraHelper.GetLabel(this, "BottomInfo/RefreshTime");
        mLabelRefreshTip = OndraHelper.GetLabel(this, "BottomInfo/RefreshTip");
        mlabelRefreshCountDown = OndraHelper.GetLabel(this, "BottomInfo/RefreshCountDown");
        mButtonRefresh = OndraHelper.GetButton(this, "BottomInfo/Refresh");
        mBack = OndraHelper.GetButton(this, "Back");
        mGoodsBackground = OndraHelper.GetSprite(this, "GoodsBackground");
        mGoodsPanel = OndraHelper.Get<UIWidget>(this, "GoodsBackground/GoodsPanel");
        mGoodsGrid = OndraHelper.Get<UIGrid>(this, "GoodsBackground/GoodsGrid");
        mBackground = OndraHelper.Get<UITexture>(this, "Background");
        FitToScreen();
        CreateShopGoodsItems();
        PlaceTopAndCover();
    }

    // 5.
    protected virtual void CreateShopGoodsItems() =>
        CreateCells(LoadAtModule(CellTemplate, ModuleName.SecretStore), mSecretStoreItems, mSecretStoreItemsGo);

    /// <summary>The eight cells of a store under the goods grid, hidden until the grid's first layout slides them in
    /// (<see cref="ShowOpenEffect1"/>), each reporting to <see cref="OnClickBuy"/>.</summary>
    protected void CreateCells<T>(Platform.Templates.Template? template, List<T> cells, List<Node> nodes) where T : UIItemRenderer
    {
        if (template == null || mGoodsGrid == null) return;
        for (int i = 0; i < GoodsCount; i++)
        {
            var go = template.Instantiate(mGoodsGrid.Node);
            go.LocalScale = Vector3.One;
            go.LocalPosition = Vector3.Zero;
            go.SetActive(false);
            if (go.GetComponent<T>() is not { } cell) continue;
            cell.eventHandler = OnClickBuy;
            cells.Add(cell);
            nodes.Add(go);
        }
        mGoodsGrid.Reposition();
        mGoodsGrid.onReposition = ShowOpenEffect1;
    }

    // 6.
    protected virtual void ShowOpenEffect1() => SlideApart(mSecretStoreItemsGo, GoodsCount);

    // 7.
    protected virtual void ShowOpenEffect2() => SlideTogether(mSecretStoreItemsGo);

    /// <summary>The columns start apart, even cells to the left, odd ones to the right; the first <paramref name="shown"/> show.</summary>
    protected static void SlideApart(List<Node> nodes, int shown)
    {
        for (int i = 0; i < nodes.Count; i++)
        {
            nodes[i].LocalPosition += new Vector3(i % 2 == 0 ? -SlideOffset : SlideOffset, 0, 0);
            nodes[i].SetActive(i < shown);
        }
    }

    /// <summary>... and slide together into their places.</summary>
    protected void SlideTogether(List<Node> nodes)
    {
        for (int i = 0; i < nodes.Count; i++)
            TweenPosition.Begin(nodes[i], mMoveTime, nodes[i].LocalPosition + new Vector3(i % 2 == 0 ? SlideOffset : -SlideOffset, 0, 0));
    }

    // 8.
    protected virtual void InitEvent()
    {
        mSecretStoreModel = ModelManager.GetModel<SecretStoreModel>();
        Bind(mButtonRefresh, () => BuyGate.Tap(OnRefreshStore));
        Bind(mButtonDragon, OnClickDragon);
        Bind(mBack, OnClickBack);
        mSecretStoreModel.AddObserver(SecretStoreEventType.OPEN_SECRET_STORE_SUCCEED, OnOpenSecretStoreSucceed);
        mSecretStoreModel.AddObserver(SecretStoreEventType.REFRESH_SECRET_STORE_ITEM_SUCCEED, OnOpenSecretStoreSucceed);
        mSecretStoreModel.AddObserver(SecretStoreEventType.BUY_SECRET_STORE_ITEM_SUCCEED, OnBuySecretStoreItemSucceed);
        mSecretStoreModel.DoOpenSecretStore();
    }

    // 9. After every successful open reply.
    protected virtual void OnOpenSecretStoreSucceed(object? data)
    {
        var value = mSecretStoreModel?.secretStoreValue;
        if (value == null) return;
        if (mIsFirstOpen)
        {
            UpdateManager.GetInstance().DelayCall(ShowOpenEffect2, 0.1f);
            mIsFirstOpen = false;
        }
        mLabelJingyuanValue?.Text = ColorConfig.YellowString + value.seyen + "[-]";
        mLabelRefreshTime?.Text = RefreshLine(value, ModelManager.GetModel<GlobalModel>().User.gold);
        mLabelRefreshTip?.Text = "[FFFFFF]使用刷新牌或[-][00FF00]" + value.ngold + "[-][FFFFFF]元宝可以刷新一次[-]";
        if (value.ctime > 0) RestartCountDown(value.ctime);
        UpdateGoods();
    }

    // 10. Cells without a goods keep their previous look.
    protected virtual void UpdateGoods()
    {
        var list = mSecretStoreModel?.GetStoreItemListCollection();
        if (list == null) return;
        for (int i = 0; i < mSecretStoreItems.Count && i < list.Count; i++) mSecretStoreItems[i].Data = list[i];
    }

    // 11. A jade price the player cannot pay sends nothing; a gold price is left to the server to refuse.
    protected virtual void OnClickBuy(string type, object? data) => BuyGate.Tap(() => Buy(data));

    void Buy(object? data)
    {
        if (data is not SecretStoreItemValue goods || mSecretStoreModel == null) return;
        mSecretStoreModel.UpdateSelected(goods);
        var price = XmlModel.Get<XmlMystery>(goods.sid);
        if (price != null && price.spend_type == MajorType.SoulJade && GlobalModel.GetUser().seyen < price.spend_num)
        {
            DropForwardPopup.Show(DropForwardPopup.HEROGHOST);
            return;
        }
        mSecretStoreModel.DoBuySecretStoreItem(goods.sid, goods.id);
    }

    // 12. Each second: show the time left, then count down; past zero, ask for the store again.
    protected virtual void UpdataCountDownTime()
    {
        if (CountDown()) mSecretStoreModel?.DoOpenSecretStore();
    }

    /// <summary>The one-second countdown to the next free refresh, started afresh.</summary>
    protected void RestartCountDown(int seconds)
    {
        mCountDownTime = seconds;
        var timers = UpdateManager.GetInstance();
        timers.RemoveTimerHandler(UpdataCountDownTime);
        timers.AddTimerHandler(UpdataCountDownTime, 1, -1);
    }

    /// <summary>Shows the time left and counts down; true, with the countdown stopped, once it has passed zero.</summary>
    protected bool CountDown()
    {
        mlabelRefreshCountDown?.Text = "下次获得免费刷新时间：[00FF00]" + TimeHelper.GetString(mCountDownTime) + "[-]";
        mCountDownTime--;
        if (mCountDownTime >= 0) return false;
        UpdateManager.GetInstance().RemoveTimerHandler(UpdataCountDownTime);
        return true;
    }

    public void OnRefreshStore()
    {
        AudioManager.PlayButtonSound();
        mSecretStoreModel?.DoRefreshSecretStore(0);
    }

    public void OnClickDragon()
    {
        AudioManager.PlayButtonSound();
        ModuleManager.Show(ModuleName.Dragon);
    }

    /// <summary>
    /// Back leads to the forge hall, as the store's own button does; where that screen cannot open, the player stays
    /// on the store after a jump, so Back leaves it instead of keeping them there for good.
    /// </summary>
    public void OnClickBack()
    {
        OnClickDragon();
        if (ModuleManager.Current == Node) ModuleManager.Hide();
    }

    public void OnBuySecretStoreItemSucceed(object? data) { }

    /// <summary>For derived stores, which refresh their own resource figures.</summary>
    public void UpdateUserInfo() { }

    /// <summary>Free refreshes first, then gold refreshes when no card is held, else the cards left.</summary>
    public static string RefreshLine(SecretStoreValue value, long gold)
    {
        if (value.fcount >= 1) return "可免费刷新[00FF00]" + value.fcount + "[-]次";
        if (value.fnum < 1)
            return "[FFFFFF]可元宝刷新[-][00FF00]" + (value.ngold == 0 ? 0 : gold / value.ngold) + "[-][FFFFFF]次[-]";
        return "刷新牌剩余[00FF00]" + value.fnum + "[-]个";
    }


    static void Bind(UIButton? button, Action action)
    {
        if (button != null) button.onClick.Add(action);
    }
}
