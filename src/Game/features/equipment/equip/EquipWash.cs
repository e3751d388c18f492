using System.Globalization;

namespace Game;

/// <summary>
/// The wash ceilings of a piece: each of the six wash bonuses may grow to "a + (level / rc) x b", where the row's
/// text is "rc,a,b"; and the wash degree the list cell prints, the bonuses against the sum of the ceilings.
/// </summary>
public static class EquipWash
{
    /// <summary>The ceiling at <paramref name="level"/>; 0 for an empty or unreadable text, and a step of 0 adds nothing.</summary>
    public static int ComputingSuccinctCeiling(string? ceiling, int level)
    {
        if (string.IsNullOrEmpty(ceiling)) return 0;
        var parts = ceiling.Split(',');
        int At(int i) => i < parts.Length && int.TryParse(parts[i].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0;
        int rc = At(0), a = At(1), b = At(2);
        return a + (rc == 0 ? 0 : level / rc) * b;
    }

    /// <summary>The sum of the six ceilings of the row at <paramref name="level"/>.</summary>
    public static int GetMax(XmlItemArm row, int level) =>
        ComputingSuccinctCeiling(row.forge_hp_limit, level) + ComputingSuccinctCeiling(row.forge_atk_limit, level)
        + ComputingSuccinctCeiling(row.forge_magic_defend_limit, level) + ComputingSuccinctCeiling(row.forge_physical_defend_limit, level)
        + ComputingSuccinctCeiling(row.forge_atklast_limit, level) + ComputingSuccinctCeiling(row.forge_deflast_limit, level);

    public static int Sum(AttributeAddValue? bonus) =>
        bonus == null ? 0 : bonus.attack_add + bonus.attack_area + bonus.def_reduce + bonus.hp_area + bonus.mag_def + bonus.phy_def;

    /// <summary>"洗练程度:x%", or empty for a piece that cannot be washed, nothing washed yet, or no ceiling at all
    /// (a row without limits would otherwise divide by zero).</summary>
    public static string Degree(EquipValue equip, XmlItemArm row)
    {
        if (row.forge_able == 0) return "";
        int max = GetMax(row, equip.level);
        if (max == 0) return "";
        float x = Sum(equip.property_add) / (float)max * 100f;
        if (x <= 0) return "";
        if (x < 1) x = 1;
        else if (x > 99 && x < 100) x = 99;
        return "洗练程度:" + (int)x + "%";
    }
}
