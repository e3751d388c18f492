using System.Collections;

namespace Game;

/// <summary>The single-recharge rows: the claimable ones (flag 1) first, otherwise by tier key ascending.</summary>
public sealed class DayPerpayComparer : IComparer
{
    public int Compare(object? x, object? y)
    {
        int fx = Int(x, "flag"), fy = Int(y, "flag");
        if ((fx == 1) != (fy == 1)) return fx == 1 ? -1 : 1;
        return Int(x, "val").CompareTo(Int(y, "val"));
    }

    static int Int(object? row, string key) =>
        row is ASObject o && ReplyValues.TryReadInt(o.GetValueOrDefault(key), out int value) ? value : 0;
}
