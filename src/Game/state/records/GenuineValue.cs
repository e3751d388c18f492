namespace Game;

/// <summary>One qi orb; <c>hpos</c> is the wearer's lineup position, 0 when not worn.</summary>
public class GenuineValue
{
    public int etid;
    public int item_id;
    public int major_type;
    public int level;
    public int num;
    public int exp;
    public int hero_id;
    public int hpos;
    public int position;
    public int item_type;
    public int shop;
    public bool check;
    public int back;
}
