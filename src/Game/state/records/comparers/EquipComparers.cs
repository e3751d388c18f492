namespace Game;

/// <summary>The equipment bag order: worn first, then quality, level, aptitude and the item id.</summary>
public sealed class EquipValueComparer : RecordComparer<EquipValueComparer, EquipValue>
{
    protected override int CompareRecords(EquipValue a, EquipValue b)
    {
        var xa = XmlModel.Get<XmlItemArm>(a.item_id);
        var xb = XmlModel.Get<XmlItemArm>(b.item_id);
        return SortKeys.WornFirst(a.hpos, b.hpos).Then(SortKeys.QualityFirst(Rank(xa, a.level, a.item_id), Rank(xb, b.level, b.item_id)));
    }

    internal static Rank Rank(XmlItemArm? xml, int level, int key) => new(xml?.quality ?? 0, level, xml?.qualifications ?? 0, key);
}

/// <summary>Dresses: worn first, then quality, level, aptitude and the item id.</summary>
public sealed class EquipDressValueComparer : RecordComparer<EquipDressValueComparer, EquipDressValue>
{
    protected override int CompareRecords(EquipDressValue a, EquipDressValue b)
    {
        var xa = XmlModel.Get<XmlDress>(a.item_id);
        var xb = XmlModel.Get<XmlDress>(b.item_id);
        return SortKeys.WornFirst(a.hpos, b.hpos).Then(SortKeys.QualityFirst(
            new Rank(xa?.quality ?? 0, a.level, xa?.qualifications ?? 0, a.item_id),
            new Rank(xb?.quality ?? 0, b.level, xb?.qualifications ?? 0, b.item_id)));
    }
}

/// <summary>The strengthening master panel: by slot.</summary>
public sealed class EquipPositionValueComparer : RecordComparer<EquipPositionValueComparer, EquipValue>
{
    protected override int CompareRecords(EquipValue a, EquipValue b) =>
        SortKeys.Ascending(XmlModel.Get<XmlItemArm>(a.item_id)?.minor_type ?? 0, XmlModel.Get<XmlItemArm>(b.item_id)?.minor_type ?? 0);
}

/// <summary>Equipment fragments: stacks that can compose first, then quality, count and the item id.</summary>
public sealed class EquipFragmentValueComparer : RecordComparer<EquipFragmentValueComparer, EquipFragmentValue>
{
    protected override int CompareRecords(EquipFragmentValue a, EquipFragmentValue b)
    {
        var xa = XmlModel.Get<XmlItemFragment>(a.item_id);
        var xb = XmlModel.Get<XmlItemFragment>(b.item_id);
        return SortKeys.TrueFirst(xa != null && a.num >= xa.need_part, xb != null && b.num >= xb.need_part)
            .Then(SortKeys.Descending(xa?.quality ?? 0, xb?.quality ?? 0))
            .Then(SortKeys.Descending(a.num, b.num))
            .Then(SortKeys.Ascending(a.item_id, b.item_id));
    }
}

/// <summary>The smelting equipment picker: ticked first, then level, quality, aptitude and the item id.</summary>
public sealed class DragonEquipValueComparer : RecordComparer<DragonEquipValueComparer, EquipSaleValue>
{
    protected override int CompareRecords(EquipSaleValue a, EquipSaleValue b)
    {
        return SortKeys.TrueFirst(a.selectFalg, b.selectFalg).Then(SortKeys.LevelFirst(Rank(a.equip), Rank(b.equip)));
    }

    static Rank Rank(CopyEquipValue? equip)
    {
        if (equip == null) return default;
        return EquipValueComparer.Rank(XmlModel.Get<XmlItemArm>(equip.item_id), equip.level, equip.item_id);
    }
}
