using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The super gifts: bundles sold for real money, each with its price and an optional purchase limit, paid through
/// the payment road with the coupon choice allowed. The list is the model's one collection, refilled by each
/// (22,15) reply, so a second opening shows the last list at once.
/// </summary>
public class SuperGiftController : Controller
{
    public const string Module = "SuperGift";
    public const string CellTemplate = "SuperGiftItemRenderer";

    ShopModel? shopMod;
    UIButton? mBtnClose;
    UIPanel? mPnlReward;
    UIListContent? mListContent;

    public UIListContent? List => mListContent;

    protected override void Start()
    {
        shopMod = ModelManager.GetModel<ShopModel>();
        shopMod.DoGetShopSuperGiftList();
        shopMod.AddObserver(ShopEventType.GET_SUPER_GIFT_SHOP, OnGetList);
        if (OndraHelper.GetSprite(this, "Background") is { } background) background.Height = (int)Config.RealHeight;
        mBtnClose = OndraHelper.GetButton(this, "Popup/BtnPanel/CloseBtn");
        mPnlReward = OndraHelper.Get<UIPanel>(this, "Popup/ScrollView");
        mListContent = OndraHelper.Get<UIListContent>(this, "Popup/ScrollView/ListContent");
        mBtnClose?.onClick.Add(OnClickClose);
        if (mListContent != null)
        {
            mListContent.ItemRenderer = AssetManager.LoadAtModule(CellTemplate, Module)?.Instantiate();
            mListContent.eventHandler = OnClickReward;
            mListContent.itemSize = 200;
            mListContent.childrenCount = 6;
            mListContent.DataProvider = shopMod.GetAllSuperGiftList();
        }
        base.Start();
    }

    protected override void OnEnable()
    {
        if (mListContent != null && shopMod != null) mListContent.DataProvider = shopMod.GetAllSuperGiftList();
    }

    void OnGetList(object? _)
    {
        if (mListContent != null && shopMod != null) mListContent.DataProvider = shopMod.GetAllSuperGiftList();
    }

    public virtual void OnClickClose() => Node.Destroy();

    /// <summary>A gift's buy button pays for it, coupons allowed; its items' clicks are ignored.</summary>
    public virtual void OnClickReward(string type, object? data)
    {
        if (type != SuperGiftItemRenderer.CLICK_REWARD || data is not ShopItemData gift) return;
        QuickMgr.GetIns().Pay(new ShopBuyData
        {
            buyId = gift.id,
            price = gift.price,
            awardList = gift.GetResourceValueList(),
            gameLimitId = RecruitTexts.Text(gift.id),
        }, true);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        shopMod?.RemoveObserver(ShopEventType.GET_SUPER_GIFT_SHOP, OnGetList);
        shopMod = null;
    }
}
