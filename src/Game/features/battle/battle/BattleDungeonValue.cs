namespace Game;

/// <summary>What the campaign hands the battle model to fight a node: the node, its difficulty and the player's army.</summary>
public class BattleDungeonValue
{
    public int dungeonID;
    public int npcID;
    public int armyType;
    public List<BattleArmyValue> heroes = [];
}
