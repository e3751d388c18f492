namespace Game;

/// <summary>
/// The guild dragon boss's requests (dest 9, commands 39 to 46), its fight's reply and its three pushes. It keeps no
/// event state: the screens work on the <see cref="DragonBossBattleVO"/> each state reply brings, and the model asks
/// for a new one after a summon, a won fight reply and every cool-down push.
/// </summary>
public partial class DragonBossBattleModel : Model
{
    public const string GET_FAMILY_BOSS_INFO = "GetFamilyBossInfoResule";
    public const string GET_FAMILY_BOSS_INFO_FALSE = "GetFamilyBossInfoResuleFalse";
    public const string CALL_DRAGON = "CallDragonResule";
    public const string CALL_DRAGON_FALSE = "CallDragonResuleFalse";
    public const string FAMILY_INSPIR_PROC = "FamilyInspirProcResule";
    public const string FAMILY_DRAGON_DEC_COLD = "FamilyDragonDecColdResule";
    public const string FAMILY_DRAGON_AUTO_ATTACK = "FamilyDragonAutoAttackResult";
    public const string STOP_DRAGON_AUTO_ATTACK = "StopDragonAutoAttackResult";
    public const string GET_DRAGON_TOP_TEN = "GetDragonTopTenResule";
    public const string GET_BOSS_HP = "getBossHP";
    public const string GET_DRAGON_BOSS_FINISH = "getDragonBossFinish";

    const int Dest = 9;

    readonly SocketManager mSocketManager;
    readonly BattleModel mBattleModel;

    public DragonBossBattleModel()
    {
        mSocketManager = SocketManager.GetInstance();
        mBattleModel = ModelManager.GetModel<BattleModel>();
        foreach (var (dest, cmd, callback) in Handlers()) mSocketManager.RegisterCallback(dest, cmd, callback, true);
    }

    IEnumerable<(int Dest, int Cmd, SocketCallback Callback)> Handlers()
    {
        yield return (Dest, 39, OnGetFamilyBossInfo);
        yield return (Dest, 40, OnCallDragon);
        yield return (Dest, 41, OnFamilyInspirProc);
        yield return (Dest, 42, OnDragonFight);
        yield return (Dest, 43, OnFamilyDragonDecCold);
        yield return (Dest, 44, OnFamilyDragonAutoAttack);
        yield return (Dest, 45, OnStopDragonAutoAttack);
        yield return (Dest, 46, OnGetDragonTopTen);
        yield return (130, 1, OnGetBossHP);
        yield return (100, 117, OnGetDragonBossFinish);
        yield return (100, 118, OnDragonColdTime);
    }

    public void DoGetFamilyBossInfoRequest() => mSocketManager.PushMessage(Dest, 39, null);

    /// <summary>Summons a dragon: {<c>dragon_id</c>}.</summary>
    public void DoCallDragonRequest(ASObject? obj) => mSocketManager.PushMessage(Dest, 40, obj);

    /// <summary>Inspires: {<c>proc_type</c> 2}.</summary>
    public void DoFamilyInspirProcRequest(ASObject? obj) => mSocketManager.PushMessage(Dest, 41, obj);

    /// <summary>Clears the attack cool-down.</summary>
    public void DoFamilyDragonDecColdRequest() => mSocketManager.PushMessage(Dest, 43, null);

    public void DoFamilyDragonAutoAttackRequest() => mSocketManager.PushMessage(Dest, 44, null);

    public void DoStopDragonAutoAttackRequest() => mSocketManager.PushMessage(Dest, 45, null);

    public void DoGetDragonTopTenRequest() => mSocketManager.PushMessage(Dest, 46, null);

    /// <summary>Watches the battle entry until the coming fight starts or fails; sends nothing itself.</summary>
    public void DoBeginFamilyDragonFightRequest()
    {
        mBattleModel.AddObserver(BattleEventType.BATTLE_START, OnFightStarted);
        mBattleModel.AddObserver(BattleEventType.BATTLE_ERROR, OnFightStarted);
    }

    /// <summary>Fights the summoned dragon: the watch, then the battle entry's dragon fight (9,42) {<c>dragon_id</c>},
    /// whose won reply asks the state again.</summary>
    public void DoFamilyDragonFightRequest(int dragonId)
    {
        DoBeginFamilyDragonFightRequest();
        mBattleModel.StartDragonBattle(new ASObject { ["dragon_id"] = dragonId });
    }

    // Whichever of the two comes first ends the watch.
    void OnFightStarted(object? data)
    {
        mBattleModel.RemoveObserver(BattleEventType.BATTLE_START, OnFightStarted);
        mBattleModel.RemoveObserver(BattleEventType.BATTLE_ERROR, OnFightStarted);
    }

    public override void Destroy()
    {
        OnFightStarted(null);
        foreach (var (dest, cmd, callback) in Handlers()) mSocketManager.RemoveCallback(dest, cmd, callback);
        base.Destroy();
    }
}
