namespace Game;

// A shop row arrives in AMF3 only, never as a protocol buffer, so the goods' contract need not name it.
#pragma warning disable PBN0013, PBN0014

/// <summary>A row of the personal guild shop.</summary>
public class FamilyShopListCommonValue : ResourceValue
{
    public int price;
    /// <summary>Purchases a player may make a day.</summary>
    public int limit;
    public int need_level;
    public int now_level;
    public int can_buy;
    public int buy_num;

    public void Copy(FamilyShopListCommonValue data)
    {
        bid = data.bid;
        ctype = data.ctype;
        id = data.id;
        num = data.num;
        price = data.price;
        limit = data.limit;
        need_level = data.need_level;
        now_level = data.now_level;
        can_buy = data.can_buy;
        buy_num = data.buy_num;
    }
}
#pragma warning restore PBN0013, PBN0014
