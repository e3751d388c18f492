namespace Game;

/// <summary>
/// What the battle model asks of features built after it: the campaign's and the demon
/// tower's first-fight rules and the chosen server, answered by <see cref="GameBattleHooks"/>; a test may install
/// its own in <see cref="BattleHooks.Features"/>.
/// </summary>
public interface IBattleHooks
{
    /// <summary>The campaign node has not been beaten, or only below <paramref name="degree"/>.</summary>
    bool IsFirstFightTheNode(int nodeId, int degree);

    /// <summary>The demon tower floor is above the best floor reached.</summary>
    bool IsFirstFightTheFloor(int floor);

    /// <summary>The chosen server's id, part of the local-settings key of the battle speed.</summary>
    int ServerId { get; }
}
