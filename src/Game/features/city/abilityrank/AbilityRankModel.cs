/*
 * Fetches the power ranking over the socket command pair (2, 13) and holds the last good reply.
 * The constructor registers InitCallback, DoInitialize sends the request, and a reply that passes
 * the check replaces rank and rows before observers are notified.
 */
namespace Game;

/// <summary>The power ranking: the player's own rank and the ranked rows in reply order.</summary>
public class AbilityRankModel : Model
{
    readonly SocketManager mSocketManager = SocketManager.GetInstance();
    int mOrderNumber;
    ListCollection mDataProvider = new();

    public int OrderNumber => mOrderNumber;
    public ListCollection DataProvider => mDataProvider;

    public AbilityRankModel()
    {
        mSocketManager.RegisterCallback(2, 13, InitCallback, true);
        mSocketManager.RegisterRepeatable(2, 13);
    }

    public void DoInitialize() => mSocketManager.PushMessage(2, 13, null);

    void InitCallback(ASObject? response, ASObject? request)
    {
        // A missing or refused reply leaves the previous rank and rows in place and raises no
        // notice.
        if (response == null || !ActionResult.Check(ReplyValues.Entry(response, "actionResult"), ActionResult.Type.LABEL)) return;
        mOrderNumber = ReplyValues.TryReadInt(ReplyValues.Entry(response, "order_num"), out var order) ? order : 0;
        // A new collection is built for each reply, so a view must read DataProvider again after
        // the notice.
        mDataProvider = new ListCollection(ObjectHelper.Get<List<AbilityRankValue>>(ReplyValues.Entry(response, "listvo")) ?? []);
        NotifyAnObserver(AbilityRankEventType.INIT_SUCCEED, null);
    }

    public override void Destroy()
    {
        mSocketManager.RemoveCallback(2, 13, InitCallback);
        base.Destroy();
    }
}
