/*
 * Draws one day's discount package from whichever comes last, the record or the widgets. Setting
 * Data and finishing Start both call Redraw, which returns until mIsInit is set and a day record
 * is held, so either order works. Clicks on the buy button and on the reward cells leave through
 * eventHandler, and the page makes the request.
 */
using Platform.UI;

namespace Game;

/// <summary>The day's discount package on the page's second tab: its rewards, price and buy button, which reports
/// "OnClickBuy" to the page. It draws once started and given the day's record.</summary>
public class DayDiscountCanvas : Controller
{
    public const string ON_CLICK_BUY = "OnClickBuy";

    object? mData;
    bool mIsInit;
    public TypeEventHandler? eventHandler;

    UILabel? mPrice, mDesc, mBuyLabel;
    UIAddSpriteAtLabel? mPriceSprites;
    UIListContent? mList;
    UIButton? mBuy;

    public UILabel? PriceLabel => mPrice;
    public UILabel? DescLabel => mDesc;
    public UIButton? BuyButton => mBuy;
    public UILabel? BuyLabel => mBuyLabel;
    public UIListContent? List => mList;

    /// <summary>The day's record; setting it redraws.</summary>
    public object? Data
    {
        get => mData;
        set
        {
            mData = value;
            Redraw();
        }
    }

    protected override void Start()
    {
        mPrice = OndraHelper.GetLabel(this, "Price");
        mPriceSprites = OndraHelper.Get<UIAddSpriteAtLabel>(this, "Price");
        mDesc = OndraHelper.GetLabel(this, "Label");
        mList = OndraHelper.Get<UIListContent>(this, "ScrollView/ListContent");
        if (mList != null)
        {
            mList.ItemRenderer = ListCells.FitIntoStrip(AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate());
            // The delegate is copied here, so eventHandler must be set before Start runs for the
            // reward cells to report their clicks.
            mList.eventHandler = eventHandler;
        }
        mBuy = OndraHelper.GetButton(this, "ReceiveBtn");
        mBuyLabel = OndraHelper.GetLabel(this, "ReceiveBtn/Label");
        mBuy?.onClick.Add(OnClickBuy);
        mIsInit = true;
        base.Start();
        Redraw();
    }

    void OnClickBuy()
    {
        AudioManager.PlayButtonSound();
        if (mData != null) eventHandler?.Invoke(ON_CLICK_BUY, mData);
    }

    public void Redraw()
    {
        if (!mIsInit || mData is not RechargeRelaxAccListValue day) return;
        // A day without a package draws as an empty one: no rewards, price 0 and, with cs 0, a
        // disabled button.
        var change = day.change ?? new RechargeRelaxChangeValue();
        var rewards = new ListCollection();
        foreach (var reward in change.changelist ?? []) rewards.Add(reward.ToValueByBID());
        mList?.DataProvider = rewards;
        // cs 1 gives an enabled button with the claim caption, 2 a disabled one with the claimed
        // caption, and 0 a disabled one with the claim caption.
        mBuy?.isEnabled = change.cs == 1;
        mBuyLabel?.Text = change.cs == 2 ? RechargeRelaxTexts.Claimed : RechargeRelaxTexts.Claim;
        mDesc?.Text = RechargeRelaxTexts.DiscountDesc(day.ngold);
        mPrice?.Text = RechargeRelaxTexts.DiscountPrice(change.changegold);
        mPriceSprites?.Refresh();
    }
}
