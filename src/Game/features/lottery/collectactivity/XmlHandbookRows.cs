namespace Game;

/// <summary>A handbook: its title, type (1 heroes, 2 equipment, 3 treasures), the lock count shown for the next one
/// (first number of <c>limit</c>) and its cells (<c>couple_group</c>, cell ids joined by ",").</summary>
[XmlRow]
public class XmlHandbook
{
    public int id;
    public string? info;
    public int type;
    public string? limit;
    public string? couple_group;
}

/// <summary>A handbook cell: its members "kind,id,level" joined by "|" (kind 1 hero, 2 equipment, 3 treasure) and its
/// bonus "attribute,amount" entries joined by "|".</summary>
[XmlRow]
public class XmlHandbookCell
{
    public int id;
    public int type;
    public string? couple_cell;
    public string? attribute;
}

/// <summary>An achievement track of a handbook type: stages "count:attribute,amount;attribute,amount" joined by "|",
/// rising.</summary>
[XmlRow]
public class XmlHandbookTarget
{
    public int id;
    public string? info;
    public int type;
    public string? couple_group;
}
