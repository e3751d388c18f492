namespace Game;

/// <summary>The side of a card or gauge: the player's at the bottom of the screen, the enemy's at the top.</summary>
public enum BattleDirection
{
    Owner = 0,
    Enemy = 1,
}
