/*
 * Compares goods by whether their XmlItemShop row sets a VIP limit, then by shopid; ShopModel
 * sorts its goods list with it before notifying.
 */
namespace Game;

/// <summary>The goods order: VIP goods first, then by goods id.</summary>
public sealed class ShopComparer : IComparer<ShopGoodsValue>
{
    static ShopComparer? mInstance;

    public static ShopComparer Instance => mInstance ??= new ShopComparer();

    public int Compare(ShopGoodsValue? a, ShopGoodsValue? b)
    {
        var vipA = (a == null ? null : XmlModel.Get<XmlItemShop>(a.shopid))?.limit_vip ?? 0;
        var vipB = (b == null ? null : XmlModel.Get<XmlItemShop>(b.shopid))?.limit_vip ?? 0;
        if (vipA >= 1 && vipB == 0) return -1;
        if (vipA == 0 && vipB > 0) return 1;
        // Two VIP goods land here whatever their limits: shopid 5 with limit 3 precedes shopid 8
        // with limit 1.
        return (a?.shopid ?? 0).CompareTo(b?.shopid ?? 0);
    }
}
