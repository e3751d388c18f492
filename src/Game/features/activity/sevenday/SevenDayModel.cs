namespace Game;

/// <summary>
/// The seven-day event's requests (32,7) to (32,9) and its last red-dot record. A failed (32,7) is the end of the
/// event: once per login the dialog "活动已结束", the return to the city and the city's button hidden. The
/// (32,7) handler also reads the replies to the city's own probe once the model exists.
/// </summary>
public class SevenDayModel : Model, ISevenDayModel
{
    public const string Ended = "活动已结束";
    const int Dest = 32, InfoCmd = 7, AwardCmd = 8, RedCmd = 9;

    public readonly SocketManager mSocket = SocketManager.GetInstance();
    /// <summary>1 once the ended-event notice was given in this login.</summary>
    public int type;
    SevenDayRedVO? mSevenDayRedVO;

    public SevenDayModel()
    {
        mSocket.RegisterCallback(Dest, InfoCmd, GetSevenDayInfoCallback, true);
        mSocket.RegisterCallback(Dest, AwardCmd, GetSevenDayAwardCallback, true);
        mSocket.RegisterCallback(Dest, RedCmd, GetSevenDayRedCallback, true);
    }

    public SevenDayRedVO? SevenDayRed { get => mSevenDayRedVO; set => mSevenDayRedVO = value; }

    /// <summary><c>type</c> (tab code 1-4) and <c>day</c> (1-7).</summary>
    public void DoGetSevenDayInfoRequest(ASObject args) => mSocket.PushMessage(Dest, InfoCmd, args);

    /// <summary><c>id</c> (the row), <c>type</c> (its tab code) and <c>day</c>.</summary>
    public void DoGetSevenDayAwardRequest(ASObject args) => mSocket.PushMessage(Dest, AwardCmd, args);

    public void DoGetSevenDayRedRequest() => mSocket.PushMessage(Dest, RedCmd, new ASObject());

    void GetSevenDayInfoCallback(ASObject? response, ASObject? request)
    {
        if (ActionResult.Check(ReplyValues.Entry(response, "actionResult"), false))
        {
            NotifyAnObserver(SevenDayEventType.GET_SEVEN_DAY_INFO_RESULT, ObjectHelper.Get<SevenDayInfoVO>(response));
            return;
        }
        if (type == 1) return;
        type = 1;
        Alert.Show(Ended, "", Alert.YES, null, null);
        ModuleManager.Show(ModuleName.Home);
        ModelManager.GetModel<CityModel>().UpdateVisible("SevenDay", false);
    }

    void GetSevenDayAwardCallback(ASObject? response, ASObject? request)
    {
        if (ActionResult.Check(response, true)) NotifyAnObserver(SevenDayEventType.GET_SEVEN_DAY_AWARD_RESULT, null);
    }

    void GetSevenDayRedCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(ReplyValues.Entry(response, "actionResult"), false)) return;
        mSevenDayRedVO = SevenDayRedVO.Read(response);
        NotifyAnObserver(SevenDayEventType.GET_SEVEN_DAY_RED_RESULT, mSevenDayRedVO);
    }

    public override void Destroy()
    {
        mSocket.RemoveCallback(Dest, InfoCmd, GetSevenDayInfoCallback);
        mSocket.RemoveCallback(Dest, AwardCmd, GetSevenDayAwardCallback);
        mSocket.RemoveCallback(Dest, RedCmd, GetSevenDayRedCallback);
        base.Destroy();
    }
}
