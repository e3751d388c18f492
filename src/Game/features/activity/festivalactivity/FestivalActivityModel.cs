namespace Game;

/// <summary>
/// The festival event's requests (24,42) to (24,44): the seven-day model's rules on its own commands; the last day
/// list is kept for the currency line, a failed claim toasts, and the ended-event notice hides the city's festival
/// button.
/// </summary>
public class FestivalActivityModel : Model, IFestivalActivityModel
{
    const int Dest = 24, InfoCmd = 42, AwardCmd = 43, RedCmd = 44;

    public readonly SocketManager mSocket = SocketManager.GetInstance();
    /// <summary>1 once the ended-event notice was given in this login.</summary>
    public int type;
    SevenDayRedVO? mSevenDayRedVO;
    FestivalActivityInfoVO? mInfoVo;

    public FestivalActivityModel()
    {
        mSocket.RegisterCallback(Dest, InfoCmd, GetSevenDayInfoCallback, true);
        mSocket.RegisterCallback(Dest, AwardCmd, GetSevenFestivalAwardCallback, true);
        mSocket.RegisterCallback(Dest, RedCmd, GetSevenFestivalRedCallback, true);
    }

    public SevenDayRedVO? SevenDayRed { get => mSevenDayRedVO; set => mSevenDayRedVO = value; }

    /// <summary>The last day list; null until the first.</summary>
    public FestivalActivityInfoVO? InfoVo => mInfoVo;

    public void DoGetSevenDayInfoRequest(ASObject args) => mSocket.PushMessage(Dest, InfoCmd, args);

    public void DoGetSevenFestivalAwardRequest(ASObject args) => mSocket.PushMessage(Dest, AwardCmd, args);

    public void DoGetSevenFestivalRedRequest() => mSocket.PushMessage(Dest, RedCmd, new ASObject());

    void GetSevenDayInfoCallback(ASObject? response, ASObject? request)
    {
        if (ActionResult.Check(ReplyValues.Entry(response, "actionResult"), false))
        {
            mInfoVo = ObjectHelper.Get<FestivalActivityInfoVO>(response);
            NotifyAnObserver(FestivalActivityEventType.GET_SEVEN_DAY_INFO_RESULT, mInfoVo);
            return;
        }
        if (type == 1) return;
        type = 1;
        Alert.Show(SevenDayModel.Ended, "", Alert.YES, null, null);
        ModuleManager.Show(ModuleName.Home);
        ModelManager.GetModel<CityModel>().UpdateVisible("FestivalActivity", false);
    }

    void GetSevenFestivalAwardCallback(ASObject? response, ASObject? request)
    {
        if (ActionResult.Check(response, ActionResult.Type.LABEL)) NotifyAnObserver(FestivalActivityEventType.GET_SEVEN_FESTIVAL_AWARD_RESULT, null);
    }

    void GetSevenFestivalRedCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(ReplyValues.Entry(response, "actionResult"), false)) return;
        mSevenDayRedVO = SevenDayRedVO.Read(response);
        NotifyAnObserver(FestivalActivityEventType.GET_SEVEN_FESTIVAL_RED_RESULT, mSevenDayRedVO);
    }

    public override void Destroy()
    {
        mSocket.RemoveCallback(Dest, InfoCmd, GetSevenDayInfoCallback);
        mSocket.RemoveCallback(Dest, AwardCmd, GetSevenFestivalAwardCallback);
        mSocket.RemoveCallback(Dest, RedCmd, GetSevenFestivalRedCallback);
        base.Destroy();
    }
}
