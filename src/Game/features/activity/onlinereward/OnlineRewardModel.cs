namespace Game;

/// <summary>
/// The online reward chain: the current step (23,1) and its claim (23,2), whose reply is the result block itself. A
/// claim shows the rewards of the step last listed, then asks for the next step, or, after the last configured
/// step, tells that the chain is finished. The city asks for the step when it starts and reads every reply itself.
/// </summary>
public class OnlineRewardModel : Model
{
    public const string GET_ONLINE_AWARD_LIST_RESULT = "GetOnlineAwardListResult";
    public const string GET_ONLINE_AWARD_GIVE_RESULT = "GetOnlineAwardGiveResult";

    protected readonly SocketManager mSocketManager = SocketManager.GetInstance();
    List<ResourceValue> mReward = new();

    public OnlineRewardModel()
    {
        mSocketManager.RegisterCallback(23, 1, GetOnlineAwardListCallback, true);
        mSocketManager.RegisterCallback(23, 2, GetOnlineAwardGiveCallback, true);
    }

    /// <summary>The rewards of the step of the last list reply.</summary>
    public List<ResourceValue> Reward => mReward;

    /// <summary>Asks for the current step, without arguments (the city relies on that).</summary>
    public void DoGetOnlineAwardListRequest() => mSocketManager.PushMessage(23, 1, null);

    /// <summary>Claims the step of <c>id</c> in <paramref name="obj"/>.</summary>
    public void DoGetOnlineAwardGiveRequest(ASObject obj) => mSocketManager.PushMessage(23, 2, obj);

    void GetOnlineAwardListCallback(ASObject? response, ASObject? request)
    {
        if (!GiftReplies.ListSucceeded(response)) return;
        var step = ObjectHelper.Get<OnlineRewardVO>(ReplyValues.Entry(response, "awardList"));
        mReward = step.online_award ?? [];
        NotifyAnObserver(GET_ONLINE_AWARD_LIST_RESULT, step);
    }

    void GetOnlineAwardGiveCallback(ASObject? response, ASObject? request)
    {
        if (!GiftReplies.Succeeded(response)) return;
        ActivityRewards.Show(mReward);
        if (GiftReplies.RequestInt(request, "id") < XmlModel.GetAll<XmlOnlineReward>().Count) DoGetOnlineAwardListRequest();
        else NotifyAnObserver(GET_ONLINE_AWARD_GIVE_RESULT, null);
        NavigationHelper.RemoveFlag("OnlineReward");
    }
}
