using System.Runtime.CompilerServices;

namespace Game;

public static partial class TypeHelper
{
    /// <summary>
    /// The records made so far by the mapping under way on this thread, by the decoded value and the type it became.
    /// An AMF3 body may name one object again and again by reference: a list of 11,000 references to one entry
    /// holding 15,000 more is a few kilobytes on the wire, and mapped afresh at each reference it would be 168 million
    /// values. Met again within one mapping, a value gives the record it gave the first time, so a mapping costs what
    /// the body holds; and a value that holds itself ends instead of recursing without end.
    /// </summary>
    [ThreadStatic] static Dictionary<(object Value, Type Target), object>? sMapped;
    [ThreadStatic] static int sMappings;

    /// <summary>Records a mapping keeps between replies: a rare huge one gives its room back.</summary>
    const int KeptMappedRoom = 1024;

    /// <summary>A mapping from a public entry: the records it makes are shared by the references within it, and
    /// forgotten when the outermost one ends.</summary>
    internal readonly ref struct MappingScope
    {
        public void Dispose()
        {
            if (--sMappings > 0 || sMapped == null) return;
            sMapped.Clear();
            if (sMapped.EnsureCapacity(0) > KeptMappedRoom) sMapped.TrimExcess(KeptMappedRoom);
        }
    }

    internal static MappingScope Mapping()
    {
        sMappings++;
        return default;
    }

    /// <summary>The record <paramref name="value"/> already became as a <paramref name="target"/> in this mapping, or
    /// the one <paramref name="change"/> makes of it now (which keeps it, with <see cref="Remember"/>, as soon as it is made).</summary>
    static object? Once(object value, Type target, Func<object, Type, object?> change)
    {
        if (sMapped != null && sMapped.TryGetValue((value, target), out var record)) return record;
        try
        {
            return change(value, target);
        }
        catch
        {
            // A record that failed to fill is not handed out again: the next reference fails as this one did.
            sMapped?.Remove((value, target));
            throw;
        }
    }

    /// <summary>Kept before it is filled, so that a value inside it that names it back finds it.</summary>
    static T Remember<T>(object value, Type target, T record) where T : class
    {
        if (sMappings > 0) (sMapped ??= new(ByReference.Instance))[(value, target)] = record;
        return record;
    }

    sealed class ByReference : IEqualityComparer<(object Value, Type Target)>
    {
        public static readonly ByReference Instance = new();

        public bool Equals((object Value, Type Target) a, (object Value, Type Target) b) =>
            ReferenceEquals(a.Value, b.Value) && a.Target == b.Target;

        public int GetHashCode((object Value, Type Target) key) => HashCode.Combine(RuntimeHelpers.GetHashCode(key.Value), key.Target);
    }

    /// <summary>The last element of a list being mapped and what it became: a list that names one entry again and
    /// again takes that record at once, without a look-up.</summary>
    internal struct LastElement
    {
        object? mItem, mRecord;
        bool mHas;

        public object? Change(object? item, Type element)
        {
            if (mHas && ReferenceEquals(item, mItem)) return mRecord;
            var record = TypeHelper.Change(item, element);
            (mItem, mRecord, mHas) = (item, record, true);
            return record;
        }
    }
}
