namespace Game;

/// <summary>One stack of favour feeding material; <c>quality</c> orders the feeding list.</summary>
public class DaoHengFood
{
    public int id;
    public int item_id;
    public int major_type;
    public int minor_type;
    public int quality;
    public int sell_able;
    public int max_stack;
    public int award_exp;
    public int num;
}
