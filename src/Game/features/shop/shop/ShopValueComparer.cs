namespace Game;

/// <summary>The goods order: VIP goods (a row with <c>limit_vip</c> of 1 or more) first, then by goods id. Ids are
/// unique, so the order is total.</summary>
public sealed class ShopValueComparer : IComparer<ShopGoodsValue>
{
    static ShopValueComparer? mInstance;

    public static ShopValueComparer Instance => mInstance ??= new ShopValueComparer();

    public int Compare(ShopGoodsValue? a, ShopGoodsValue? b)
    {
        var vipA = (a == null ? null : XmlModel.Get<XmlItemShop>(a.shopid))?.limit_vip ?? 0;
        var vipB = (b == null ? null : XmlModel.Get<XmlItemShop>(b.shopid))?.limit_vip ?? 0;
        if (vipA >= 1 && vipB == 0) return -1;
        if (vipA == 0 && vipB > 0) return 1;
        return (a?.shopid ?? 0).CompareTo(b?.shopid ?? 0);
    }
}
