namespace Game;

/// <summary>
/// The rewards the server holds for the player: listed (10,1) on the first visit and again only after an
/// "award_center" notice marked the kept list stale; claimed one (10,2) or all (10,3) at a time. When the list is
/// empty the city's "RewardCenter" button goes.
/// </summary>
public class RewardCenterModel : Model
{
    public const string CityButton = "RewardCenter";

    protected readonly SocketManager mSocketManager = SocketManager.GetInstance();

    /// <summary>Null until the first successful list reply; claims take their entries out.</summary>
    public ListCollection? mRewardCollection;
    /// <summary>Set by the "award_center" notice, cleared by a successful list reply.</summary>
    public bool invalidate;

    public RewardCenterModel()
    {
        mSocketManager.RegisterCallback(10, 1, InitCallback, true);
        mSocketManager.RegisterCallback(10, 2, GetCallback, true);
        mSocketManager.RegisterCallback(10, 3, GetAllCallback, true);
    }

    /// <summary>Asks for the list when there is none or it is stale; otherwise the kept list is ready at once.</summary>
    public void DoInitialize()
    {
        if (mRewardCollection == null || invalidate) mSocketManager.PushMessage(10, 1, new ASObject());
        else NotifyAnObserver(RewardCenterEventType.INIT_SUCCEED, null);
    }

    public void DoGetReward(int tid) => mSocketManager.PushMessage(10, 2, new ASObject { ["tid"] = tid });

    public void DoGetAllReward() => mSocketManager.PushMessage(10, 3, new ASObject());

    void InitCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(ReplyValues.Entry(response, "actionResult"), ActionResult.Type.NONE)) return;
        invalidate = false;
        var collection = new ListCollection();
        foreach (var entry in ReplyValues.Records<RewardCenterValue>(ReplyValues.Entry(response, "awardList"), "(10,1) awardList"))
        {
            // An entry with nothing in it would be a row to claim with no reward at all.
            if (entry.rewarddata is { Count: > 0 }) collection.Add(entry);
            else Logger.Log("领奖中心: 奖励" + entry.tid + "没有物品，不显示", true);
        }
        mRewardCollection = collection;
        NotifyAnObserver(RewardCenterEventType.INIT_SUCCEED, null);
    }

    void GetCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(response, ActionResult.Type.ALERT)) return;
        List<ResourceValue>? rewards = null;
        if (ReplyValues.TryReadInt(ReplyValues.Entry(request, "tid"), out int tid) && Find(tid) is { } entry)
        {
            rewards = entry.rewarddata ?? [];
            mRewardCollection!.Remove(entry);
            CheckEmpty();
        }
        NotifyAnObserver(RewardCenterEventType.GET_SUCCEED, rewards);
    }

    void GetAllCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(response, ActionResult.Type.ALERT)) return;
        mRewardCollection?.Clear();
        CheckEmpty();
        NotifyAnObserver(RewardCenterEventType.GET_ALL_SUCCEED, null);
    }

    RewardCenterValue? Find(int tid)
    {
        if (mRewardCollection == null) return null;
        foreach (var item in mRewardCollection)
            if (item is RewardCenterValue entry && entry.tid == tid) return entry;
        return null;
    }

    /// <summary>Whether no entry waits; the city's button goes then.</summary>
    public bool IsEmpty => mRewardCollection is not { Count: > 0 };

    void CheckEmpty()
    {
        if (IsEmpty) ModelManager.GetModel<CityModel>().UpdateVisible(CityButton, false);
    }
}
