namespace Game;

/// <summary>The equipment bag order: worn first, then quality, level, aptitude and the item id.</summary>
public sealed class EquipValueComparer : RecordComparer<EquipValueComparer, EquipValue>
{
    protected override int CompareRecords(EquipValue a, EquipValue b)
    {
        var xa = XmlModel.Get<XmlItemArm>(a.item_id);
        var xb = XmlModel.Get<XmlItemArm>(b.item_id);
        return SortKeys.WornFirst(a.hpos, b.hpos)
            .Then(SortKeys.Descending(xa?.quality ?? 0, xb?.quality ?? 0))
            .Then(SortKeys.Descending(a.level, b.level))
            .Then(SortKeys.Descending(xa?.qualifications ?? 0, xb?.qualifications ?? 0))
            .Then(SortKeys.Ascending(a.item_id, b.item_id));
    }
}

/// <summary>Dresses: worn first, then quality, level, aptitude and the item id.</summary>
public sealed class EquipDressValueComparer : RecordComparer<EquipDressValueComparer, EquipDressValue>
{
    protected override int CompareRecords(EquipDressValue a, EquipDressValue b)
    {
        var xa = XmlModel.Get<XmlDress>(a.item_id);
        var xb = XmlModel.Get<XmlDress>(b.item_id);
        return SortKeys.WornFirst(a.hpos, b.hpos)
            .Then(SortKeys.Descending(xa?.quality ?? 0, xb?.quality ?? 0))
            .Then(SortKeys.Descending(a.level, b.level))
            .Then(SortKeys.Descending(xa?.qualifications ?? 0, xb?.qualifications ?? 0))
            .Then(SortKeys.Ascending(a.item_id, b.item_id));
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
        var xa = a.equip == null ? null : XmlModel.Get<XmlItemArm>(a.equip.item_id);
        var xb = b.equip == null ? null : XmlModel.Get<XmlItemArm>(b.equip.item_id);
        return SortKeys.TrueFirst(a.selectFalg, b.selectFalg)
            .Then(SortKeys.Descending(a.equip?.level ?? 0, b.equip?.level ?? 0))
            .Then(SortKeys.Descending(xa?.quality ?? 0, xb?.quality ?? 0))
            .Then(SortKeys.Descending(xa?.qualifications ?? 0, xb?.qualifications ?? 0))
            .Then(SortKeys.Ascending(a.equip?.item_id ?? 0, b.equip?.item_id ?? 0));
    }
}
