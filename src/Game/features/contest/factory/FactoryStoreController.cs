/*
 * Runs the store tab by filling the hooks of the shared store controller with this shop's cells,
 * events and requests. InitEvent subscribes and asks the model for the shop; each reply reaches
 * OnOpenFactoryShop, which redraws the header, sets the two countdowns and refills the cells from
 * the model's collection. The end of either countdown asks for the shop again, which starts the
 * cycle anew. Buying and refreshing also go out as model requests, and a completed purchase opens
 * the reward popup.
 */
using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>
/// The peach-plot store, the view of the screen's fourth tab: the shared store frame over eight goods bought with
/// peach pills, free and gold refreshes with the countdown to the next free one, and the countdown of a discount.
/// </summary>
public class FactoryStoreController : SecretStoreController
{
    public const string TemplateName = "FactoryStoreView";

    FactoryModel mFactoryModel = null!;
    GlobalModel mGlobalModel = null!;
    /// <summary>
    /// CreateShopGoodsItems hands this list and the next to CreateCells: the renderers take the
    /// goods in UpdateGoods, the nodes are what the opening effects move.
    /// </summary>
    public readonly List<UIFactoryStoreItemRenderer> mFactoryStoreItems = [];
    public readonly List<Platform.Engine.Node> mFactoryStoreItemsGo = [];
    public UILabel? mLblDiscountTime;
    /// <summary>
    /// Seconds left of the discount; it reaches -1 when the countdown ends.
    /// </summary>
    public int mDiscountTime;

    /// <summary>The refresh line and the pills owned as shown.</summary>
    public string RefreshText => mLabelRefreshTime?.Text ?? "";
    public string PillText => mLabelJingyuanValue?.Text ?? "";

    protected override void OnDestroy()
    {
        // The model is set in InitEvent and is still null if the view is destroyed before that
        // ran.
        if (mFactoryModel != null)
        {
            mFactoryModel.RemoveObserver(FactoryTypeEvent.OPEN_FACTORY_SHOP_SUCCEED, OnOpenFactoryShop);
            mFactoryModel.RemoveObserver(FactoryTypeEvent.BUY_FACTORY_STORE_ITEM_SUCCEED, OnBuyFactoryStoreItem);
        }
        // Without this a discount still running would go on ticking against a destroyed view.
        UpdateManager.GetInstance().RemoveTimerHandler(OnDiscountTick);
        base.OnDestroy();
    }

    protected override void InitView()
    {
        base.InitView();
        mTitle?.Node.SetActive(false);
        mJingyuanIcon = OndraHelper.GetSprite(this, "TopInfo/JingyuanIcon");
        mLblDiscountTime = OndraHelper.GetLabel(this, "TopInfo/DiscountTime");
        float height = Config.RealHeight;
        // With a height of 1000 the goods background lands at y -560 and the bottom info at -875.
        mGoodsBackground?.Node.LocalPosition = new Vector3(0, -height / 2 - 60, 0);
        mBottomInfo?.LocalPosition = new Vector3(0, 125 - height, 0);
        bool wide = Config.Aspect > 0.7f;
        if (mGoodsBackground != null && mTopInfo != null)
        {
            if (wide) mGoodsBackground.Node.LocalScale = new Vector3(0.8f, 0.8f, 1);
            // The top info follows the background set just above, so this must come after it: at y
            // -560 with a height of 600 it lands at 55, or at 10 on a wide screen.
            mTopInfo.LocalPosition = new Vector3(0, mGoodsBackground.Node.LocalPosition.Y + mGoodsBackground.Height + (wide ? -30 : 15), 0);
        }
    }

    protected override void CreateShopGoodsItems() =>
        CreateCells(AssetManager.LoadAtModule(UIFactoryStoreItemRenderer.TemplateName, FactoryViews.Module), mFactoryStoreItems, mFactoryStoreItemsGo);

    protected override void ShowOpenEffect1() => SlideApart(mFactoryStoreItemsGo, GoodsCount);

    protected override void ShowOpenEffect2() => SlideTogether(mFactoryStoreItemsGo);

    protected override void InitEvent()
    {
        mFactoryModel = ModelManager.GetModel<FactoryModel>();
        mGlobalModel = ModelManager.GetModel<GlobalModel>();
        mButtonRefresh?.onClick.Add(OnRefreshFactoryStore);
        // Both observers are added before the request goes out, so its reply cannot arrive
        // unheard.
        mFactoryModel.AddObserver(FactoryTypeEvent.OPEN_FACTORY_SHOP_SUCCEED, OnOpenFactoryShop);
        mFactoryModel.AddObserver(FactoryTypeEvent.BUY_FACTORY_STORE_ITEM_SUCCEED, OnBuyFactoryStoreItem);
        mFactoryModel.DoOpenFactoryShop();
    }

    /// <summary>The refresh line: free refreshes while any is left, else how many the player's gold pays for.</summary>
    public static string RefreshLine(OpenFactoryShopValue v, long gold)
    {
        if (v.fcount >= 1) return "可免费刷新[00FF00]" + v.fcount + "[-]次";
        string goldName = XmlModel.Get<XmlResourceBaseCell>(FactoryRules.Gold)?.name ?? "";
        // Whole refreshes only: 250 gold at 100 each gives 2. A price of 0 shows 0 instead of
        // dividing by it.
        return "[FFFFFF]可" + goldName + "刷新[-][00FF00]" + (v.ngold == 0 ? 0 : gold / v.ngold) + "[-][FFFFFF]次[-]";
    }

    void OnOpenFactoryShop(object? data)
    {
        if (data is not OpenFactoryShopValue v) return;
        // The second half of the opening slide belongs to the first reply only; the flag is
        // cleared at once, so another reply within the delay does not queue it again.
        if (mIsFirstOpen)
        {
            UpdateManager.GetInstance().DelayCall(ShowOpenEffect2, 0.1f);
            mIsFirstOpen = false;
        }
        var pill = XmlModel.Get<XmlResourceBaseCell>(FactoryRules.Pill);
        mJingyuanIcon?.SpriteName = pill?.head_icon ?? "";
        mLabelJingyuan?.Text = "[FFFF00]您当前" + (pill?.name ?? "") + "数:";
        mLabelJingyuanValue?.Text = "[FFFF00]" + v.vgold + "[-]";
        mLabelRefreshTime?.Text = RefreshLine(v, mGlobalModel.User.gold);
        mLabelRefreshTip?.Text = "[FFFFFF]使用[-][00FF00]" + v.ngold + "[-][FFFFFF]" + (XmlModel.Get<XmlResourceBaseCell>(FactoryRules.Gold)?.name ?? "") + "可以刷新一次[-]";
        // A ctime of 0 or less leaves the refresh countdown untouched.
        if (v.ctime > 0) RestartCountDown(v.ctime);
        var timers = UpdateManager.GetInstance();
        // Taken off before each new decision; otherwise a second reply during a discount could
        // leave two timers, each taking a second off per tick.
        timers.RemoveTimerHandler(OnDiscountTick);
        mDiscountTime = v.distime;
        if (mDiscountTime < 1) mLblDiscountTime?.Node.SetActive(false);
        else
        {
            mLblDiscountTime?.Node.SetActive(true);
            DrawDiscount();
            timers.AddTimerHandler(OnDiscountTick, 1, -1);
        }
        UpdateGoods();
    }

    void DrawDiscount() => mLblDiscountTime?.Text = "折扣失效时间: [ff0000]" + TimeHelper.GetString(mDiscountTime) + "[-]";

    void OnDiscountTick()
    {
        mDiscountTime--;
        DrawDiscount();
        // Zero stays on screen for one tick. From 2 the ticks give 1, 0 and -1, and only the last
        // gets past this test to stop the timer, hide the label and ask for the shop again.
        if (mDiscountTime >= 0) return;
        UpdateManager.GetInstance().RemoveTimerHandler(OnDiscountTick);
        mLblDiscountTime?.Node.SetActive(false);
        mFactoryModel.DoOpenFactoryShop();
    }

    // Cells past a shorter reply are hidden rather than left showing goods no longer on offer.
    protected override void UpdateGoods()
    {
        var goods = mFactoryModel.FactoryStoreItemCollection;
        // There is nothing to fill while the model holds no collection.
        if (goods == null) return;
        for (int i = 0; i < mFactoryStoreItems.Count; i++)
        {
            bool shown = i < goods.Count;
            if (shown) mFactoryStoreItems[i].Data = goods[i];
            mFactoryStoreItems[i].Node.SetActive(shown);
        }
    }

    protected override void OnClickBuy(string type, object? data)
    {
        if (data is not FactoryShopValue good) return;
        // Set before the request, so the model already knows the chosen good when the purchase is
        // handled.
        mFactoryModel.SelectedItem = good;
        mFactoryModel.DoBuyFactoryStoreItem(good.sid, good.oid);
    }

    void OnBuyFactoryStoreItem(object? data)
    {
        // The popup opens only when the bought good carries a give; any other reply shows nothing.
        if (data is FactoryShopValue { give: { } give }) RewardPopup.Show([give], null, "", 95, 0, "确 定");
    }

    protected override void UpdataCountDownTime()
    {
        // A true from CountDown is taken as the end of the wait, and the reply to this request can
        // start the next one through RestartCountDown.
        if (CountDown()) mFactoryModel.DoOpenFactoryShop();
    }

    public void OnRefreshFactoryStore()
    {
        AudioManager.PlayButtonSound();
        // The same request, without arguments, is sent for a free and a paid refresh; the choice
        // is not made here.
        mFactoryModel.DoRefreshFactoryStore();
    }
}
