using Game.Tests.Contests;

namespace Game.Tests.AttributeGame;

/// <summary>
/// The attribute trial over the sample player (VIP 5: one paid reset a day) and the play fixtures: (41,1) one free
/// and two paid resets, score 350, levels 1 (finished), 2 (an altar with two marks) and 3 (a battle entered) and four
/// boosts; (41,2) an opponent with rule 1 and five heroes; (41,3) a won fight replaying "report-1" with two rewards;
/// (41,5) four blessings, the first chosen. The model's four notifications are journaled.
/// </summary>
sealed class TrialWorld : ScreenWorld
{
    public readonly List<(string Name, object? Data)> Events = [];

    public static readonly string[] ModelEvents =
    [
        AttributeGameEventType.OPEN_ATTRIBUTE_VIEW_RESULE, AttributeGameEventType.OPEN_BATTLE_VIEW_RESULT,
        AttributeGameEventType.OPEN_ATTRIBUTE_NATURE_RESULT, AttributeGameEventType.ADD_ATTRIBUTE_RESULT,
    ];

    public TrialWorld() : base(AttributeGameModel.Dest, 5)
    {
        foreach (var name in ModelEvents) Model.AddObserver(name, data => Events.Add((name, data)));
    }

    public static AttributeGameModel Model => (AttributeGameModel)ModelManager.GetModel(nameof(AttributeGameModel));

    /// <summary>The battle model's observers that belong to the trial model.</summary>
    public static int TrialBattleObservers =>
        ModelManager.GetModel<BattleModel>().Observers.Count(o => o.Observer.Target is AttributeGameModel);

    public override void Dispose()
    {
        base.Dispose();
        Drop(nameof(AttributeGameModel));
    }
}
