namespace Game;

/// <summary>One line of the pearl-grab log.</summary>
public class GrabLogValue
{
    public int time;
    public string? nickname;
    public int enemy_family_id;
    public string? enemy_family_name;
    public int win_flag;
    public int dragon_type;
    public int dragon_num;
    public string? fight_side;
}
