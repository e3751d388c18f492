namespace Game;

/// <summary>One line of the day's prison ranking; <see cref="floor"/> is shown as the total stars.</summary>
public class HellBattleRankVO
{
    public int user_id;
    public int order_num;
    public int level;
    public int hero_id;
    public string? nickname;
    public string? fname;
    public int floor;
    public int total_day;
}
