namespace Game;

/// <summary>
/// The friend list and every friend request (dest 13). The list keeps all pages loaded so far in server order and,
/// from 10 entries on, ends with one "more" entry of its own; a new screen starts it afresh
/// (<see cref="CreatFriendList"/>). Other screens send friend requests through <see cref="DoSendFriendMail"/>.
/// </summary>
public partial class FriendModel : Model
{
    /// <summary>The tab the next friends screen opens on: 0 my friends, 1 proposed players, 2 stamina gifts.</summary>
    public static int ShowType;

    const int Dest = 13;
    public const int FullPage = 10;

    readonly SocketManager mSocketManager = SocketManager.GetInstance();

    /// <summary>The last requested page of the friend list.</summary>
    public int page = 1;
    public ListCollection? mFriendList;
    public ListCollection? mEnduList;
    /// <summary>The list is fetched from the server on the next <see cref="DoGetFriend"/>.</summary>
    public bool invalidate;
    /// <summary>The page whose entries were appended last; 0 for none.</summary>
    public int addToFriendListPage;
    public int mSendEndID;

    public FriendModel()
    {
        foreach (var (cmd, callback) in Callbacks()) mSocketManager.RegisterCallback(Dest, cmd, callback, true);
        mSocketManager.RegisterRepeatable(Dest, 1);
    }

    (int, SocketCallback)[] Callbacks() =>
    [
        (1, GetFriendCallback), (2, SendEnduraceCallback), (3, DelFriendCallback), (4, CheckOnlineUserCallback),
        (5, SearchUserCallback), (6, SendFriendMailCallback), (7, OpenFriendEnduCallback), (8, GetFriendEnduCallback),
        (9, GetReturnFriendCallback), (12, GetOneKeyGiveCallback),
    ];

    /// <summary>Asks for the page in <c>page_id</c>, unless the list is loaded and still valid: then it is shown again at once.</summary>
    public void DoGetFriend(ASObject args)
    {
        if (mFriendList == null || invalidate) mSocketManager.PushMessage(Dest, 1, args);
        else NotifyAnObserver(FriendEventType.SET_FRIEND_LIST, mFriendList);
    }

    public void DoSendEndurace(ASObject args)
    {
        mSendEndID = SocialReplies.Argument(args, "send_uid");
        mSocketManager.PushMessage(Dest, 2, args);
    }

    public void DoDelFriend(int id) => mSocketManager.PushMessage(Dest, 3, new ASObject { ["del_uid"] = id });

    public void DoCheckOnlineUser() => mSocketManager.PushMessage(Dest, 4, new ASObject());

    public void DoSearchUser(ASObject args) => mSocketManager.PushMessage(Dest, 5, args);

    /// <summary>A friend request: <c>suser_id</c> goes out as the caller gives it (a number, or the id as text from the chat card).</summary>
    public void DoSendFriendMail(ASObject args) => mSocketManager.PushMessage(Dest, 6, args);

    public void DoOpenFriendEndu() => mSocketManager.PushMessage(Dest, 7, new ASObject());

    public void DoGetFriendEndu(int tid) => mSocketManager.PushMessage(Dest, 8, new ASObject { ["tid"] = tid });

    /// <summary>Collects every stamina gift.</summary>
    public void DoGetReturnFriend() => mSocketManager.PushMessage(Dest, 9, new ASObject());

    /// <summary>Gives stamina to every friend.</summary>
    public void DoGetOneKeyGive() => mSocketManager.PushMessage(Dest, 12, new ASObject());

    /// <summary>A new empty list to be fetched from page 1.</summary>
    public void CreatFriendList()
    {
        mFriendList = new ListCollection();
        invalidate = true;
        page = 1;
    }

    /// <summary>The friend with that id, or null (also while no list is loaded).</summary>
    public MyFriendValue? GetMyFriends(int id)
    {
        if (mFriendList == null) return null;
        foreach (var item in mFriendList)
            if (item is MyFriendValue friend && friend.user_id == id) return friend;
        return null;
    }

    /// <summary>Orders online friends first; the list itself stays in server order.</summary>
    public sealed class FriendReverserClass : IComparer<MyFriendValue>
    {
        public int Compare(MyFriendValue? x, MyFriendValue? y) => (y?.onls ?? 0).CompareTo(x?.onls ?? 0);
    }

    public override void Destroy()
    {
        foreach (var (cmd, callback) in Callbacks()) mSocketManager.RemoveCallback(Dest, cmd, callback);
        base.Destroy();
    }
}
