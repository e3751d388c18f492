/*
 * Carries an offering from the click to the closed reward, and keeps the texts, the countdown and
 * the broadcast current. OnClickWish blocks further clicks and sends the request; the reply writes
 * the new digits and starts the last reel, and each reel's event starts the one before it. Reel 0
 * leads to ShowReward, and closing that popup takes clicks again, as a failed offering does at
 * once. OnGetWishingData and OnGetWishingAward read the reply from mWishingModel.wishingValue, not
 * from their argument.
 */
using System.Globalization;
using Platform.UI;

namespace Game;

// The texts, the countdown, the broadcast and an offering's spin.
public partial class WishingController
{
    bool Spent(WishingValue v) => v.curNum == v.maxNum;

    /// <summary>What the machine shows for an amount: the amount, or the placeholder while none was returned and offerings are left.</summary>
    public static string MachineValue(WishingValue v) => v.curNum == v.maxNum || (v.actionResult?.gold ?? 0) != 0
        ? (v.actionResult?.gold ?? 0).ToString(CultureInfo.InvariantCulture)
        : Placeholder;

    /// <summary>The characters of <paramref name="s"/> for the six reels, right-aligned: a longer text keeps its
    /// rightmost six (the machine has no place for more).</summary>
    public static string Fit(string s) => s.Length > WishingModel.Reels ? s[^WishingModel.Reels..] : s;

    public void SetMachineOldGold(string s)
    {
        if (mWishingModel == null) return;
        for (int i = 0; i < mCells.Count; i++)
        {
            // Gives every reel a 0 first, so that a short amount gets leading zeros: for 1234 the
            // six reels hold 001234.
            mWishingModel.Reel(i).gold = "0";
            mCells[i].Data = mWishingModel.Reel(i);
        }
        Write(s, true);
    }

    public void SetMachineNewGold(string s) => Write(s, false);

    void Write(string s, bool old)
    {
        if (mWishingModel == null) return;
        s = Fit(s);
        for (int n = 0; n < s.Length && n < mCells.Count; n++)
        {
            // Writes from the right: of 1234 on six reels, the 4 goes to reel 5 and the 1 to reel
            // 2; reels 1 and 0 keep what they hold.
            int reel = mCells.Count - 1 - n;
            var value = mWishingModel.Reel(reel);
            (value.gold, value.isOld) = (s[s.Length - 1 - n].ToString(), old);
            mCells[reel].Data = value;
        }
    }

    public void OnGetWishingData(object? data)
    {
        if (mWishingModel?.wishingValue is not { } v) return;
        UpdateData(v);
        // Counts the lines still to come; AddText takes them from the last to the first, one per
        // BroadcastStep.
        mTextIndex = v.notice?.Length ?? 0;
        if (mTextIndex > 0) UIDelayCall.Begin(Node, BroadcastStep, AddText);
        SetMachineOldGold(MachineValue(v));
        mButtonWish?.isEnabled = !Spent(v);
    }

    void AddText()
    {
        // A later reply may bring fewer lines than are still pending: the count keeps to the lines there are.
        var lines = mWishingModel?.wishingValue?.notice ?? [];
        mTextIndex = Math.Min(mTextIndex, lines.Length);
        if (mTextIndex <= 0) return;
        mBroadcast?.Add(ServerText.Literal(lines[mTextIndex - 1]));
        mTextIndex--;
        if (mTextIndex > 0) UIDelayCall.Begin(Node, BroadcastStep, AddText);
    }

    void UpdateData(WishingValue v)
    {
        mWishingTime = v.remainingTime;
        mActivityTime?.Text = "[00FF00]活动时间：" + UILabel.Escape(v.time_str ?? "") + "[-]";
        mAwardDesc?.Text = "本轮最高可获得" + v.goldRestore + "元宝";
        mLabelCost?.Text = Spent(v) ? "您本次活动机会已全部用完" : "消耗元宝：" + v.goldConsume;
        if (activity_id == SpecialActivity && mCondition != null)
        {
            mCondition.Node.SetActive(true);
            // Only the second half goes through Format, which would throw on {daoju_05} as it is
            // no numbered placeholder.
            mCondition.Text = "充值达到 {daoju_05}" + string.Format(CultureInfo.InvariantCulture, "{0}{1}/{2}即可供奉", "[00ff00]", v.paygold, v.need_gold);
            (mCondition.Node.GetComponent<UIAddSpriteAtLabel>() ?? mCondition.Node.AddComponent<UIAddSpriteAtLabel>()).Refresh();
        }
        StopCountdown();
        // Shows the time right away and takes a second off: 3 shows 3 now, then 2 and 1, and the
        // third tick ends it; 0 ends here and starts no timer.
        UpdateWishingTime();
        if (mWishingTime >= 0)
        {
            UpdateManager.GetInstance().AddTimerHandler(UpdateWishingTime, 1, -1);
            mCountingDown = true;
        }
    }

    public void UpdateWishingTime()
    {
        LabelText.Show(mActivityLeave, $"[00FF00]活动剩余时间：\n{TimeHelper.ChineseOf(mWishingTime)}[-]");
        mWishingTime--;
        if (mWishingTime >= 0) return;
        mActivityLeave?.Text = "[00FF00]活动已结束![-]";
        StopCountdown();
    }

    void StopCountdown()
    {
        UpdateManager.GetInstance().RemoveTimerHandler(UpdateWishingTime);
        mCountingDown = false;
    }

    public void OnClickWish()
    {
        AudioManager.PlayButtonSound();
        // Off before the request is sent, so one offering is under way at a time.
        if (mButtonWish?.Node.GetComponent<UIBoxCollider>() is { } touch) touch.Enabled = false;
        mWishingModel?.DoGetWishingAward(activity_id);
    }

    void TakeClicks(bool take)
    {
        if (mButtonWish?.Node.GetComponent<UIBoxCollider>() is { } touch) touch.Enabled = take;
    }

    public void OnGetWishingAward(object? data)
    {
        if (mWishingModel?.wishingValue is not { } v || mCells.Count == 0) return;
        mButtonWish?.isEnabled = !Spent(v);
        // The digits go in before the roll, because a reel's commit puts its strip back at the
        // start.
        SetMachineNewGold(MachineValue(v));
        mCells[^1].BeginTweenPosition();
    }

    public void OnReelEvent(string type, object? data)
    {
        if (type != WishingEventType.FINISH_ONE_WISHING_ROLLING || data is not int reel) return;
        // The reels run from the last down to 0, and reel 0 opens the reward after half a second.
        if (reel > 0) mCells[reel - 1].BeginTweenPosition();
        else UIDelayCall.Begin(Node, 0.5f, ShowReward);
    }

    void ShowReward()
    {
        if (mWishingModel?.wishingValue is not { } v) return;
        var gold = new ResourceValue { ctype = "resource", id = 99902, num = v.actionResult?.gold ?? 0 };
        if (mEffect?.Node.GetComponent<UIAnimation>() is { } effect)
        {
            mEffect.Node.SetActive(true);
            effect.ResetToBeginning();
            effect.onFinished = () => mEffect.Node.SetActive(false);
            effect.Play();
        }
        // Closing the popup is what takes clicks again after a successful offering.
        RewardPopup.Show([gold], _ => OnRewardClosed(), "", RewardPopup.DefaultDepth, 1, RewardPopup.DefaultButton);
        mBroadcast?.Add(ServerText.Literal(v.actionResult?.msg));
    }

    void OnRewardClosed()
    {
        TakeClicks(true);
        if (mWishingModel?.wishingValue is not { } v) return;
        mButtonWish?.isEnabled = !Spent(v);
        UpdateData(v);
    }

    /// <summary>
    /// No reel rolls and no popup follows a failure here, so clicks are taken again directly.
    /// </summary>
    public void OnGetWishingAwardFailure(object? data) => TakeClicks(true);
}
