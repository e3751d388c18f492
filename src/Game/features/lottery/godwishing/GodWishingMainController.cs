/*
 * Draws the wish view from one state object and keeps its two countdowns running. Setting Data
 * leads to CommitData, which fills the labels, portraits and bar and restarts a one-second timer;
 * TimeHandler then counts down inside that same state object. Wishes and discount cards go out
 * through the model and return as the events subscribed in Start. The light that follows a wish
 * shares mItems, mGoOverlay and mEffectIndex with this code and ends in another redraw. The
 * discount popups report back through Handler.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The wish view of god wishing: the four pools of the player's luck tier as portraits, the wish button with its price
/// (lowered while a discount card runs) and the stones it gives, the discount button and its countdown, the tier bar,
/// the ticket check box and the activity's countdown. A wish runs a light three times round the portraits, always
/// ending on the first, before the server's rewards show.
/// </summary>
public partial class GodWishingMainController : UIAutoCommitBehaviour
{
    public const string Tips = "[FFFF00]1. 许愿随机获得奖励，可点头像查看。\n2. 功德石和愿石可以兑换奖励。\n3. 许愿币可以抵消一次许愿消耗。\n4. 运道影响出现高品质道具的概率。\n5. 勾选许愿牌许愿币出橙色品质道具。";
    public const string Ended = "活动已结束";
    const string Remaining = "活动剩余时间: ";

    UIButton? mBtnFind;
    UIButton? mBtnDiscount;
    UILabel? mLblPrice;
    UILabel? mLblExtraDesc;
    UILabel? mLblDiscountTimer;
    UILabel? mLblGainScore;
    UILabel? mLblTime;
    UILabel? mLblTips;
    UIPanel? mProgressBar;
    UISprite? mSprQuality;
    UIToggle? mCheck;
    Node? mGoOverlay;
    UIGodWishingRewardItemRenderer?[] mItems = [];
    GodWishingModel? mModel;
    OpenGodWisherValue? mData;
    /// <summary>
    /// Seconds left of the discount. CommitData loads it from list1.dtime and each tick writes it
    /// back, so a redraw in between goes on from the current second instead of starting over.
    /// </summary>
    int mTime;
    int mEffectIndex;
    bool mTicking;

    public OpenGodWisherValue? Data
    {
        get => mData;
        set
        {
            // Keeps the reference, not a copy: the page passes on the object the model holds, so
            // the seconds counted down here also change the model's last state.
            mData = value;
            InvalidNow();
        }
    }

    public UILabel? PriceLabel => mLblPrice;
    public UILabel? TimerLabel => mLblDiscountTimer;
    public UILabel? TimeLabel => mLblTime;
    public UILabel? ScoreLabel => mLblGainScore;
    public UILabel? ExtraLabel => mLblExtraDesc;
    public UILabel? TipsLabel => mLblTips;
    public UIPanel? Bar => mProgressBar;
    public UISprite? Marker => mSprQuality;
    public UIToggle? Check => mCheck;
    public Node? Overlay => mGoOverlay;
    public UIButton? FindButton => mBtnFind;
    public UIButton? DiscountButton => mBtnDiscount;
    public IReadOnlyList<UIGodWishingRewardItemRenderer?> Items => mItems;
    public int DiscountSeconds => mTime;
    public bool IsTicking => mTicking;

    protected override void Start()
    {
        mBtnFind = OndraHelper.GetButton(this, "Center/Find");
        mLblPrice = OndraHelper.GetLabel(this, "Center/Find/Price");
        mLblGainScore = OndraHelper.GetLabel(this, "Center/Find/Score");
        mBtnDiscount = OndraHelper.GetButton(this, "Center/Discount");
        mLblDiscountTimer = OndraHelper.GetLabel(this, "Center/Discount/Timer");
        mLblTime = OndraHelper.GetLabel(this, "Center/Time");
        mLblTips = OndraHelper.GetLabel(this, "Center/Tips");
        var portraits = OndraHelper.GetNode(this, "Center/Reward");
        // Position matters: portrait i shows reward and icon i of the tier's row, and the light
        // after a wish steps through this array in order.
        mItems = portraits == null ? [] : [.. portraits.Children.Select(c => c.GetComponent<UIGodWishingRewardItemRenderer>()).Where(c => c != null)];
        foreach (var item in mItems) item!.eventHandler = OnClickPortrait;
        mLblExtraDesc = OndraHelper.GetLabel(this, "Bottom/ExtraItem/Desc");
        mCheck = OndraHelper.Get<UIToggle>(this, "Bottom/ExtraItem/Check");
        mProgressBar = OndraHelper.Get<UIPanel>(this, "Bottom/ProgressBar/Panel");
        mSprQuality = OndraHelper.GetSprite(this, "Bottom/ProgressBar/Panel/Sprite");
        mGoOverlay = OndraHelper.GetNode(this, "Overlay");
        // Hidden until a wish starts its light, which shows the overlay and hides it again at the
        // end.
        mGoOverlay?.SetActive(false);
        mLblTips?.Text = Tips;
        mBtnFind?.onClick.Add(OnClickFind);
        mBtnDiscount?.onClick.Add(OnClickDiscount);
        mModel = ModelManager.GetModel<GodWishingModel>();
        mModel.AddObserver(GodWishingEventType.PROC_WISH_SUCCEED, OnProcWish);
        mModel.AddObserver(GodWishingEventType.BUY_DISCOUNT_WISH_SUCCEED, OnBuyDiscountWish);
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData == null) return;
        // A state without list1 is drawn from an empty value that is not stored, so the discount
        // button, which needs list1, still opens nothing at this point.
        var one = mData.list1 ?? new GodWisherListOneValue();
        var row = XmlModel.Get<XmlGodWish>(one.id);
        // Quality follows position, from 2 for the first portrait to 5 for the fourth. A missing
        // row or a short list gives null reward and head, and isSelected = false clears whatever
        // the light left on.
        for (int i = 0; i < mItems.Length; i++)
            mItems[i]?.Data = new GodeWishingRewardItemValue
            {
                reward = row?.reward_.ElementAtOrDefault(i), head = row?.icon_.ElementAtOrDefault(i), quality = i + 2, isSelected = false,
            };
        var ticket = GodWishingItems.Row(GodWishingItems.Ticket);
        mLblExtraDesc?.Text = "使用" + UILabel.Escape(ticket?.name ?? "") + "\n拥有: " + GodWishingItems.Owned(GodWishingItems.Ticket);
        var stone = GodWishingItems.Row(GodWishingItems.Stone);
        if (mLblGainScore != null)
        {
            mLblGainScore.Text = "获得" + UILabel.Escape(stone?.name ?? "") + " {" + (stone?.head_icon ?? "") + "} " + GodWishingItems.StonesPerWish;
            // The text just set holds the stone's icon name in braces, so the component that puts
            // sprites into the label has to run again.
            mLblGainScore.Node.GetComponent<UIAddSpriteAtLabel>()?.Refresh();
        }
        mLblPrice?.Text = GodWishingViews.Price(one.dtype);
        if (mProgressBar != null)
        {
            var clip = mProgressBar.ClipRegion;
            int width = GodWishingViews.BarWidth(one.id);
            // The clip region is given by its centre and size, so a centre of width / 2 pins the
            // left edge at 0: a width of 200 is centred at 100 and shows 0 to 200.
            mProgressBar.ClipRegion = new Vector4(width / 2f, clip.Y, width, clip.W);
        }
        mSprQuality?.Node.LocalPosition = new Vector3(GodWishingViews.MarkerX(one.id), -1.7f, 0);
        mTime = one.dtime;
        ShowDiscountTimer(one);
        ShowTime(mData.remainingTime);
        // The old registration goes first; otherwise each redraw would add another handler and the
        // seconds would run down several times as fast. With both countdowns at zero the timer
        // stays off.
        StopTimer();
        if (mData.remainingTime > 0 || mTime > 0) StartTimer();
    }

    void ShowTime(int seconds)
    {
        if (seconds < 1) mLblTime?.Text = Ended;
        else LabelText.Show(mLblTime, $"{Remaining}{TimeHelper.ChineseOf(seconds)}");
    }

    void ShowDiscountTimer(GodWisherListOneValue one)
    {
        // Reads mTime, not one.dtime, so callers must set mTime before they call this.
        mLblDiscountTimer?.Node.SetActive(mTime > 0);
        if (mTime > 0) LabelText.Show(mLblDiscountTimer, $"{GodWishingViews.DiscountName(one.dtype)}{TimeHelper.ClockOf(mTime)}");
    }

    void StartTimer()
    {
        UpdateManager.GetInstance().AddTimerHandler(TimeHandler, 1, -1);
        mTicking = true;
    }

    void StopTimer()
    {
        UpdateManager.GetInstance().RemoveTimerHandler(TimeHandler);
        mTicking = false;
    }

    /// <summary>Each second: the discount runs down (its end restores the full price before any reply), then the
    /// activity's own time.</summary>
    public void TimeHandler()
    {
        if (mData == null)
        {
            StopTimer();
            return;
        }
        // Unlike CommitData, this stores the new value in the state, because the tick writes dtime
        // and dtype back into it.
        var one = mData.list1 ??= new GodWisherListOneValue();
        if (mTime > 0)
        {
            mTime--;
            one.dtime = mTime;
            // On the last tick mTime goes from 1 to 0: dtype becomes 0, the price below is worked
            // out without a card, and the countdown label is hidden.
            if (mTime > 0) LabelText.Show(mLblDiscountTimer, $"{GodWishingViews.DiscountName(one.dtype)}{TimeHelper.ClockOf(mTime)}");
            else one.dtype = 0;
            mLblPrice?.Text = GodWishingViews.Price(one.dtype);
            mLblDiscountTimer?.Node.SetActive(mTime > 0);
        }
        if (mData.remainingTime > 0)
        {
            mData.remainingTime--;
            ShowTime(mData.remainingTime);
        }
        // One timer serves both countdowns, so it stops only when both are over; with the discount
        // at 0 and 30 seconds of activity left it goes on ticking.
        if (mTime <= 0 && mData.remainingTime <= 0) StopTimer();
    }

    /// <summary>The server checks the price and the player's gold.</summary>
    public void OnClickFind() => mModel?.DoProcWish(mCheck is { value: true } ? 1 : 0);

    public void OnClickDiscount()
    {
        // Passes Handler along, so a click on a card comes back to this view, which opens the
        // second popup with the same handler.
        if (mData?.list1 is { } one) GodWishingDiscountPopup.Show(one, Handler);
    }

    /// <summary>The popups' events: a card cell's click opens the use popup; the use popup's choice is sent.</summary>
    public void Handler(string name, object? data)
    {
        // Both cases need the card type as an int; an event with other data, or with none, is
        // dropped.
        if (data is not int type) return;
        switch (name)
        {
            case UIGodWishingDiscountItemRenderer.ON_CLICK_DISCOUNT_ITEM:
                GodWishingDiscountUsePopup.Show(type, Handler);
                break;
            case GodWishingDiscountUsePopup.ON_CLICK_USE_DISCOUNT:
                mModel?.DoBuyDiscountWish(type);
                break;
        }
    }

    void OnClickPortrait(string type, object? data)
    {
        // Shows what the portrait's pool can give, read from the configured reward string; it
        // sends no request.
        if (type == UIGodWishingRewardItemRenderer.ITEM_CLICK && data is GodeWishingRewardItemValue portrait)
            GodWishingViews.ShowRewards(GodWishingViews.Pool(portrait.reward), GodWishingViews.PoolTitle);
    }

    protected override void OnDestroy()
    {
        // The update manager holds a reference to TimeHandler and would go on calling it after the
        // view is gone.
        StopTimer();
        mBtnFind?.onClick.Remove(OnClickFind);
        mBtnDiscount?.onClick.Remove(OnClickDiscount);
        if (mModel != null)
        {
            mModel.RemoveObserver(GodWishingEventType.PROC_WISH_SUCCEED, OnProcWish);
            mModel.RemoveObserver(GodWishingEventType.BUY_DISCOUNT_WISH_SUCCEED, OnBuyDiscountWish);
        }
        base.OnDestroy();
    }
}
