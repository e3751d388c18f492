namespace Game;

/// <summary>The daily offline award's state, the five integers of its reply (today's award row, the seconds left to
/// claim it, whether it can still be claimed and bought), and its claim.</summary>
public class DayOfflineAwardModel : Model
{
    const int Dest = 23, OpenCmd = 5, GetCmd = 6;

    readonly SocketManager mSocketManager = SocketManager.GetInstance();

    /// <summary>The award state of the last reply. The idle panel asks for it on every idle state, so the list is
    /// refilled, not made again; its observers read it during their notice.</summary>
    readonly List<int> mState = [];

    public DayOfflineAwardModel()
    {
        // Asked on every idle state; its handler copies the five integers out.
        mSocketManager.RegisterCallback(Dest, OpenCmd, OpenDayOfflineAwardCallback, true, keepsNothing: true);
        mSocketManager.RegisterCallback(Dest, GetCmd, GetDayOfflineAwardCallback, true);
    }

    public void DoOpenDayOfflineAward() => mSocketManager.PushMessage(Dest, OpenCmd, null);

    public void DoGetDayOfflineAward() => mSocketManager.PushMessage(Dest, GetCmd, null);

    /// <summary>Notifies the list: 0 today's award row (0: none), 2 seconds left, 3 claimable (1), 4 buyable (1).</summary>
    void OpenDayOfflineAwardCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(ReplyValues.Entry(response, "actionResult"), true)) return;
        NotifyAnObserver(DayOfflineAwardTypeEvent.OPEN_DAY_OFFLINE_AWARD_SUCCEED,
            ObjectHelper.Refill(mState, ReplyValues.Entry(response, "listvo")));
    }

    /// <summary>The claim's result block is the reply's own top-level fields.</summary>
    void GetDayOfflineAwardCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(response, true)) return;
        NotifyAnObserver(DayOfflineAwardTypeEvent.GET_DAY_OFFLINE_AWARD_SUCCEED, null);
    }

    public override void Destroy()
    {
        mSocketManager.RemoveCallback(Dest, OpenCmd, OpenDayOfflineAwardCallback);
        mSocketManager.RemoveCallback(Dest, GetCmd, GetDayOfflineAwardCallback);
        base.Destroy();
    }
}
