namespace Game;

// The four bonus rows: the candidate rows in their order, each shown by its own rule, filling the cells in turn.
public partial class EquipSuccinctWin
{
    /// <summary>The shown rows of piece <paramref name="equip"/> with bonus set <paramref name="shown"/> (the current
    /// bonuses, or a result when <paramref name="replacing"/>); at most four, cells left over get an empty row.</summary>
    public static List<WashBonusesValue> BuildRows(EquipValue equip, AttributeAddValue? shown, bool replacing)
    {
        var row = XmlModel.Get<XmlItemArm>(equip.item_id) ?? new XmlItemArm();
        var current = equip.property_add ?? new AttributeAddValue();
        var set = shown ?? new AttributeAddValue();
        var stats = EquipHelper.CalculateEquipAttribute(equip);
        int level = equip.level;
        var rows = new List<WashBonusesValue>();
        void Add(bool shownRow, string name, float num, Func<AttributeAddValue, int> field, string? ceiling, bool isBase)
        {
            if (!shownRow) return;
            rows.Add(new WashBonusesValue
            {
                name = name, num = (int)num, add = field(current), washAdd = field(set),
                max = EquipWash.ComputingSuccinctCeiling(ceiling, level), isBase = isBase, isReplace = replacing,
            });
        }
        bool Either(Func<AttributeAddValue, int> field) => field(set) != 0 || field(current) != 0;
        Add(replacing || row.base_hp >= 1 || Either(a => a.hp_area), "生命:", stats.hp, a => a.hp_area, row.forge_hp_limit, row.base_hp > 0);
        Add(row.base_attack > 0 || Either(a => a.attack_area), "攻击:", stats.damage, a => a.attack_area, row.forge_atk_limit, row.base_attack > 0);
        Add(row.base_magic_defend > 0 || Either(a => a.mag_def), "法防:", stats.magDefend, a => a.mag_def, row.forge_magic_defend_limit, row.base_magic_defend > 0);
        Add(row.base_physical_defend > 0 || Either(a => a.phy_def), "物防:", stats.phyDefend, a => a.phy_def, row.forge_physical_defend_limit, row.base_physical_defend > 0);
        Add(Either(a => a.attack_add), "最终伤害:", 0, a => a.attack_add, row.forge_atklast_limit, false);
        Add(Either(a => a.def_reduce), "最终免伤:", 0, a => a.def_reduce, row.forge_deflast_limit, false);
        return rows;
    }

    void ShowRows(AttributeAddValue? shown, bool replacing)
    {
        if (mData == null) return;
        var rows = BuildRows(mData, shown, replacing);
        for (int i = 0; i < mRows.Count; i++) mRows[i].Data = i < rows.Count ? rows[i] : new WashBonusesValue();
    }
}
