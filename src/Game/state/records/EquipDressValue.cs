namespace Game;

/// <summary>One dress (fashion); worn when <c>hpos</c> is above 0.</summary>
public class EquipDressValue
{
    public int etid;
    public int item_id;
    public int num;
    public int major_type;
    public int level;
    public int hpos;
    public int ctime;
}
