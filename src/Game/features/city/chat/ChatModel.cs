namespace Game;

/// <summary>
/// Chat: the world, marquee, guild and private lists (each the newest <see cref="MessageHistory"/> messages, oldest
/// first), the send request (15,1), the chat push (110,1) that feeds every channel, the private-chat partner and the
/// blacklist kept in the local settings. Screens set <see cref="DefaultChannel"/>, <see cref="TargetName"/> and
/// <see cref="IsTreasureMap"/> before they open the module "Chat".
/// </summary>
public partial class ChatModel : Model
{
    public const int MessageHistory = 30;

    readonly SocketManager mSocketManager = SocketManager.GetInstance();
    readonly UserValue mUser;
    readonly List<ChatMessageValue> mWorld = [];
    readonly List<ChatMessageValue> mBroadcast = [];
    readonly List<ChatMessageValue> mGuild = [];
    readonly List<ChatMessageValue> mPrivate = [];
    int mDefaultChannel;
    string mTargetName = "";
    bool mIsTreasureMap;

    public ChatModel()
    {
        mUser = GlobalModel.GetUser();
        mSocketManager.RegisterCallback(15, 1, SendCallback, false);
        mSocketManager.RegisterCallback(110, 1, ReceiveCallback, false);
        LoadBlackUser();
    }

    /// <summary>The tab the chat screen opens on: 0 world, 2 guild, 3 private.</summary>
    public int DefaultChannel { get => mDefaultChannel; set => mDefaultChannel = value; }

    /// <summary>The nickname of the private-chat partner.</summary>
    public string TargetName { get => mTargetName; set => mTargetName = value ?? ""; }

    /// <summary>Set while the treasure-map captain has the chat open: the player card invites instead of chatting.</summary>
    public bool IsTreasureMap { get => mIsTreasureMap; set => mIsTreasureMap = value; }

    /// <summary>The player this model was made for.</summary>
    public UserValue User => mUser;

    /// <summary>The kept list of channel 0, 1, 2 or 3; null for any other channel.</summary>
    public List<ChatMessageValue>? GetMessages(int channelID) => channelID switch
    {
        ChatChannel.World => mWorld,
        ChatChannel.Broadcast => mBroadcast,
        ChatChannel.Guild => mGuild,
        ChatChannel.Private => mPrivate,
        _ => null,
    };

    public void DoSend(string msg, int channelID)
    {
        var specil = channelID switch
        {
            ChatChannel.Guild => mUser.family_id.ToString(System.Globalization.CultureInfo.InvariantCulture),
            ChatChannel.Private => mTargetName,
            _ => "",
        };
        mSocketManager.PushMessage(15, 1, new ASObject
        {
            ["playerId"] = mUser.id,
            ["playerName"] = mUser.nickname ?? "",
            ["channelId"] = channelID,
            ["specilId"] = specil,
            ["msg"] = msg,
        });
    }

    public void SetPrivateChat(string name)
    {
        TargetName = name;
        NotifyAnObserver(ChatEventType.SHOW_PRIVATE, null);
    }

    /// <summary>A success says nothing: the sent message comes back as a push.</summary>
    void SendCallback(ASObject? response, ASObject? request) => ActionResult.Check(ObjectHelper.Get<ActionResult>(response), false, true);

    void ReceiveCallback(ASObject? response, ASObject? request)
    {
        var message = ObjectHelper.Get<ChatMessageValue>(response);
        if (message == null) return;
        if (message.channelId == ChatChannel.Notice)
        {
            message.isNotice = true;
            message.channelId = ChatChannel.World;
        }
        if (GetBlackUser(message.playerId.ToString(System.Globalization.CultureInfo.InvariantCulture)) != null) return;
        if (GetMessages(message.channelId) is { } list)
        {
            list.Add(message);
            if (list.Count > MessageHistory) list.RemoveAt(0);
        }
        NotifyAnObserver(ChatEventType.RECV_SUCCEED, message);
    }

    public override void Destroy()
    {
        mSocketManager.RemoveCallback(15, 1, SendCallback);
        mSocketManager.RemoveCallback(110, 1, ReceiveCallback);
        base.Destroy();
    }
}
