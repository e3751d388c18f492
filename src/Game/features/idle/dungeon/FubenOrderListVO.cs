namespace Game;

/// <summary>A line of the campaign ranking; an <c>order</c> below 1 is not ranked.</summary>
public class FubenOrderListVO
{
    public int order;
    public string? name;
    public int hero_id;
    public int level;
    public int star;
    public int type;
    public int battle_num;
    public int max_fuben_id;
    public int cuser_id;
    public string? huid;
    public string? family_name;
}
