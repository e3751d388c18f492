namespace Game;

/// <summary>
/// What the stone screen needs of the exploration feature: the rune-stone shop's exchange (31, 15) and its
/// "ExchangeSucceed" notice. The exploration screen itself, its shop list (31, 14) and its other requests come
/// with that feature.
/// </summary>
public class ExploreModel : Model
{
    public const string EXCHANGE_SUCCEED = "ExchangeSucceed";
    const int Dest = 31, ExchangeCmd = 15;

    readonly SocketManager mSocketManager;

    public ExploreModel()
    {
        mSocketManager = SocketManager.GetInstance();
        mSocketManager.RegisterCallback(Dest, ExchangeCmd, ExchangeCallback, true);
    }

    /// <summary><paramref name="id"/>: the shop entry's id.</summary>
    public void DoExchange(int id, int num) => mSocketManager.PushMessage(Dest, ExchangeCmd, new ASObject { ["etid"] = id, ["num"] = num });

    void ExchangeCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(ObjectHelper.Get<ActionResult>(ReplyValues.Entry(response, "actionResult")), false, true)) return;
        NotifyAnObserver(EXCHANGE_SUCCEED, response);
    }

    public override void Destroy()
    {
        mSocketManager.RemoveCallback(Dest, ExchangeCmd, ExchangeCallback);
        base.Destroy();
    }
}
