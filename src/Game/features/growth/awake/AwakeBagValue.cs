namespace Game;

/// <summary>
/// One stack of the awakening bag, or the client-built record of one material slot: <c>place</c> (slot 1-4),
/// <c>equip</c> (1 when the slot is filled) and <c>isShow</c> (1 makes its popup view-only) are the client's own.
/// </summary>
public class AwakeBagValue
{
    public int etid;
    public int bid;
    public string? ctype;
    public int item_id;
    public int num;
    public int major_type;
    public int place;
    public int equip;
    public int isShow;
}
