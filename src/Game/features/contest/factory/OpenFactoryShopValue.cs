namespace Game;

/// <summary>The peach-plot store, the reply of the store request; the discount applies while <c>distime</c> is above 0.</summary>
public class OpenFactoryShopValue
{
    public ActionResult? actionResult;
    public List<FactoryShopValue>? shopList;
    public int distime;
    /// <summary>Seconds to the next free refresh.</summary>
    public int ctime;
    public int fcount;
    /// <summary>Gold price of one refresh.</summary>
    public int ngold;
    public int max;
    public int vgold;
}

/// <summary>One good of the store; <c>oid</c> is sent back when buying, <c>dis</c> a decimal price factor while the
/// discount lasts.</summary>
public class FactoryShopValue
{
    public int sid;
    public int oid;
    public int has;
    public string? dis;
    public ResourceValue? give;
    public ResourceValue? price;
    /// <summary>Set by the model: the store reply's discount still lasts.</summary>
    public bool isDiscount;
}
