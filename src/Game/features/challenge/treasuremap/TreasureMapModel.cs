namespace Game;

/// <summary>
/// The two-player treasure-map team: its two members (the captain first), the team and dungeon ids, whether this
/// player leads it or joined an invitation, the last friend list and the players invited since the room opened. It
/// sends the team requests of dest 38 and the friend list (13,11), answers the team-changed push (100,121) with a
/// fresh team state and the fight push (100,122) with the three-lane team battle.
/// </summary>
public partial class TreasureMapModel : Model
{
    public const string JOIN_SUCCEED = TreasureMapEventType.JOIN_SUCCEED;
    public const int Dest = 38;
    public const string InvitedToast = "发送邀请成功";
    public const string QuitToast = "你已成功离开队伍";
    public const string DissolvedToast = "队伍已经解散";
    public const string TooFewToast = "未达到开战最低人数";
    /// <summary>The status a friend already invited is shown with.</summary>
    public const int InvitedStatus = -1;

    readonly SocketManager mSocketManager = SocketManager.GetInstance();
    readonly List<int> mInvitedUsers = [];

    public TreasureMapUserValue? mLeftUser, mRightUser;
    public string mTeamID = "";
    public int mFubenID;
    /// <summary>Whether the player leads the team: set when the player opened the map.</summary>
    public bool mIsCaptain;
    /// <summary>Whether the player joined by accepting an invitation.</summary>
    public bool mIsJoin;
    public List<MyFriendValue>? mFriends;

    public TreasureMapModel()
    {
        foreach (var (dest, cmd, callback) in Handlers()) mSocketManager.RegisterCallback(dest, cmd, callback, true);
    }

    IEnumerable<(int Dest, int Cmd, SocketCallback Callback)> Handlers()
    {
        yield return (Dest, 2, CheckCallback);
        yield return (Dest, 3, InviteCallback);
        yield return (Dest, 4, JoinCallback);
        yield return (Dest, 5, KickCallback);
        yield return (Dest, 6, QuitCallback);
        yield return (Dest, 8, DeleteCallback);
        yield return (Dest, 9, StartCallback);
        yield return (13, 11, GetFriendCallback);
        yield return (100, 121, OnTeamChanged);
        yield return (100, 122, OnTeamFight);
    }

    public TreasureMapUserValue? LeftUserValue => mLeftUser;
    public TreasureMapUserValue? RightUserValue => mRightUser;
    public string TeamID => mTeamID;
    public int FubenID => mFubenID;
    public bool IsCaptain { get => mIsCaptain; set => mIsCaptain = value; }

    public void DoCheck(int fubenID) => mSocketManager.PushMessage(Dest, 2, new ASObject { ["fuben_id"] = fubenID });

    public void DoInvite(int userid) => mSocketManager.PushMessage(Dest, 3, new ASObject { ["invite_id"] = userid });

    /// <summary>Joins a team: <paramref name="inviteId"/> 0 for an accepted invitation, else the guild member the
    /// captain calls in.</summary>
    public void DoJoin(int fubenID, string teamID, int inviteId) =>
        mSocketManager.PushMessage(Dest, 4, new ASObject { ["fuben_id"] = fubenID, ["team_id"] = teamID, ["invite_id"] = inviteId });

    public void DoKick(int userid) => mSocketManager.PushMessage(Dest, 5, new ASObject { ["kick_uid"] = userid });

    public void DoQuit() => mSocketManager.PushMessage(Dest, 6, null);

    public void DoDelete() => mSocketManager.PushMessage(Dest, 8, null);

    /// <summary>Starts the fight; alone, the toast and nothing sent.</summary>
    public void DoStart(int fubenID)
    {
        if (mLeftUser == null || mRightUser == null)
        {
            StateHooks.Alerts.ShowToast(TooFewToast);
            return;
        }
        mSocketManager.PushMessage(Dest, 9, new ASObject { ["fuben_id"] = fubenID });
    }

    public void DoGetFriend() => mSocketManager.PushMessage(13, 11, null);

    /// <summary>The captain dissolves the team, a member leaves it.</summary>
    public void DoClose()
    {
        if (mIsCaptain) DoDelete();
        else DoQuit();
    }

    public bool IsInvitedUser(int userid) => mInvitedUsers.Contains(userid);

    public void AddInvitedUser(int userid) => mInvitedUsers.Add(userid);

    public void RemoveInvitedUser(int userid) => mInvitedUsers.Remove(userid);

    /// <summary>Takes the team's state from a reply that carries it ("small_team", "team_id", "fuben_id"); a reply
    /// whose dungeon is no whole number is refused with a warning naming <paramref name="what"/>, and the team stays.</summary>
    public bool SetData(ASObject reply, string what)
    {
        var fuben = reply.GetValueOrDefault("fuben_id");
        if (!ReplyValues.TryReadInt(fuben, out int id))
        {
            ReplyValues.Refuse(what, "fuben_id", fuben);
            return false;
        }
        var team = ReplyValues.Records<TreasureMapUserValue>(reply.GetValueOrDefault("small_team"), what + " small_team");
        mLeftUser = team.Count >= 1 ? team[0] : null;
        if (team.Count >= 2) mRightUser = team[1];
        else
        {
            // The member who left may be invited again.
            if (mRightUser != null) RemoveInvitedUser(mRightUser.userid);
            mRightUser = null;
        }
        mTeamID = TypeHelper.ToString(reply.GetValueOrDefault("team_id")) ?? "";
        mFubenID = id;
        return true;
    }

    public void SetData(ASObject reply) => SetData(reply, "treasure map team");

    /// <summary>Back to no team; the room's end calls it.</summary>
    public void Clear()
    {
        mLeftUser = mRightUser = null;
        mTeamID = "";
        mFubenID = 0;
        mIsCaptain = mIsJoin = false;
        mInvitedUsers.Clear();
    }

    public override void Destroy()
    {
        foreach (var (dest, cmd, callback) in Handlers()) mSocketManager.RemoveCallback(dest, cmd, callback);
        base.Destroy();
    }
}
