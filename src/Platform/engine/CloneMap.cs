namespace Platform.Engine;

/// <summary>
/// The originals of a copied subtree and their copies (nodes and components), for remapping the
/// references that point inside the copied subtree.
/// </summary>
public sealed class CloneMap
{
    readonly Dictionary<object, object> mCopies = new(ReferenceEqualityComparer.Instance);

    internal void Add(object original, object copy) => mCopies[original] = copy;

    internal void Clear() => mCopies.Clear();

    /// <summary>The copy of <paramref name="original"/> when it lies inside the copied subtree; otherwise the original itself.</summary>
    public T? Remap<T>(T? original) where T : class =>
        original != null && mCopies.TryGetValue(original, out var copy) ? (T)copy : original;

    public bool Contains(object original) => mCopies.ContainsKey(original);

    /// <summary>
    /// The handlers of <paramref name="original"/> that are bound to an object inside the copied
    /// subtree, rebound to its copy; handlers bound elsewhere (owners, closures, static methods)
    /// are left out, since the copy's owner wires its own. Null when none is left.
    /// </summary>
    public Delegate? RemapDelegate(Delegate? original)
    {
        if (original == null) return null;
        Delegate? result = null;
        foreach (var handler in original.GetInvocationList())
        {
            if (handler.Target == null || !mCopies.TryGetValue(handler.Target, out var target)) continue;
            result = Delegate.Combine(result, Delegate.CreateDelegate(handler.GetType(), target, handler.Method));
        }
        return result;
    }
}
