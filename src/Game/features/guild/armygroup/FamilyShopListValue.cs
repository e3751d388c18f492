namespace Game;

// A shop row arrives in AMF3 only, never as a protocol buffer, so the goods' contract need not name it.
#pragma warning disable PBN0013, PBN0014

/// <summary>A row of the guild-wide shop.</summary>
public class FamilyShopListValue : ResourceValue
{
    public int price;
    /// <summary>Pieces the guild may still buy today.</summary>
    public int limit;
    public int seqid;
    public int has_buy;

    public void Copy(FamilyShopListValue data)
    {
        bid = data.bid;
        ctype = data.ctype;
        id = data.id;
        num = data.num;
        price = data.price;
        limit = data.limit;
        seqid = data.seqid;
        has_buy = data.has_buy;
    }
}
#pragma warning restore PBN0013, PBN0014
