namespace Game;

/// <summary>Rune stones: set stones first, then quality, the slot kind and the number of washed lines.</summary>
public sealed class StoneValueComparer : RecordComparer<StoneValueComparer, StoneValue>
{
    protected override int CompareRecords(StoneValue a, StoneValue b)
    {
        var xa = XmlModel.Get<XmlFushi>(a.item_id);
        var xb = XmlModel.Get<XmlFushi>(b.item_id);
        return SortKeys.TrueFirst(a.suit != 0, b.suit != 0)
            .Then(SortKeys.Descending(xa?.quality ?? 0, xb?.quality ?? 0))
            .Then(SortKeys.Ascending(xa?.minor_type ?? 0, xb?.minor_type ?? 0))
            .Then(SortKeys.Descending(a.wash_add?.Length ?? 0, b.wash_add?.Length ?? 0));
    }
}

/// <summary>Washed lines of a rune stone by their slot.</summary>
public sealed class StoneWashPerporyComparer : RecordComparer<StoneWashPerporyComparer, StoneAddWashValue>
{
    protected override int CompareRecords(StoneAddWashValue a, StoneAddWashValue b) => SortKeys.Ascending(a.line, b.line);
}
