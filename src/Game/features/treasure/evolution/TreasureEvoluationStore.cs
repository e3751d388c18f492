using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The parts store of treasure evolution, laid over the evolution screen: eight goods sold for parts (item 12118) or
/// gold, with free and paid refreshes and the countdown to the next free one. It is the secret store's frame with the
/// evolution model as its source; its back buttons destroy it. Goods the server does not send leave their cells hidden.
/// </summary>
public class TreasureEvoluationStore : SecretStoreController
{
    public new const string CellTemplate = "TreasureEvoluationStoreItemRenderer";
    public const string Title = "零件商店";
    static readonly Vector3 BackPlace = new(261, -161, 0);

    ITreasureEvoluationModel? mModel;
    GlobalModel? mGlobalModel;
    readonly List<UITreasureEvoluationStoreItemRenderer> mItems = [];
    readonly List<Node> mItemsGo = [];
    ListCollection? mGoods;

    public IReadOnlyList<UITreasureEvoluationStoreItemRenderer> Items => mItems;

    // The secret store's destroy step releases its own model and does not run here.
    protected override void OnDestroy()
    {
        mModel?.RemoveObserver(TreasureEvoluationEventType.OPEN_STORE_SUCCEED, OnOpenStoreSucceed);
        if (mGoods != null) mGoods.OnUpdateItem -= OnGoodUpdated;
        UpdateManager.GetInstance().RemoveTimerHandler(UpdataCountDownTime);
        UpdateManager.GetInstance().RemoveDelayCall(ShowOpenEffect2);
        mIsFirstOpen = true;
        mModel = null;
    }

    protected override void InitView()
    {
        base.InitView();
        mTitle?.Text = Title;
        mButtonDragon?.Node.SetActive(false);
        if (mBack != null)
        {
            mBack.Node.SetActive(true);
            mBack.Node.LocalPosition = BackPlace;
        }
    }

    protected override void CreateShopGoodsItems() => CreateCells(LoadAtModule(CellTemplate, ModuleName.TreasureEvoluation), mItems, mItemsGo);

    protected override void ShowOpenEffect1() => SlideApart(mItemsGo, GoodsShown);

    protected override void ShowOpenEffect2() => SlideTogether(mItemsGo);

    /// <summary>How many cells have a good to show: all until the first reply.</summary>
    int GoodsShown => mGoods?.Count ?? GoodsCount;

    protected override void InitEvent()
    {
        mModel = (ITreasureEvoluationModel)ModelManager.GetModel("TreasureEvoluationModel");
        mGlobalModel = ModelManager.GetModel<GlobalModel>();
        mModel.AddObserver(TreasureEvoluationEventType.OPEN_STORE_SUCCEED, OnOpenStoreSucceed);
        mButtonRefresh?.onClick.Add(OnClickRefreshStore);
        mButtonDragon?.onClick.Add(OnClickBackBattle);
        mBack?.onClick.Add(OnClickBackBattle);
        mModel.DoOpenStore();
    }

    void OnOpenStoreSucceed(object? data)
    {
        if (mModel?.StoreValue is not { } value) return;
        if (mIsFirstOpen)
        {
            UpdateManager.GetInstance().DelayCall(ShowOpenEffect2, 0.1f);
            mIsFirstOpen = false;
        }
        var parts = XmlModel.Get<XmlItemDirect>(TreasureEvoluationModel.PartsItem);
        mJingyuanIcon?.SpriteName = parts?.head_icon ?? "";
        mLabelJingyuan?.Text = "[FFFF00]您当前" + UILabel.Escape(parts?.name ?? "") + "数:";
        mLabelJingyuanValue?.Text = "[FFFF00]" + (mGlobalModel?.GetDirectByID(TreasureEvoluationModel.PartsItem)?.num ?? 0) + "[-]";
        mLabelRefreshTime?.Text = value.fcount < 1
            ? "[FFFFFF]可元宝刷新[-][00FF00]" + (value.ngold == 0 ? 0 : (mGlobalModel?.User.gold ?? 0) / value.ngold) + "[-][FFFFFF]次[-]"
            : "可免费刷新[00FF00]" + value.fcount + "[-]次";
        mLabelRefreshTip?.Text = "[FFFFFF]使用[-][00FF00]" + value.ngold + "[-][FFFFFF]元宝可以刷新一次[-]";
        if (value.ctime > 0) RestartCountDown(value.ctime);
        UpdateGoods();
    }

    /// <summary>Cell i shows good i; a cell without a good is hidden, so that no cell offers a good the store no longer has.</summary>
    protected override void UpdateGoods()
    {
        if (mGoods != null) mGoods.OnUpdateItem -= OnGoodUpdated;
        mGoods = mModel?.StoreItemCollection;
        if (mGoods == null) return;
        mGoods.OnUpdateItem += OnGoodUpdated;
        for (int i = 0; i < mItems.Count; i++)
        {
            bool has = i < mGoods.Count;
            mItems[i].Data = has ? mGoods[i] : null;
            mItemsGo[i].SetActive(has);
        }
    }

    /// <summary>A bought good redraws at once, before the store is fetched again.</summary>
    void OnGoodUpdated(object? item)
    {
        foreach (var cell in mItems)
            if (cell.Data == item) cell.Data = item;
    }

    protected override void OnClickBuy(string type, object? data)
    {
        if (data is not TreasureEvoluationStoreItemValue good || mModel == null) return;
        var model = mModel;
        BuyGate.Tap(() =>
        {
            model.UpdateSelected(good);
            model.DoBuyStoreItem(good.sid, good.id);
        });
    }

    protected override void UpdataCountDownTime()
    {
        if (CountDown()) mModel?.DoOpenStore();
    }

    protected virtual void OnClickRefreshStore()
    {
        AudioManager.PlayButtonSound();
        mModel?.DoRefreshStore(0);
    }

    protected virtual void OnClickBackBattle()
    {
        AudioManager.PlayButtonSound();
        Node.Destroy();
    }
}
