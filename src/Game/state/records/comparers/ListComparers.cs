namespace Game;

/// <summary>The item bag: the table's sort number, then quality descending, then the item id.</summary>
public sealed class DirectValueComparer : RecordComparer<DirectValueComparer, DirectValue>
{
    protected override int CompareRecords(DirectValue a, DirectValue b)
    {
        var xa = XmlModel.Get<XmlItemDirect>(a.item_id);
        var xb = XmlModel.Get<XmlItemDirect>(b.item_id);
        return SortKeys.Ascending(xa?.list_sort ?? 0, xb?.list_sort ?? 0)
            .Then(SortKeys.Descending(xa?.quality ?? 0, xb?.quality ?? 0))
            .Then(SortKeys.Ascending(a.item_id, b.item_id));
    }
}

/// <summary>Tactics: composed first, then the tactics id.</summary>
public sealed class TacticsValueComparer : RecordComparer<TacticsValueComparer, TacticsValue>
{
    protected override int CompareRecords(TacticsValue a, TacticsValue b) =>
        SortKeys.Descending(a.combine, b.combine).Then(SortKeys.Ascending(a.fid, b.fid));
}

/// <summary>The sundries shop: goods the player holds first, then the goods id.</summary>
public sealed class SundriesShopItemComparer : RecordComparer<SundriesShopItemComparer, SundriesShopItemValue>
{
    protected override int CompareRecords(SundriesShopItemValue a, SundriesShopItemValue b) =>
        SortKeys.TrueFirst(a.hnum >= 1, b.hnum >= 1).Then(SortKeys.Ascending(a.id, b.id));
}

public sealed class LinkageComparer : RecordComparer<LinkageComparer, LinkageValue>
{
    protected override int CompareRecords(LinkageValue a, LinkageValue b) => SortKeys.Ascending(a.id, b.id);
}

/// <summary>The tournament's preliminary players by their order.</summary>
public sealed class StrongestPreMatchRoleComparer : RecordComparer<StrongestPreMatchRoleComparer, TopFightTusedayVO>
{
    protected override int CompareRecords(TopFightTusedayVO a, TopFightTusedayVO b) => SortKeys.Ascending(a.order, b.order);
}
