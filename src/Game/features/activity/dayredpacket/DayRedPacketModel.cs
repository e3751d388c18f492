namespace Game;

/// <summary>The daily red packets ("积天红包", hub row 5309): the packets (24,58) and opening one (24,59). A failure
/// shows its message as a toast. The page drops the model when it closes; <see cref="Destroy"/> then gives up its
/// replies, so that the next model is the only one to take them.</summary>
public class DayRedPacketModel : Model
{
    readonly SocketManager mSocketManager = SocketManager.GetInstance();
    OpenDayRedPacketListValue? mOpenDayRedPacketListValue;

    public OpenDayRedPacketListValue? OpenDayRedPacketListValue => mOpenDayRedPacketListValue;

    public DayRedPacketModel()
    {
        mSocketManager.RegisterCallback(24, 58, OpenDayRedPacketCallback, true);
        mSocketManager.RegisterCallback(24, 59, GetDayRedPacketCallback, true);
    }

    public void DoOpenDayRedPacketList(int activity_id) => mSocketManager.PushMessage(24, 58, new ASObject { ["activity_id"] = activity_id });

    public void DoGetDayRedPacketList(int activity_id, int day) =>
        mSocketManager.PushMessage(24, 59, new ASObject { ["activity_id"] = activity_id, ["day"] = day });

    void OpenDayRedPacketCallback(ASObject? response, ASObject? request)
    {
        if (response == null || !ActionResult.Check(ReplyValues.Entry(response, "actionResult"), ActionResult.Type.LABEL)) return;
        mOpenDayRedPacketListValue = ObjectHelper.Get<OpenDayRedPacketListValue>(response);
        NotifyAnObserver(DayRedPacketType.ON_OPEN_DAY_RED_PACKET_LIST_SUCCEED, mOpenDayRedPacketListValue);
    }

    void GetDayRedPacketCallback(ASObject? response, ASObject? request)
    {
        if (response == null || !ActionResult.Check(response, ActionResult.Type.LABEL)) return;
        NotifyAnObserver(DayRedPacketType.ON_GET_DAY_RED_PACKET_LIST_SUCCEED, request);
    }

    public override void Destroy()
    {
        mSocketManager.RemoveCallback(24, 58, OpenDayRedPacketCallback);
        mSocketManager.RemoveCallback(24, 59, GetDayRedPacketCallback);
        base.Destroy();
    }
}
