namespace Game;

/// <summary>
/// The guild's dragon-pearl grab, as far as the treasure-map team uses it: the grab's state for a pearl kind (9,37),
/// whose crew list names the guild members the captain can call into a team, and buying another call of a member
/// for silver (9,61).
/// </summary>
public class GrabPearlModel : Model
{
    public const string GET_GRAB_GRADON_INFO = "Get_grab_gradon_info";
    public const string GRAB_TEAM_BUY_RESULT = "GrabTeam_Buy_Result";
    const int Dest = 9;

    readonly SocketManager mSocketManager = SocketManager.GetInstance();

    public GrabPearlModel()
    {
        mSocketManager.RegisterCallback(Dest, 37, GetGrabGradonInfoCallback, true);
        mSocketManager.RegisterCallback(Dest, 61, GrabTeamBuyCallback, true);
    }

    public void DoGetGrabGradonInfo(int id) => mSocketManager.PushMessage(Dest, 37, new ASObject { ["dragon_type"] = id });

    /// <summary>Buys another call of a guild member: {<c>cuser_id</c>}.</summary>
    public void DoGrabTeamBuyRequest(ASObject obj) => mSocketManager.PushMessage(Dest, 61, obj);

    void GetGrabGradonInfoCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(ReplyValues.Entry(response, "actionResult"), ActionResult.Type.ALERT)) return;
        NotifyAnObserver(GET_GRAB_GRADON_INFO, ObjectHelper.Get<GrabPearlValue>(response));
    }

    void GrabTeamBuyCallback(ASObject? response, ASObject? request)
    {
        if (ActionResult.Check(ReplyValues.Entry(response, "actionResult"), ActionResult.Type.LABEL))
            NotifyAnObserver(GRAB_TEAM_BUY_RESULT, request);
    }

    public override void Destroy()
    {
        mSocketManager.RemoveCallback(Dest, 37, GetGrabGradonInfoCallback);
        mSocketManager.RemoveCallback(Dest, 61, GrabTeamBuyCallback);
        base.Destroy();
    }
}
