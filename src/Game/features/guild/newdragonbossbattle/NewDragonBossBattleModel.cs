namespace Game;

/// <summary>
/// The guild's dragon gods (dest 9): the guild's dragons (9,52), one dragon's state (9,39), its damage top ten
/// (9,46), an attack bought with gold (9,53) and the attack itself, which the battle entry sends and plays (9,42).
/// The daily and bought attack counts and the last list that held a summoned dragon outlive the screen.
/// </summary>
public partial class NewDragonBossBattleModel : Model, INewDragonBossBattleModel
{
    const int Dest = 9;

    readonly SocketManager mSocketManager;
    readonly BattleModel mBattleModel;
    /// <summary>The dragon whose state was last asked for or attacked; 0 for none.</summary>
    public int dragon_id;
    public int mnum;
    public int bnum;
    /// <summary>The dragon list of the last reply that held a summoned dragon.</summary>
    public List<NewDragonBossData>? mBossData;

    public NewDragonBossBattleModel()
    {
        mSocketManager = SocketManager.GetInstance();
        mBattleModel = ModelManager.GetModel<BattleModel>();
        foreach (var (cmd, callback) in Handlers()) mSocketManager.RegisterCallback(Dest, cmd, callback, true);
    }

    IEnumerable<(int Cmd, SocketCallback Callback)> Handlers()
    {
        yield return (39, OnGetFamilyBossInfo);
        yield return (42, OnDragonFight);
        yield return (46, OnGetDragonTopTen);
        yield return (52, OnGetDragonData);
        yield return (53, OnBuyDragonProc);
    }

    public void DoGetFamilyBossInfoRequest(ASObject obj)
    {
        dragon_id = DragonOf(obj);
        mSocketManager.PushMessage(Dest, 39, obj);
    }

    /// <summary>Watches the battle entry until the fight starts or fails, then has it send the attack (9,42).</summary>
    public void DoBeginFamilyDragonFightRequest(ASObject obj)
    {
        mBattleModel.AddObserver(BattleEventType.BATTLE_START, OnFightStarted);
        mBattleModel.AddObserver(BattleEventType.BATTLE_ERROR, OnFightStarted);
        dragon_id = DragonOf(obj);
        mBattleModel.StartDragonBattle(obj);
    }

    public void DoGetDragonTopTenRequest(ASObject obj) => mSocketManager.PushMessage(Dest, 46, obj);

    public void DoGetDragonDataRequest() => mSocketManager.PushMessage(Dest, 52, new ASObject());

    public void DoBuyDragonProcRequest() => mSocketManager.PushMessage(Dest, 53, new ASObject());

    static int DragonOf(ASObject? obj) => ReplyValues.TryReadInt(obj?.GetValueOrDefault("dragon_id"), out int id) ? id : 0;

    // Whichever of the two comes first ends the watch.
    void OnFightStarted(object? data)
    {
        mBattleModel.RemoveObserver(BattleEventType.BATTLE_START, OnFightStarted);
        mBattleModel.RemoveObserver(BattleEventType.BATTLE_ERROR, OnFightStarted);
    }

    public override void Destroy()
    {
        OnFightStarted(null);
        foreach (var (cmd, callback) in Handlers()) mSocketManager.RemoveCallback(Dest, cmd, callback);
        base.Destroy();
    }
}
