namespace Game;

/// <summary>The handbook's model, as far as the where-to-obtain popup needs it: the furthest campaign progress.</summary>
public class ChartModel : Model
{
    public const string GET_FUBEN_MAX_RESULT = "GetFubenMaxResult";

    readonly SocketManager mSocketManager = SocketManager.GetInstance();

    public ChartModel() => mSocketManager.RegisterCallback(4, 27, GetFubenMaxCallback, true);

    public void DoGetFubenMax() => mSocketManager.PushMessage(4, 27, null);

    void GetFubenMaxCallback(ASObject? response, ASObject? request)
    {
        if (response == null || !ActionResult.Check(ReplyValues.Entry(response, "actionResult"), true)) return;
        NotifyAnObserver(GET_FUBEN_MAX_RESULT, ObjectHelper.Get<ChartFubenMaxVO>(response));
    }

    public override void Destroy()
    {
        mSocketManager.RemoveCallback(4, 27, GetFubenMaxCallback);
        base.Destroy();
    }
}
