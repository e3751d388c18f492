namespace Game;

/// <summary>The guild war's store: the goods, the free refreshes left and the time to the next.</summary>
public class GroupWarStoreValue
{
    public ActionResult? actionResult;
    public List<SecretStoreItemValue> shopList = [];
    public int ctime;
    public int fcount;
    public int max;
}
