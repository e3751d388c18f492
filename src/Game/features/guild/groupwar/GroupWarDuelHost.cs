using Platform.Engine;

namespace Game;

/// <summary>
/// What a host of the finals' duel view does with each fight reply (the city popup for a city pairing, the final map
/// for a stronghold and for the palace): the view made on first need, the seconds to the next duel counted down on
/// the host's own one-second timer, an empty answer asked again a second later, a pairing whose day is over closed
/// with a toast, otherwise the first duel shown; the view's end of a duel asks for the next, its replay button plays
/// the stored battle. The host's countdown runs on when the view is closed and stops at 0 or with <see cref="Stop"/>.
/// </summary>
public sealed class GroupWarDuelHost
{
    public const string DayOver = "本场帮派对战已结束";
    const float EmptyRetry = 1;

    readonly Func<GroupWarFinalFighting?> mView;
    readonly Action mFollowUp;
    readonly Action<GroupWarMessager> mFeed;
    readonly GroupWarModel mModel = ModelManager.GetModel<GroupWarModel>();
    readonly VoidEventHandler mTick, mNext;
    readonly TypeEventHandler mTrigger;
    bool mTicking;
    GroupWarFinalFighting? mCurrent;

    /// <param name="view">The duel view, made when there is none (null when it cannot be made).</param>
    /// <param name="followUp">The same fight request again: the next duel.</param>
    /// <param name="feed">Sets what the view's live feed watches.</param>
    public GroupWarDuelHost(Func<GroupWarFinalFighting?> view, Action followUp, Action<GroupWarMessager> feed)
    {
        mView = view;
        mFollowUp = followUp;
        mFeed = feed;
        mTick = OnTick;
        mNext = Next;
        mTrigger = OnTrigger;
    }

    public bool IsCounting => mTicking;

    /// <summary>One fight reply (the model has set <see cref="GroupWarModel.CountTime"/> from it).</summary>
    public void OnFights(object? data)
    {
        var fights = data as List<GroupWarReportValue> ?? [];
        var view = mCurrent = mView();
        if (view == null) return;
        view.onTrigger = mTrigger;
        if (mModel.CountTime >= 1)
        {
            StartCountdown();
            view.SetCountTime(mModel.CountTime);
        }
        else if (fights.Count == 0)
        {
            view.SetCountTime(0);
            UIDelayCall.Begin(view.Node, EmptyRetry, mNext);
        }
        else if (fights[0].dayend == 1)
        {
            StateHooks.Alerts.ShowToast(DayOver);
            view.Node.Destroy();
            return;
        }
        else view.Data = fights[0];
        if (view.GetMessager() is { } feed) mFeed(feed);
    }

    void StartCountdown()
    {
        Stop();
        UpdateManager.GetInstance().AddTimerHandler(mTick, 1, -1);
        mTicking = true;
    }

    void OnTick()
    {
        mModel.CountTime--;
        if (mCurrent is { } view && !view.Node.IsDestroyed) view.SetCountTime(Math.Max(0, mModel.CountTime));
        if (mModel.CountTime > 0) return;
        Stop();
        Next();
    }

    /// <summary>The view's events: the end of a duel asks for the next one, the replay button plays the battle.</summary>
    public void OnTrigger(string type, object? data)
    {
        if (type == GroupWarFinalFighting.MatchFinish) Next();
        else if (type == GroupWarFinalFighting.CheckReport && data is GroupWarReportValue report)
            ModelManager.GetModel<BattleModel>().StartGroupWarReportBattle(report.bkey ?? "");
    }

    void Next() => mFollowUp();

    public void Stop()
    {
        if (!mTicking) return;
        UpdateManager.GetInstance().RemoveTimerHandler(mTick);
        mTicking = false;
    }
}
