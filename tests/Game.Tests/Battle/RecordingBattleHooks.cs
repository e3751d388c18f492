namespace Game.Tests.Battle;

/// <summary>The campaign and tower as a test sets them.</summary>
sealed class RecordingBattleHooks : IBattleHooks
{
    public bool FirstFight { get; set; }
    public int ServerId { get; set; } = 7;

    public bool IsFirstFightTheNode(int nodeId, int degree) => FirstFight;
    public bool IsFirstFightTheFloor(int floor) => FirstFight;
}
