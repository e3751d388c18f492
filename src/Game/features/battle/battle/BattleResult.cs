namespace Game;

/// <summary>How a battle ended, as seen from the player's side.</summary>
public enum BattleResult
{
    Error = 0,
    Victory = 1,
    Defeat = 2,
}
