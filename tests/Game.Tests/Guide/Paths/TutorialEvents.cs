/*
 * Pairs model types with the event names guides wait for or end on, as data for checking that the
 * game announces them. EventRow is the entry and TutorialEvents.Rows the table. Model and name
 * identify a row only together, since StrengthenSucceed stands under both HeroModel and
 * TacticsModel. No row sets Awaited.
 */
namespace Game.Tests.Guide.Paths;

/// <summary>A model event a guide waits on (or ends on): some code of the game must announce it by that very name.</summary>
sealed record EventRow(Type Model, string Name, string? Awaited = null)
{
    /// <summary>
    /// Replaces the record's generated text, which would print each property, with a short label:
    /// the last row reads GuideModel "DestroyGuide".
    /// </summary>
    public override string ToString() => Model.Name + " \"" + Name + "\"";
}

/// <summary>The events of the tutorial's list of paths, by the model that carries them.</summary>
static class TutorialEvents
{
    /// <summary>
    /// The compiler catches a renamed model through typeof, but it can't check the names, which are
    /// plain strings. They must match the announced spelling exactly, including forms such as
    /// up_fate_level_defail and InitSucced.
    /// </summary>
    public static readonly EventRow[] Rows =
    [
        new(typeof(DungeonModel), "GetDungeonStarReward"),
        new(typeof(DungeonModel), "EliteDungeonResult"),
        new(typeof(DungeonModel), "ActivityDungeonResult"),
        new(typeof(FateModel), "get_fate_list_succeed"),
        new(typeof(FateModel), "up_fate_level_succeed"),
        new(typeof(FateModel), "up_fate_level_defail"),
        new(typeof(BattleModel), "Initialized"),
        new(typeof(BattleModel), "MoveFinish"),
        new(typeof(BattleModel), "CourseFinish"),
        new(typeof(BattleModel), "BattleStart"),
        new(typeof(BattleModel), "BattleFinish"),
        new(typeof(BattleModel), "ShowReward"),
        new(typeof(BattleModel), "BattleError"),
        new(typeof(FormationModel), "LineupHeroSucceed"),
        new(typeof(FormationModel), "LineupHeroFailed"),
        new(typeof(FormationModel), "SetupItemSucceed"),
        new(typeof(HeroModel), "ReliveSucceed"),
        new(typeof(HeroModel), "StrengthenSucceed"),
        new(typeof(HeroModel), "StrengthenFailed"),
        new(typeof(GenuineModel), "startGenuineResult"),
        new(typeof(LinkageModel), "InitSucced"),
        new(typeof(TacticsModel), "StrengthenSucceed"),
        new(typeof(SnatchTreasureModel), "get_fragment_list_succeed"),
        new(typeof(SnatchTreasureModel), "get_indiana_list_succeed"),
        new(typeof(SnatchTreasureModel), "fragment_synthesis_succeed"),
        new(typeof(LockDemonTowerModel), "GetTowerList"),
        new(typeof(SignModel), "SinginInfoResult"),
        new(typeof(SignModel), "SigninAwardResult"),
        new(typeof(ExploreModel), "ExchangeSucceed"),
        new(typeof(ExploreModel), "EXCHANGE_FAILED"),
        new(typeof(ShopModel), "Tear_package_hero"),
        new(typeof(ShopModel), "Show_hero"),
        new(typeof(GuideModel), "DestroyGuide"),
    ];
}
