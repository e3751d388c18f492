namespace Game;

/// <summary>One guild in the dragon-pearl grab.</summary>
public class FamilyDragonInfValue
{
    public int family_id;
    public string? family_name;
    public int level;
    public int dragon_ball_num;
    public int crew_num;
    public long battle_num;
    public string? defend_rate;
}
