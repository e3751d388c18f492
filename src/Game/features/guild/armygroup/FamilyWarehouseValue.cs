namespace Game;

/// <summary>The guild warehouse and its stored items.</summary>
public class FamilyWarehouseValue
{
    public ActionResult? actionResult;
    public int have;
    public List<ResourceValue> itemListVO = [];
}
