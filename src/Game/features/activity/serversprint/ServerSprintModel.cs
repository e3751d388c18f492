namespace Game;

/// <summary>The server-wide recharge sprint ("全服冲刺", hub row 5901): the tiers (24,66) and a tier's claim (24,67).
/// It keeps no tiers: the page holds the last list. A failure shows its message in the message dialog.</summary>
public class ServerSprintModel : Model
{
    readonly SocketManager mSocketManager = SocketManager.GetInstance();

    public ServerSprintModel()
    {
        mSocketManager.RegisterCallback(24, 66, OpenServerSprintInfoCallback, true);
        mSocketManager.RegisterCallback(24, 67, GetServerSprintRewardCallback, true);
    }

    public void DoOpenServerSprintInfo(int activity_id) => mSocketManager.PushMessage(24, 66, new ASObject { ["activity_id"] = activity_id });

    public void DoGetServerSprintReward(int activity_id, int sid) =>
        mSocketManager.PushMessage(24, 67, new ASObject { ["activity_id"] = activity_id, ["sid"] = sid });

    void OpenServerSprintInfoCallback(ASObject? response, ASObject? request)
    {
        if (response == null || !ActionResult.Check(ReplyValues.Entry(response, "actionResult"), ActionResult.Type.ALERT)) return;
        NotifyAnObserver(ServerSprintTypeEvent.OPEN_SERVER_SPRINT_INFO_SUCCEED, ObjectHelper.Get<OpenCQserverListValue>(response));
    }

    void GetServerSprintRewardCallback(ASObject? response, ASObject? request)
    {
        if (response == null || !ActionResult.Check(response, ActionResult.Type.ALERT)) return;
        NotifyAnObserver(ServerSprintTypeEvent.GET_SERVER_SPRINT_REWARD_SUCCEED, request);
    }
}
