using System.Buffers;

namespace Platform.Engine;

/// <summary>
/// A pooled copy of a list for walks whose callbacks may add, remove or move entries: the walk
/// visits what was there when it began, and skips nothing when an earlier entry leaves.
/// </summary>
internal static class Snapshot
{
    public static T[] Take<T>(List<T> list)
    {
        if (list.Count == 0) return [];
        var copy = ArrayPool<T>.Shared.Rent(list.Count);
        list.CopyTo(copy);
        return copy;
    }

    public static void Release<T>(T[] copy, int count)
    {
        if (copy.Length == 0) return;
        Array.Clear(copy, 0, count);
        ArrayPool<T>.Shared.Return(copy);
    }
}
