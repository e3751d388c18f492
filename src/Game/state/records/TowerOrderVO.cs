namespace Game;

/// <summary>One line of the tower ranking.</summary>
public class TowerOrderVO
{
    public int order;
    public string? nickname;
    public int hero_id;
    public int level;
    public int floor;
    public int type;
    public int battle_num;
    public int cuser_id;
    public string? huid;
}
