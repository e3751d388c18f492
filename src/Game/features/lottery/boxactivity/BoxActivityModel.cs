namespace Game;

/// <summary>The box-opening page's requests.</summary>
public interface IBoxActivityModel : IModel
{
    void DoGetBoxKeyListRequest();
    void DoBuy(ASObject args);
    void DoUseDirect(ASObject args);
}

/// <summary>
/// Box opening ("幸运开箱", hub row 31): the box kinds (22,8), buying boxes and keys (22,4) and opening (3,13). The
/// purchase and the item use are the shop's and the bag's pairs too: this model takes a reply only when its request
/// carries "type", which the shop and the bag skip.
/// </summary>
public class BoxActivityModel : Model, IBoxActivityModel
{
    readonly SocketManager mSocket = SocketManager.GetInstance();

    public BoxActivityModel()
    {
        mSocket.RegisterCallback(22, 8, GetBoxKeyListCallback, true);
        mSocket.RegisterCallback(22, 4, BuyItemCallback, true);
        mSocket.RegisterCallback(3, 13, UseDirectCallback, true);
    }

    public void DoGetBoxKeyListRequest() => mSocket.PushMessage(22, 8, null);

    public void DoBuy(ASObject args) => mSocket.PushMessage(22, 4, args);

    public void DoUseDirect(ASObject args) => mSocket.PushMessage(3, 13, args);

    static bool IsOurs(ASObject? request) => request != null && request.ContainsKey("type");

    void GetBoxKeyListCallback(ASObject? response, ASObject? request)
    {
        if (response == null || !ActionResult.Check(ReplyValues.Entry(response, "actionResult"), ActionResult.Type.NONE)) return;
        NotifyAnObserver(BoxActivityEventType.GET_BOXKEYLIST_RESULT, ObjectHelper.Get<BoxActivityVO>(response));
    }

    void BuyItemCallback(ASObject? response, ASObject? request)
    {
        if (response == null || !IsOurs(request)) return;
        if (ActionResult.Check(response, ActionResult.Type.NONE))
        {
            NotifyAnObserver(BoxActivityEventType.BUY_BOX_RESULT, null);
            return;
        }
        NotifyAnObserver(BoxActivityEventType.BUY_BOX_RESULT_FALSE, null);
        if (ReplyValues.TryReadInt(ReplyValues.Entry(response, "result"), out int result) && result == ActionResult.FAIL
            && ReplyValues.TryReadInt(ReplyValues.Entry(response, "status"), out int status) && status == 0)
            StateHooks.Alerts.ShowToast(ReplyValues.Entry(response, "msg") as string ?? "");
    }

    void UseDirectCallback(ASObject? response, ASObject? request)
    {
        if (response == null || !IsOurs(request)) return;
        if (!ActionResult.Check(ReplyValues.Entry(response, "actionResult"), ActionResult.Type.LABEL))
        {
            NotifyAnObserver(BoxActivityEventType.BUY_BOX_RESULT_FALSE, null);
            return;
        }
        NotifyAnObserver(BoxActivityEventType.USE_BOX_RESULT, ReplyValues.Records<ResourceValue>(ReplyValues.Entry(response, "list"), "(3,13) list"));
    }
}
