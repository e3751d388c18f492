namespace Game;

/// <summary>
/// The client's copy of the chapter campaign and the sender of every campaign request of dest 4: the chapters with
/// their nodes, stars and chests, the elite and activity stages with today's tries, the ranking, the collect-star
/// state and the sweep cool-down. A won node fight is applied here (stars, chests, the next node and chapter) rather
/// than asked again. Fights are the battle model's; this model watches its "BattleFinish" for the one fight it
/// started, adding the observer per fight and removing it when the fight ends. Main thread only.
/// </summary>
public partial class DungeonModel : Model
{
    const int Dest = 4;
    const int GeneralCmd = 1, WaveCmd = 2, QuickCmd = 3, EliteCmd = 4, EliteWaveCmd = 5, RankCmd = 6, ChallengeCmd = 7, EliteChallengeCmd = 8,
        StarRewardCmd = 10, ActivityCmd = 11, ActivityChallengeCmd = 12, PreBuyCmd = 14, BuyCmd = 15, CleanCmd = 16, SweepDataCmd = 17,
        CollectStarCmd = 18, CollectStarRewardCmd = 19, ChallengeProcCmd = 20, BuyChallengeProcCmd = 21;

    public readonly SocketManager mSocketManager;
    public int mCurDungeonType;
    public ListCollection mGeneralDungeonList = new();
    public int mDungeonSweepNPCTime;
    public int mDungeonSweepNPCCleanCount;
    public ItemValue[] mGeneralDungeonBoxReward = [];
    public int mGeneralCount;
    public FubenDungeonListVO? mCurDungeonVO;
    public FubenMopUpRewardData? mMopUpReward;
    public ListCollection mEliteDungeonList = new();
    public FubenEliteListVO? mCurDungeonEliteVO;
    public int[]? mEliteCount;
    public int mDungeonEliteCount;
    public int mCurDungeonAllStar;
    public ListCollection mActivityDungeonList = new();
    public int mCurDungeonActivityId;
    public int mCurFightNpcId;
    public int mCurDegree;
    public ListCollection mDungeonCoinsList = new();
    public VipPreBuyData mFubenPreBuyData = new();
    public int mCurBuyActivityDungeonId;
    public int OpenID;
    public int NodeId;
    public int EliteOpenID;
    public int TabType;
    public ChangeHeroStarVO mCollectStarData = new();
    public FubenOrderListVO? mSelfRankInfo;
    public ListCollection mDungeonRankListInfo = new();
    public ItemValue[]? mExtraReward;
    public static bool isShowingLimitShopGoods;
    public int mQuickBattleTimes;

    readonly GlobalModel mGlobalModel = ModelManager.GetModel<GlobalModel>();

    public DungeonModel()
    {
        mSocketManager = SocketManager.GetInstance();
        foreach (var (cmd, handler) in Handlers()) mSocketManager.RegisterCallback(Dest, cmd, handler, true);
        foreach (var row in XmlModel.GetAll<XmlActivityCoins>()) mDungeonCoinsList.Add(row);
    }

    (int cmd, SocketCallback handler)[] Handlers() =>
    [
        (GeneralCmd, InitializeGeneralDungeonCallback), (WaveCmd, ChallengeWaveCallback), (QuickCmd, QuickBattleCallback),
        (EliteCmd, InitializeEliteDungeonCallback), (EliteWaveCmd, EliteWaveCallback), (RankCmd, RankListCallback),
        (ChallengeCmd, ChallengeNpcCallback), (EliteChallengeCmd, ChallengeEliteNpcCallback), (StarRewardCmd, GetStarRewardCallback),
        (ActivityCmd, GetActivityFubenCallback), (ActivityChallengeCmd, ChallengeActivityNpcCallback), (PreBuyCmd, PreBuyFubenCallback),
        (BuyCmd, BuyFubenCallback), (CleanCmd, CleanQuickProcCallback), (SweepDataCmd, DungeonSweepDataCallback),
        (CollectStarCmd, DungeonCollectStarCallback), (CollectStarRewardCmd, DungeonCollectStarRewardCallback),
        (ChallengeProcCmd, DungeonGetChallengeProcCallback), (BuyChallengeProcCmd, DungeonBuyChallengeProcCallback),
    ];

    public override void Destroy()
    {
        foreach (var (cmd, handler) in Handlers()) mSocketManager.RemoveCallback(Dest, cmd, handler);
        UpdateManager.GetInstance().RemoveTimerHandler(OnMopUpTimer);
        if (BattleModel.Existing is { } battle) StopWatchingBattle(battle);
        base.Destroy();
    }

    void Push(int cmd, ASObject? args) => mSocketManager.PushMessage(Dest, cmd, args);

    int CurDungeonId => mCurDungeonVO?.dungeon_id ?? 0;

    /// <summary>Sends nothing and logs <paramref name="text"/> when the guard fails.</summary>
    static bool Guard(bool bad, string text)
    {
        if (bad) Logger.Log(text, false);
        return !bad;
    }

    public void DoInitializeGeneralDungeon()
    {
        Push(GeneralCmd, null);
        Logger.Log("请求初始化普通副本数据！", false);
    }

    /// <summary>The sweep of a node; no screen starts it. The number of sweeps is what the stamina pays for, five a fight.</summary>
    public void DoQuickBattle(int type_army, int npc_id)
    {
        if (!Guard(type_army < 1, "请求快速战斗数据异常！")) return;
        mQuickBattleTimes = mGlobalModel.User.orders / 5;
        Push(QuickCmd, new ASObject { ["dungeon_id"] = CurDungeonId, ["npc_id"] = npc_id, ["type_army"] = type_army });
    }

    public void DoInitializeEliteDungeon() => Push(EliteCmd, null);

    public void DoRankList() => Push(RankCmd, null);

    public void DoChallengeNpc(int type_army, int npc_id)
    {
        if (!Guard(type_army < 1, "请求战斗数据异常！")) return;
        Push(ChallengeCmd, new ASObject { ["dungeon_id"] = CurDungeonId, ["npc_id"] = npc_id, ["type_army"] = type_army });
    }

    public void DoChallengeEliteNpc(int elite_id)
    {
        if (!Guard(elite_id < 1, "请求精英副本战斗数据异常！")) return;
        Push(EliteChallengeCmd, new ASObject { ["elite_id"] = elite_id });
    }

    /// <param name="cstar">The chest's star threshold.</param>
    public void DoGetStarReward(int cstar)
    {
        if (!Guard(cstar < 1, "请求获取星星奖励数据异常！")) return;
        Push(StarRewardCmd, new ASObject { ["dungeon_id"] = CurDungeonId, ["cstar"] = cstar });
    }

    public void DoGetActivityFuben() => Push(ActivityCmd, null);

    /// <param name="dungeon_id">An activity stage (an <see cref="XmlActivityDungeon"/> id).</param>
    public void DoChallengeActivityNpc(int dungeon_id)
    {
        if (!Guard(dungeon_id < 1, "请求精英副本战斗数据异常！")) return;
        Push(ActivityChallengeCmd, new ASObject { ["dungeon_id"] = dungeon_id });
    }

    /// <param name="ftype">The activity kind.</param>
    public void DoPreBuyFuben(int ftype)
    {
        if (!Guard(ftype < 1, "请求购买副本的额外次数提前量数据异常！")) return;
        Push(PreBuyCmd, new ASObject { ["ftype"] = ftype });
    }

    public void DoBuyFuben(int ftype)
    {
        if (!Guard(ftype < 1, "请求购买副本的额外次数提前量数据异常！")) return;
        Push(BuyCmd, new ASObject { ["ftype"] = ftype });
    }

    public void DoCleanQuickProc() => Push(CleanCmd, null);

    public void DoDungeonSweepData() => Push(SweepDataCmd, null);

    public void DoDungeonCollectStar() => Push(CollectStarCmd, null);

    /// <param name="stars">The stage's star requirement.</param>
    /// <param name="isGold">1 for the upgraded reward, 0 for the normal one.</param>
    public void DoDungeonCollectStarReward(int stars, int isGold)
    {
        if (!Guard(stars < 1, "请求领取集星奖励数据异常！")) return;
        Push(CollectStarRewardCmd, new ASObject { ["star"] = stars, ["is_gold"] = isGold });
    }

    public void DoDungeonGetChallengeProc() => Push(ChallengeProcCmd, null);

    public void DoDungeonBuyChallengeProc(int dungeonId, int npcId)
    {
        if (!Guard(dungeonId < 1 || npcId < 1, "请求购买当前副本节点次数数据异常！")) return;
        Push(BuyChallengeProcCmd, new ASObject { ["dungeon_id"] = dungeonId, ["npc_id"] = npcId });
    }
}
