namespace Game;

/// <summary>
/// A sort order over records of one type, with its one process-wide instance. Negative puts <c>a</c> first.
/// A missing record (null) sorts after every present one; two missing records are equal.
/// </summary>
public abstract class RecordComparer<TSelf, T> : IComparer<T?>
    where TSelf : RecordComparer<TSelf, T>, new()
    where T : class
{
    static TSelf? mInstance;

    public static TSelf Instance => mInstance ??= new TSelf();

    public int Compare(T? a, T? b)
    {
        if (ReferenceEquals(a, b)) return 0;
        if (a == null) return 1;
        if (b == null) return -1;
        return CompareRecords(a, b);
    }

    protected abstract int CompareRecords(T a, T b);
}

/// <summary>A sort order over list elements of any type, as the observable and untyped lists need.</summary>
public abstract class ElementComparer<TSelf> : IComparer<object?>, System.Collections.IComparer
    where TSelf : ElementComparer<TSelf>, new()
{
    static TSelf? mInstance;

    public static TSelf Instance => mInstance ??= new TSelf();

    public abstract int Compare(object? a, object? b);
}

/// <summary>The order of a typed comparer over list elements: an element of another type counts as missing.</summary>
public abstract class UntypedComparer<TSelf, T> : ElementComparer<TSelf>
    where TSelf : UntypedComparer<TSelf, T>, new()
    where T : class
{
    readonly IComparer<T?> mTyped;

    protected UntypedComparer(IComparer<T?> typed) => mTyped = typed;

    public override int Compare(object? a, object? b) => mTyped.Compare(a as T, b as T);
}
