namespace Game;

/// <summary>The daily offline award's state: today's award row, the seconds left to claim it and whether it can
/// still be claimed and bought, as the five integers of its reply.</summary>
public class DayOfflineAwardModel : Model
{
    const int Dest = 23, OpenCmd = 5;

    readonly SocketManager mSocketManager = SocketManager.GetInstance();

    public DayOfflineAwardModel() => mSocketManager.RegisterCallback(Dest, OpenCmd, OpenDayOfflineAwardCallback, true);

    public void DoOpenDayOfflineAward() => mSocketManager.PushMessage(Dest, OpenCmd, null);

    /// <summary>Notifies the list: 0 today's award row (0: none), 2 seconds left, 3 claimable (1), 4 buyable (1).</summary>
    void OpenDayOfflineAwardCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(ReplyValues.Entry(response, "actionResult"), true)) return;
        NotifyAnObserver(DayOfflineAwardTypeEvent.OPEN_DAY_OFFLINE_AWARD_SUCCEED,
            ObjectHelper.Get<List<int>>(ReplyValues.Entry(response, "listvo")) ?? []);
    }

    public override void Destroy()
    {
        mSocketManager.RemoveCallback(Dest, OpenCmd, OpenDayOfflineAwardCallback);
        base.Destroy();
    }
}
