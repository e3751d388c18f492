namespace Game;

/// <summary>A view's four handlers of list events, moved from the list it showed to the one it shows now.</summary>
internal sealed class ListSubscription(DataChangeHandler onAdd, DataChangeHandler onRemove, DataChangeHandler onUpdate, DataChangeHandler onClear)
{
    public void Move(ListCollection? old, ListCollection? next)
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
