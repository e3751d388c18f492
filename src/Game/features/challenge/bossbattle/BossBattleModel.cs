namespace Game;

/// <summary>
/// The client's end of the two server-wide boss fights: the world boss (dest 17) and the second boss (dest 18,
/// the <c>Diaoda</c> members). One set of reply handlers serves both kinds, so both announce their state, cool-down,
/// inspire, automatic-attack and ranking results under the same event names; only hit points and rewards have
/// events of each kind.
/// </summary>
public partial class BossBattleModel : Model
{
    public const string GET_BOSS_BATTLE_RESULT = "getBossBattleResult";
    public const string ATTACK_BOSS = "attackBoss";
    public const string INSPIR_PROC_RESULT = "inspirProcResult";
    public const string DEC_COLD_RESULT = "decColdResult";
    public const string AUTO_ATTACK_RESULT = "autoAttackResult";
    public const string STOP_AUTO_ATTACK_RESULT = "stopAutoAttackResult";
    public const string GET_TOP_TEN_RESULT = "getTopTenResult";
    public const string GET_BOSS_HP = "getBossHP";
    public const string GET_BOSS_REWARD = "getBossReward";
    public const string GET_DIAODA_HP = "getDiaodaHP";
    public const string GET_DIAODA_BOSS_REWARD = "getDiaodaBossReward";
    public const string WISH_PROC_RESULT = "wishProcResult";

    public const int World = 17;
    public const int Diaoda = 18;

    readonly SocketManager mSocketManager;
    readonly BattleModel mBattleModel;

    /// <summary>1 from the start of an attack or an automatic-attack push until the next state reply of either
    /// kind, which is then announced as "attackBoss".</summary>
    public int battleFlag;

    int mSilver;
    int mPrestige;
    int mAutoFlag;

    /// <summary>Silver the last automatic attack on the world boss earned.</summary>
    public int Silver => mSilver;

    /// <summary>Prestige the last automatic attack on the world boss earned.</summary>
    public int Prestige => mPrestige;

    /// <summary>1 after an automatic attack on the world boss; the boss screen shows the gains and clears it.</summary>
    public int AutoFlag
    {
        get => mAutoFlag;
        set => mAutoFlag = value;
    }

    public BossBattleModel()
    {
        mSocketManager = SocketManager.GetInstance();
        mBattleModel = ModelManager.GetModel<BattleModel>();
        foreach (var (dest, cmd, callback) in Handlers()) mSocketManager.RegisterCallback(dest, cmd, callback, true);
    }

    IEnumerable<(int Dest, int Cmd, SocketCallback Callback)> Handlers()
    {
        foreach (var dest in new[] { World, Diaoda })
        {
            yield return (dest, 1, OnGetBossBattle);
            yield return (dest, 2, OnInspirProc);
            yield return (dest, 5, OnDecCold);
            yield return (dest, 6, OnAutoAttack);
            yield return (dest, 7, OnStopAutoAttack);
            yield return (dest, 8, OnGetTopTen);
        }
        yield return (18, 9, OnWishProc);
        yield return (130, 2, OnGetBossHP);
        yield return (100, 105, OnGetBossReward);
        yield return (100, 106, OnGetAttackColdTime);
        yield return (100, 107, OnGetDiaodaHP);
        yield return (100, 108, OnGetDiaodaBossReward);
        yield return (100, 109, OnGetDiaodaAttackColdTime);
    }

    public void DoGetBossBattleRequest() => mSocketManager.PushMessage(World, 1, null);

    public void DoGetDiaodaRequest() => mSocketManager.PushMessage(Diaoda, 1, null);

    /// <summary>Inspires: <c>proc_type</c> 1 with silver, 2 with gold.</summary>
    public void DoInspirProcRequest(ASObject? args) => mSocketManager.PushMessage(World, 2, args);

    public void DoDiaodaInspirProcRequest(ASObject? args) => mSocketManager.PushMessage(Diaoda, 2, args);

    public void DoAttackBossRequest()
    {
        mBattleModel.AddObserver(BattleEventType.BATTLE_START, OnAttackBoss);
        mBattleModel.AddObserver(BattleEventType.BATTLE_ERROR, OnAttackError);
        mBattleModel.StartBossBattle();
    }

    public void DoDiaodaAttackBossRequest()
    {
        mBattleModel.AddObserver(BattleEventType.BATTLE_START, OnDiaodaAttackBoss);
        mBattleModel.AddObserver(BattleEventType.BATTLE_ERROR, OnAttackError);
        mBattleModel.StartDiaodaBattle();
    }

    /// <summary>Revive: clears the attack cool-down.</summary>
    public void DoDecColdRequest() => mSocketManager.PushMessage(World, 5, null);

    public void DoDiaodaDecColdRequest() => mSocketManager.PushMessage(Diaoda, 5, null);

    public void DoAutoAttackRequest() => mSocketManager.PushMessage(World, 6, null);

    public void DoDiaodaAutoAttackRequest() => mSocketManager.PushMessage(Diaoda, 6, null);

    public void DoStopAutoAttackRequest() => mSocketManager.PushMessage(World, 7, null);

    public void DoDiaodaStopAutoAttackRequest() => mSocketManager.PushMessage(Diaoda, 7, null);

    public void DoGetTopTenRequest() => mSocketManager.PushMessage(World, 8, null);

    public void DoDiaodaGetTopTenRequest() => mSocketManager.PushMessage(Diaoda, 8, null);

    /// <summary>Makes a wish to the second boss.</summary>
    public void DoWishProcRequest(ASObject? args) => mSocketManager.PushMessage(Diaoda, 9, args);

    void OnAttackBoss(object? data)
    {
        RemoveAttackObservers();
        battleFlag = 1;
        DoGetBossBattleRequest();
    }

    void OnDiaodaAttackBoss(object? data)
    {
        RemoveAttackObservers();
        battleFlag = 1;
        DoGetDiaodaRequest();
    }

    // A failed start refreshes nothing: the battle model has shown its own failure text.
    void OnAttackError(object? data) => RemoveAttackObservers();

    void RemoveAttackObservers()
    {
        mBattleModel.RemoveObserver(BattleEventType.BATTLE_START, OnAttackBoss);
        mBattleModel.RemoveObserver(BattleEventType.BATTLE_START, OnDiaodaAttackBoss);
        mBattleModel.RemoveObserver(BattleEventType.BATTLE_ERROR, OnAttackError);
    }

    public override void Destroy()
    {
        RemoveAttackObservers();
        foreach (var (dest, cmd, callback) in Handlers()) mSocketManager.RemoveCallback(dest, cmd, callback);
        base.Destroy();
    }
}
