using Game.Tests.Views;

namespace Game.Tests.Equipment;

/// <summary>
/// The forging rows: blade 3401 on a four-level line 31 (seven bonuses at level 0, silver 5000 with two materials
/// of which gold covers the sword, a deal tip); 3402 on line 32, three levels and no evolution; 3403 on line 33,
/// which evolves at its third level into 3404 of the same quality; 3405 on line 34, which evolves into 3406 of a
/// higher quality; the chance rows 1 and 2 and the attribute names of the bonuses.
/// </summary>
static class ForgeRows
{
    public const int Blade = 3401;

    public static void Add()
    {
        ConfigRows.Add(Arm(Blade, "炎龙刀", 4, 31), Arm(3402, "寒铁刀", 3, 32), Arm(3403, "赤焰枪", 4, 33), Arm(3404, "赤焰神枪", 4, 35),
            Arm(3405, "青云剑", 4, 34), Arm(3406, "青云神剑", 5, 36));
        ConfigRows.Add(
            new XmlItemEvolve
            {
                id = 31, evolve_exp = "10,20,30,40", change_id = "", deal_dec = "锻造后获得额外属性",
                evolve_spend = "1_9,99901,5000:6,12001,3:1,3301,1|2_9,99901,8000:6,12001,5|3_9,99901,9000|4_9,99901,9999",
                money_evolve = "1_1,3301,1|2_6,12001,5|3_|4_", money = "1,100|2,200|3,300|4,400",
                add_attribute = "1_1,300:2,50:6,20:7,20:32,15:34,15:5,10|2_1,500:2,80|3_1,900|4_1,1000",
            },
            Line(32, "10,20,30", ""), Line(33, "10,20,30", "3,3404"), Line(34, "10,20,30", "3,3406"), Line(35, "50,60", ""), Line(36, "50,60", ""));
        ConfigRows.Add(new XmlItemEvolveRandom { id = 1, info = "10%几率", info_color = 2 }, new XmlItemEvolveRandom { id = 2, info = "20%几率", info_color = 4 });
        ConfigRows.Add(new XmlNumericBaseCell { id = 1, display = "生命", num_type = 1 }, new XmlNumericBaseCell { id = 2, display = "攻击", num_type = 1 },
            new XmlNumericBaseCell { id = 5, display = "防御", num_type = 1 }, new XmlNumericBaseCell { id = 6, display = "物防", num_type = 1 },
            new XmlNumericBaseCell { id = 7, display = "法防", num_type = 1 }, new XmlNumericBaseCell { id = 32, display = "伤害加成", num_type = 2 },
            new XmlNumericBaseCell { id = 34, display = "伤害减免", num_type = 3 });
        ConfigRows.Add(new XmlItemDirect { id = 12001, name = "锻造石", head_icon = "item_石", quality = 3, major_type = 6 });
    }

    static XmlItemArm Arm(int id, string name, int quality, int evolve) => new()
    {
        id = id, name = name, info = "一件" + name, body_img = "equip_" + id, head_icon = "equip_" + name[^1], major_type = 1, minor_type = 2,
        quality = quality, qualifications = 10 + quality, base_attack = 100 * quality, grow_attack = 1000, evolve_id = evolve, strengthenfee_id = 1,
    };

    static XmlItemEvolve Line(int id, string exp, string change) => new()
    {
        id = id, evolve_exp = exp, change_id = change, deal_dec = "",
        evolve_spend = "1_9,99901,1000:6,12001,1|2_9,99901,2000:6,12001,2|3_9,99901,3000:6,12001,3",
        money_evolve = "1_|2_|3_", money = "1,10|2,20|3,30", add_attribute = "1_1,100|2_1,200|3_1,300",
    };
}
