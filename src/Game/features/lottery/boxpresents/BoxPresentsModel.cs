/*
 * Requests the box gift state and keeps the latest accepted reply for the page. The constructor
 * registers the callback, DoGetBoxPresents sends the request, and the callback stores the reply
 * and notifies observers, who then read boxPresentsValue and ask for the reward collection.
 */
namespace Game;

public static class BoxPresentsType
{
    public const string GET_BOX_PRESNETS_VALUE_SUCCEED = "get_boxs_presents_value_succeed";
}

/// <summary>The box-opening count activity ("开箱有礼"): its state (24,18), behind the waiting overlay.</summary>
public class BoxPresentsModel : Model
{
    readonly SocketManager mSocketManager = SocketManager.GetInstance();
    public PresentsValue? boxPresentsValue;
    ListCollection? presentsRewardCollection;

    public BoxPresentsModel() => mSocketManager.RegisterCallback(24, 18, GetBoxPresentsDataCallback, true);

    public void DoGetBoxPresents() => mSocketManager.PushMessage(24, 18, null);

    /// <summary>The next step's rewards, in a new collection each time (the one handed out before is emptied).</summary>
    public ListCollection GetPresentsRewardCollection()
    {
        presentsRewardCollection?.Clear();
        presentsRewardCollection = new ListCollection();
        // Before any accepted reply, or without rewards in it, the collection is empty, not null.
        foreach (var reward in boxPresentsValue?.can_get_reward ?? []) presentsRewardCollection.Add(reward);
        return presentsRewardCollection;
    }

    void GetBoxPresentsDataCallback(ASObject? response, ASObject? request)
    {
        // A refused reply keeps the earlier state and notifies nobody.
        if (!ActionResult.Check(ReplyValues.Entry(response, "actionResult"), true)) return;
        boxPresentsValue = ObjectHelper.Get<PresentsValue>(response);
        // The notification carries no data, so the state must be stored before it is sent.
        NotifyAnObserver(BoxPresentsType.GET_BOX_PRESNETS_VALUE_SUCCEED, null);
    }

    public override void Destroy()
    {
        mSocketManager.RemoveCallback(24, 18, GetBoxPresentsDataCallback);
        base.Destroy();
    }
}
