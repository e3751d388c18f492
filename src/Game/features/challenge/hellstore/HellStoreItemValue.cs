namespace Game;

/// <summary>One goods of the prison merchant; <c>sid</c> keys its price row (<see cref="XmlHellShop"/>) and is sent
/// back when buying.</summary>
public class HellStoreItemValue
{
    public int bid;
    /// <summary>Sent by the server, not read.</summary>
    public string? ctype;
    public int id;
    public int sid;
    public int num;
    /// <summary>1 once bought.</summary>
    public int has;
}
