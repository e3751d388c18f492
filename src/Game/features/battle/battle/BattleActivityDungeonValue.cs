namespace Game;

/// <summary>What the activity and money dungeons hand the battle model; 250001 is the money dungeon.</summary>
public class BattleActivityDungeonValue
{
    public const int MoneyDungeonID = 250001;

    public int dungeonID;
    public List<BattleArmyValue> heroes = [];
}
