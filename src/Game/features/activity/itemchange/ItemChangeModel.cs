/*
 * Sends the two exchange requests and turns their successful replies into events for the page. The
 * list reply is kept and passed on as a typed record, whereas an exchange changes nothing kept
 * here: its observer adjusts the row itself.
 */
namespace Game;

/// <summary>The item exchanges ("超级置换", hub rows 5401-5415): the list (24,60) and one exchange (24,61). A failure
/// shows its message as a toast.</summary>
public class ItemChangeModel : Model
{
    readonly SocketManager mSocketManager = SocketManager.GetInstance();
    OpenItemChangeListValue? mOpenItemChangeListValue;

    public OpenItemChangeListValue? OpenItemChangeListValue => mOpenItemChangeListValue;

    public ItemChangeModel()
    {
        mSocketManager.RegisterCallback(24, 60, OpenItemChangeListCallback, true);
        mSocketManager.RegisterCallback(24, 61, GetItemChangeListCallback, true);
    }

    public void DoOpenItemChangeList(int activity_id) => mSocketManager.PushMessage(24, 60, new ASObject { ["activity_id"] = activity_id });

    public void DoGetItemChangeList(int activity_id, int id, int num) =>
        mSocketManager.PushMessage(24, 61, new ASObject { ["activity_id"] = activity_id, ["id"] = id, ["num"] = num });

    void OpenItemChangeListCallback(ASObject? response, ASObject? request)
    {
        // On failure the previously kept list stays and no event is raised.
        if (response == null || !ActionResult.Check(ReplyValues.Entry(response, "actionResult"), ActionResult.Type.LABEL)) return;
        mOpenItemChangeListValue = ObjectHelper.Get<OpenItemChangeListValue>(response);
        NotifyAnObserver(ItemChangeType.ON_OPEN_ITEM_CHANGE_LIST_SUCCEED, mOpenItemChangeListValue);
    }

    void GetItemChangeListCallback(ASObject? response, ASObject? request)
    {
        // Here the whole response is checked as the result block, unlike the list reply, which
        // nests it under "actionResult".
        if (response == null || !ActionResult.Check(response, ActionResult.Type.LABEL)) return;
        // The request is passed on because it holds the id by which the observer finds the
        // exchanged row.
        NotifyAnObserver(ItemChangeType.ON_GET_ITEM_CHANGE_LIST_SUCCEED, request);
    }
}
