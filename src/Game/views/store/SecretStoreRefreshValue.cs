namespace Game;

/// <summary>The shape of the secret store's refresh reply; the store reads only its result block.</summary>
public class SecretStoreRefreshValue
{
    public ActionResult? actionResult;
    public List<SecretStoreItemValue>? shopList;
    public int dfrom;
}
