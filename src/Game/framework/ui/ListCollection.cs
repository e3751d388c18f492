using System.Collections;

namespace Game;

/// <summary>
/// The data source of the list views: an ordered list of rows of any type that tells its
/// subscribers when rows are added, removed, updated or cleared. Only those four operations
/// raise events; indexing, insertion, ranges and <see cref="Sort(CompareFunc)"/> do not, and
/// screens that use them assign the list to the view again.
/// </summary>
public class ListCollection : ArrayList
{
    /// <summary>Above 0 when <paramref name="left"/> must come after <paramref name="right"/>.</summary>
    public delegate int CompareFunc(object? left, object? right);

    public ListCollection() { }

    /// <summary>A list holding the collection's items in order; no event is raised.</summary>
    public ListCollection(ICollection collection) : base(collection) { }

    public event DataChangeHandler? OnAddItem;
    public event DataChangeHandler? OnRemoveItem;
    public event DataChangeHandler? OnUpdateItem;
    public event DataChangeHandler? OnClearItem;

    public override int Add(object? value)
    {
        var index = base.Add(value);
        OnAddItem?.Invoke(value);
        return index;
    }

    public override void RemoveAt(int index)
    {
        var row = this[index];
        base.RemoveAt(index);
        OnRemoveItem?.Invoke(row);
    }

    /// <summary>Removes the first equal row; the event is raised also when there was none.</summary>
    public override void Remove(object? obj)
    {
        // The base Remove goes through the virtual RemoveAt, which would raise the event twice.
        var index = IndexOf(obj);
        if (index >= 0) base.RemoveAt(index);
        OnRemoveItem?.Invoke(obj);
    }

    public override void Clear()
    {
        base.Clear();
        OnClearItem?.Invoke(this);
    }

    /// <summary>
    /// Empties the list and fills it with <paramref name="rows"/>, telling the views as a clearing and one addition:
    /// a view commits again from row 0 on each addition, so a reply of thousands of rows added one by one to a bound
    /// list would commit its view thousands of times over; it ends as those additions would leave it.
    /// </summary>
    public void ReplaceAll(IEnumerable rows)
    {
        base.Clear();
        OnClearItem?.Invoke(this);
        foreach (var row in rows) base.Add(row);
        if (Count > 0) OnAddItem?.Invoke(this[Count - 1]);
    }

    /// <summary>Tells the views that <paramref name="value"/> changed in place, whether or not it is in the list.</summary>
    public void UpdateItem(object? value)
    {
        if (value != null) OnUpdateItem?.Invoke(value);
    }

    /// <summary>
    /// A stable exchange sort of neighbours: rows that compare equal keep their order, and each
    /// pass after the first starts two places before the first exchange of the previous one.
    /// </summary>
    public void Sort(CompareFunc comparer)
    {
        ArgumentNullException.ThrowIfNull(comparer);
        var n = Count;
        var start = 0;
        while (start < n - 1)
        {
            var exchanged = false;
            for (var i = start; i < n - 1; i++)
            {
                if (comparer(this[i], this[i + 1]) > 0)
                {
                    (this[i], this[i + 1]) = (this[i + 1], this[i]);
                    exchanged = true;
                }
                else if (!exchanged)
                {
                    start = Math.Max(i - 1, 0);
                }
            }
            if (!exchanged) return;
        }
    }
}
