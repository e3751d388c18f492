namespace Game;

/// <summary>What the elite dungeons hand the battle model: the dungeon and the player's army.</summary>
public class BattleEliteValue
{
    public int eliteID;
    public List<BattleArmyValue> heroes = [];
}
