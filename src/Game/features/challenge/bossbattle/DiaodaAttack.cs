namespace Game;

/// <summary>The second boss's attack panel: the same panel, its buttons sent to the second boss, silently (no sound,
/// no toast during the cool-down, no silver test: the server refuses).</summary>
public sealed class DiaodaAttack : BossBattleAttack
{
    public override void OnClickAttack()
    {
        if (mData is { cold_time: < 1 } && !FightStarting) mBossBattleModel?.DoDiaodaAttackBossRequest();
    }

    public override void OnClickRevive() => mBossBattleModel?.DoDiaodaDecColdRequest();

    public override void OnClickBuffS() => mBossBattleModel?.DoDiaodaInspirProcRequest(new ASObject { ["proc_type"] = 1 });

    public override void OnClickBuffG() => mBossBattleModel?.DoDiaodaInspirProcRequest(new ASObject { ["proc_type"] = 2 });

    public override void OnClickAuto()
    {
        if (mData?.auto_attack == 1) mBossBattleModel?.DoDiaodaStopAutoAttackRequest();
        else mBossBattleModel?.DoDiaodaAutoAttackRequest();
    }
}
