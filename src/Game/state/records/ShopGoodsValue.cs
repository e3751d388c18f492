namespace Game;

/// <summary>The purchase state of one shop goods entry.</summary>
public class ShopGoodsValue
{
    public int shopid;
    public int bproc;
    public int proc_count;
}
