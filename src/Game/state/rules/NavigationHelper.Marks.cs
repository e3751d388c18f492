/*
 * Passes mark reads and clears to the city model by button name, while record flags are reset
 * separately, so clearing one leaves the other standing.
 */
namespace Game;

// Reading and clearing the marks, and resetting the record flags the screens have shown.
public static partial class NavigationHelper
{
    public static bool HasFlag(string name) => Marks.GetFlag(name);
    public static bool HasNewFlag(string name) => Marks.GetNewFlag(name);
    public static void RemoveFlag(string name) => Marks.UpdateFlag(name, false, 0);
    public static void RemoveNew(string name) => Marks.UpdateNewFlag(name, false);

    public static void RemoveHeroNew() => Model.Heroes.ForEach(h => h.isNew = false);
    /// <summary>
    /// Needed because CheckHeroRelive raises this flag but skips heroes that cannot advance.
    /// </summary>
    public static void RemoveHeroRelive() => Model.Heroes.ForEach(h => h.isRevivable = false);
    public static void RemoveEquipNew() => Model.Equips.ForEach(e => e.isNew = false);
    /// <summary>
    /// Direct items and treasures share the "Bag" NEW mark but keep separate record flags.
    /// </summary>
    public static void RemoveDirectNew() => Model.Direct.ForEach(d => d.isNew = false);
    public static void RemoveTreasureNew() => Model.Treasures.ForEach(t => t.isNew = false);
}
