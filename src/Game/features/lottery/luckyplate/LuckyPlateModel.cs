namespace Game;

/// <summary>
/// The lucky wheel's traffic: the page (24,23) and a spin (24,24), behind the waiting overlay, both checked in toast
/// mode. The server decides the spins, the tiers' opening and the slot won; the page only turns to it.
/// </summary>
public class LuckyPlateModel : Model, ILuckyPlateModel
{
    public const int Dest = 24, InitCmd = 23, RollCmd = 24;

    readonly SocketManager mSocketManager = SocketManager.GetInstance();

    public LuckyPlateModel()
    {
        mSocketManager.RegisterCallback(Dest, InitCmd, OnInitialize, true);
        mSocketManager.RegisterCallback(Dest, RollCmd, OnRollLuckyPlate, true);
    }

    public LuckyPlateValue? Data { get; private set; }

    public void DoInitialize(ASObject args) => mSocketManager.PushMessage(Dest, InitCmd, args);

    public void DoRollLuckyPlate(ASObject args) => mSocketManager.PushMessage(Dest, RollCmd, args);

    static bool Checked(ASObject? response) => ActionResult.Check(ReplyValues.Entry(response, "actionResult"), ActionResult.Type.LABEL);

    void OnInitialize(ASObject? response, ASObject? request)
    {
        if (!Checked(response)) return;
        Data = ObjectHelper.Get<LuckyPlateValue>(response);
        NotifyAnObserver(LuckyPlateType.INIT_SUCCEED, null);
    }

    void OnRollLuckyPlate(ASObject? response, ASObject? request)
    {
        if (Checked(response)) NotifyAnObserver(LuckyPlateType.ROLL_LUCKY_PLATE_SUCCEED, ObjectHelper.Get<LuckyPlateRewardValue>(response));
    }

    public override void Destroy()
    {
        mSocketManager.RemoveCallback(Dest, InitCmd, OnInitialize);
        mSocketManager.RemoveCallback(Dest, RollCmd, OnRollLuckyPlate);
        base.Destroy();
    }
}
