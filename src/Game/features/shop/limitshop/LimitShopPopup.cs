using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The limited offer after a won challenge: one item at a discount price, to be bought within a cool time. It asks the
/// server for the offer of its kind and shows itself only when there is one and no icon already shows it; otherwise it
/// closes at once. Its close handler always gets the offer with the seconds left (0 after a purchase, −1 when the time
/// ran out), from which the owner shows or hides its icon.
/// </summary>
public class LimitShopPopup : UIAutoCommitBehaviour
{
    public const string TemplateName = "LimitShopPopup";
    public const int TowerKind = LimitShopKinds.Tower;
    const string TimePrefix = "[00FF00]领取剩余时间:";

    static LimitShopPopup? mInstance;
    ILimitShopModel? mModel;
    int openType;
    bool mIsShowIcon;
    int mCoolTime;
    ResourceValue? resValue;
    Node? mSprite, mGoods, mBackground, mDescription, mButton;
    UILabel? mLblDesc, mLblTime, mLblOldPrice, mLblNewPrice, mLblName;
    UIGoodsItemRenderer? mGoodsCell;
    UIButton? mBtnConfirm, mBtnCancel;
    bool mTicking;

    public LimitShopValue? Data { get; private set; }
    public EventHandler? CloseHandler { get; set; }

    public static LimitShopPopup? Instance => PopupInstance.Live(mInstance);
    public int CoolTime => mCoolTime;
    public UILabel? TimeLabel => mLblTime;
    public UILabel? DescLabel => mLblDesc;
    public UILabel? OldPriceLabel => mLblOldPrice;
    public UILabel? NewPriceLabel => mLblNewPrice;
    public UILabel? NameLabel => mLblName;
    public UIGoodsItemRenderer? GoodsCell => mGoodsCell;
    public Node? Background => mBackground;
    public bool IsTicking => mTicking;

    /// <param name="type">The offer kind (1 the tower's, 2 the elite campaign's).</param>
    /// <param name="closeHandler">Called once, when the popup closes, with the offer as sender.</param>
    /// <param name="isShowIcon">An icon already shows the offer: only refresh it.</param>
    public static void Show(int type, EventHandler? closeHandler, bool isShowIcon)
    {
        if (Instance is not { } popup)
        {
            popup = PopupInstance.Create<LimitShopPopup>(() => AssetManager.LoadAtControls(TemplateName), true, true);
            if (popup == null)
            {
                closeHandler?.Invoke(null);
                return;
            }
            mInstance = popup;
            popup.openType = type;
            // During a guide the offer waits as its screen's icon: over the guide's hole it would take the press the
            // guide asks for, and the dimming would leave its own buttons out of reach.
            popup.mIsShowIcon = isShowIcon || ModelManager.GetModel<GuideModel>().IsGuiding;
        }
        popup.CloseHandler = closeHandler;
        popup.InvalidNow();
    }

    protected override void Start()
    {
        mSprite = OndraHelper.GetNode(this, "Sprite");
        mSprite?.SetActive(false);
        mGoods = OndraHelper.GetNode(this, "Goods");
        mBackground = OndraHelper.GetNode(this, "Background");
        mDescription = OndraHelper.GetNode(this, "Description");
        mButton = OndraHelper.GetNode(this, "Button");
        mLblDesc = OndraHelper.GetLabel(this, "Description/Desc");
        mLblTime = OndraHelper.GetLabel(this, "Description/Time");
        mLblOldPrice = OndraHelper.GetLabel(this, "Goods/OldPrice");
        mLblNewPrice = OndraHelper.GetLabel(this, "Goods/NewPrice");
        mLblName = OndraHelper.GetLabel(this, "Goods/Name");
        mBtnConfirm = OndraHelper.GetButton(this, "Button/Confirm");
        mBtnCancel = OndraHelper.GetButton(this, "Button/Cancel");
        if (mGoods != null && AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate(mGoods) is { } cell)
        {
            cell.LocalScale = new Vector3(1.2f, 1.2f, 1);
            cell.LocalPosition = new Vector3(-120, 0, 0);
            cell.Find("Name")?.SetActive(false);
            mGoodsCell = cell.GetComponent<UIGoodsItemRenderer>();
            mGoodsCell?.eventHandler = (type, data) => { if (type == UIGoodsItemRenderer.ITEM_CLICK && data != null) UIGoodsItemRenderer.ShowItem(data); };
        }
        mModel = (ILimitShopModel)ModelManager.GetModel(nameof(LimitShopModel))!;
        mModel.AddObserver(LimitShopEventType.GET_LIMIT_SHOP_SUCCEED, OnGetLimitShop);
        mModel.AddObserver(LimitShopEventType.BUY_SHOP_GOODS_SUCCEED, OnBuyShopGoods);
        mModel.AddObserver(LimitShopModel.GET_LIMIT_SHOP_FAILED, OnGetLimitShopFailed);
        mBtnConfirm?.onClick.Add(OnClickConfirm);
        mBtnCancel?.onClick.Add(OnClickCancel);
        mModel.DoGetLimitShop(openType);
        base.Start();
    }

    public void OnGetLimitShop(object? data)
    {
        Data = mModel?.Data;
        if (Data == null) return;
        mCoolTime = Data.coldtime;
        if (!Data.IsLive)
        {
            LimitShopKinds.ClearFlag(openType);
            Close();
            return;
        }
        if (mIsShowIcon)
        {
            Close();
            return;
        }
        mSprite?.SetActive(true);
        foreach (var part in new[] { mBackground, mGoods, mButton, mDescription }) part?.SetActive(true);
        if (mCoolTime > 0)
        {
            StopTimer();
            UpdateManager.GetInstance().AddTimerHandler(TimeHandler, 1, -1);
            mTicking = true;
        }
        mLblDesc?.Text = openType == LimitShopKinds.Tower ? "恭喜你完成挑战，以下是为你特意准备的优惠" : "恭喜你通关成功，以下是为你特意准备的优惠";
        mLblTime?.Text = TimePrefix;
        if (XmlModel.Get<XmlBoughtLimit>(Data.buyid) is not { } row) return;
        Price(mLblOldPrice, "[4A190A]原价:{daoju_05}" + row.price);
        Price(mLblNewPrice, "[4A190A]折扣价:{daoju_05}" + row.limit_price);
        resValue = ResourceValue.ChangeToValueByString(row.type);
        mGoodsCell?.Data = resValue?.ToValueByBID();
        // The cell names its goods when it draws, which may be on its first frame.
        UIDelayCall.Begin(Node, 0, CopyName);
    }

    void CopyName()
    {
        if (mGoodsCell?.Node.Find("Name")?.GetComponent<UILabel>() is { } name && mLblName != null)
        {
            mLblName.Color = name.Color;
            mLblName.Text = name.Text;
        }
    }

    static void Price(UILabel? label, string text)
    {
        if (label == null) return;
        label.Text = text;
        label.Node.GetComponent<UIAddSpriteAtLabel>()?.Refresh();
    }

    /// <summary>A refused request closes after its alert with the last offer known (an empty one before any), so no
    /// invisible popup is left blocking the screen.</summary>
    public void OnGetLimitShopFailed(object? data)
    {
        Data = mModel?.Data ?? new LimitShopValue { type = openType };
        mCoolTime = Data.coldtime;
        Close();
    }

    public void TimeHandler()
    {
        mLblTime?.Text = TimePrefix + TimeHelper.GetString(Math.Max(mCoolTime, 0));
        mCoolTime--;
        if (mCoolTime >= 0) return;
        StopTimer();
        Close();
    }

    void StopTimer()
    {
        UpdateManager.GetInstance().RemoveTimerHandler(TimeHandler);
        mTicking = false;
    }

    public void OnClickConfirm()
    {
        AudioManager.PlayButtonSound();
        mModel?.DoBuyShopGoods(openType);
    }

    public void OnBuyShopGoods(object? data)
    {
        mCoolTime = 0;
        Data?.coldtime = 0;
        if (mGoodsCell?.Data is { } goods) GoodsAlert.Show(goods);
        LimitShopKinds.ClearFlag(openType);
        Close();
    }

    public void OnClickCancel()
    {
        AudioManager.PlayButtonSound();
        Close();
    }

    void Close()
    {
        Data?.coldtime = mCoolTime;
        var handler = CloseHandler;
        var offer = Data;
        CloseHandler = null;
        Data = null;
        PopupInstance.Forget(ref mInstance, this);
        StopTimer();
        handler?.Invoke(offer);
        PopupManager.RemovePopup(Node, true);
    }

    protected override void OnDestroy()
    {
        StopTimer();
        if (mModel != null)
        {
            mModel.RemoveObserver(LimitShopEventType.GET_LIMIT_SHOP_SUCCEED, OnGetLimitShop);
            mModel.RemoveObserver(LimitShopEventType.BUY_SHOP_GOODS_SUCCEED, OnBuyShopGoods);
            mModel.RemoveObserver(LimitShopModel.GET_LIMIT_SHOP_FAILED, OnGetLimitShopFailed);
        }
        base.OnDestroy();
    }
}
