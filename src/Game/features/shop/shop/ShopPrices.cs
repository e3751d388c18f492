using System.Globalization;

namespace Game;

/// <summary>
/// The small formats of a goods row and the prices they give. <c>need_cost_change</c> is "f,step,cap": with f 1 the
/// purchase numbered k (counted from 0 over the purchases made) costs the smaller of <c>gold_cost</c> + k × step and
/// cap; otherwise every purchase costs <c>gold_cost</c>. <c>goods_show</c> and the entries of <c>vip_show</c> are
/// "kind,id,num".
/// </summary>
public static class ShopPrices
{
    /// <summary>Purchases a row without a daily limit allows at once.</summary>
    public const int MostAtOnce = 99;

    /// <summary>The rising-price rule of a row; null when its price is fixed (or the text is no such rule).</summary>
    public static (int Step, int Cap, string CapText)? Rising(XmlItemShop? row)
    {
        var parts = (row?.need_cost_change ?? "").Split(',');
        if (parts.Length < 3 || parts[0].Trim() != "1" || !TryInt(parts[1], out int step) || !TryInt(parts[2], out int cap)) return null;
        return (step, cap, parts[2].Trim());
    }

    /// <summary>The price of the purchase numbered <paramref name="k"/>.</summary>
    public static int PriceOf(XmlItemShop row, int k) =>
        Rising(row) is { } rule ? Math.Min(row.gold_cost + k * rule.Step, rule.Cap) : row.gold_cost;

    /// <summary>What the goods cell shows as the next price: the cap's own text once the rise passes it.</summary>
    public static string NextPriceText(XmlItemShop row, int procCount)
    {
        if (Rising(row) is not { } rule) return Text(row.gold_cost);
        var price = row.gold_cost + procCount * rule.Step;
        return price > rule.Cap ? rule.CapText : Text(price);
    }

    /// <summary>The total of <paramref name="count"/> purchases after <paramref name="procCount"/> made.</summary>
    public static int Total(XmlItemShop row, int procCount, int count)
    {
        var total = 0;
        for (var k = 0; k < count; k++) total += PriceOf(row, procCount + k);
        return total;
    }

    /// <summary>Whether the row limits its purchases a day.</summary>
    public static bool HasDailyLimit(XmlItemShop? row) => row is { times_limit_every: >= 1 };

    /// <summary>The purchase window's field read and clamped: a whole number (0 otherwise), not below 0, at most the
    /// purchases left today on a daily-limited row, else at most <see cref="MostAtOnce"/>.</summary>
    public static int Clamp(string? text, XmlItemShop? row, int bproc)
    {
        if (!TryInt(text, out int n) || n < 0) n = 0;
        return Math.Min(n, HasDailyLimit(row) ? Math.Max(0, bproc) : MostAtOnce);
    }

    /// <summary>The most of <paramref name="count"/> purchases the gold pays, and their total: a purchase is cut only
    /// when the running total would exceed the gold, so a total equal to the gold is bought, at fixed and rising
    /// prices alike.</summary>
    public static (int Count, int Total) Affordable(XmlItemShop row, int procCount, int count, long gold)
    {
        var total = 0;
        for (var k = 0; k < count; k++)
        {
            var next = total + PriceOf(row, procCount + k);
            if (next > gold) return (k, total);
            total = next;
        }
        return (count, total);
    }

    /// <summary>"kind,id,num" read; null when the text is not three whole numbers.</summary>
    public static (int Kind, int Id, int Num)? Entry(string? text)
    {
        var parts = (text ?? "").Split(',');
        if (parts.Length < 3 || !TryInt(parts[0], out int kind) || !TryInt(parts[1], out int id) || !TryInt(parts[2], out int num)) return null;
        return (kind, id, num);
    }

    /// <summary>The kind name of a goods kind number; empty outside 1 to 9.</summary>
    public static string KindName(int kind) => kind is >= 1 and <= 9 ? RechargePopup.KindName(kind) : "";

    static bool TryInt(string? text, out int value) =>
        int.TryParse((text ?? "").Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    public static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);
}
