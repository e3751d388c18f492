namespace Game;

/// <summary>
/// The pearl snatch between guilds (dest 9): the snatch state for a pearl type (9,37), whose crew list the guild's
/// member pickers also read (type 0), the snatch fight (9,38, a team battle the team-battle model sends and plays),
/// the log (9,48) and a member's call bought for silver (9,61). The last type asked for, the hostile guilds and the
/// player's own crew record outlive every screen.
/// </summary>
public partial class GrabPearlModel : Model
{
    const int Dest = 9;
    /// <summary>Below this screen height a page holds <see cref="ShortPage"/> guilds, else <see cref="TallPage"/>.</summary>
    public const float TallScreen = 950;
    public const int ShortPage = 6, TallPage = 9;

    /// <summary>The pearl type of the last state request; 0 when a member picker asked.</summary>
    public static int dragon_type;
    public static List<int> hostile_list = [];
    /// <summary>The player's own crew record of the last state that held it; null before the first.</summary>
    public static MyCrewInfoValue? mine;

    readonly SocketManager mSocketManager;

    public GrabPearlModel()
    {
        mSocketManager = SocketManager.GetInstance();
        mSocketManager.RegisterProtocol(Dest, 38, typeof(BattleTeamFightValue));
        foreach (var (cmd, callback) in Handlers()) mSocketManager.RegisterCallback(Dest, cmd, callback, true);
    }

    IEnumerable<(int Cmd, SocketCallback Callback)> Handlers()
    {
        yield return (37, GetGrabGradonInfoCallback);
        yield return (38, StartGrabCallback);
        yield return (48, GetGrabLogCallback);
        yield return (61, GrabTeamBuyCallback);
    }

    public void DoGetGrabGradonInfo(int id)
    {
        dragon_type = id;
        mSocketManager.PushMessage(Dest, 37, new ASObject { ["dragon_type"] = id });
    }

    /// <summary>Sends the snatch fight itself: {<c>fight_ids</c>, <c>enemy_family_id</c>, <c>dragon_type</c>}. The screen
    /// starts it through the team-battle model instead, which then plays it.</summary>
    public void DoStartGrab(ASObject args) => mSocketManager.PushMessage(Dest, 38, args);

    public void DoGetGrabLog() => mSocketManager.PushMessage(Dest, 48, new ASObject());

    /// <summary>Buys another call of a guild member: {<c>cuser_id</c>}.</summary>
    public void DoGrabTeamBuyRequest(ASObject args) => mSocketManager.PushMessage(Dest, 61, args);

    public override void Destroy()
    {
        foreach (var (cmd, callback) in Handlers()) mSocketManager.RemoveCallback(Dest, cmd, callback);
        base.Destroy();
    }
}
