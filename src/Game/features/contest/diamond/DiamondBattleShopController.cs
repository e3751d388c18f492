using Platform.UI;

namespace Game;

/// <summary>
/// The red-diamond store (module "DiamondBattleStore"): the prison merchant's frame over eight goods the server
/// chose, each bought once for red diamonds or gold, with free and paid refreshes and the countdown to the next free
/// one. Back opens <see cref="RES_OPEN_MODULE"/>, or only closes the store when an opener emptied it; destroying a
/// store screen sets it back to the contest.
/// </summary>
public class DiamondBattleShopController : HellStoreController
{
    public const string DefaultReturn = ModuleName.DiamondBattle;
    public new const string Title = "红钻商城";
    public new const string ItemTemplate = "DiamondBattleStoreItemRenderer";
    /// <summary>What one paid refresh costs in gold.</summary>
    public const int RefreshGold = 200;

    public static string RES_OPEN_MODULE = DefaultReturn;

    protected new IDiamondBattleStoreModel? mModel;
    protected HellStoreValue? mHellStoreValue;
    protected ListCollection? mHellStoreItemCollection;
    protected HellStoreItemValue? mSelectedItem;
    readonly List<DiamondBattleStoreItemRenderer> mCells = [];

    public new IReadOnlyList<DiamondBattleStoreItemRenderer> Cells => mCells;
    public HellStoreValue? Value => mHellStoreValue;

    protected override void OnDestroy()
    {
        if (mModel != null)
        {
            RES_OPEN_MODULE = DefaultReturn;
            mModel.RemoveObserver(DiamondBattleEventType.OPEN_DIAMONDSHOP_RESULT, OnOpenDiamondShop);
            mModel.RemoveObserver(DiamondBattleEventType.BUY_HELL_STORE_ITEM_SUCCEED, OnBuySucceed);
            UpdateManager.GetInstance().RemoveTimerHandler(UpdataCountDownTime);
            mIsFirstOpen = true;
            mModel = null;
        }
        base.OnDestroy();
    }

    protected override void InitView()
    {
        base.InitView();
        mTitle?.Text = Title;
        SubUserInfoController.Show(Node, 60, -32, SubUserInfoType.Level, MajorType.Direct, DiamondBattleModel.RedDiamond, 0);
    }

    protected override void CreateShopGoodsItems() =>
        CreateCells(LoadAtModule(ItemTemplate, ModuleName.DiamondBattleStore), mCells, mHellStoreItemsGo);

    protected override void InitEvent()
    {
        mGlobalModel = ModelManager.GetModel<GlobalModel>();
        var model = ModelManager.GetModel<DiamondBattleStroeModel>();
        mModel = model;
        model.AddObserver(DiamondBattleEventType.OPEN_DIAMONDSHOP_RESULT, OnOpenDiamondShop);
        model.AddObserver(DiamondBattleEventType.BUY_HELL_STORE_ITEM_SUCCEED, OnBuySucceed);
        mButtonRefresh?.onClick.Add(OnRefreshHellStore);
        mButtonDragon?.onClick.Add(OnClickBackHellBattle);
        mBack?.onClick.Add(OnClickBackHellBattle);
        model.DoOpenDiamondShopRequest();
    }

    public void OnOpenDiamondShop(object? data)
    {
        if (data is not HellStoreValue value) return;
        mHellStoreValue = value;
        if (mIsFirstOpen)
        {
            UpdateManager.GetInstance().DelayCall(ShowOpenEffect2, 0.1f);
            mIsFirstOpen = false;
        }
        var currency = XmlModel.Get<XmlItemDirect>(DiamondBattleModel.RedDiamond);
        if (mJingyuanIcon != null && currency != null) mJingyuanIcon.SpriteName = currency.head_icon;
        mLabelJingyuan?.Text = "[FFFF00]您当前" + (currency?.name ?? "") + "数:";
        mLabelJingyuanValue?.Text = "[FFFF00]" + (mGlobalModel?.GetDirectByID(DiamondBattleModel.RedDiamond)?.num ?? 0) + "[-]";
        mLabelRefreshTime?.Text = RefreshLine(value.fcount, mGlobalModel?.User.gold ?? 0);
        mLabelRefreshTip?.Text = "[FFFFFF]使用[-][00FF00]" + RefreshGold + "[-][FFFFFF]元宝可以刷新一次[-]";
        if (value.ctime > 0) RestartCountDown(value.ctime);
        UpdateGoods();
    }

    /// <summary>Free refreshes while any is left, else how many the player's gold pays for.</summary>
    public static string RefreshLine(int fcount, long gold) => fcount < 1
        ? "[FFFFFF]可元宝刷新[-][00FF00]" + gold / RefreshGold + "[-][FFFFFF]次[-]"
        : "可免费刷新[00FF00]" + fcount + "[-]次";

    // Cells past a shorter reply are hidden rather than left showing goods no longer on offer.
    protected override void UpdateGoods()
    {
        mHellStoreItemCollection?.Clear();
        mHellStoreItemCollection = new ListCollection((mHellStoreValue?.shopList ?? []).Where(g => g != null).Cast<object>().ToList());
        for (int i = 0; i < mCells.Count; i++)
        {
            bool shown = i < mHellStoreItemCollection.Count;
            if (shown) mCells[i].Data = mHellStoreItemCollection[i];
            mCells[i].Node.SetActive(shown);
        }
    }

    // No price check: the server decides.
    protected override void OnClickBuy(string type, object? data)
    {
        if (data is not HellStoreItemValue goods || mModel == null) return;
        mSelectedItem = goods;
        mModel.DoBuyDiamondStoreRequest(goods.sid, goods.id);
    }

    public void OnBuySucceed(object? data)
    {
        if (mSelectedItem == null) return;
        mSelectedItem.has = 1;
        mHellStoreItemCollection?.UpdateItem(mSelectedItem);
        int at = mCells.FindIndex(c => ReferenceEquals(c.Data, mSelectedItem));
        if (at >= 0) mCells[at].Data = mSelectedItem;
    }

    protected override void UpdataCountDownTime()
    {
        if (CountDown()) mModel?.DoOpenDiamondShopRequest();
    }

    public override void OnRefreshHellStore()
    {
        AudioManager.PlayButtonSound();
        mModel?.DoFlashDiamondStoreRequest(0);
    }

    /// <summary>Emptied by the forge: Back closes the store through the module switcher, which shows the city again.</summary>
    public override void OnClickBackHellBattle()
    {
        if (string.IsNullOrEmpty(RES_OPEN_MODULE)) ModuleManager.Hide();
        else ModuleManager.Show(RES_OPEN_MODULE);
    }
}
