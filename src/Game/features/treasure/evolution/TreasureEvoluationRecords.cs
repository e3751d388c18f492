namespace Game;

/// <summary>The reply to an evolution attempt: what it gives (the reward on success, shown in the failure popup
/// otherwise), whether it succeeded (<c>suc</c> 1) and the pedestal level now reached.</summary>
public class TreasureEvoluationListValue
{
    public ActionResult? actionResult;
    public List<ResourceValue>? listvo;
    public int suc;
    public int lv;
}

/// <summary>The parts store: its goods in display order, the seconds to the next free refresh (<c>ctime</c>, none
/// pending at 0 or below), the free refreshes left and the gold price of a paid one.</summary>
public class TreasureEvoluationStoreValue
{
    public ActionResult? actionResult;
    public List<TreasureEvoluationStoreItemValue>? shopList;
    public int ctime;
    public int fcount;
    public int max;
    public int ngold;
}

/// <summary>One good of the parts store: what it is (<c>bid</c>, <c>id</c>, <c>num</c>), its slot key <c>sid</c>
/// (its price row and the buy request's first argument) and <c>has</c> 1 once bought.</summary>
public class TreasureEvoluationStoreItemValue
{
    public int bid;
    public int id;
    public int num;
    public string? ctype;
    public int sid;
    public int has;
}

/// <summary>One cell of an attempt's material row: a resource cost, or a slot (<c>isTreasure</c>) that takes a
/// purple treasure, empty until one is placed. <c>pos</c> counts from 1.</summary>
public class TreasureEvoluationMaterialValue
{
    public int pos;
    public ResourceValue? resourceValue;
    public bool isTreasure;
    public TreasureValue? treasure;
}
