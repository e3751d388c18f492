namespace Game;

/// <summary>The rune-stone upgrade screen's mixed list: the hero before the material entries, materials by the
/// slot kind of their stone; every other pair is equal.</summary>
public sealed class StonePromoteComparer : ElementComparer<StonePromoteComparer>
{
    public override int Compare(object? a, object? b)
    {
        if (a == null) return 0;
        if (a is HeroValue && b is EquipPromoteItemValue) return -1;
        if (a is EquipPromoteItemValue && b is HeroValue) return 1;
        if (a is EquipPromoteItemValue { equip: StoneValue sa } && b is EquipPromoteItemValue { equip: StoneValue sb })
            return SortKeys.Ascending(sa.minorType, sb.minorType);
        return 0;
    }
}
