namespace Game;

/// <summary>Favour records as loaded: quality descending, then the hero id.</summary>
public sealed class DaoHengComparer : RecordComparer<DaoHengComparer, DaoHengHeroValue>
{
    protected override int CompareRecords(DaoHengHeroValue a, DaoHengHeroValue b) =>
        SortKeys.Descending(a.quality, b.quality).Then(SortKeys.Ascending(a.hero_id, b.hero_id));
}

/// <summary>The favour screen's heroes: deployed first, then quality and the hero id.</summary>
public sealed class DaoHengValueComparer : RecordComparer<DaoHengValueComparer, DaoHengHeroValue>
{
    protected override int CompareRecords(DaoHengHeroValue a, DaoHengHeroValue b) =>
        SortKeys.Descending(a.is_on, b.is_on).Then(DaoHengComparer.Instance.Compare(a, b));
}

/// <summary>Feeding material, lowest quality first; equal qualities in any order.</summary>
public sealed class DaoHengFoodComparer : RecordComparer<DaoHengFoodComparer, DaoHengFood>
{
    protected override int CompareRecords(DaoHengFood a, DaoHengFood b) => SortKeys.Ascending(a.quality, b.quality);
}
