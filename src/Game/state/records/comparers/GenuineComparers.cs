namespace Game;

/// <summary>The qi-orb bag: worn first, then the wearer, quality, level and the orb kind.</summary>
public sealed class GenuineValueComparer : RecordComparer<GenuineValueComparer, GenuineValue>
{
    protected override int CompareRecords(GenuineValue a, GenuineValue b) =>
        SortKeys.WornFirst(a.hpos, b.hpos).Then(GenuineKeys.BestFirst(a, b));
}

/// <summary>The lineup's spare orbs: unworn first, then the same keys as the bag.</summary>
public sealed class GenuineValueReverseComparer : RecordComparer<GenuineValueReverseComparer, GenuineValue>
{
    protected override int CompareRecords(GenuineValue a, GenuineValue b) =>
        SortKeys.UnwornFirst(a.hpos, b.hpos).Then(GenuineKeys.BestFirst(a, b));
}

/// <summary>Strengthening materials: unworn first, then the wearer, and the weakest orbs first.</summary>
public sealed class GenuineStrengValueComparer : RecordComparer<GenuineStrengValueComparer, GenuineValue>
{
    protected override int CompareRecords(GenuineValue a, GenuineValue b)
    {
        var xa = XmlModel.Get<XmlZhenqi>(a.item_id);
        var xb = XmlModel.Get<XmlZhenqi>(b.item_id);
        return SortKeys.UnwornFirst(a.hpos, b.hpos)
            .Then(SortKeys.Descending(a.hero_id, b.hero_id))
            .Then(SortKeys.Ascending(xa?.quality ?? 0, xb?.quality ?? 0))
            .Then(SortKeys.Ascending(a.level, b.level))
            .Then(SortKeys.Descending(xa?.minor_type ?? 0, xb?.minor_type ?? 0));
    }
}

static class GenuineKeys
{
    /// <summary>The wearer's hero id descending, quality and level descending, the orb kind ascending.</summary>
    public static int BestFirst(GenuineValue a, GenuineValue b)
    {
        var xa = XmlModel.Get<XmlZhenqi>(a.item_id);
        var xb = XmlModel.Get<XmlZhenqi>(b.item_id);
        return SortKeys.Descending(a.hero_id, b.hero_id)
            .Then(SortKeys.Descending(xa?.quality ?? 0, xb?.quality ?? 0))
            .Then(SortKeys.Descending(a.level, b.level))
            .Then(SortKeys.Ascending(xa?.minor_type ?? 0, xb?.minor_type ?? 0));
    }
}
