/*
 * Registers the stone and attribute tables in the XML model, then fills the global model with
 * stones whose item_id points back into the stone table.
 */
using Game;

namespace Bench.Views;

/// <summary>The stone benches' shared owned set: thirty stone types and a number of unworn stones cycling through them.</summary>
static class StoneSeed
{
    public static void Fill(int stones, int addTime = 0)
    {
        var rows = new OrderedDictionary<string, object>();
        // Each run of six types shares a suit and covers stars 1 to 6: i = 7 gives id 9008, suit
        // 21, star 2, quality 3.
        for (int i = 0; i < 30; i++)
            rows[(9001 + i).ToString()] = new XmlFushi
            {
                id = 9001 + i, name = "符石" + i, quality = 1 + i % 5, minor_type = 1 + i % 6, suit = 10 * (1 + i / 6) + 1, star = 1 + i % 6,
                stat_max = "2,600", sell_able = 1, add_time = addTime,
            };
        XmlModel.GetInstance().AddXml(nameof(XmlFushi), rows);
        var attributes = new OrderedDictionary<string, object> { ["2"] = new XmlNumericBaseCell { id = 2, display = "攻击", display_st = "攻击", num_type = 1 } };
        XmlModel.GetInstance().AddXml(nameof(XmlNumericBaseCell), attributes);
        var global = ModelManager.GetModel<GlobalModel>();
        // Type and level cycle together, so a type comes at one level only: i = 31 gives etid
        // 50032, item_id 9002, level 2.
        for (int i = 0; i < stones; i++)
            global.AddStone(new StoneValue
            {
                etid = 50001 + i, item_id = 9001 + i % 30, level = 1 + i % 30, num = 1, color = StoneModel.GetStoneColorByLevel(1 + i % 30),
                property_add = new TacticsAttributeValue { type = 2, value = 20, cu = 1 },
            });
    }
}
