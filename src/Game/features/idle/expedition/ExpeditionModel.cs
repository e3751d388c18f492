namespace Game;

/// <summary>
/// The daily twelve-stage expedition: the ladder state the server sends and the feature's five requests on dest 4.
/// The fight (4,23) is started and replayed by the battle model; this model only asks for the ladder again after a
/// won one. Main thread only.
/// </summary>
public class ExpeditionModel : Model, IExpeditionMoel
{
    const int Dest = 4, InitCmd = 22, FightCmd = 23, RewardCmd = 24, BuyCmd = 25, ResetCmd = 26;

    ExpeditionValue? mData;
    readonly SocketManager mSocket;

    public ExpeditionModel()
    {
        mSocket = SocketManager.GetInstance();
        mSocket.RegisterProtocol(Dest, FightCmd, typeof(BattleFightValue));
        mSocket.RegisterCallback(Dest, InitCmd, InitializeCallback, true);
        mSocket.RegisterCallback(Dest, FightCmd, FightCallback, true);
        mSocket.RegisterCallback(Dest, RewardCmd, GetRewardCallback, true);
        mSocket.RegisterCallback(Dest, BuyCmd, BuyTimesCallback, true);
        mSocket.RegisterCallback(Dest, ResetCmd, ResetFightCallback, true);
    }

    public override void Destroy()
    {
        mSocket.RemoveCallback(Dest, InitCmd, InitializeCallback);
        mSocket.RemoveCallback(Dest, FightCmd, FightCallback);
        mSocket.RemoveCallback(Dest, RewardCmd, GetRewardCallback);
        mSocket.RemoveCallback(Dest, BuyCmd, BuyTimesCallback);
        mSocket.RemoveCallback(Dest, ResetCmd, ResetFightCallback);
        base.Destroy();
    }

    public virtual void DoInitialize() => mSocket.PushMessage(Dest, InitCmd, null);

    public virtual void DoGetReward(int floor) => mSocket.PushMessage(Dest, RewardCmd, new ASObject { ["floor_id"] = floor });

    public virtual void DoFight(int floor) => ModelManager.GetModel<BattleModel>().StartExpedtionBattle(floor);

    public virtual void DoBuyTimes() => mSocket.PushMessage(Dest, BuyCmd, null);

    public virtual void DoResetFight() => mSocket.PushMessage(Dest, ResetCmd, null);

    public virtual ExpeditionValue? Data => mData;

    static bool Checked(object? block) => ActionResult.Check(block, ActionResult.Type.LABEL);

    void InitializeCallback(ASObject? response, ASObject? request)
    {
        if (!Checked(ReplyValues.Entry(response, "actionResult"))) return;
        mData = ObjectHelper.Get<ExpeditionValue>(response);
        NotifyAnObserver(ExpeditionEventType.INIT_SUCCEED, null);
    }

    /// <summary>A lost or refused fight is the battle model's to report; a won one refreshes the ladder first, so
    /// that the request is on its way before the screen hears of the win.</summary>
    void FightCallback(ASObject? response, ASObject? request)
    {
        if (response?.GetValueOrDefault("data") is not BattleFightValue { actionResult.result: ActionResult.OK }) return;
        DoInitialize();
        NotifyAnObserver(ExpeditionEventType.FIGHT_SUCCEED, null);
    }

    /// <summary>The claimed chest is marked at once; a stage the held ladder lacks still tells the rewards.</summary>
    void GetRewardCallback(ASObject? response, ASObject? request)
    {
        if (!Checked(ReplyValues.Entry(response, "actionResult"))) return;
        int floor = ReplyValues.TryReadInt(ReplyValues.Entry(request, "floor_id"), out int id) ? id : 0;
        if (mData?.floorinfo?.FirstOrDefault(n => n.floor_id == floor) is { } node) node.box = 2;
        NotifyAnObserver(ExpeditionEventType.GET_REWARD_SUCCEED,
            ReplyValues.Records<ResourceValue>(ReplyValues.Entry(response, "rewardinfo"), "rewardinfo"));
    }

    void BuyTimesCallback(ASObject? response, ASObject? request)
    {
        if (Checked(response)) NotifyAnObserver(ExpeditionEventType.BUY_TIMES_SUCCEED, null);
    }

    void ResetFightCallback(ASObject? response, ASObject? request)
    {
        if (!Checked(response)) return;
        DoInitialize();
        NotifyAnObserver(ExpeditionEventType.RESET_FIGHT_SUCCEED, null);
    }
}
