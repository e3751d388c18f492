namespace Game;

/// <summary>The activity hall's model, as far as the where-to-obtain popup needs it: the red-diamond contest's state.</summary>
public class ActivityModel : Model
{
    public const string ACTIVITY_DIAMOND = "activityDiamond";
    public const string ACTIVITY_DIAMOND_TO_CHART = "activityDiamondToChart";

    readonly SocketManager mSocketManager = SocketManager.GetInstance();

    /// <summary>Not 0 while the where-to-obtain popup waits for the answer: it is then told instead of the hall.</summary>
    public int openType;

    public ActivityModel() => mSocketManager.RegisterCallback(39, 1, GetDiamondBattleInfoCallback, true);

    public void DoGetDiamondBattleInfoRequest() => mSocketManager.PushMessage(39, 1, new ASObject { ["activity"] = 1 });

    void GetDiamondBattleInfoCallback(ASObject? response, ASObject? request)
    {
        // (39, 1) is shared: another screen's answer, or a push, raises no alert here.
        if (request == null || !request.ContainsKey("activity")) return;
        if (response == null || !ActionResult.Check(ReplyValues.Entry(response, "actionResult"), false)) return;
        NotifyAnObserver(openType != 0 ? ACTIVITY_DIAMOND_TO_CHART : ACTIVITY_DIAMOND, ObjectHelper.Get<DiamondBattleInfoValue>(response));
    }

    public override void Destroy()
    {
        mSocketManager.RemoveCallback(39, 1, GetDiamondBattleInfoCallback);
        base.Destroy();
    }
}
