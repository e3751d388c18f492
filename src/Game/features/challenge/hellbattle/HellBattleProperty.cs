namespace Game;

/// <summary>One attribute bonus of a run: an attribute id of the numeric attribute table and its percent.</summary>
public class HellBattleProperty
{
    public int type;
    public string value = "0";
}
