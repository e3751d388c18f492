using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The prison merchant (module "HellStore"): the secret store's frame over the merchant's eight goods, priced in the
/// prison currency or gold, the player's stock of the currency, free and paid refreshes with the countdown to the next
/// free one, and Back to the prison. Another store derives from it: every step below is virtual and reached only
/// through its slot, and <see cref="InitView"/> stays callable from a subclass.
/// </summary>
public class HellStoreController : SecretStoreController
{
    public const string ItemTemplate = "HellStoreItemRenderer";
    public const string Title = "监狱商人";
    /// <summary>What one paid refresh costs of the currency.</summary>
    public const int RefreshPrice = 10;
    static readonly Vector3 BackPlace = new(-250, 0, 0);

    protected IHellStoreModel? mModel;
    protected List<UIHellStoreItemRenderer> mHellStoreItems = [];
    protected List<Node> mHellStoreItemsGo = [];
    protected GlobalModel? mGlobalModel;

    public IReadOnlyList<UIHellStoreItemRenderer> Cells => mHellStoreItems;

    protected override void OnDestroy()
    {
        if (mModel != null)
        {
            mModel.RemoveObserver(HellStoreEventType.OPEN_HELL_STORE_SUCCEED, OnOpenHellStoreSucceed);
            mModel.RemoveObserver(HellStoreEventType.BUY_HELL_STORE_ITEM_SUCCEED, OnBuyHellStoreItemSucceed);
            mModel.RemoveObserver(HellStoreEventType.REFRESH_HELL_STORE_ITEM_SUCCEED, OnRefreshHellStoreItemSucceed);
            UpdateManager.GetInstance().RemoveTimerHandler(UpdataCountDownTime);
            mModel.RemoveHellStoreCallback();
            mModel = null;
        }
        base.OnDestroy();
    }

    protected override void InitView()
    {
        base.InitView();
        mTitle?.Text = Title;
        mButtonDragon?.Node.SetActive(false);
        if (mBack != null)
        {
            mBack.Node.SetActive(true);
            mBack.Node.LocalPosition = mBack.Node.LocalPosition with { X = BackPlace.X };
        }
        mJingyuanIcon = OndraHelper.GetSprite(this, "TopInfo/JingyuanIcon");
    }

    protected override void CreateShopGoodsItems() => CreateCells(LoadAtModule(ItemTemplate, ModuleName.HellStore), mHellStoreItems, mHellStoreItemsGo);

    protected override void ShowOpenEffect1() => SlideApart(mHellStoreItemsGo, GoodsCount);

    protected override void ShowOpenEffect2() => SlideTogether(mHellStoreItemsGo);

    protected override void InitEvent()
    {
        mGlobalModel = ModelManager.GetModel<GlobalModel>();
        mModel = ModelManager.GetModel<HellStoreModel>();
        mModel.AddHellStoreCallback();
        mModel.AddObserver(HellStoreEventType.OPEN_HELL_STORE_SUCCEED, OnOpenHellStoreSucceed);
        mModel.AddObserver(HellStoreEventType.BUY_HELL_STORE_ITEM_SUCCEED, OnBuyHellStoreItemSucceed);
        mModel.AddObserver(HellStoreEventType.REFRESH_HELL_STORE_ITEM_SUCCEED, OnRefreshHellStoreItemSucceed);
        mButtonRefresh?.onClick.Add(OnRefreshHellStore);
        mButtonDragon?.onClick.Add(OnClickBackHellBattle);
        mBack?.onClick.Add(OnClickBackHellBattle);
        mModel.DoOpenHellStore();
    }

    public void OnOpenHellStoreSucceed(object? data)
    {
        if (mModel?.HellStoreValue is not { } value) return;
        if (mIsFirstOpen)
        {
            UpdateManager.GetInstance().DelayCall(ShowOpenEffect2, 0.1f);
            mIsFirstOpen = false;
        }
        int stock = HellExchangeRows.Stock();
        var currency = XmlModel.Get<XmlItemDirect>(HellExchangeRows.Currency);
        string name = currency?.name ?? "";
        if (mJingyuanIcon != null && currency != null) mJingyuanIcon.SpriteName = currency.head_icon;
        mLabelJingyuan?.Text = "[FFFF00]您当前" + name + "数:";
        mLabelJingyuanValue?.Text = "[FFFF00]" + stock + "[-]";
        mLabelRefreshTime?.Text = RefreshLine(value.fcount, stock, name);
        mLabelRefreshTip?.Text = "[FFFFFF]使用[-][00FF00]" + RefreshPrice + "[-][FFFFFF]" + name + "可以刷新一次[-]";
        if (value.ctime > 0) RestartCountDown(value.ctime);
        UpdateGoods();
    }

    /// <summary>Free refreshes while any is left, else how many the stock pays for at ten each.</summary>
    public static string RefreshLine(int fcount, int stock, string name) => fcount < 1
        ? "[FFFFFF]可" + name + "刷新[-][00FF00]" + stock / RefreshPrice + "[-][FFFFFF]次[-]"
        : "可免费刷新[00FF00]" + fcount + "[-]次";

    public void OnBuyHellStoreItemSucceed(object? data) { }

    public void OnRefreshHellStoreItemSucceed(object? data) { }

    // Rows past the eighth are not shown; cells past the last row keep what they showed.
    protected override void UpdateGoods()
    {
        var rows = mModel?.HellStoreItemCollection;
        if (rows == null) return;
        for (int i = 0; i < mHellStoreItems.Count && i < rows.Count; i++) mHellStoreItems[i].Data = rows[i];
    }

    // No confirmation and no price check: the server decides.
    protected override void OnClickBuy(string type, object? data)
    {
        if (data is not HellStoreItemValue row || mModel == null) return;
        mModel.UpdateSelected(row);
        mModel.DoBuyHellStoreItem(row.sid, row.id);
    }

    protected override void UpdataCountDownTime()
    {
        if (CountDown()) mModel?.DoOpenHellStore();
    }

    public virtual void OnRefreshHellStore()
    {
        AudioManager.PlayButtonSound();
        mModel?.DoRefreshHellStore(0);
    }

    public virtual void OnClickBackHellBattle() => ModuleManager.Show(ModuleName.HellBattle);
}
