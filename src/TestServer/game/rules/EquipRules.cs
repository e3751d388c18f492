using System.Text.Json.Nodes;
using Game;

namespace TestServer.Rules;

/// <summary>
/// Equipment strengthening (3, 2): each of the <c>num</c> levels asked for costs the silver of the piece's
/// <c>XmlReinforceFee</c> row at its level ("level,silver|..."), up to the player's level and the row's last entry.
/// The levels the silver pays for are gained; a reply at the level the piece had is what the client reads as too
/// little silver. A piece the player lacks, or one at its cap, is refused with a message.
/// </summary>
static class EquipRules
{
    public static void Register(RuleBook book) => book.Add(3, 2, Strengthen);

    static RuleAnswer? Strengthen(RuleContext context)
    {
        if (context.Find(ListKind.Equip, context.Number("etid")) is not { } piece) return Refused("装备不存在");
        int item = (int)RuleContext.Long(piece["item_id"]);
        var prices = (context.Tables.Row("XmlReinforceFee", (int)context.Tables.Number("XmlItemArm", item, "strengthenfee_id"))
            ?.GetValueOrDefault("upgrade_cost") ?? "").Split('|', StringSplitOptions.RemoveEmptyEntries);
        long level = RuleContext.Long(piece["level"]);
        long cap = Math.Min(context.User("level"), prices.Length);
        if (level >= cap || level < 1) return Refused("强化已到上限");
        long start = level;
        for (int i = 0; i < Math.Clamp(context.Number("num"), 1, 5) && level < cap; i++)
        {
            long price = RuleContext.Long(prices[level - 1].Split(',').ElementAtOrDefault(1));
            if (!context.Spend("silver", price)) break;
            level++;
        }
        var record = (JsonObject)piece.DeepClone();
        if (level > start)
        {
            record["level"] = RuleContext.Json(level);
            context.Put(ListKind.Equip, record);
        }
        var body = context.FixtureBody() as ASObject ?? new ASObject { ["actionResult"] = StoreRules.Result(1, "", 0) };
        body["itemvo"] = FixtureStore.ToAmf(record);
        return new RuleAnswer(body);
    }

    static RuleAnswer Refused(string message) => new(new ASObject { ["actionResult"] = StoreRules.Result(0, message, 0) });
}
