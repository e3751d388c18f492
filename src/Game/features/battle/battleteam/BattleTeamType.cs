namespace Game;

/// <summary>Which feature a three-lane team battle belongs to.</summary>
public enum BattleTeamType
{
    None = 0,
    Dragon = 1,
    Dungeon = 2,
    TreasureMap = 3,
}
