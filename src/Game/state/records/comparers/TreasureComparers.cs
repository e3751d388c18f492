namespace Game;

/// <summary>The treasure bag order: worn first, then quality, level, aptitude and the item id.</summary>
public sealed class TreasureValueComparer : RecordComparer<TreasureValueComparer, TreasureValue>
{
    protected override int CompareRecords(TreasureValue a, TreasureValue b)
    {
        var xa = XmlModel.Get<XmlItemTreasure>(a.item_id);
        var xb = XmlModel.Get<XmlItemTreasure>(b.item_id);
        return SortKeys.WornFirst(a.hpos, b.hpos).Then(SortKeys.QualityFirst(Rank(xa, a.level, a.item_id), Rank(xb, b.level, b.item_id)));
    }

    internal static Rank Rank(XmlItemTreasure? xml, int level, int key) => new(xml?.quality ?? 0, level, xml?.qualifications ?? 0, key);
}

/// <summary>The smelting treasure picker: ticked first, then level, quality, aptitude and the item id.</summary>
public sealed class DragonTreasureValueComparer : RecordComparer<DragonTreasureValueComparer, TreasureCheckValue>
{
    protected override int CompareRecords(TreasureCheckValue a, TreasureCheckValue b)
    {
        return SortKeys.TrueFirst(a.isSelected, b.isSelected).Then(SortKeys.LevelFirst(Rank(a.treasure), Rank(b.treasure)));
    }

    static Rank Rank(TreasureValue? treasure)
    {
        if (treasure == null) return default;
        return TreasureValueComparer.Rank(XmlModel.Get<XmlItemTreasure>(treasure.item_id), treasure.level, treasure.item_id);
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
