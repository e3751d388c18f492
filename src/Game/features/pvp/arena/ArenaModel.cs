namespace Game;

/// <summary>
/// The arena's model: the challenge, ranking and exchange lists (dest 14), the one-key challenge, the fights it
/// starts through the battle model and the rank-change reward push (100, 119). It keeps the player's own arena
/// record and the last exchange list, which the city's red-dot check fills before the screen ever opens.
/// </summary>
public partial class ArenaModel : Model
{
    public const int Dest = 14;
    public const string RefreshDone = "刷新成功";
    public const string RankChangeTitle = "[ffd800]历史最高排名上升：[18FF00]";
    public const float RankChangeDelay = 2f;
    public const int RankChangeDepth = 58;
    public const int RewardDepth = 95;

    /// <summary>The last exchange list received; null until the first (14, 4) reply.</summary>
    public ListCollection? mExchangeList;
    /// <summary>The player's own record, replaced by every challenge, ranking and exchange list.</summary>
    public ArenaAthleticsValue athleticsVal = new();
    string mShowType = "";
    /// <summary>Seconds until the daily reward; the arena screen counts it down.</summary>
    public int ctime;
    readonly SocketManager mSocketManager;
    List<ResourceValue> mList = [];
    string mDesc = "";
    int mExid;

    /// <summary>The tab the screen opens on: "1" ranking, "2" exchange, anything else the challenge tab. Any value is
    /// kept as its text (callers pass the integer 2).</summary>
    public object? ShowType
    {
        get => mShowType;
        set => mShowType = TypeHelper.ToString(value);
    }

    /// <summary>The pending rank-change reward and its title.</summary>
    public IReadOnlyList<ResourceValue> RankChangeReward => mList;
    public string RankChangeDesc => mDesc;

    public ArenaModel()
    {
        mSocketManager = SocketManager.GetInstance();
        foreach (var (dest, cmd, callback) in Handlers()) mSocketManager.RegisterCallback(dest, cmd, callback, true);
    }

    IEnumerable<(int Dest, int Cmd, SocketCallback Callback)> Handlers()
    {
        yield return (Dest, 1, ChallengeListCallback);
        yield return (Dest, 2, ChallengeRefeashCallback);
        yield return (Dest, 3, RankingListCallback);
        yield return (Dest, 4, ExchangeListCallback);
        yield return (Dest, 5, ExchangeGoodsCallback);
        yield return (Dest, 23, OneKeyChallengeCallback);
        yield return (100, 119, RankChangeCallback);
    }

    public void DoChallengeList() => mSocketManager.PushMessage(Dest, 1, null);

    public void DoChallengeRefeash() => mSocketManager.PushMessage(Dest, 2, null);

    public void DoRankingList() => mSocketManager.PushMessage(Dest, 3, null);

    public void DoExchangeList() => mSocketManager.PushMessage(Dest, 4, null);

    public void DoExchangeGoods(int exid, int num)
    {
        mExid = exid;
        mSocketManager.PushMessage(Dest, 5, new ASObject { ["exid"] = exid, ["num"] = num });
    }

    public void DoOneKeyChallenge(int orderNum, int tid, int num) =>
        mSocketManager.PushMessage(Dest, 23, new ASObject { ["order_num"] = orderNum, ["opponentid"] = tid, ["num"] = num });

    public override void Destroy()
    {
        RemoveBattleObservers();
        UpdateManager.GetInstance().RemoveDelayCall(ShowRankChangeReward);
        foreach (var (dest, cmd, callback) in Handlers()) mSocketManager.RemoveCallback(dest, cmd, callback);
        base.Destroy();
    }
}
