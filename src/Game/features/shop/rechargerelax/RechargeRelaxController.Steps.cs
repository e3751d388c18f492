/*
 * Turns each state reply into the drawn page and answers its clicks. OnOpen stores the reply,
 * takes the luxury box out of it, restarts the countdown and picks today's record; centring
 * another day then moves mCurReceive, which the claim button works on. Claim and purchase replies
 * bring no new state, so OnReceived and OnBought change the held records themselves and redraw
 * what depends on them.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

// What the page does with the event state, the centred day, its buttons and the countdown.
public partial class RechargeRelaxController
{
    public void OnOpen(object? data)
    {
        if (data is not RechargeRelaxValue value) return;
        mLuxury?.Node.SetActive(false);
        mLuxData = null;
        // The luxury box must leave listvo before the lookup below, which goes by position, and
        // before the lists and the scroll use the count. Removing inside the loop is harmless
        // because the loop ends at once.
        for (int i = 0; i < value.listvo.Count; i++)
        {
            if (value.listvo[i] is not RechargeRelaxAccListValue { day: RechargeRelaxAccListValue.LuxuryDay } box) continue;
            mLuxData = box;
            value.listvo.RemoveAt(i);
            mLuxury?.Node.SetActive(true);
            break;
        }
        mData = value;
        mActTime?.Text = RechargeRelaxTexts.Period(UILabel.Escape(value.time_str ?? ""));
        RechargeRelaxTexts.ShowRemaining(mSurTime, value.remainingTime);
        // OnOpen runs again after every new request, so the old timer goes first; otherwise Tick
        // would be registered twice and count two seconds at a time.
        StopTimer();
        if (value.remainingTime > 0)
        {
            UpdateManager.GetInstance().AddTimerHandler(Tick, 1, -1);
            mTicking = true;
        }
        // A day before the first or past the last has no record: the period and countdown alone show.
        int index = value.curDay - 1;
        // Day 1 is index 0, so curDay 3 reads listvo[2]; the record's own day field is not
        // consulted.
        if (index < 0 || index >= value.listvo.Count) return;
        mCurReceive = value.listvo[index] as RechargeRelaxAccListValue;
        if (mCurReceive == null) return;
        mDiscount?.Data = mCurReceive;
        mDayGift?.Text = RechargeRelaxTexts.DayGift(mCurReceive, true);
        DrawDayRecharge(mCurReceive);
        DrawClaim(mCurReceive.has);
        if (mDayList != null) mDayList.DataProvider = value.listvo;
        if (mPreviewList != null) mPreviewList.DataProvider = value.listvo;
        ScrollToToday(value.curDay, value.listvo.Count);
    }

    void ScrollToToday(int curDay, int count)
    {
        if (mDayPanel == null || mDayList == null) return;
        // With cells of 100, 7 days and a panel of 250, day 3 gives 200, as 500 of rows remain;
        // day 6 has 200 left, less than the panel, and gives 700 - 250 = 450.
        float c = RechargeRelaxTexts.ListOffset(mDayList.itemSize, count, mDayPanel.ClipSize.Y, curDay);
        var at = mDayPanel.Node.LocalPosition;
        SpringPanel.Begin(mDayPanel.Node, new Vector3(ListX, at.Y + c - ListNudge, 0), SpringStrength);
    }

    void DrawDayRecharge(RechargeRelaxAccListValue day)
    {
        mDayRecharge?.Text = RechargeRelaxTexts.DayRecharge(day);
        mDayRechargeSprites?.Refresh();
    }

    void DrawClaim(int has)
    {
        var (caption, enabled) = RechargeRelaxTexts.ClaimButton(has);
        // A claim state outside 0 to 2 has no caption, so the label keeps its text while the
        // button is disabled.
        if (caption != null) mReceiveLabel?.Text = caption;
        mReceive?.isEnabled = enabled;
    }

    /// <summary>The centred day becomes the one whose lines show and whose gift the claim button takes.</summary>
    void OnCenterDay(Node cell)
    {
        if (cell.GetComponent<UIItemRenderer>()?.Data is not RechargeRelaxAccListValue day) return;
        mDayGift?.Text = RechargeRelaxTexts.DayGift(day, false);
        DrawDayRecharge(day);
        // The discount canvas is left alone: it stays on the record of curDay while the claim
        // follows the centred day.
        mCurReceive = day;
        DrawClaim(day.has);
    }

    public void OnClickReceive()
    {
        AudioManager.PlayButtonSound();
        // Nothing is sent unless the day is claimable. The request names the day in mCurReceive,
        // which may differ from curDay.
        if (mCurReceive is not { has: 1 } day) return;
        mModel?.DoGetPayGoldGiveReward(new ASObject { ["day"] = day.day, ["activity_id"] = activity_id });
    }

    void OnReceived(object? data)
    {
        if (mCurReceive == null) return;
        // The event carries null, so mCurReceive as it stands now is marked. It is the same object
        // the day list holds, so centring that day again shows it as claimed.
        mCurReceive.has = 2;
        mReceiveLabel?.Text = RechargeRelaxTexts.Claimed;
        mReceive?.isEnabled = false;
        RewardPopup.Show(mCurReceive.reward, null, "", ActivityRewards.Depth, 0, RewardPopup.DefaultButton);
    }

    /// <summary>The preview boxes', the discount canvas's and its rewards' events.</summary>
    public void Handler(string type, object? data)
    {
        switch (type)
        {
            case RechargeRelaxEventType.PREVIEW_BOX when data is RechargeRelaxAccListValue day:
                RewardPreviewPopup.Show(day.reward, RechargeRelaxTexts.BoxTitle(day.day), "", "", null, RewardPreviewPopup.BlueButton, true, "");
                break;
            case UIGoodsItemRenderer.ITEM_CLICK when data != null:
                UIGoodsItemRenderer.ShowItem(data);
                break;
            case DayDiscountCanvas.ON_CLICK_BUY when mData != null:
                // The purchase names the event's current day and does not use the record sent with
                // the click.
                mModel?.DoBuySpecialReward(new ASObject { ["day"] = mData.curDay, ["activity_id"] = activity_id });
                break;
        }
    }

    void OnBought(object? data)
    {
        if (mDiscount?.Data is not RechargeRelaxAccListValue { change: { } change }) return;
        change.cs = 2;
        // Changing cs inside the record does not pass through the Data setter, so the redraw has
        // to be asked for.
        mDiscount.Redraw();
        RewardPopup.Show(change.changelist, null, "", ActivityRewards.Depth, 0, RewardPopup.DefaultButton);
    }

    /// <summary>The luxury box is only previewed: the server grants it after the event.</summary>
    public void OnClickLuxury()
    {
        AudioManager.PlayButtonSound();
        if (mLuxData == null) return;
        // Button colour 2 is neither BlueButton nor RedButton, which makes the popup show the
        // count line in place of the confirm button.
        RewardPreviewPopup.Show(mLuxData.reward, RechargeRelaxTexts.LuxuryTitle, RechargeRelaxTexts.LuxuryInfo(mLuxData.ngold),
            RechargeRelaxTexts.LuxuryCount(mLuxData), null, 2, true, "");
    }

    public void OnClickCharge()
    {
        AudioManager.PlayButtonSound();
        // The reply to Ask comes back through OnOpen, which redraws the page and restarts the
        // countdown from the new remainingTime.
        RechargePopup.Show(1, _ => Ask());
    }

    public void Tick()
    {
        // Starting from 2, two ticks show 1 and 0, and the third stops the timer.
        if (mData == null || mData.remainingTime < 1)
        {
            StopTimer();
            return;
        }
        mData.remainingTime--;
        RechargeRelaxTexts.ShowRemaining(mSurTime, mData.remainingTime);
    }

    void StopTimer()
    {
        UpdateManager.GetInstance().RemoveTimerHandler(Tick);
        mTicking = false;
    }
}
