/*
 * Lets the typed comparers sort lists whose elements are plain objects. Each UntypedComparer
 * subclass only passes the shared Instance of a typed comparer to its base, so the sort keys are
 * changed in the typed class, not here. StoneComparerLowToHigh has no typed comparer of its own
 * and calls StoneComparer instead.
 */
namespace Game;

// The typed orders over list elements of any type.

public sealed class HeroComparer() : UntypedComparer<HeroComparer, HeroValue>(HeroValueComparer.Instance);
public sealed class HeroDebrisComparer() : UntypedComparer<HeroDebrisComparer, HeroDebrisValue>(HeroDebrisValueComparer.Instance);
public sealed class EquipComparer() : UntypedComparer<EquipComparer, EquipValue>(EquipValueComparer.Instance);
public sealed class EquipDressComparer() : UntypedComparer<EquipDressComparer, EquipDressValue>(EquipDressValueComparer.Instance);
public sealed class EquipFragmentComparer() : UntypedComparer<EquipFragmentComparer, EquipFragmentValue>(EquipFragmentValueComparer.Instance);
public sealed class TreasureComparer() : UntypedComparer<TreasureComparer, TreasureValue>(TreasureValueComparer.Instance);
public sealed class DirectComparer() : UntypedComparer<DirectComparer, DirectValue>(DirectValueComparer.Instance);
public sealed class GenuineComparer() : UntypedComparer<GenuineComparer, GenuineValue>(GenuineValueComparer.Instance);
/// <summary>
/// Wraps a second typed comparer rather than swapping operands as StoneComparerLowToHigh does, so
/// its order comes from GenuineValueReverseComparer alone.
/// </summary>
public sealed class GenuineReverseComparer() : UntypedComparer<GenuineReverseComparer, GenuineValue>(GenuineValueReverseComparer.Instance);
public sealed class TacticsComparer() : UntypedComparer<TacticsComparer, TacticsValue>(TacticsValueComparer.Instance);
public sealed class StoneComparer() : UntypedComparer<StoneComparer, StoneValue>(StoneValueComparer.Instance);
public sealed class SnatchTreasureComparer() : UntypedComparer<SnatchTreasureComparer, SnatchTreasureItemValue>(SnatchTreasureValueComparer.Instance);
/// <summary>
/// Gems of equal quality compare as 0, so an unstable sort such as List.Sort may leave them in any
/// order.
/// </summary>
public sealed class TreasureStoneComparer() : UntypedComparer<TreasureStoneComparer, TreasureStoneValue>(TreasureStoneValueComparer.Instance);

/// <summary>The untyped form of <see cref="SundriesShopItemComparer"/>; for this pair the wrapper has the longer name.</summary>
public sealed class SundriesShopItemValueComparer()
    : UntypedComparer<SundriesShopItemValueComparer, SundriesShopItemValue>(SundriesShopItemComparer.Instance);

/// <summary>The exact reverse of <see cref="StoneComparer"/>: the two elements exchanged.</summary>
public sealed class StoneComparerLowToHigh : ElementComparer<StoneComparerLowToHigh>
{
    /// <summary>
    /// Swapping the operands turns round every key at once: stones with suit 0 come first, then
    /// lower quality, higher minor_type and fewer washed lines. A tie stays 0.
    /// </summary>
    public override int Compare(object? a, object? b) => StoneComparer.Instance.Compare(b, a);
}
