namespace Game;

/// <summary>The state of one shop goods or recruitment entry.</summary>
public class ShopValue
{
    public int shopid;
    public int downtime;
    public int cur_num;
    public int gold_cost;
    public int gold_cost_ten;
    public int dis;
    public int has;
    public int next_count;

    /// <summary>Back to a new record's values, for a reply read into the record again.</summary>
    public ShopValue Cleared()
    {
        shopid = downtime = cur_num = gold_cost = gold_cost_ten = dis = has = next_count = 0;
        return this;
    }
}
