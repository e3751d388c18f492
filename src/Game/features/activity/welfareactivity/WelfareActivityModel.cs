/*
 * Requests a welfare notice by activity id and passes the decoded reply to the observers of
 * INIT_SUCCEED. Nothing is cached, so a page asks again for each notice. Destroy takes back the
 * registration made in the constructor.
 */
namespace Game;

/// <summary>The welfare notices' model: (24,17) for one activity (its key is "active_id").</summary>
public class WelfareActivityModel : Model
{
    readonly SocketManager mSocketManager = SocketManager.GetInstance();

    public WelfareActivityModel() => mSocketManager.RegisterCallback(24, 17, InitializeCallback, true);

    public void DoInitialize(int id) => mSocketManager.PushMessage(24, 17, new ASObject { ["active_id"] = id });

    void InitializeCallback(ASObject? response, ASObject? request)
    {
        if (response == null || !ActionResult.Check(ReplyValues.Entry(response, "actionResult"), ActionResult.Type.LABEL)) return;
        // A missing or refused reply returns before this, so a page keeps the notice it shows.
        NotifyAnObserver(WelfareActivityEventType.INIT_SUCCEED, ObjectHelper.Get<WelfareActivityValue>(response));
    }

    public override void Destroy()
    {
        mSocketManager.RemoveCallback(24, 17, InitializeCallback);
        base.Destroy();
    }
}
