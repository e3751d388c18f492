using System.Text.Json.Nodes;
using Game;

namespace TestServer.Rules;

/// <summary>
/// The rune-stone exchange shop. Its stones on offer are the opening's (31, 14) list or the refresh's (31, 16), one
/// slot each in the order of <c>XmlExploreShop</c>'s stone slots; a refresh (31, 16), or an opening once the
/// countdown the first opening started has run out, turns to the other list and puts every slot on sale again, and
/// a slot bought since is listed with <c>is_can</c> 0. An exchange (31, 15) {"etid", "num"}: goods cost "num" times
/// their talisman-paper price (<c>exchange_cost</c>, item 12094 from the bag) or, when that is 0, their gold price
/// (<c>exchange_costyb</c>); a stone slot costs the gold <c>exchange_costsj</c> names for its stone's quality and
/// attribute count and gives that very stone, once. A shortage is refused (paper with status 0 and its message, gold
/// with 99902) and changes nothing; the reply's stones are kept among the player's rune stones (31, 6) under fresh
/// instance ids and pushed (the client only shows a reply's stones).
/// </summary>
static class ExploreRules
{
    public const int Paper = 12094;
    const string NoPaper = "符纸不足", Sold = "该符石已兑换";

    public static void Register(RuleBook book)
    {
        book.Add(31, 14, Open);
        book.Add(31, 15, Exchange);
        book.Add(31, 16, Refresh);
    }

    static RuleAnswer? Open(RuleContext context)
    {
        if (context.FixtureSuccess() is not { } body) return null;
        var state = context.State;
        long cold = RuleContext.Long(body.GetValueOrDefault("cold"));
        if (state.stone_shop_until == 0) state.stone_shop_until = context.Now + cold;
        else if (context.Now >= state.stone_shop_until)
        {
            Turn(state);
            state.stone_shop_until = context.Now + cold;
        }
        body["stoneList"] = Offered(context).ToArray<object>();
        body["cold"] = (int)Math.Max(0, state.stone_shop_until - context.Now);
        return new RuleAnswer(body);
    }

    static RuleAnswer? Refresh(RuleContext context)
    {
        if (context.FixtureSuccess() is not { } body) return null;
        Turn(context.State);
        body["stoneList"] = Offered(context).ToArray<object>();
        return new RuleAnswer(body);
    }

    static void Turn(PlayerState state)
    {
        state.stone_shop = 1 - state.stone_shop;
        state.stone_shop_bought.Clear();
    }

    /// <summary>The shop's stone slots, by shop row id, in the order the client lays the listed stones into them.</summary>
    static List<int> Slots(RuleContext context) =>
        context.Tables.Rows("XmlExploreShop").Values.Where(r => RuleContext.Long(r.GetValueOrDefault("purchase_type")) != 1)
            .Select(r => (int)RuleContext.Long(r.GetValueOrDefault("id"))).ToList();

    /// <summary>The stones on offer now, one a slot, the bought ones no longer exchangeable.</summary>
    static List<ASObject> Offered(RuleContext context)
    {
        var listed = context.FixtureBody(31, context.State.stone_shop == 0 ? 14 : 16) as ASObject;
        var stones = (listed?.GetValueOrDefault("stoneList") as object[])?.OfType<ASObject>().ToList() ?? [];
        var slots = Slots(context);
        for (int i = 0; i < stones.Count && i < slots.Count; i++)
            if (context.State.stone_shop_bought.Contains(slots[i])) stones[i]["is_can"] = 0;
        return stones;
    }

    static RuleAnswer? Exchange(RuleContext context)
    {
        if (context.FixtureSuccess() is not { } body) return null;
        int etid = context.Number("etid");
        if (context.Tables.Row("XmlExploreShop", etid) is not { } row) return null;
        long num = Math.Max(1, context.Number("num"));
        if (RuleContext.Long(row.GetValueOrDefault("purchase_type")) != 1)
        {
            if (Offered(context).ElementAtOrDefault(Slots(context).IndexOf(etid)) is not { } stone
                || StonePrice(context, stone, row) is not { } price) return null;
            if (context.State.stone_shop_bought.Contains(etid)) return Refused(new RuleAnswer(StoreRules.Result(0, Sold, 0)));
            if (!context.Spend("gold", price)) return Refused(StoreRules.Shortage(99902));
            context.State.stone_shop_bought.Add(etid);
            body["stoneList"] = new object[] { stone };
            return Kept(context, body);
        }
        long paper = RuleContext.Long(row.GetValueOrDefault("exchange_cost")) * num;
        if (paper > 0) return context.Take(ListKind.Direct, Paper, paper) ? Kept(context, body) : Refused(new RuleAnswer(StoreRules.Result(0, NoPaper, 0)));
        long gold = RuleContext.Long(row.GetValueOrDefault("exchange_costyb")) * num;
        return context.Spend("gold", gold) ? Kept(context, body) : Refused(StoreRules.Shortage(99902));
    }

    /// <summary>The reply with its stones given instance ids of their own and kept, each pushed after it.</summary>
    static RuleAnswer Kept(RuleContext context, ASObject body)
    {
        if (body.GetValueOrDefault("stoneList") is object[] stones)
            foreach (var stone in stones.OfType<ASObject>())
            {
                stone["etid"] = context.NewId();
                context.Put(ListKind.Stone, (JsonObject)RuleContext.ToJson(stone)!);
            }
        return new RuleAnswer(body);
    }

    static RuleAnswer Refused(RuleAnswer result) => new(new ASObject { ["actionResult"] = result.Body, ["stoneList"] = Array.Empty<object>() });

    /// <summary>The gold price of a slot's stone, as the shop cell shows it; null when its quality and attribute count
    /// name no price.</summary>
    static long? StonePrice(RuleContext context, ASObject stone, IReadOnlyDictionary<string, string> row)
    {
        long quality = context.Tables.Number("XmlFushi", (int)RuleContext.Long(stone.GetValueOrDefault("item_id")), "quality");
        int count = stone.GetValueOrDefault("wash_add") is object[] attributes ? attributes.Length : 0;
        long? price = null;
        // The last entry of the stone's quality sets the price, as the cell reads it.
        foreach (var entry in (row.GetValueOrDefault("exchange_costsj") ?? "").Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split(',');
            if (RuleContext.Long(parts[0]) == quality) price = count < parts.Length ? RuleContext.Long(parts[count]) : null;
        }
        return price;
    }
}
