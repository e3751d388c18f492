using System.Globalization;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The limited VIP offers: numbered tabs, the shown offer's hero picture, text, rewards and time left, and its
/// purchase through the publisher SDK. The idle model counts the offers down; when the shown one runs out the popup
/// shows the first that remains, and closes with the last. One at a time. Data: the shown <see cref="VipLimitChangerShopVO"/>.
/// </summary>
public class VipLimitPopup : UIScriptBehaviour
{
    public const string TemplateName = "VipLimitPopup";

    static VipLimitPopup? mInstance;

    UITexture? mHeroBg;
    UILabel? mHeroTextLabel;
    UIButton? mBtnGet;
    UILabel? mBtnGetLabel;
    UILabel? mTimer;
    UIListContent? mTitleListContent;
    UIListContent? mListContent;
    UIButton? mBtnClose;
    XmlLimitCharge? mXml;
    ListCollection? mTitleListCollection;
    ListCollection? mListCollection;
    HandUpModel? mModel;

    public static VipLimitPopup? Instance => PopupInstance.Live(mInstance);

    public static void Show(VipLimitChangerShopVO vo)
    {
        mInstance = Instance ?? PopupInstance.Create<VipLimitPopup>(() => AssetManager.LoadAtPopup(TemplateName), true, true);
        if (mInstance != null) mInstance.Data = vo;
    }

    /// <summary>The shown offer's row; null before one is drawn or when the table lacks it.</summary>
    public XmlLimitCharge? Row => mXml;

    protected override void Start()
    {
        mHeroBg = OndraHelper.Get<UITexture>(this, "HeroBg");
        mHeroTextLabel = OndraHelper.GetLabel(this, "HeroBg/RewardBg/TextLabel");
        mBtnGet = OndraHelper.GetButton(this, "BtnGet");
        mBtnGetLabel = OndraHelper.GetLabel(this, "BtnGet/Label");
        mTimer = OndraHelper.GetLabel(this, "TimerLabel/Timer");
        mTitleListContent = OndraHelper.Get<UIListContent>(this, "Background/TitleBg/ScrollView/ListContent");
        mListContent = OndraHelper.Get<UIListContent>(this, "RewardBg/ScrollView/ListContent");
        mBtnClose = OndraHelper.GetButton(this, "Background/TitleBg/BtnClose");
        mBtnGet?.onClick.Add(OnClickGet);
        mBtnClose?.onClick.Add(() =>
        {
            AudioManager.PlayButtonSound();
            Close();
        });
        if (mTitleListContent != null)
        {
            mTitleListContent.ItemRenderer = ListCells.FitIntoStrip(AssetManager.LoadAtControls(UIVipLimitTitleItemRenderer.TemplateName)?.Instantiate());
            mTitleListContent.eventHandler = OnListEvent;
        }
        if (mListContent != null)
        {
            mListContent.ItemRenderer = ListCells.FitIntoStrip(AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate());
            mListContent.eventHandler = OnListEvent;
        }
        base.Start();
        mModel = ModelManager.GetModel<HandUpModel>();
        mModel.AddObserver(HandUpEventType.VIP_LIMIT_CONS_GUIDE_SUCCESS, OnVipLimitChanged);
        CommitTitleData();
    }

    /// <summary>The tabs, one per offer in the model's order.</summary>
    void CommitTitleData()
    {
        if (mModel?.VipLimitConsGuide?.listvo is not { Count: > 0 } offers) return;
        mTitleListCollection ??= new ListCollection();
        mTitleListCollection.Clear();
        foreach (var offer in offers) mTitleListCollection.Add(offer);
        if (mTitleListContent != null) mTitleListContent.DataProvider = mTitleListCollection;
    }

    void OnListEvent(string type, object? data)
    {
        if (type == UIVipLimitTitleItemRenderer.VIP_LIMIT_TITLE_SELECT && data is VipLimitChangerShopVO offer) Data = offer;
        else if (type == UIGoodsItemRenderer.ITEM_CLICK) UIGoodsItemRenderer.ShowItem(data);
    }

    protected override void CommitData()
    {
        if (Data is not VipLimitChangerShopVO offer) return;
        mXml = XmlModel.Get<XmlLimitCharge>(offer.id);
        if (mXml == null) Logger.Log("VipLimitPopup: no XmlLimitCharge row " + offer.id, true);
        if (mHeroBg != null) mHeroBg.TexturePath = AssetURI.GetHeroPath(mXml?.photo ?? "");
        if (mHeroTextLabel != null) mHeroTextLabel.Text = mXml?.text_2 ?? "";
        if (mBtnGetLabel != null) mBtnGetLabel.Text = mXml?.text ?? "";
        var updates = UpdateManager.GetInstance();
        updates.RemoveTimerHandler(OnTimerHandler);
        OnTimerHandler();
        updates.AddTimerHandler(OnTimerHandler, 1, -1);
        mListCollection ??= new ListCollection();
        mListCollection.Clear();
        // An unreadable entry is left out (with the parser's warning); the others still show.
        foreach (var entry in (mXml?.reward ?? "").Split('|', StringSplitOptions.RemoveEmptyEntries))
            if (ResourceValue.ChangeToValueByString(entry) is { } reward) mListCollection.Add(reward.ToValueByBID());
        if (mListContent != null) mListContent.DataProvider = mListCollection;
    }

    /// <summary>The model counts the offer down; this only shows its seconds.</summary>
    void OnTimerHandler()
    {
        if (mTimer != null && Data is VipLimitChangerShopVO offer) mTimer.Text = TimeHelper.GetString(offer.cimte);
    }

    /// <summary>The offers come again after every encounter: the chosen one stays shown (its new record) while it is
    /// listed, so a purchase pays for the offer on screen; the first is shown only when it is gone.</summary>
    void OnVipLimitChanged(object? _)
    {
        if (mModel?.VipLimitConsGuide is { status: > 0, listvo: [var first, ..] offers })
        {
            CommitTitleData();
            int shown = (Data as VipLimitChangerShopVO)?.id ?? first.id;
            Data = offers.Find(o => o.id == shown) ?? first;
        }
        else Close();
    }

    void OnClickGet()
    {
        AudioManager.PlayButtonSound();
        if (mXml == null) return;
        if (ModelManager.GetModel<ShopModel>().GetRechargeXmlByPrice(mXml.charge_num) is not { } charge)
        {
            LabelAlert.Show("不存在该充值套餐，请联系GM", null);
            return;
        }
        // A test package places no order; the player is told so rather than meeting a silent button.
        if (EnvUtil.IsTestPackage)
        {
            LabelAlert.Show(QuickHandle.PayUnavailable, null);
            return;
        }
        QuickMgr.GetIns().Pay(new ShopBuyData { buyId = charge.id, price = charge.price, gameLimitId = mXml.id.ToString(CultureInfo.InvariantCulture) }, false);
    }

    void Close() => Node.Destroy();

    protected override void OnDestroy()
    {
        PopupInstance.Forget(ref mInstance, this);
        UpdateManager.GetInstance().RemoveTimerHandler(OnTimerHandler);
        mModel?.RemoveObserver(HandUpEventType.VIP_LIMIT_CONS_GUIDE_SUCCESS, OnVipLimitChanged);
        mModel = null;
        mListCollection?.Clear();
        mListCollection = null;
    }
}
