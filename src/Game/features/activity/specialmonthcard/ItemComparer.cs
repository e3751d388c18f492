using System.Collections;

namespace Game;

/// <summary>The month card's reward order: claimed rewards last, otherwise by key ascending.</summary>
public sealed class ItemComparer : IComparer<SpecialMonthCardItemValue>
{
    public static readonly ItemComparer Instance = new();

    public int Compare(SpecialMonthCardItemValue? x, SpecialMonthCardItemValue? y)
    {
        if (x == null || y == null) return x == y ? 0 : x == null ? 1 : -1;
        bool xClaimed = x.status == 2, yClaimed = y.status == 2;
        if (xClaimed != yClaimed) return xClaimed ? 1 : -1;
        return x.id.CompareTo(y.id);
    }
}

/// <summary>The untyped form of <see cref="ItemComparer"/> that a list's sort takes.</summary>
public sealed class ItemValueComparer : IComparer
{
    public static readonly ItemValueComparer Instance = new();

    public int Compare(object? x, object? y) => ItemComparer.Instance.Compare(x as SpecialMonthCardItemValue, y as SpecialMonthCardItemValue);
}
