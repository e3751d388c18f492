namespace Game;

/// <summary>
/// The forge hall's traffic (dest 26): decomposing and recasting. It keeps what the last successful recast reply
/// returned (the rewards with the recast item last, and the gold price) for the recast panel and the hall; the
/// player's records follow the server's pushes.
/// </summary>
public class DragonModel : Model
{
    const int Dest = 26, OpenCmd = 1, SmeltCmd = 3, RecastCmd = 4;

    readonly SocketManager mSocket = SocketManager.GetInstance();
    List<ResourceValue>? mRewards;
    int mGold;
    int mIsStart;
    ResourceValue? mItem;

    public DragonModel()
    {
        // (26,1) is the hall's opening; nothing sends it and its reply carries nothing the client reads.
        mSocket.RegisterCallback(Dest, OpenCmd, (_, _) => { }, true);
        mSocket.RegisterCallback(Dest, SmeltCmd, StartSmeltCallback, true);
        mSocket.RegisterCallback(Dest, RecastCmd, StartRecastCallback, true);
    }

    /// <summary>What the last successful recast reply returned, the recast item last; null before the first.</summary>
    public List<ResourceValue>? Rewards => mRewards;

    public int Gold => mGold;

    /// <summary>0 while a preview is asked for, 1 while a recast is performed.</summary>
    public int IsStart { set => mIsStart = value; }

    /// <summary>The item being recast as a reward reference, appended to the rewards of each reply.</summary>
    public ResourceValue? Item { set => mItem = value; }

    /// <summary>{type: 1 heroes, 2 equipment, 3 treasures; smelt_list: "id,id,"}.</summary>
    public void DoStartSmeltRequest(ASObject args) => mSocket.PushMessage(Dest, SmeltCmd, args);

    /// <summary>{type: 1 hero, 2 equipment, 3 treasure, 4 fashion; recastid; is_start: 0 preview, 1 perform}.</summary>
    public void DoStartRecastRequest(ASObject args) => mSocket.PushMessage(Dest, RecastCmd, args);

    void StartSmeltCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(ObjectHelper.Get<ActionResult>(ReplyValues.Entry(response, "actionResult")), false, true)) return;
        NotifyAnObserver(DragonEventType.START_SMELT_RESULT, RewardList(response));
    }

    void StartRecastCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(ReplyValues.Entry(response, "actionResult"), true)) return;
        var rewards = RewardList(response);
        foreach (var reward in rewards)
            if (reward.bid == ResourceType.ResourceBid) reward.ctype = ResourceType.Resource;
        if (mItem != null) rewards.Add(mItem);
        mRewards = rewards;
        if (ReplyValues.TryReadInt(ReplyValues.Entry(response, "gold"), out int gold)) mGold = gold;
        NotifyAnObserver(mIsStart == 0 ? DragonEventType.START_RECAST_RESULT : DragonEventType.IS_START_RECAST_RESULT, null);
    }

    static List<ResourceValue> RewardList(ASObject? response) =>
        ReplyValues.Records<ResourceValue>(ReplyValues.Entry(response, "reward_info"), "reward_info");
}
