using Game.Tests.Battle;

namespace Game.Tests.NewDragonBoss;

/// <summary>The multi-dragon boss model against the test server's play fixtures, every event of it written down.</summary>
sealed class NewDragonWorld() : ModelWorld<NewDragonBossBattleModel>(
[
    NewDragonBossBattlEventType.GET_FAMILY_BOSSINFO_RESULT, NewDragonBossBattlEventType.BEGIN_FAMILY_DRAGONFIGHT_RESULT,
    NewDragonBossBattlEventType.GET_DRAGON_TOPTEN_RESULE, NewDragonBossBattlEventType.GET_DRAGONDATA_RESULT,
    NewDragonBossBattlEventType.BUY_DRAGONPROC_RESULT,
]);
