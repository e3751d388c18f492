using Game.Tests.Views;

namespace Game.Tests.Treasure;

/// <summary>
/// A small sublimation world: an orange treasure of kind 6 that turns into a red one after the top grade, one that
/// cannot turn, one whose cost row is missing, spare quality-5 treasures of kind 6, and the cost table: silver, and
/// either spare copies of an item or stones.
/// </summary>
static class SublimationRows
{
    public const int Orange = 6501;
    public const int Red = 6502;
    public const int NoBecome = 6503;
    public const int NoCostRow = 6504;
    public const int Spare = 6510;
    public const int Stone = 12030;
    public const int Target = 100;

    public static void Add()
    {
        ConfigRows.Add(
            new XmlItemTreasure { id = Orange, name = "龙纹剑", quality = 5, qualifications = 15, minor_type = 6, base_attr1 = "1,0,30|5,0,4", distillation_upgrade = "1,2", refine_attr = "1,100|5,125", distillation_cost = 1, become_treasure = Red },
            new XmlItemTreasure { id = Red, name = "赤龙剑", quality = 6, qualifications = 18, minor_type = 6, base_attr1 = "1,0,90|5,0,8", distillation_upgrade = "1,3", refine_attr = "1,150|5,125", distillation_cost = 1 },
            new XmlItemTreasure { id = NoBecome, name = "青玉剑", quality = 5, minor_type = 6, base_attr1 = "1,0,30", distillation_upgrade = "1,2", refine_attr = "1,100", distillation_cost = 1 },
            new XmlItemTreasure { id = NoCostRow, name = "断剑", quality = 5, minor_type = 6, base_attr1 = "1,0,30", distillation_upgrade = "1,2", distillation_cost = 77 },
            new XmlItemTreasure { id = Spare, name = "素剑", quality = 5, minor_type = 6, head_icon = "treasure_剑" });
        ConfigRows.Add(new XmlTreasurelevelup { id = 1, levelup = "0_0,9:2:5000,6:12030:2|1_4,9:2:8000,3:6510:1|0_10,9:2:9000,6:12030:1|5_10,9:2:20000,3:6510:2" });
        ConfigRows.Add(new XmlNumericBaseCell { id = 1, display = "生命", num_type = 1 }, new XmlNumericBaseCell { id = 5, display = "暴击", num_type = 2 });
        ConfigRows.Add(new XmlResourceBaseCell { id = 2, name = "银币", head_icon = "icon_silver" });
        ConfigRows.Add(new XmlItemDirect { id = Stone, name = "升华石", quality = 4, head_icon = "item_升华石" });
    }

    public static TreasureValue Treasure(GlobalModel player, int item, int grade, int segment)
    {
        var treasure = new TreasureValue { etid = Target, item_id = item, num = 1, level = 5, evolve_lv = grade, evolve_exp = segment };
        player.Treasures.Add(treasure);
        return treasure;
    }

    /// <summary>Spare copies: two untouched ones and one strengthened one that never counts.</summary>
    public static List<TreasureValue> Spares(GlobalModel player)
    {
        var spares = new List<TreasureValue> { new() { etid = 201, item_id = Spare, num = 1 }, new() { etid = 202, item_id = Spare, num = 1 } };
        player.Treasures.AddRange(spares);
        player.Treasures.Add(new TreasureValue { etid = 203, item_id = Spare, num = 1, level = 1 });
        return spares;
    }
}
