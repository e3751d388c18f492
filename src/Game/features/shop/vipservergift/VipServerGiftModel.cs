namespace Game;

/// <summary>The server-wide VIP gift ("VIP返利" 6001, "VIP放送" 6101): the tiers (24,68) and a box's claim (24,69). It
/// keeps no state: the page holds the tiers. A failure shows its message in the message dialog.</summary>
public class VipServerGiftModel : Model
{
    readonly SocketManager mSocketManager = SocketManager.GetInstance();

    public VipServerGiftModel()
    {
        mSocketManager.RegisterCallback(24, 68, OpenVipServerGiftCallback, true);
        mSocketManager.RegisterCallback(24, 69, GetVipServerGiftRewardCallback, true);
    }

    public void DoOpenVipServerGift(int activity_id) => mSocketManager.PushMessage(24, 68, new ASObject { ["activity_id"] = activity_id });

    public void DoGetVipServerGiftReward(int activity_id, int sid, int id) =>
        mSocketManager.PushMessage(24, 69, new ASObject { ["activity_id"] = activity_id, ["sid"] = sid, ["id"] = id });

    void OpenVipServerGiftCallback(ASObject? response, ASObject? request)
    {
        if (response == null || !ActionResult.Check(ReplyValues.Entry(response, "actionResult"), ActionResult.Type.ALERT)) return;
        NotifyAnObserver(VipServerGiftTypeEvent.OPEN_VIP_SERVER_GIFT_SUCCEED, ObjectHelper.Get<OpenVipShareServerListValue>(response));
    }

    void GetVipServerGiftRewardCallback(ASObject? response, ASObject? request)
    {
        if (response == null || !ActionResult.Check(ReplyValues.Entry(response, "actionResult"), ActionResult.Type.ALERT)) return;
        NotifyAnObserver(VipServerGiftTypeEvent.GET_VIP_SERVER_GIFT_REWARD_SUCCEED, request);
    }
}
