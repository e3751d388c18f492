namespace Game;

/// <summary>Gift codes (25,11): the code goes to the server as typed, and its answer is shown as a toast, granted or
/// refused. The items reach the player through the server's own pushes.</summary>
public class ActiveNumModel : Model
{
    protected readonly SocketManager mSocketManager = SocketManager.GetInstance();

    public ActiveNumModel() => mSocketManager.RegisterCallback(25, 11, GetActiveNumCallback, true);

    /// <summary>Sends (25,11) with the caller's {"activeNum": code}.</summary>
    public void DoGetActiveNumRequest(ASObject obj) => mSocketManager.PushMessage(25, 11, obj);

    /// <summary>The code as typed, with no check of its own: the server judges every code, an empty one too.</summary>
    public void Redeem(string? code) => DoGetActiveNumRequest(new ASObject { ["activeNum"] = code ?? "" });

    void GetActiveNumCallback(ASObject? response, ASObject? request)
    {
        // A plain refusal is toasted by the check itself; the other statuses keep their standard alerts.
        if (!ActionResult.Check(response, ActionResult.Type.LABEL)) return;
        StateHooks.Alerts.ShowToast(ReplyValues.Entry(response, "msg") as string ?? "");
    }
}
