/*
 * Sends the request with the caller's arguments and, when the reply's actionResult passes the
 * check, notifies observers with the whole reply mapped to a CommonActivityVO; otherwise nobody is
 * notified.
 */
namespace Game;

/// <summary>The common activity's model: its one request (24,29); a failure of status 0 shows nothing.</summary>
public class CommonActivityModel : Model, ICommonActivityModel
{
    readonly SocketManager mSocket = SocketManager.GetInstance();

    public CommonActivityModel() => mSocket.RegisterCallback(24, 29, GetCommonActivityCallback, true);

    public void DoGetCommonActivityRequest(ASObject args) => mSocket.PushMessage(24, 29, args);

    void GetCommonActivityCallback(ASObject? response, ASObject? request)
    {
        if (response == null || !ActionResult.Check(ReplyValues.Entry(response, "actionResult"), false)) return;
        NotifyAnObserver(CommonActivityEventType.GET_COMMONACTIVITY_RESULT, ObjectHelper.Get<CommonActivityVO>(response));
    }

    /// <summary>
    /// The shared socket manager holds the callback, so it is removed with the pair it was
    /// registered under.
    /// </summary>
    public override void Destroy()
    {
        mSocket.RemoveCallback(24, 29, GetCommonActivityCallback);
        base.Destroy();
    }
}
