/*
 * Turns the server's answers into team state, toasts and notifications for the room and its invite
 * popup. Each callback first checks the result and stops on failure. Commands that change the team
 * do not edit the members here: kicking, joining by invitation and the team-changed push each send
 * DoCheck, and CheckCallback stores the fresh state through SetData. Only after that does it open
 * the room, redraw it or report the team gone.
 */
namespace Game;

// The replies of dest 38 and the friend list. The team commands carry their result at the top level and toast the
// server's message on failure; the team state and the friend list carry it under "actionResult".
public partial class TreasureMapModel
{
    /// <summary>A top-level result block: true on success; a failure toasts the server's message.</summary>
    static bool Succeeded(ASObject? block)
    {
        // If the check fails without a block or a message, the method returns false and no toast
        // appears.
        if (ActionResult.Check(block, ActionResult.Type.NONE)) return true;
        if (block != null && ObjectHelper.Get<ActionResult>(block) is { msg.Length: > 0 } result) StateHooks.Alerts.ShowToast(result.msg!);
        return false;
    }

    void CheckCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(ReplyValues.Entry(response, "actionResult"), ActionResult.Type.NONE)) return;
        if (!SetData(response!, "treasure map team (38,2)")) return;
        // The check runs after SetData, which leaves the left member null when the team list is
        // empty; a team without its first member counts as dissolved and closes the room.
        if (mLeftUser == null)
        {
            StateHooks.Alerts.ShowToast(DissolvedToast);
            NotifyAnObserver(TreasureMapEventType.QUIT_SUCCEED, null);
            return;
        }
        // A player who accepted an invitation has no room open yet, so it is shown now that the
        // state is stored; otherwise the open room is told to redraw.
        if (mIsJoin) ModuleManager.Show(ModuleName.TreasureMap);
        else NotifyAnObserver(TreasureMapEventType.UPDATE_SUCCEED, null);
    }

    void InviteCallback(ASObject? response, ASObject? request)
    {
        if (!Succeeded(response)) return;
        // The invited id is read back from the request, and stored before the notification goes
        // out.
        if (!ReplyValues.TryReadInt(ReplyValues.Entry(request, "invite_id"), out var invited)) return;
        AddInvitedUser(invited);
        StateHooks.Alerts.ShowToast(InvitedToast);
        NotifyAnObserver(TreasureMapEventType.INVITE_SUCCEED, invited);
    }

    void JoinCallback(ASObject? response, ASObject? request)
    {
        if (!Succeeded(response)) return;
        NotifyAnObserver(TreasureMapEventType.JOIN_SUCCEED, request);
        ReplyValues.TryReadInt(ReplyValues.Entry(request, "invite_id"), out var invite);
        // With invite_id 0 this player has joined, so the team state is fetched; with 57, say, the
        // captain has called in member 57, and the method ends after its notification.
        mIsJoin = invite == 0;
        if (!mIsJoin) return;
        ReplyValues.TryReadInt(ReplyValues.Entry(request, "fuben_id"), out var fuben);
        DoCheck(fuben);
    }

    void KickCallback(ASObject? response, ASObject? request)
    {
        if (Succeeded(response)) DoCheck(mFubenID);
    }

    void QuitCallback(ASObject? response, ASObject? request)
    {
        if (!Succeeded(response)) return;
        StateHooks.Alerts.ShowToast(QuitToast);
        NotifyAnObserver(TreasureMapEventType.QUIT_SUCCEED, null);
    }

    void DeleteCallback(ASObject? response, ASObject? request)
    {
        if (Succeeded(response)) NotifyAnObserver(TreasureMapEventType.DELETE_SUCCEED, null);
    }

    // The fight arrives as the push (100,122).
    void StartCallback(ASObject? response, ASObject? request) => Succeeded(response);

    void GetFriendCallback(ASObject? response, ASObject? request)
    {
        var block = ReplyValues.Entry(response, "actionResult");
        if (!ActionResult.Check(block, ActionResult.Type.NONE))
        {
            if (ObjectHelper.Get<ActionResult>(block) is { msg.Length: > 0 } result) StateHooks.Alerts.ShowToast(result.msg!);
            return;
        }
        mFriends = ReplyValues.Records<MyFriendValue>(ReplyValues.Entry(response, "listvo"), "friend list (13,11)");
        // Puts the invited mark back on a freshly loaded list, before the notification, because
        // observers draw from these same records.
        foreach (var friend in mFriends)
            if (IsInvitedUser(friend.user_id)) friend.status = InvitedStatus;
        NotifyAnObserver(TreasureMapEventType.GET_FRIEND_SUCCEED, mFriends);
    }

    /// <summary>
    /// The push serves only as a signal: its content is not read, and the state is asked for with
    /// the dungeon id already held.
    /// </summary>
    void OnTeamChanged(ASObject? response, ASObject? request) => DoCheck(mFubenID);

    void OnTeamFight(ASObject? response, ASObject? request)
    {
        var key = TypeHelper.ToString(ReplyValues.Entry(response, "battle_key")) ?? "";
        // The battle is started before the notification that closes the room; a missing key is
        // passed on as an empty string.
        ModelManager.GetModel<BattleTeamModel>().StartReportBattle(key);
        NotifyAnObserver(TreasureMapEventType.START_SUCCEED, null);
    }
}
