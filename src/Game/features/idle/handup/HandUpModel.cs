namespace Game;

/// <summary>
/// The idle battle's state and loop: the server drives the fights and the client paces them, counting the idle
/// state's seconds down and asking for the next automatic fight when they run out. The fight report is parsed here
/// for the idle playback, which reads its armies, courses, speed and scene from this model. Beside the loop it sends
/// the boss fight, mop-up, stage box and fast idle requests and holds the limited VIP offers. Main thread only.
/// </summary>
public partial class HandUpModel : BattlePlaybackModel
{
    const int Dest = 42, ListCmd = 1, BossCmd = 2, QuickCmd = 3, TimeJumpCmd = 4, RewardCmd = 5, AutoCmd = 6;
    const int VipDest = 25, VipLimitCmd = 23;
    /// <summary>The stage of a player who has beaten no stage boss yet: no automatic fights run there.</summary>
    const int FirstStage = 661000;

    VipLimitConsGuideValue? mVipLimitConsGuide;
    readonly SocketManager mSocketManager = SocketManager.GetInstance();
    bool mIsInBattle;
    bool mIsInBossBattle;
    HandUpBattleListValue? mHandUpBattleListValue;
    BattleFightValue? mBattleFightValue;
    bool mIsAutoChallenge;

    public HandUpModel()
    {
        NodeName = "";
        TimeStep = 1;
        TimeScale = 1.3f;
        AutoStart = true;
        Register(ListCmd, typeof(HandUpBattleListValue), HandUpBattleListCallback);
        Register(QuickCmd, typeof(HandUpQuickBattleValue), HandUpQucikBattleCallback);
        Register(TimeJumpCmd, typeof(HandUpTimeJumpValue), HandUpTimeJumpCallback);
        Register(RewardCmd, typeof(HandUpGetRewardValue), HandUpGetRewardCallback);
        Register(AutoCmd, typeof(BattleFightValue), HandUpBattleAutoCallback);
        // A fight comes every few seconds: its records are given back once neither the last reply nor the playing
        // encounter holds them (two at most).
        mSocketManager.KeepRecordsInTurn(Dest, AutoCmd, held: 2);
        // Asked on every idle state; its handler reads the offers into records of their own.
        mSocketManager.RegisterCallback(VipDest, VipLimitCmd, VipConsGuideLimitCallback, true, keepsNothing: true);
        mGlobalModel.AddObserver(GlobalEventType.USER_LEVELUP, OnLevelup);
    }

    void Register(int cmd, Type record, SocketCallback callback)
    {
        mSocketManager.RegisterProtocol(Dest, cmd, record);
        mSocketManager.RegisterCallback(Dest, cmd, callback, true);
    }

    public bool IsAutoChallenge { get => mIsAutoChallenge; set => mIsAutoChallenge = value; }
    public bool IsInBattle { get => mIsInBattle; set => mIsInBattle = value; }
    public bool IsInBossBattle { get => mIsInBossBattle; set => mIsInBossBattle = value; }

    /// <summary>The current idle state; none until the first successful reply.</summary>
    public HandUpBattleListValue? HandUpBattleListValue { get => mHandUpBattleListValue; set => mHandUpBattleListValue = value; }

    /// <summary>The limited VIP offers; none until the first reply.</summary>
    public VipLimitConsGuideValue? VipLimitConsGuide { get => mVipLimitConsGuide; set => mVipLimitConsGuide = value; }

    /// <summary>The last automatic fight report.</summary>
    public BattleFightValue? BattleFightValue => mBattleFightValue;

    /// <summary>The player's collected idle stars: the stage id past 661000; 0 without an idle state.</summary>
    public int GetCurStarCount() => mHandUpBattleListValue is { } value ? value.gid - FirstStage : 0;

    public void DoHandUpBattleList() => mSocketManager.PushMessage(Dest, ListCmd, null);

    /// <summary>The stage boss fight; its reply is the battle model's.</summary>
    public void DoHandUpBossBattle()
    {
        mIsInBossBattle = true;
        mSocketManager.PushMessage(Dest, BossCmd, null);
    }

    /// <param name="num">Sweeps at once, 1 or 5.</param>
    public void DoHandUpQuickBattle(int num) => mSocketManager.PushMessage(Dest, QuickCmd, new ASObject { ["num"] = num });

    public void DoHandUpTimeJump() => mSocketManager.PushMessage(Dest, TimeJumpCmd, null);

    /// <param name="gid">The stage box row to claim.</param>
    public void DoHandUpGetReward(int gid) => mSocketManager.PushMessage(Dest, RewardCmd, new ASObject { ["gid"] = gid });

    public void DoHandUpBattleAuto()
    {
        NotifyAnObserver(HandUpEventType.HAND_UP_BATTLE_AUTO, null);
        mSocketManager.PushMessage(Dest, AutoCmd, null);
    }

    public void DoVipConsGuideLimit() => mSocketManager.PushMessage(VipDest, VipLimitCmd, null);

    /// <summary>Asks for the daily offline award's state, which its own model holds.</summary>
    public void DoOpenDayOfflineAward() => ModelManager.GetModel<DayOfflineAwardModel>().DoOpenDayOfflineAward();

    /// <summary>A reply's record: the decoded protocol-buffer record, or the AMF3 body mapped by field name; null
    /// (with a log line) when there is neither.</summary>
    static T? Record<T>(ASObject? response, string what) where T : class
    {
        switch (ReplyValues.Entry(response, "data"))
        {
            case T record: return record;
            case ASObject body: return ObjectHelper.Get<T>(body);
        }
        if (response != null && response.ContainsKey("actionResult")) return ObjectHelper.Get<T>(response);
        Logger.Log("HandUpModel: the " + what + " reply carries no record", true);
        return null;
    }

    public override void Destroy()
    {
        var updates = UpdateManager.GetInstance();
        updates.RemoveTimerHandler(BattleTick);
        updates.RemoveTimerHandler(VipLimitTick);
        mSocketManager.RemoveCallback(Dest, ListCmd, HandUpBattleListCallback);
        mSocketManager.RemoveCallback(Dest, QuickCmd, HandUpQucikBattleCallback);
        mSocketManager.RemoveCallback(Dest, TimeJumpCmd, HandUpTimeJumpCallback);
        mSocketManager.RemoveCallback(Dest, RewardCmd, HandUpGetRewardCallback);
        mSocketManager.RemoveCallback(Dest, AutoCmd, HandUpBattleAutoCallback);
        mSocketManager.RemoveCallback(VipDest, VipLimitCmd, VipConsGuideLimitCallback);
        mGlobalModel.RemoveObserver(GlobalEventType.USER_LEVELUP, OnLevelup);
        base.Destroy();
    }
}
