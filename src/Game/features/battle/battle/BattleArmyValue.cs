namespace Game;

/// <summary>A card shown before or without a report: a client-built enemy, a lineup hero, a card rebuilt from a report.</summary>
public class BattleArmyValue
{
    public int hero_id;
    public int status;
    public int pos;
    public bool isBoss;
    public int awakenLv;
    public bool isMonster;
    public int race_type;
    public int hero_relive;
}
