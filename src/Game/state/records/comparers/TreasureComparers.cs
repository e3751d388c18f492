namespace Game;

/// <summary>The treasure bag order: worn first, then quality, level, aptitude and the item id.</summary>
public sealed class TreasureValueComparer : RecordComparer<TreasureValueComparer, TreasureValue>
{
    protected override int CompareRecords(TreasureValue a, TreasureValue b)
    {
        var xa = XmlModel.Get<XmlItemTreasure>(a.item_id);
        var xb = XmlModel.Get<XmlItemTreasure>(b.item_id);
        return SortKeys.WornFirst(a.hpos, b.hpos)
            .Then(SortKeys.Descending(xa?.quality ?? 0, xb?.quality ?? 0))
            .Then(SortKeys.Descending(a.level, b.level))
            .Then(SortKeys.Descending(xa?.qualifications ?? 0, xb?.qualifications ?? 0))
            .Then(SortKeys.Ascending(a.item_id, b.item_id));
    }
}

/// <summary>The smelting treasure picker: ticked first, then level, quality, aptitude and the item id.</summary>
public sealed class DragonTreasureValueComparer : RecordComparer<DragonTreasureValueComparer, TreasureCheckValue>
{
    protected override int CompareRecords(TreasureCheckValue a, TreasureCheckValue b)
    {
        var xa = a.treasure == null ? null : XmlModel.Get<XmlItemTreasure>(a.treasure.item_id);
        var xb = b.treasure == null ? null : XmlModel.Get<XmlItemTreasure>(b.treasure.item_id);
        return SortKeys.TrueFirst(a.isSelected, b.isSelected)
            .Then(SortKeys.Descending(a.treasure?.level ?? 0, b.treasure?.level ?? 0))
            .Then(SortKeys.Descending(xa?.quality ?? 0, xb?.quality ?? 0))
            .Then(SortKeys.Descending(xa?.qualifications ?? 0, xb?.qualifications ?? 0))
            .Then(SortKeys.Ascending(a.treasure?.item_id ?? 0, b.treasure?.item_id ?? 0));
    }
}

/// <summary>The robbing list: the experience treasures (kinds 8 and 9) first, then quality and the id.</summary>
public sealed class SnatchTreasureValueComparer : RecordComparer<SnatchTreasureValueComparer, SnatchTreasureItemValue>
{
    protected override int CompareRecords(SnatchTreasureItemValue a, SnatchTreasureItemValue b)
    {
        var xa = XmlModel.Get<XmlItemTreasure>(a.treaid);
        var xb = XmlModel.Get<XmlItemTreasure>(b.treaid);
        return SortKeys.TrueFirst(xa?.minor_type is 8 or 9, xb?.minor_type is 8 or 9)
            .Then(SortKeys.Descending(xa?.quality ?? 0, xb?.quality ?? 0))
            .Then(SortKeys.Ascending(a.treaid, b.treaid));
    }
}

/// <summary>Treasure gems by quality, best first; equal qualities in any order.</summary>
public sealed class TreasureStoneValueComparer : RecordComparer<TreasureStoneValueComparer, TreasureStoneValue>
{
    protected override int CompareRecords(TreasureStoneValue a, TreasureStoneValue b) =>
        SortKeys.Descending(XmlModel.Get<XmlItemTreasureGem>(a.item_id)?.quality ?? 0, XmlModel.Get<XmlItemTreasureGem>(b.item_id)?.quality ?? 0);
}
