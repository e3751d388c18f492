namespace Game;

/// <summary>
/// The cross-server ranked season (dest 14, cmds 10 to 22): the two races' stages and countdown, the battle lists
/// with the day's counters, challenges and the purchases of refreshes and challenges, win rewards, the ranking, the
/// season store, the battle log, the top battles, the hall of fame and the replays. It keeps the season state the
/// screens read; the city's red-dot check asks for the state outside the module, and the activity hall reads the
/// battle list's challenges left.
/// </summary>
public partial class HeroRankModel : Model
{
    public const int Dest = 14;
    public const int PointRace = 1, RankedRace = 2;
    public const string RefreshBought = "购买刷新次数成功";
    public const string FightBought = "购买挑战次数成功";
    public const int CurrencyKind = 9, CurrencyId = 99925, RewardDepth = 95;
    public const string RewardButton = "确 定";

    readonly SocketManager mSocketManager;
    List<OpenWinArenaValue>? mListOpenWinArenaValue;
    List<ShopArenaItemValue>? mShopArenaListValue;
    OpenEnterArenaListValue? mOpenEnterArenaListValue;
    List<HeroRankFamousItemValue>? mListHeroRankFamous;
    int mBattleType;
    int mNum;
    long mMoney;
    int mWinNum;
    int mSelfRank;
    int mOverTime;
    int mBuyStoreId;
    int mBuyStoreNum;
    ASObject? mTempFightInfo;
    int mCurSPNum;

    public List<OpenWinArenaValue>? ListOpenWinArenaValue { get => mListOpenWinArenaValue; set => mListOpenWinArenaValue = value; }
    public List<ShopArenaItemValue>? ShopArenaListValue { get => mShopArenaListValue; set => mShopArenaListValue = value; }
    /// <summary>The last battle list; null until loaded. The activity hall reads its challenges left.</summary>
    public OpenEnterArenaListValue? OpenEnterArenaListValue { get => mOpenEnterArenaListValue; set => mOpenEnterArenaListValue = value; }
    public List<HeroRankFamousItemValue>? ListHeroRankFamous { get => mListHeroRankFamous; set => mListHeroRankFamous = value; }
    /// <summary>The race of the last battle list: 1 the point race, 2 the ranked race.</summary>
    public int BattleType { get => mBattleType; set => mBattleType = value; }
    /// <summary>The player's points in that race.</summary>
    public int Num { get => mNum; set => mNum = value; }
    /// <summary>The season-currency balance.</summary>
    public long Money { get => mMoney; set => mMoney = value; }
    public int WinNum { get => mWinNum; set => mWinNum = value; }
    public int SelfRank { get => mSelfRank; set => mSelfRank = value; }
    /// <summary>Seconds until the running race ends; 0 when none runs. The entry view counts it down.</summary>
    public int OverTime { get => mOverTime; set => mOverTime = value; }
    public int BuyStoreId { get => mBuyStoreId; set => mBuyStoreId = value; }
    public int BuyStoreNum { get => mBuyStoreNum; set => mBuyStoreNum = value; }
    /// <summary>The arguments of the last challenge, sent again when a bought challenge is to be fought at once.</summary>
    public ASObject? TempFightInfo => mTempFightInfo;
    /// <summary>The season currency the last won fight gained; kept until the next won fight.</summary>
    public int CurSPNum => mCurSPNum;

    public HeroRankModel()
    {
        mSocketManager = SocketManager.GetInstance();
        foreach (var (cmd, callback) in Handlers()) mSocketManager.RegisterCallback(Dest, cmd, callback, true);
    }

    IEnumerable<(int Cmd, SocketCallback Callback)> Handlers()
    {
        yield return (10, OpenHeroRankCallback);
        yield return (11, OpenHeroRankBattleCallback);
        yield return (12, OpenHeroRankRewardCallback);
        yield return (13, GetHeroRankRewardCallback);
        yield return (14, GetHeroRankRankCallback);
        yield return (15, OpenHeroRankStoreCallback);
        yield return (16, BuyHeroRankStoreCallback);
        yield return (17, FightHeroRankCallback);
        yield return (18, HeroRankBattleRecordCallback);
        yield return (19, GetHeroRankTopBattleRecordCallback);
        yield return (20, RefreshRankEnemyCallback);
        yield return (21, AddHeroRankTimeCallback);
        yield return (22, GetHeroRankFamousCallback);
    }

    public void DoOpenHeroRank() => mSocketManager.PushMessage(Dest, 10, null);

    public void DoOpenHeroRankBattle(int type, int isAfterBattle) =>
        mSocketManager.PushMessage(Dest, 11, new ASObject { ["type"] = type, ["isAfterBattle"] = isAfterBattle });

    public void DoOpenHeroRankReward(int type) => mSocketManager.PushMessage(Dest, 12, new ASObject { ["type"] = type });

    /// <summary>Claims the win reward of <paramref name="id"/> wins.</summary>
    public void DoGetHeroRankReward(int type, int id) => mSocketManager.PushMessage(Dest, 13, new ASObject { ["type"] = type, ["id"] = id });

    public void DoGetHeroRankRank() => mSocketManager.PushMessage(Dest, 14, new ASObject { ["type"] = mBattleType });

    public void DoOpenHeroRankStore() => mSocketManager.PushMessage(Dest, 15, null);

    /// <summary>Buys a good: <paramref name="data"/> goes out as it is when it is an <see cref="ASObject"/> ({id, num}).</summary>
    public void DoBuyHeroRankStore(object? data) => mSocketManager.PushMessage(Dest, 16, data as ASObject);

    /// <summary>Keeps the challenge's arguments and sends it when <paramref name="canFight"/>; without a challenge left
    /// the caller buys one first, and the purchase sends the kept challenge.</summary>
    public void DoFightHeroRank(string accountid, string serverid, int type, int rank, bool canFight)
    {
        mTempFightInfo = new ASObject { ["accountid"] = accountid, ["serverid"] = serverid, ["type"] = type, ["rank"] = rank };
        if (canFight) mSocketManager.PushMessage(Dest, 17, mTempFightInfo);
    }

    public void DoHeroRankBattleRecord() => mSocketManager.PushMessage(Dest, 18, null);

    public void DoGetHeroRankTopBattleRecord() => mSocketManager.PushMessage(Dest, 19, null);

    public void DoRefreshRankEnemy(int type) => mSocketManager.PushMessage(Dest, 20, new ASObject { ["type"] = type });

    /// <summary>Buys one refresh (<paramref name="f"/> 1) or one challenge (2); <paramref name="isFight"/> 1 then sends the kept challenge.</summary>
    public void DoAddHeroRankTime(int f, int isFight) =>
        mSocketManager.PushMessage(Dest, 21, new ASObject { ["type"] = mBattleType, ["f"] = f, ["isFight"] = isFight });

    public void DoGetHeroRankFamous() => mSocketManager.PushMessage(Dest, 22, null);

    public override void Destroy()
    {
        (ModelManager.GetInstance().Get(nameof(BattleModel)) as BattleModel)?.RemoveObserver(BattleEventType.BATTLE_FINISH, OnBattleFinish);
        foreach (var (cmd, callback) in Handlers()) mSocketManager.RemoveCallback(Dest, cmd, callback);
        base.Destroy();
    }
}
