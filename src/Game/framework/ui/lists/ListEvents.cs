namespace Game;

/// <summary>Moves a view's four list handlers from the list it showed to the one it shows now.</summary>
internal static class ListEvents
{
    public static void Rebind(ListCollection? old, ListCollection? next,
        DataChangeHandler onAdd, DataChangeHandler onRemove, DataChangeHandler onUpdate, DataChangeHandler onClear)
    {
        if (old != null)
        {
            old.OnAddItem -= onAdd;
            old.OnRemoveItem -= onRemove;
            old.OnUpdateItem -= onUpdate;
            old.OnClearItem -= onClear;
        }
        if (next != null)
        {
            next.OnAddItem += onAdd;
            next.OnRemoveItem += onRemove;
            next.OnUpdateItem += onUpdate;
            next.OnClearItem += onClear;
        }
    }
}
