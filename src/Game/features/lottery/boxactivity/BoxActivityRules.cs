using System.Globalization;

namespace Game;

/// <summary>The box-opening arithmetic: the items of a kind, their shop rows and prices, the cost of an opening and
/// the countdown text.</summary>
public static class BoxActivityRules
{
    /// <summary>The kind opened straight from the bag, without the purchase step.</summary>
    public const int DirectKind = 3;

    public static int BoxItem(int ctid) => 70004 - ctid;

    public static int KeyItem(int ctid) => 71004 - ctid;

    /// <summary>The shop row selling <paramref name="itemId"/> (the second field of its <c>goods_show</c>); the last in
    /// table order wins; null when none does.</summary>
    public static XmlItemShop? ShopRow(int itemId)
    {
        XmlItemShop? found = null;
        var id = itemId.ToString(CultureInfo.InvariantCulture);
        foreach (var row in XmlModel.GetAll<XmlItemShop>())
        {
            var fields = (row.goods_show ?? "").Split(',');
            if (fields.Length >= 2 && fields[1] == id) found = row;
        }
        return found;
    }

    /// <summary>The shop id of a purchase of the item: 0 when no row sells it.</summary>
    public static int ShopId(int itemId) => ShopRow(itemId)?.id ?? 0;

    /// <summary>The list's discount in tenths as a factor: "8" gives 0.8, an empty text 1.</summary>
    public static float Factor(string? dis) =>
        string.IsNullOrEmpty(dis) ? 1f : float.TryParse(dis, NumberStyles.Float, CultureInfo.InvariantCulture, out float tenths) ? tenths / 10f : 1f;

    /// <summary>The gold an opening of <paramref name="n"/> costs: the missing boxes and keys at their shop prices, each
    /// part discounted and floored in single precision. Null when something missing is sold by no shop row.</summary>
    public static int? Cost(BoxActivityItemValue row, int n)
    {
        int boxes = Math.Max(n - row.boxnum, 0), keys = Math.Max(n - row.keynum, 0);
        var boxShop = boxes > 0 ? ShopRow(BoxItem(row.ctid)) : null;
        var keyShop = keys > 0 ? ShopRow(KeyItem(row.ctid)) : null;
        if ((boxes > 0 && boxShop == null) || (keys > 0 && keyShop == null)) return null;
        float boxCost = MathF.Floor(row.dis * (boxes * (float)(boxShop?.gold_cost ?? 0)));
        float keyCost = MathF.Floor(row.dis * (keys * (float)(keyShop?.gold_cost ?? 0)));
        return (int)(boxCost + keyCost);
    }
}
