namespace Game;

/// <summary>Tactics fragments as strengthening material: the highest fragment id first.</summary>
public sealed class FragmentComparer : RecordComparer<FragmentComparer, TacticsFragmentValue>
{
    protected override int CompareRecords(TacticsFragmentValue a, TacticsFragmentValue b) => SortKeys.Descending(a.item_id, b.item_id);
}
