using Platform.Hosting;

namespace Game.Tests.Battle;

/// <summary>
/// Drives the battle screen in scripted mode the way the tutorial does: on "Initialized" it stages the lineup (with
/// the summoning entrance) and the first wave and starts the walk; on "MoveFinish" it asks for the wave's fight; on
/// "CourseFinish" it brings the next wave after a won one, else opens the result screen, which ends the battle.
/// </summary>
static class TutorialScript
{
    static readonly List<BattleArmyValue> Lineup = [new() { hero_id = 10001, pos = 1 }, new() { hero_id = 10002, pos = 2 }];

    /// <summary>The first tutorial battle, played by the script.</summary>
    public static void StartGuideOne(BattleModel model)
    {
        model.AddObserver(BattleEventType.INITIALIZED, _ =>
        {
            Screen.CreateListEffectCard(Lineup, BattleDirection.Owner);
            Screen.CreateListCard(model.GetNextEnemyArmy(), BattleDirection.Enemy);
            Screen.MoveToNext();
        });
        model.AddObserver(BattleEventType.MOVE_FINISH, _ => model.DoBattle());
        model.AddObserver(BattleEventType.COURSE_FINISH, _ =>
        {
            if (model.Result == BattleResult.Victory && model.HasNextArmy)
            {
                Screen.RemoveAllEnemy();
                Screen.CreateListCard(model.GetNextEnemyArmy(), BattleDirection.Enemy);
                Screen.MoveToNext();
            }
            else Screen.ShowReward();
        });
        model.StartGuideOneBattle();
    }

    static BattleController Screen => Runtime.Current.Scene.UIRoot.FindChild(ModuleName.Battle)!.GetComponent<BattleController>()!;
}
