namespace Game;

/// <summary>One devotion choice of the hall: choice 1 is paid in silver, the others in gold.</summary>
public class BuildInfoValue
{
    public int id;
    public int s_cost;
    public int g_cost;
    public int build_exp;
    public int per_offer;
}
