/*
 * Registers the configuration rows a test world looks up and gives a player pieces of equipment
 * that refer to them. Add fills ConfigRows, building the gear rows through Arm, which sets the
 * columns the pieces have in common, so a call names just what differs. Own works on the player
 * and not on the tables: its record points at a row by item id alone, so the row has to be
 * registered before code under test looks it up.
 */
using Game.Tests.Views;

namespace Game.Tests.Equipment;

/// <summary>
/// The rows the equipment tests read: sword 3301 (attack 100 + 15 a level, price row 1 with nine levels, three refine
/// levels of 100, 200 and 300 experience giving attack and crit, forging line 31), armour 3302, the four refining stones,
/// a fragment of the sword, the capacity rules of bags 1, 2 and 5, and a fashion.
/// </summary>
static class EquipRows
{
    public const int Sword = 3301;
    public const int Armour = 3302;
    public const int SwordFragment = 3501;

    public static void Add()
    {
        ConfigRows.Add(
            Arm(Sword, "青锋剑", 4, 12, minor: 2, baseAttack: 100, growAttack: 1500),
            Arm(Armour, "玄铁甲", 4, 12, minor: 3, baseHp: 800, growHp: 12050, baseDefend: 40, growDefend: 250),
            Arm(3303, "白木剑", 2, 8, minor: 2, baseAttack: 20, growAttack: 300),
            Arm(3304, "紫金冠", 5, 15, minor: 1, baseHp: 2000, growHp: 20000));
        // Builds one "level,price" pair for each of levels 1 to 9, joined by bars:
        // "1,1000|2,2000|...|9,9000". Arm points its pieces here through strengthenfee_id 1, so
        // changing a price moves the expected cost of all of them.
        ConfigRows.Add(new XmlReinforceFee { id = 1, name = "武器", upgrade_cost = string.Join("|", Enumerable.Range(1, 9).Select(k => k + "," + 1000 * k)) });
        ConfigRows.Add(new XmlNumericBaseCell { id = 1, display = "生命", num_type = 1 }, new XmlNumericBaseCell { id = 2, display = "攻击", num_type = 1 },
            new XmlNumericBaseCell { id = 11, display = "暴击", num_type = 2 });
        (int id, string name, int exp, int quality)[] stones = [(12061, "初级精炼石", 10, 2), (12062, "中级精炼石", 50, 3), (12063, "高级精炼石", 100, 4), (12064, "极品精炼石", 500, 5)];
        // A stone needs two rows under the same id: one holds the experience it gives, the other
        // is the plain item with its quality and icon.
        foreach (var (id, name, exp, quality) in stones)
        {
            ConfigRows.Add(new XmlArmRefineStone { id = id, stone_name = name, exp = exp, photo = "stone_" + id });
            ConfigRows.Add(new XmlItemDirect { id = id, name = name, head_icon = "item_精炼石", quality = quality, major_type = 6 });
        }
        ConfigRows.Add(new XmlItemFragment { id = SwordFragment, name = "青锋剑碎片", info = "集齐可合成青锋剑", head_icon = "equip_frag", quality = 4, need_part = 5, compose = Sword },
            new XmlItemFragment { id = 3502, name = "玄铁甲碎片", info = "集齐可合成玄铁甲", head_icon = "equip_frag", quality = 5, need_part = 10, compose = Armour });
        ConfigRows.Add(new XmlBagAdd { id = 1, name = "装备", each = 10 }, new XmlBagAdd { id = 2, name = "碎片", each = 20 }, new XmlBagAdd { id = 5, name = "时装", each = 5 });
    }

    /// <summary>
    /// The icon is taken from the last character of the name, so 青锋剑 gets "equip_剑"; a renamed
    /// piece changes its picture too. The refine_effect pairs use attribute ids 2 and 11, which Add
    /// registers as 攻击 and 暴击.
    /// </summary>
    static XmlItemArm Arm(int id, string name, int quality, int qualifications, int minor, int baseAttack = 0, int growAttack = 0,
        int baseHp = 0, int growHp = 0, int baseDefend = 0, int growDefend = 0) => new()
    {
        id = id, name = name, info = "一件" + name, body_img = "equip_" + id, head_icon = "equip_" + name[^1], major_type = 1, minor_type = minor,
        quality = quality, qualifications = qualifications, base_attack = baseAttack, grow_attack = growAttack, base_hp = baseHp, grow_hp = growHp,
        base_physical_defend = baseDefend, grow_physical_defend = growDefend, strengthenfee_id = 1,
        refine_cost = "100|200|300", refine_effect = "2,30|11,15", evolve_id = 31,
    };

    /// <summary>An owned piece of <paramref name="item"/> added to the player.</summary>
    public static EquipValue Own(GlobalModel player, int etid, int item, int level = 1, int hpos = 0, int refine = 0, int refineExp = 0)
    {
        // The wearer's id is derived from the position: hpos 3 gives hero_id 10003, and hpos 0
        // means not worn and gives 0. The hero record itself is not created here, so a test that
        // shows the wearer adds it.
        var equip = new EquipValue
        {
            etid = etid, item_id = item, level = level, hpos = hpos, hero_id = hpos > 0 ? 10000 + hpos : 0, num = 1, refine = refine, refine_exp = refineExp,
            property_add = new AttributeAddValue(), wash_data = new AttributeAddValue(), evolve_show = new ForgeEquipEvolveAddValue(),
        };
        player.Equips.Add(equip);
        return equip;
    }
}
