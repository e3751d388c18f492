namespace Game;

/// <summary>
/// The two-player treasure-map dungeon's team, as far as the city's invitations and the chat card use it: joining
/// an invited team (38,4), inviting a player (38,3), the players invited so far, and the team a map opened from the
/// bag made. The dungeon's own screens extend it.
/// </summary>
public class TreasureMapModel : Model
{
    public const string JOIN_SUCCEED = "JoinSucceed";

    readonly SocketManager mSocketManager = SocketManager.GetInstance();
    readonly HashSet<int> mInvitedUsers = [];

    /// <summary>Whether the player leads the team: set when the player opened the map.</summary>
    public bool mIsCaptain;
    public object? mSmallTeam;
    public string? mTeamID;
    public int mFubenID;

    public TreasureMapModel()
    {
        mSocketManager.RegisterCallback(38, 3, InviteCallback, false);
        mSocketManager.RegisterCallback(38, 4, JoinCallback, true);
    }

    public void DoInvite(int userid) => mSocketManager.PushMessage(38, 3, new ASObject { ["invite_id"] = userid });

    public void DoJoin(int fubenID, string teamID, int inviteId) =>
        mSocketManager.PushMessage(38, 4, new ASObject { ["fuben_id"] = fubenID, ["team_id"] = teamID, ["invite_id"] = inviteId });

    /// <summary>Takes the team's state from a reply that carries it; a reply whose dungeon is no whole number is
    /// refused with a warning naming <paramref name="what"/>, and the team stays as it was.</summary>
    public bool SetData(ASObject reply, string what)
    {
        var fuben = reply.GetValueOrDefault("fuben_id");
        if (!ReplyValues.TryReadInt(fuben, out int id))
        {
            ReplyValues.Refuse(what, "fuben_id", fuben);
            return false;
        }
        mSmallTeam = reply.GetValueOrDefault("small_team");
        mTeamID = TypeHelper.ToString(reply.GetValueOrDefault("team_id"));
        mFubenID = id;
        return true;
    }

    /// <summary>Whether the captain has invited that player (an invitation the server accepted).</summary>
    public bool IsInvitedUser(int userid) => mInvitedUsers.Contains(userid);

    void InviteCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(ReplyValues.Entry(response, "actionResult"), ActionResult.Type.LABEL)) return;
        if (ReplyValues.TryReadInt(ReplyValues.Entry(request, "invite_id"), out var invited)) mInvitedUsers.Add(invited);
    }

    void JoinCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(ReplyValues.Entry(response, "actionResult"), ActionResult.Type.ALERT)) return;
        NotifyAnObserver(JOIN_SUCCEED, null);
    }

    public override void Destroy()
    {
        mSocketManager.RemoveCallback(38, 3, InviteCallback);
        mSocketManager.RemoveCallback(38, 4, JoinCallback);
        base.Destroy();
    }
}
