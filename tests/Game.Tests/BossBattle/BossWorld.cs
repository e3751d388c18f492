using Game.Tests.Battle;

namespace Game.Tests.BossBattle;

/// <summary>The boss model against the test server's play fixtures, every event of it written down.</summary>
sealed class BossWorld() : ModelWorld<BossBattleModel>(
[
    BossBattleModel.GET_BOSS_BATTLE_RESULT, BossBattleModel.ATTACK_BOSS, BossBattleModel.INSPIR_PROC_RESULT,
    BossBattleModel.DEC_COLD_RESULT, BossBattleModel.AUTO_ATTACK_RESULT, BossBattleModel.STOP_AUTO_ATTACK_RESULT,
    BossBattleModel.GET_TOP_TEN_RESULT, BossBattleModel.GET_BOSS_HP, BossBattleModel.GET_BOSS_REWARD,
    BossBattleModel.GET_DIAODA_HP, BossBattleModel.GET_DIAODA_BOSS_REWARD, BossBattleModel.WISH_PROC_RESULT,
])
{
    public IEnumerable<string> EventNames => Events.Select(e => e.Name);

    public override void Dispose()
    {
        // A wish's reward popup outlives this fixture's engine otherwise, and a later test's popup would be added to it.
        RewardPopup.Hide();
        base.Dispose();
    }
}
