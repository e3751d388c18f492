namespace Game;

/// <summary>The notices the server lists on request (28,1), shared by the tabbed and the list board, and whether
/// the next closing of the tabbed board still counts as its showing after login.</summary>
public class BulletinBoardModel : Model
{
    readonly SocketManager mSocketManager = SocketManager.GetInstance();
    bool mIsLoginShow = true;

    public BulletinBoardModel()
    {
        mSocketManager.RegisterCallback(28, 1, BoardsListCallback, true);
        mSocketManager.RegisterRepeatable(28, 1);
    }

    public bool IsLoginShow { get => mIsLoginShow; set => mIsLoginShow = value; }

    public void DoGetBoardsList() => mSocketManager.PushMessage(28, 1, null);

    void BoardsListCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(ReplyValues.Entry(response, "actionResult"), ActionResult.Type.ALERT)) return;
        var list = new ListCollection();
        if (ReplyValues.Entry(response, "listVO") is System.Collections.IEnumerable rows and not string)
            foreach (var row in rows)
                if (ObjectHelper.Get<BoardsNewsInfoValue>(row) is { } notice) list.Add(notice);
        NotifyAnObserver(BulletinBoardEventType.GET_BOARDS_LIST_SUCC, list);
    }

    public override void Destroy()
    {
        mSocketManager.RemoveCallback(28, 1, BoardsListCallback);
        base.Destroy();
    }
}

/// <summary>The notices of the notice boards.</summary>
public static class BulletinBoardEventType
{
    public const string GET_BOARDS_LIST_SUCC = "Get_boards_list_succ";
    public const string DATAINVALID = UIAdaptiveItemRenderer.DataInvalid;
}
