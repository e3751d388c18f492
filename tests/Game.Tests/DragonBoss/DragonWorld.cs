using Game.Tests.Battle;

namespace Game.Tests.DragonBoss;

/// <summary>The guild dragon's model against the test server's play fixtures, every event of it written down.</summary>
sealed class DragonWorld() : ModelWorld<DragonBossBattleModel>(
[
    DragonBossBattleModel.GET_FAMILY_BOSS_INFO, DragonBossBattleModel.GET_FAMILY_BOSS_INFO_FALSE, DragonBossBattleModel.CALL_DRAGON,
    DragonBossBattleModel.CALL_DRAGON_FALSE, DragonBossBattleModel.FAMILY_INSPIR_PROC, DragonBossBattleModel.FAMILY_DRAGON_DEC_COLD,
    DragonBossBattleModel.FAMILY_DRAGON_AUTO_ATTACK, DragonBossBattleModel.STOP_DRAGON_AUTO_ATTACK, DragonBossBattleModel.GET_DRAGON_TOP_TEN,
    DragonBossBattleModel.GET_BOSS_HP, DragonBossBattleModel.GET_DRAGON_BOSS_FINISH,
]);
