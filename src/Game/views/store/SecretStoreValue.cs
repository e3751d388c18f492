namespace Game;

/// <summary>The secret store's open reply: the goods on offer and the refresh figures.</summary>
public class SecretStoreValue
{
    public ActionResult? actionResult;
    public List<SecretStoreItemValue>? shopList;
    public int seyen;
    /// <summary>Refresh cards held.</summary>
    public int fnum;
    /// <summary>Seconds until the next free refresh; 0 or less when none is counting.</summary>
    public int ctime;
    /// <summary>Free refreshes available now.</summary>
    public int fcount;
    /// <summary>Gold price of one refresh.</summary>
    public int ngold;
    /// <summary>Sent by the server, not read.</summary>
    public int max;
}
