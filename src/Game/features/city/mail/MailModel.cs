namespace Game;

/// <summary>
/// The mail requests (dest 12, and the guild invitation answer (9, 25)) and one list of every mail loaded since the
/// screen opened, whatever tab asked for it, ending from 10 entries on with one "more" entry. The notice push of type
/// "mail" marks the list stale.
/// </summary>
public partial class MailModel : Model
{
    const int Dest = 12;
    public const int FullPage = 10;

    readonly SocketManager mSocketManager = SocketManager.GetInstance();

    /// <summary>The list is fetched from the server on the next <see cref="DoGetMailList"/>.</summary>
    public bool invalidate;
    public int allPage = 1, fightPage = 1, friendsPage = 1, familyPage = 1;
    public ListCollection? mAllMail;
    /// <summary>The arguments of the last answer to a request mail; its reply reads them.</summary>
    public ASObject? mMailData;

    public MailModel()
    {
        foreach (var (dest, cmd, callback) in Callbacks()) mSocketManager.RegisterCallback(dest, cmd, callback, true);
        mSocketManager.RegisterRepeatable(Dest, 1);
    }

    (int, int, SocketCallback)[] Callbacks() =>
    [
        (Dest, 1, GetMailListCallback), (Dest, 2, InformOpenCallback), (Dest, 3, SendNewMailCallback),
        (Dest, 5, DealMailCtypelCallback), (9, 25, AssetFamilyInviteCallback),
    ];

    /// <summary>Asks for a page of a kind (<c>mtype</c>, <c>page_id</c>), unless the list is loaded and still valid: then it is told at once.</summary>
    public void DoGetMailList(ASObject args)
    {
        if (mAllMail == null || invalidate) mSocketManager.PushMessage(Dest, 1, args);
        else NotifyAnObserver(MailEventType.GET_MAIL_LIST_SUCC, null);
    }

    public void DoInformOpen() => mSocketManager.PushMessage(Dest, 2, new ASObject());

    /// <summary>A message to a player by nickname: <c>name</c>, <c>title</c>, <c>content</c>.</summary>
    public void DoSendNewMail(ASObject args) => mSocketManager.PushMessage(Dest, 3, args);

    /// <summary>Answers a friend request mail: <c>id</c>, <c>ctype</c> 3 agree or 2 refuse.</summary>
    public void DoDealMailCtypel(ASObject args)
    {
        mMailData = args;
        mSocketManager.PushMessage(Dest, 5, args);
    }

    /// <summary>Answers a guild invitation mail: <c>tid</c>, <c>agree</c> 3 or 2.</summary>
    public void DoAssetFamilyInvite(ASObject args)
    {
        mMailData = args;
        mSocketManager.PushMessage(9, 25, args);
    }

    /// <summary>A new empty list, to be fetched from page 1 of every tab.</summary>
    public void CreateAllMail()
    {
        mAllMail = new ListCollection();
        invalidate = true;
        allPage = fightPage = friendsPage = familyPage = 1;
    }

    public ListCollection? GetAllMail() => mAllMail;

    public MailInfoValue? GetMail(int id)
    {
        if (mAllMail == null) return null;
        foreach (var item in mAllMail)
            if (item is MailInfoValue mail && mail.id == id) return mail;
        return null;
    }

    /// <summary>The loaded mails of one kind, in order, ending with the "more" entry once 10 of them are loaded.</summary>
    public ListCollection GetStatusList(int status)
    {
        var list = new ListCollection();
        if (mAllMail == null) return list;
        MailInfoValue? more = null;
        foreach (var item in mAllMail)
        {
            if (item is not MailInfoValue mail) continue;
            if (mail.status == status) list.Add(mail);
            else if (mail.status == MailInfoValue.MORE) more ??= mail;
        }
        if (list.Count >= FullPage && more != null) list.Add(more);
        return list;
    }

    public ListCollection GetFightMail() => GetStatusList(MailInfoValue.FIGHT);

    public ListCollection GetFriendMail() => GetStatusList(MailInfoValue.FRIEND);

    public ListCollection GetFamliyMail() => GetStatusList(MailInfoValue.FAMILY);

    public override void Destroy()
    {
        foreach (var (dest, cmd, callback) in Callbacks()) mSocketManager.RemoveCallback(dest, cmd, callback);
        base.Destroy();
    }
}
