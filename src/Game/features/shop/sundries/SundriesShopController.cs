/*
 * Drives the sundries shop page from opening to purchase. Start wires the list, subscribes to the
 * model and then requests the goods; the reply reaches OnInitSucceed, which restarts the countdown
 * and binds the new collection. Goods cells and the quantity window report through the same
 * OnListHandler, which opens the window or sends the purchase. The countdown lowers remainingTime
 * inside the model's own record, so page and model share one number.
 */
using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>
/// The sundries shop page ("SundriesShop"): the activity's goods, the ones still for sale first, each with its
/// contents, price, former price and purchases left; the activity's countdown; any quantity up to what is left is
/// bought through the quantity window.
/// </summary>
public class SundriesShopController : Controller
{
    public const string Module = "SundriesShop";
    /// <summary>
    /// Opens a green colour tag, which ShowTime closes with "[-]" after the time.
    /// </summary>
    const string TimePrefix = "[00ff00]活动剩余时间：\n";

    ISundriesShopModel? mModel;
    UIListContent? mListContent;
    UILabel? mLblTime;
    SundriesShopBuyWin? mBuyWin;
    int activity_id;
    bool mTicking;

    public UIListContent? List => mListContent;
    public UILabel? TimeLabel => mLblTime;
    public SundriesShopBuyWin? BuyWin => mBuyWin;
    public bool IsTicking => mTicking;

    protected override void Start()
    {
        mListContent = OndraHelper.Get<UIListContent>(this, "Goods/ScrollView/ListContent");
        mLblTime = OndraHelper.GetLabel(this, "ActivityTime/Time");
        if (mListContent != null)
        {
            mListContent.ItemRenderer = AssetManager.LoadAtModule(UISundriesShopGoodItemRenderer.TemplateName, Module)?.Instantiate();
            mListContent.eventHandler = OnListHandler;
        }
        float h = Config.RealHeight - 530;
        if (OndraHelper.Get<UIPanel>(this, "Goods/ScrollView") is { } panel)
        {
            var clip = panel.ClipRegion;
            // Keeps X and width and ties the vertical offset to the height: with a RealHeight of
            // 1280, h is 750 and the offset -375.
            panel.ClipRegion = new Vector4(clip.X, -h / 2, clip.Z, h);
        }
        OndraHelper.GetSprite(this, "Goods/Background")?.Height = (int)(Config.RealHeight - 334 - 180);
        // Read once here; purchases from this page keep sending this id.
        activity_id = ModelManager.GetModel<MoreActivityModel>().selectID;
        mModel = (ISundriesShopModel)ModelManager.GetModel(nameof(SundriesShopModel))!;
        // Subscribed before the request goes out, so the reply finds the observer in place.
        mModel.AddObserver(SundriesShopType.INIT_SUCCEED, OnInitSucceed);
        mModel.DoInitialize(new ASObject { ["activity_id"] = activity_id });
        base.Start();
    }

    public void OnInitSucceed(object? data)
    {
        // A sold-out goods makes the model ask again, so this can run while a countdown is active;
        // the old handler goes first.
        StopTimer();
        ShowTime();
        if (mModel?.Data is { remainingTime: > 0 })
        {
            UpdateManager.GetInstance().AddTimerHandler(TimeHandler, 1, -1);
            mTicking = true;
        }
        if (mListContent != null)
        {
            mListContent.DataProvider = null;
            // The model clears its old collection and builds another for each reply, so the list
            // has to be bound again.
            mListContent.DataProvider = mModel?.SundriessShopGoodsListCollection;
        }
    }

    void ShowTime() => LabelText.Show(mLblTime, $"{TimePrefix}{RemainTime.DayLeftOf(mModel?.Data?.remainingTime ?? 0)}[-]");

    /// <summary>
    /// Lowers the time, draws it, then checks for the end: from 1 it shows 0 and stops in the same
    /// call.
    /// </summary>
    public void TimeHandler()
    {
        if (mModel?.Data is not { } data)
        {
            StopTimer();
            return;
        }
        data.remainingTime--;
        ShowTime();
        if (data.remainingTime <= 0) StopTimer();
    }

    /// <summary>
    /// Also called when no countdown was started; mTicking has to follow the registration.
    /// </summary>
    void StopTimer()
    {
        UpdateManager.GetInstance().RemoveTimerHandler(TimeHandler);
        mTicking = false;
    }

    /// <summary>
    /// An event whose data fails its case's guard is ignored. The confirmation sends changeNum as
    /// it stands on the record at that moment, so the window must have written the quantity before
    /// raising it.
    /// </summary>
    public void OnListHandler(string type, object? data)
    {
        switch (type)
        {
            case SundriesShopType.BUY_SHOP_GOODS when data is SundriesShopItemValue goods:
                OpenBuyWin(goods);
                break;
            case SundriesShopType.CONFIRM_BUY_SUNDRIES_SHOP when data is SundriesShopItemValue goods:
                mModel?.DoBuyShopGoods(new ASObject { ["activity_id"] = activity_id, ["id"] = goods.id, ["num"] = goods.changeNum });
                break;
            case UIGoodsItemRenderer.ITEM_CLICK when data != null:
                UIGoodsItemRenderer.ShowItem(data);
                break;
        }
    }

    void OpenBuyWin(SundriesShopItemValue goods)
    {
        // The window is built on first use and kept; later openings reactivate it and hand it the
        // new goods.
        if (mBuyWin == null)
        {
            var node = AssetManager.LoadAtModule(SundriesShopBuyWin.TemplateName, Module)?.Instantiate(Node);
            if (node == null) return;
            node.LocalPosition = new Vector3(0, -Config.RealHeight / 2, 0);
            mBuyWin = node.GetComponent<SundriesShopBuyWin>();
            if (mBuyWin == null) return;
        }
        mBuyWin.Node.SetActive(true);
        mBuyWin.eventHandler = OnListHandler;
        mBuyWin.Data = goods;
    }

    protected override void OnDestroy()
    {
        // The update manager holds this delegate, so leaving it registered would keep ticking a
        // destroyed page.
        StopTimer();
        mModel?.RemoveObserver(SundriesShopType.INIT_SUCCEED, OnInitSucceed);
        mModel = null;
        base.OnDestroy();
    }
}
