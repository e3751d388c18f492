namespace Game;

/// <summary>The prison merchant's open reply: the goods on offer and the free refreshes.</summary>
public class HellStoreValue
{
    public ActionResult? actionResult;
    public List<HellStoreItemValue>? shopList;
    /// <summary>Seconds until the next free refresh is granted; 0 or less when none is counting.</summary>
    public int ctime;
    /// <summary>Free refreshes left.</summary>
    public int fcount;
    /// <summary>Sent by the server, not read.</summary>
    public int max;
}
