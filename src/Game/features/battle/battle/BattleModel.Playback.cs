namespace Game;

// What the battle screen asks during playback: the wave fight, waves and courses one at a time, the drop-outs,
// the skip rule, and the end.
public partial class BattleModel
{
    const string FirstClearTip = "通关一次或达到VIP5后可直接跳过";
    const string IdleBossTip = "主角等级达到35级或者达到VIP5后可直接跳过";

    /// <summary>Starts the current wave's fight: the wave kinds send their request, the others already hold the report.</summary>
    public override void DoBattle()
    {
        if (WaveRequest() is { } wave) Send(wave.dest, wave.cmd, wave.args);
        else if (Type == BattleType.GuideOne) DoGuideBattle(WaveIndex);
        else Notify(BattleEventType.BATTLE_START, null);
    }

    public void DoGuideBattle(int wave) => Send(GuideDest, GuideCmd, new ASObject { ["user_id"] = mGlobalModel.User.id, ["wave"] = wave });

    /// <summary>Why the player may not skip yet, or empty.</summary>
    public override string SkipTips
    {
        get
        {
            var user = mGlobalModel.User;
            if (user.vip_lv >= 5) return "";
            var hooks = BattleHooks.Features;
            return Type switch
            {
                BattleType.Dungeon when mParameter is BattleDungeonValue v && hooks.IsFirstFightTheNode(v.npcID, v.armyType) => FirstClearTip,
                BattleType.Tower when mParameter is BattleTowerValue v && hooks.IsFirstFightTheFloor(v.floor) => FirstClearTip,
                BattleType.HandUp when user.level <= 34 => IdleBossTip,
                _ => "",
            };
        }
    }

    /// <summary>Ends the battle: "BattleFinish" with the result, then everything of this battle is reset.</summary>
    public void FinishBattle()
    {
        if (mHandUpModel.HandUpBattleListValue?.gid == 661000) mHandUpModel.DoHandUpBattleList();
        Notify(BattleEventType.BATTLE_FINISH, Result);
        ResetBattle();
        mHandUpModel.IsInBossBattle = false;
    }

    /// <summary>Tells the observers the battle failed; <paramref name="detail"/> is the closing alert's button, unused.
    /// A battle that fails after a won wave ends as failed, not with that wave's victory.</summary>
    public void ErrorBattle(uint detail)
    {
        Result = BattleResult.Error;
        Notify(BattleEventType.BATTLE_ERROR, BattleResult.Error);
    }
}
