/*
 * Asks how one discount card is to be used and hands the choice to the handler given to Show; it
 * sends no request itself. Show creates the popup or retargets the one already open, then
 * CommitData derives the count, price and question from the card type. A click either goes
 * straight to Use or passes through a yes/no alert first, and Use closes the popup before it
 * reports the type.
 */
using Platform.UI;

namespace Game;

/// <summary>Using one discount card: the card, the count owned, its description, and "使 用" when one is owned, else
/// "购买并使用", which asks before spending the card's gold price.</summary>
public class GodWishingDiscountUsePopup : UIAutoCommitBehaviour
{
    public const string TemplateName = "GodWishingDiscountUsePopup";
    public const string ON_CLICK_USE_DISCOUNT = "OnClickUseDiscount";
    /// <summary>
    /// The colour opened at the end is closed by the [-] that CommitData adds after the card's
    /// name; {0} stays in the text until the click puts in the price.
    /// </summary>
    const string Question = "是否花费[FFFF00]{0}元宝[-]购买一个[FFFF00]";

    static GodWishingDiscountUsePopup? mInstance;
    UIGoodsItemRenderer? mGood;
    UIButton? mBtnUse;
    UILabel? mLblItemDesc;
    UILabel? mLblItemNum;
    UILabel? mLblUse;
    int mType;
    int mNum;
    int mPrice;
    string mTips = "";
    TypeEventHandler? mHandler;

    public static GodWishingDiscountUsePopup? Instance => PopupInstance.Live(mInstance);
    public UILabel? DescLabel => mLblItemDesc;
    public UILabel? NumLabel => mLblItemNum;
    public UILabel? UseLabel => mLblUse;
    public UIButton? UseButton => mBtnUse;
    public UIGoodsItemRenderer? Good => mGood;
    public int Price => mPrice;
    public string Tips => mTips;

    public static GodWishingDiscountUsePopup? Show(int type, TypeEventHandler? handler)
    {
        if (Instance is not { } popup)
        {
            popup = PopupInstance.Create<GodWishingDiscountUsePopup>(() => AssetManager.LoadAtModule(TemplateName, GodWishingController.Module), true, false);
            if (popup == null) return null;
            mInstance = popup;
        }
        popup.mHandler = handler;
        popup.mType = type;
        popup.InvalidNow();
        return popup;
    }

    protected override void Start()
    {
        mGood = OndraHelper.Get<UIGoodsItemRenderer>(this, "GoodsItemRenderer");
        mBtnUse = OndraHelper.GetButton(this, "Use");
        mLblUse = OndraHelper.GetLabel(this, "Use/Label");
        mLblItemDesc = OndraHelper.GetLabel(this, "Desc");
        mLblItemNum = OndraHelper.GetLabel(this, "Num");
        mBtnUse?.onClick.Add(OnClickUse);
        OndraHelper.GetButton(this, "Bg/Close")?.onClick.Add(OnClickClose);
        base.Start();
    }

    protected override void CommitData()
    {
        // Zero is the field's initial value, so a redraw that comes before Show has set the type
        // draws nothing.
        if (mType == 0) return;
        int card = GodWishingItems.Card(mType);
        var row = GodWishingItems.Row(card);
        mGood?.Data = new ResourceValue { ctype = ResourceType.Direct, id = card }.ToValue();
        mNum = GodWishingItems.Owned(card);
        mLblItemNum?.Text = "拥有: " + mNum + "个";
        mLblItemDesc?.Text = UILabel.Escape(row?.info ?? "");
        mLblUse?.Text = mNum >= 1 ? "使 用" : "购买并使用";
        var prices = ModelManager.GetModel<GodWishingModel>().OpenGodWisherListValue?.dig;
        // Card types count from 1 and the price list from 0: type 2 reads prices[1]. Without a
        // state, or with a list too short, the price is 0.
        mPrice = prices != null && mType - 1 < prices.Count ? prices[mType - 1] : 0;
        mTips = Question + UILabel.Escape(row?.name ?? "") + "[-]并使用?";
    }

    /// <summary>An owned card is used at once; else its purchase is asked first. Either way the wish view sends the
    /// same request.</summary>
    public void OnClickUse()
    {
        AudioManager.PlayButtonSound();
        // Uses the count read at the last redraw, the same one that chose the button's text, so
        // the click does what the label says.
        if (mNum >= 1)
        {
            Use();
            return;
        }
        Alert.Show(mTips.Replace("{0}", mPrice.ToString(System.Globalization.CultureInfo.InvariantCulture)), "提示", Alert.YES | Alert.NO, null,
            detail => { if (detail == Alert.YES) Use(); });
    }

    void Use()
    {
        // Type and handler are copied first so that the call after Close does not depend on the
        // destroyed popup's fields. The type travels as a boxed int, which the wish view's Handler
        // requires.
        int type = mType;
        var handler = mHandler;
        Close();
        handler?.Invoke(ON_CLICK_USE_DISCOUNT, type);
    }

    public void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        Close();
    }

    void Close()
    {
        Node.Destroy();
        PopupInstance.Forget(ref mInstance, this);
    }
}
