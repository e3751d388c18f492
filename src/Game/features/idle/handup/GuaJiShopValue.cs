namespace Game;

/// <summary>The goods of the idle battle's night-fair shop.</summary>
public class GuaJiShopValue
{
    public int bid;
    public string? ctype;
    public int id;
    public int num;
    public long gold;
    public int[]? rand;
    public int discount;
    public int choosetype;
}
