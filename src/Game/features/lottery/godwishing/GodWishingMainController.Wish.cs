namespace Game;

// The wish's light round the portraits, and a discount card taking effect.
public partial class GodWishingMainController
{
    public const int Moves = 12;
    public const float FirstMove = 0.2f;
    public const float Move = 0.1f;
    public const int DiscountSecondsAfterUse = 600;
    public const string DiscountUsed = "使用折扣牌成功";

    ProcGodWisherListValue? mWish;

    public int EffectIndex => mEffectIndex;

    /// <summary>The new state waits for the redraw at the end of the light, which shows the server's rewards.</summary>
    public void OnProcWish(object? data)
    {
        if (data is not ProcGodWisherListValue wish) return;
        mWish = wish;
        mData = mModel?.OpenGodWisherListValue ?? mData;
        mGoOverlay?.SetActive(true);
        mEffectIndex = 0;
        Highlight(0, true);
        UIDelayCall.Begin(Node, FirstMove, OnMove);
    }

    void OnMove()
    {
        Highlight(mEffectIndex % mItems.Length, false);
        mEffectIndex++;
        Highlight(mEffectIndex % mItems.Length, true);
        UIDelayCall.Begin(Node, Move, mEffectIndex < Moves ? OnMove : OnWishShown);
    }

    void OnWishShown()
    {
        mGoOverlay?.SetActive(false);
        InvalidNow();
        GodWishingViews.ShowRewards(mWish?.rewardinfo ?? [], GodWishingViews.WonTitle);
        mWish = null;
    }

    void Highlight(int index, bool on)
    {
        if (mItems.Length == 0 || mItems[index]?.Data is not GodeWishingRewardItemValue portrait) return;
        portrait.isSelected = on;
        mItems[index]!.InvalidNow();
    }

    /// <summary>The card runs ten minutes from now, whichever card it is.</summary>
    public void OnBuyDiscountWish(object? data)
    {
        if (!ReplyValues.TryReadInt(ReplyValues.Entry(data as ASObject, "type"), out int type) || mData == null) return;
        var one = mData.list1 ??= new GodWisherListOneValue();
        one.dtime = DiscountSecondsAfterUse;
        one.dtype = type;
        StateHooks.Alerts.ShowToast(DiscountUsed);
        GodWishingDiscountPopup.Hide();
        mTime = DiscountSecondsAfterUse;
        ShowDiscountTimer(one);
        StopTimer();
        StartTimer();
        mLblPrice?.Text = GodWishingViews.Price(one.dtype);
    }
}
