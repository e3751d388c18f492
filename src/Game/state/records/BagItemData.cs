namespace Game;

/// <summary>One content line of a shop goods entry.</summary>
public class BagItemData
{
    public int bid;
    public string? cType;
    public int id;
    public int num;

    public ResourceValue ToResourceValue() => new() { bid = bid, id = id, num = num, ctype = cType };
}
