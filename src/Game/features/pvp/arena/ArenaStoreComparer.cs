namespace Game;

/// <summary>The exchange list's order: offers still to be had before those used up, then the larger id first.</summary>
public sealed class ArenaStoreComparer : IComparer<ArenaExchangeListValue>
{
    public static readonly ArenaStoreComparer Instance = new();

    public int Compare(ArenaExchangeListValue? a, ArenaExchangeListValue? b)
    {
        if (a == null || b == null) return a == null ? (b == null ? 0 : 1) : -1;
        bool left = a.extime >= 1, right = b.extime >= 1;
        if (left && b.extime == 0) return -1;
        if (a.extime == 0 && right) return 1;
        return b.exid.CompareTo(a.exid);
    }

    /// <summary>The same over the plain objects of a <see cref="ListCollection"/>.</summary>
    public int Compare(object? a, object? b) => Compare(a as ArenaExchangeListValue, b as ArenaExchangeListValue);
}
