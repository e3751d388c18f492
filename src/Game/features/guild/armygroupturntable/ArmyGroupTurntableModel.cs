namespace Game;

/// <summary>
/// The guild lottery wheel: its state (9,62) and the spins (9,63). A spin's reply brings the new slots and draws, kept
/// over the old, and the slot ids it won. A refused request is toasted and notified too, so that a wheel waiting for
/// its spin takes clicks again.
/// </summary>
public class ArmyGroupTurntableModel : Model
{
    public const string OPEN_BP_DRAW_SUCCESS = "OpenBpDrawSuccess";
    public const string PROC_BP_DRAW_SUCCESS = "ProcBpDrawSuccess";
    public const string PROC_BP_DRAW_FAILED = "ProcBpDrawFailed";
    const int Dest = 9, Open = 62, Roll = 63;

    readonly SocketManager mSocketManager = SocketManager.GetInstance();

    /// <summary>The wheel as last received.</summary>
    public OpenFamilyBpDrawListVO Data { get; private set; } = new();

    public ArmyGroupTurntableModel()
    {
        mSocketManager.RegisterCallback(Dest, Open, OpenBpDrawCallback, true);
        mSocketManager.RegisterCallback(Dest, Roll, ProcBpDrawCallback, true);
    }

    public void OpenBpDraw() => mSocketManager.PushMessage(Dest, Open, new ASObject());

    public void DoRollLuckyPlate(long num) => mSocketManager.PushMessage(Dest, Roll, new ASObject { ["num"] = num });

    static bool Check(ASObject? response) => ActionResult.Check(ReplyValues.Entry(response, "actionResult"), ActionResult.Type.LABEL);

    void OpenBpDrawCallback(ASObject? response, ASObject? request)
    {
        if (!Check(response)) return;
        Data = ObjectHelper.Get<OpenFamilyBpDrawListVO>(response);
        NotifyAnObserver(OPEN_BP_DRAW_SUCCESS, null);
    }

    void ProcBpDrawCallback(ASObject? response, ASObject? request)
    {
        if (!Check(response))
        {
            NotifyAnObserver(PROC_BP_DRAW_FAILED, null);
            return;
        }
        var spun = ObjectHelper.Get<OpenFamilyBpDrawListVO>(response);
        Data.listvo = spun.listvo;
        Data.drawlist = spun.drawlist;
        NotifyAnObserver(PROC_BP_DRAW_SUCCESS, spun.charr);
    }
}
