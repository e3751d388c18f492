/*
 * Runs the light of a draw around the prize ring and keeps the activity's remaining time on
 * screen. OnAward stores the prizes, finds where the light must stop and starts the Step timer,
 * which does two full laps and a last one that ends on the prize. Present then shows the reward
 * and books the draws on the page's data. Both timers live in the shared UpdateManager, so
 * OnDestroy has to remove them.
 */
namespace Game;

// The running light of a draw, and the activity's countdown.
public partial class LuxuryDrawController
{
    /// <summary>The grid cell lit at ring position <paramref name="p"/> of <paramref name="n"/> cells: the first four
    /// in order, then the others from the last backwards.</summary>
    public static int RingCell(int p, int n) => p < 4 ? p : n - p + 3;

    public void OnAward(object? data)
    {
        if (data is not List<ResourceValue> won) return;
        mReward = [.. won];
        int n = mGame.Count;
        // With nothing to light or nothing won, no light runs: what came is presented.
        if (n == 0 || mReward.Count == 0)
        {
            Present();
            return;
        }
        (mTime, mPlayNum) = (n, 3);
        Dim();
        int last = mReward[^1].id;
        // On equal ids the last cell wins, because the loop does not stop at a match.
        for (int k = 0; k < n; k++)
            if (mGame[k].Data is ResourceValue prize && prize.id == last) mAwardIndex = k;
        // Turns the grid index into a ring position, the inverse of RingCell: of 10 cells, index 9
        // becomes 4 and index 4 becomes 9.
        if (mAwardIndex > 3) mAwardIndex = n - mAwardIndex + 3;
        Restart(0.04f);
    }

    /// <summary>
    /// Removes the handler first, so one Step timer runs at a time.
    /// </summary>
    void Restart(float interval)
    {
        var timers = UpdateManager.GetInstance();
        timers.RemoveTimerHandler(Step);
        timers.AddTimerHandler(Step, interval, -1);
    }

    void StopSteps() => UpdateManager.GetInstance().RemoveTimerHandler(Step);

    void Dim()
    {
        foreach (var cell in mGame) Light(cell, false);
    }

    static void Light(LuxuryDrawItemRenderer cell, bool on)
    {
        if (cell.Data is not ResourceValue prize) return;
        prize.tid = on ? 0 : 1;
        cell.Data = prize;
    }

    public void Step()
    {
        int n = mGame.Count;
        if (n == 0)
        {
            StopSteps();
            return;
        }
        mBox?.SetActive(true);
        mTime--;
        Dim();
        // mTime counts down from n, so p climbs from 0 to n - 1 within a lap.
        int p = n - 1 - mTime;
        if (mPlayNum == 1)
        {
            StopSteps();
            // In the last lap the light moves on while it is short of the award: for position 4 it
            // passes 0 to 3, then stays on 4 for 0.6 seconds before the reward.
            if (mAwardIndex > p) Restart(0.25f);
            else
            {
                Light(mGame[RingCell(p, n)], true);
                UIDelayCall.Begin(Node, 0.6f, Present);
                return;
            }
        }
        if (p >= 0 && p < n) Light(mGame[RingCell(p, n)], true);
        if (mTime > 0) return;
        mPlayNum--;
        StopSteps();
        mTime = n;
        if (mPlayNum == 2) Restart(0.06f);
        else if (mPlayNum == 1) Restart(0.2f);
    }

    void Present()
    {
        mBox?.SetActive(false);
        RewardPopup.Show(mReward, null, RewardPopup.DefaultTitle, RewardPopup.DefaultDepth, 0, RewardPopup.DefaultButton);
        if (mData is LuxuryDrawVO v)
        {
            var tier = v.item?.Find(t => t != null && t.type == mType);
            // The award reply brings only prizes, so score and draws are added here: ten prizes at
            // 5 points each add 50.
            v.scoreCur += mReward.Count * (tier?.point ?? 0);
            DrawScore(v);
            AddDraws(v, mType, mReward.Count);
            var (max, made) = Draws(v, mType);
            mTimesLabel?.Text = "今日次数：" + (max - made);
        }
        foreach (var cell in mGame) Light(cell, true);
    }

    void RestartCountdown(LuxuryDrawVO v)
    {
        LabelText.Show(mLabelDesc, $"[00ff00]活动剩余时间: {RemainTime.DayLeftOf(v.remainingTime)}");
        StopCountdown();
        if (v.remainingTime > 0) UpdateManager.GetInstance().AddTimerHandler(Countdown, 1, -1);
    }

    void StopCountdown() => UpdateManager.GetInstance().RemoveTimerHandler(Countdown);

    public void Countdown()
    {
        if (mData is not LuxuryDrawVO v) return;
        // Counts down in the data itself, so a redraw on a tier change goes on from the current
        // value.
        v.remainingTime--;
        LabelText.Show(mLabelDesc, $"[00ff00]活动剩余时间: {RemainTime.DayLeftOf(v.remainingTime)}");
        if (v.remainingTime <= 0) StopCountdown();
    }

    protected override void OnDestroy()
    {
        if (mLuxuryDrawModel != null)
        {
            mLuxuryDrawModel.RemoveObserver(LuxuryDrawModel.OPEN_RESULT, OnOpen);
            mLuxuryDrawModel.RemoveObserver(LuxuryDrawModel.AWARD_RESULT, OnAward);
            mLuxuryDrawModel = null;
        }
        StopCountdown();
        StopSteps();
    }
}
