namespace Game;

/// <summary>The head strip's order: the hero first, then the equipment by slot; treasures keep the order they came in.</summary>
public sealed class EquipPromoteComparer : IComparer<object?>
{
    public static EquipPromoteComparer Instance { get; } = new();

    public int Compare(object? a, object? b)
    {
        if (a == null) return 0;
        if (a is HeroValue) return b is HeroValue ? 0 : -1;
        if (b is HeroValue) return 1;
        if (a is EquipPromoteItemValue { equip: EquipValue x } && b is EquipPromoteItemValue { equip: EquipValue y })
            return Slot(x).CompareTo(Slot(y));
        return 0;
    }

    static int Slot(EquipValue equip) => XmlModel.Get<XmlItemArm>(equip.item_id)?.minor_type ?? 0;
}
