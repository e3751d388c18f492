namespace Game;

/// <summary>
/// The six values a dress gives, in the order the fashion views list them: life, attack, physical defence, magic
/// defence, final damage and final damage reduction, with their attribute ids in the hero rules.
/// </summary>
public static class DressAttributes
{
    public const int Count = 6;
    public static readonly int[] Ids = [1, 2, 6, 7, 32, 34];

    /// <summary>The six values at <paramref name="level"/>: base + growth × level, each truncated.</summary>
    public static int[] Values(XmlDress row, int level)
    {
        int[] bases = [row.base_hp, row.base_attack, row.base_physical_defend, row.base_magic_defend, row.base_final_damage, row.base_final_immune];
        var growths = Growths(row);
        var values = new int[Count];
        for (var i = 0; i < Count; i++) values[i] = DressModel.Value(bases[i], growths[i], level);
        return values;
    }

    /// <summary>The six growths per level as written in the row.</summary>
    public static string?[] Growths(XmlDress row) =>
        [row.grow_hp, row.grow_attack, row.grow_physical_defend, row.grow_magic_defend, row.grow_final_damage, row.grow_final_immune];
}
