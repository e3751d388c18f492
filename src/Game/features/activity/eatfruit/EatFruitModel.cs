/*
 * Carries the stamina meal's two commands between the page and the server. The constructor
 * registers a reply handler for each; the Do methods send the requests, and the handlers check the
 * result before notifying observers. A failed state request shows a message and a failed meal a
 * toast, and neither notifies the page. Destroy takes the handlers back.
 */
namespace Game;

/// <summary>The stamina meal's model: whether a meal is ready (24,1) and eating it (24,2), whose gains it shows.</summary>
public class EatFruitModel : Model
{
    /// <summary>
    /// The status value for which the page shows the food and the eat button.
    /// </summary>
    public const int Ready = 1;

    readonly SocketManager mSocketManager = SocketManager.GetInstance();

    public EatFruitModel()
    {
        mSocketManager.RegisterCallback(24, 1, OpenFruitCallback, true);
        mSocketManager.RegisterCallback(24, 2, EatFruitCallback, true);
    }

    public void DoOpenFruit() => mSocketManager.PushMessage(24, 1, new ASObject());

    public void DoEatFruit() => mSocketManager.PushMessage(24, 2, new ASObject());

    void OpenFruitCallback(ASObject? response, ASObject? request)
    {
        // Here the result is nested under "actionResult" beside "status", unlike the reply to
        // eating, which is itself the result.
        var result = ObjectHelper.Get<ActionResult>(ReplyValues.Entry(response, "actionResult"));
        if (result.result != ActionResult.OK)
        {
            StateHooks.Alerts.ShowMessage(result.msg ?? "", null);
            return;
        }
        ReplyValues.TryReadInt(ReplyValues.Entry(response, "status"), out int status);
        NotifyAnObserver(EatFruitEventType.OPEN_FRUIT, status);
    }

    /// <summary>The reply is the result block itself, with the stamina and gold gained.</summary>
    void EatFruitCallback(ASObject? response, ASObject? request)
    {
        var result = ObjectHelper.Get<ActionResult>(response);
        if (result.result != ActionResult.OK)
        {
            StateHooks.Alerts.ShowToast(result.msg ?? "");
            return;
        }
        // The page switches to its eaten look first, then the gains are shown.
        NotifyAnObserver(EatFruitEventType.EAT_FRUIT, null);
        ActivityRewards.Show(Gains(result));
    }

    /// <summary>The stamina, then the gold, each only when above 0.</summary>
    public static List<ResourceValue> Gains(ActionResult result)
    {
        // Orders 50 with gold 0 gives one stamina entry; when both are 0 the list is empty, not
        // null.
        var gains = new List<ResourceValue>(2);
        if (result.orders > 0) gains.Add(new ResourceValue { ctype = ResourceType.Order, id = MajorType.Order, num = result.orders });
        if (result.gold > 0) gains.Add(new ResourceValue { ctype = ResourceType.Resource, id = 99902, num = result.gold });
        return gains;
    }

    public override void Destroy()
    {
        // The handlers must be the same methods the constructor registered, or the socket manager
        // would go on calling a model that has been dropped.
        mSocketManager.RemoveCallback(24, 1, OpenFruitCallback);
        mSocketManager.RemoveCallback(24, 2, EatFruitCallback);
        base.Destroy();
    }
}
