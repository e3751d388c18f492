namespace Game;

/// <summary>
/// The mining contest's traffic: the info (39,1), the heaps (39,2), today's gains (39,3), the participation reward
/// (39,4), the news (39,30), the ranking (39,31), the match (39,32) and the fight push (100,123), all behind the
/// waiting overlay. (39,1) is shared with the activity hall, the forge and the where-to-obtain popup, whose requests
/// carry "activity": those replies are theirs. The push is handled on any screen, so a fight replays even after the
/// player left the contest. Replies are checked quietly: a refusal leaves the screens as they were.
/// </summary>
public class DiamondBattleModel : Model, IDiamondBattleModel
{
    public const int Dest = 39, InfoCmd = 1, SendCmd = 2, CurrentRewardCmd = 3, DriverRewardCmd = 4, MiningInfoCmd = 30,
        RankCmd = 31, MatchCmd = 32, PushDest = 100, FightPush = 123;
    /// <summary>The push's "win" when the mining ended without an encounter.</summary>
    public const int NoEncounter = 3;
    /// <summary>Red diamonds: the contest's prize and its store's currency (an item).</summary>
    public const int RedDiamond = 12113;

    readonly SocketManager mSocket = SocketManager.GetInstance();
    readonly BattleModel mBattleModel = ModelManager.GetModel<BattleModel>();
    public int is_cross;
    public List<ResourceValue> valList = [];

    public DiamondBattleModel()
    {
        foreach (var (dest, cmd, callback) in Callbacks) mSocket.RegisterCallback(dest, cmd, callback, true);
    }

    (int Dest, int Cmd, SocketCallback Callback)[] Callbacks =>
    [
        (Dest, InfoCmd, OnInfo), (Dest, SendCmd, OnSend), (Dest, CurrentRewardCmd, OnCurrentReward), (Dest, DriverRewardCmd, OnDriverReward),
        (Dest, MiningInfoCmd, OnMiningInfo), (Dest, RankCmd, OnRank), (Dest, MatchCmd, OnMatch), (PushDest, FightPush, OnFight),
    ];

    public void DoGetDiamondBattleInfoRequest() => mSocket.PushMessage(Dest, InfoCmd, null);

    public void DoSendDiamondRequest(ASObject obj) => mSocket.PushMessage(Dest, SendCmd, obj);

    public void DoCurrentRewardRequest() => mSocket.PushMessage(Dest, CurrentRewardCmd, null);

    public void DoDriverRewardRequest() => mSocket.PushMessage(Dest, DriverRewardCmd, null);

    public void DoOpenMiningInfoRequest(ASObject obj) => mSocket.PushMessage(Dest, MiningInfoCmd, obj);

    public void DoOpenRankRequest(ASObject obj) => mSocket.PushMessage(Dest, RankCmd, obj);

    public void DoMatchBattleRequest(ASObject obj) => mSocket.PushMessage(Dest, MatchCmd, obj);

    /// <summary>The arguments of the contest's server-scoped requests: the last info's cross flag and the chosen server.</summary>
    public static ASObject ServerArgs(int cross) => new() { ["is_cross"] = cross, ["server_id"] = LoginModel.GetInstance().Parameter.server_id };

    static bool Quiet(object? block) => ActionResult.Check(block, false);

    static object? Result(ASObject? response) => ReplyValues.Entry(response, "actionResult");

    void OnInfo(ASObject? response, ASObject? request)
    {
        if (request != null && request.ContainsKey("activity")) return;
        if (!Quiet(Result(response))) return;
        var info = ObjectHelper.Get<DiamondBattleInfoValue>(response);
        is_cross = info.is_cross;
        Number(info.driver_list);
        NotifyAnObserver(DiamondBattleEventType.GET_DIAMONDBATTLEINFO_RESULT, info);
    }

    void OnSend(ASObject? response, ASObject? request)
    {
        if (Quiet(Result(response))) NotifyAnObserver(DiamondBattleEventType.SEND_DIAMOND_RESULT, ObjectHelper.Get<DiamondBattleSendVO>(response));
    }

    void OnCurrentReward(ASObject? response, ASObject? request)
    {
        if (!Quiet(Result(response))) return;
        valList = Merge(Rewards(response, "listvo"));
        NotifyAnObserver(DiamondBattleEventType.CURRENT_REWARD_RESULT, valList);
    }

    void OnDriverReward(ASObject? response, ASObject? request)
    {
        if (!Quiet(Result(response))) return;
        RewardPopup.Show(Rewards(response, "listvo"), null, "", RewardPopup.DefaultDepth, 0, RewardPopup.DefaultButton);
        NotifyAnObserver(DiamondBattleEventType.DRIVER_REWARD_RESULT, null);
    }

    void OnMiningInfo(ASObject? response, ASObject? request)
    {
        if (Quiet(Result(response))) NotifyAnObserver(DiamondBattleEventType.OPEN_MINING_INFO_RESULT, ObjectHelper.Get<DiamondBattleMsgVO>(response));
    }

    void OnRank(ASObject? response, ASObject? request)
    {
        if (!Quiet(Result(response))) return;
        var rank = ObjectHelper.Get<DiamondBattleRankInfoValue>(response);
        Number(rank.rankList);
        NotifyAnObserver(DiamondBattleEventType.OPEN_RANK_RESULT, rank);
    }

    // The match carries its result at the top level; the dig's outcome comes later as the fight push.
    void OnMatch(ASObject? response, ASObject? request)
    {
        if (Quiet(response)) NotifyAnObserver(DiamondBattleEventType.MATCH_BATTLE_RESULT, null);
    }

    void OnFight(ASObject? response, ASObject? request)
    {
        // A user record sent without "diamond" has no dig to end.
        if (GlobalModel.GetUser().diamond is { } dig) dig.ctime = 0;
        ReplyValues.TryReadInt(ReplyValues.Entry(response, "win"), out int win);
        var sget = Rewards(response, "sget");
        var sother = Rewards(response, "sother");
        if (win != NoEncounter)
        {
            var reward = mBattleModel.RewardValue ??= new BattleRewardValue { rewards = [] };
            foreach (var entry in sget) reward.AddReward(entry);
            reward.otherRewards = sother;
            string key = Convert.ToString(ReplyValues.Entry(response, "battle_key"), System.Globalization.CultureInfo.InvariantCulture) ?? "";
            mBattleModel.StartDiamondBattle(new ASObject { ["battle_key"] = key, ["is_cross"] = is_cross });
        }
        NotifyAnObserver(DiamondBattleEventType.FIGHT_RESLUT, new ASObject { ["win"] = win, ["rewards"] = sget });
    }

    static List<ResourceValue> Rewards(ASObject? response, string key) => ReplyValues.Records<ResourceValue>(ReplyValues.Entry(response, key), key);

    /// <summary>Today's gains summed per resource: entries of no count dropped, the first of a (kind, id) kept and the
    /// later ones' counts added to it.</summary>
    public static List<ResourceValue> Merge(IEnumerable<ResourceValue> entries)
    {
        var merged = new List<ResourceValue>();
        foreach (var entry in entries)
        {
            if (entry.num <= 0) continue;
            if (merged.Find(m => m.id == entry.id && m.bid == entry.bid) is { } kept) kept.num += entry.num;
            else merged.Add(entry);
        }
        return merged;
    }

    /// <summary>Numbers the entries from 1 in list order.</summary>
    public static void Number(List<DiamondBattleRankVal>? list)
    {
        for (int i = 0; list != null && i < list.Count; i++) list[i].rank = i + 1;
    }

    public override void Destroy()
    {
        foreach (var (dest, cmd, callback) in Callbacks) mSocket.RemoveCallback(dest, cmd, callback);
        base.Destroy();
    }
}
