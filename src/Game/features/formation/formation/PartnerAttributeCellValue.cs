namespace Game;

/// <summary>
/// One stage of a partner's bonus table: <c>id</c> 1/2 strengthen now/target, 3/4 advance, 5/6 breakthrough;
/// <c>attributes</c> groups joined by "|" of "id,value" entries joined by ";"; <c>level</c> -1 at the maximum.
/// </summary>
public class PartnerAttributeCellValue
{
    public int id;
    public string? attributes;
    public int level;
}
