using System.Text.Json.Nodes;
using Game;

namespace TestServer.Rules;

/// <summary>
/// Equipment forging along the piece's <c>XmlItemEvolve</c> line (the <c>evolve_id</c> of its <c>XmlItemArm</c> row).
/// A forge (3, 34) {"etid", "type"} at forge level n pays entry n of <c>evolve_spend</c> ("level_bid,id,num:..."),
/// or with type 1 the gold of <c>money</c>'s entry for level n + 1 with only the materials of <c>money_evolve</c>'s
/// entry n and the silver; it adds one forge point, and the points entry n of <c>evolve_exp</c> needs raise the level
/// (with the bonuses of its <c>add_attribute</c> entry), where <c>change_id</c> ("level,item") turns the piece into that
/// item at forge level 0. The line (3, 33) answers what play left, else its fixture. No chance of a direct level: every
/// forge is one point. Shortages are refused (silver 99901, gold 99902, materials with a message) and change nothing.
/// </summary>
static class ForgeRules
{
    static readonly string[] Bonuses = ["", "hp_area", "attack_area", "phy_attack", "mag_attack", "def_area", "phy_def", "mag_def"];

    public static void Register(RuleBook book)
    {
        book.Add(3, 33, Line);
        book.Add(3, 34, Forge);
    }

    static RuleAnswer? Line(RuleContext context)
    {
        if (context.Find(ListKind.Equip, context.Number("etid")) is not { } piece || piece["evolve_exp"] == null) return null;
        return Answer(context, piece);
    }

    static RuleAnswer? Forge(RuleContext context)
    {
        if (context.Find(ListKind.Equip, context.Number("etid")) is not { } piece) return Refused("装备不存在");
        int line = (int)context.Tables.Number("XmlItemArm", (int)RuleContext.Long(piece["item_id"]), "evolve_id");
        if (line <= 0 || context.Tables.Row("XmlItemEvolve", line) is not { } row) return Refused("该装备不可锻造");
        int level = (int)RuleContext.Long(piece["evolve_lv"]);
        var needs = Entries(row, "evolve_exp", ',');
        if (level >= needs.Length) return Refused("装备锻造已达上限");
        var costs = Costs(Entries(row, "evolve_spend", '|'), level);
        if (context.Number("type") == 1)
        {
            var kept = Costs(Entries(row, "money_evolve", '|'), level);
            costs = [.. costs.Where(c => c.Bid == 9 || kept.Contains(c)), (9, 99902, Gold(row, level + 1))];
        }
        foreach (var (bid, id, num) in costs)
        {
            if (bid == 9 && RuleContext.FieldOf(id) is { } field)
            {
                if (context.User(field) < num) return new RuleAnswer(new ASObject { ["actionResult"] = StoreRules.Shortage(id).Body });
            }
            else if (ListKind.OfBid(bid) is not { Stacks: true } kind || context.Count(kind, id) < num) return Refused("锻造材料不足");
        }
        foreach (var (bid, id, num) in costs)
        {
            if (bid == 9 && RuleContext.FieldOf(id) is { } field) context.Spend(field, num);
            else context.Take(ListKind.OfBid(bid)!, id, num);
        }
        var forged = (JsonObject)piece.DeepClone();
        long points = (piece["evolve_exp"] != null ? RuleContext.Long(piece["evolve_exp"]) : FixturePoints(context)) + 1;
        if (points >= RuleContext.Long(needs[level]))
        {
            points = 0;
            level++;
            forged["evolve_show"] = Show(Entries(row, "add_attribute", '|'), level);
            var change = (row.GetValueOrDefault("change_id") ?? "").Split(',');
            if (change.Length == 2 && RuleContext.Long(change[0]) == level)
            {
                forged["item_id"] = RuleContext.Json(RuleContext.Long(change[1]));
                level = 0;
                forged["evolve_show"] = Show([], 0);
            }
        }
        forged["evolve_lv"] = level;
        forged["evolve_exp"] = RuleContext.Json(points);
        context.Put(ListKind.Equip, forged);
        return Answer(context, forged);
    }

    static RuleAnswer Answer(RuleContext context, JsonObject piece)
    {
        var fixture = (context.FixtureBody(3, 33) as ASObject)?.GetValueOrDefault("item_evolve") as ASObject;
        return new RuleAnswer(new ASObject
        {
            ["actionResult"] = StoreRules.Result(1, "", 0),
            ["item_evolve"] = new ASObject
            {
                ["etid"] = (int)RuleContext.Long(piece["etid"]), ["item_id"] = (int)RuleContext.Long(piece["item_id"]),
                ["evolve_lv"] = (int)RuleContext.Long(piece["evolve_lv"]), ["evolve_exp"] = (int)RuleContext.Long(piece["evolve_exp"]),
                ["random"] = fixture?.GetValueOrDefault("random") ?? 0, ["evolve_show"] = FixtureStore.ToAmf(piece["evolve_show"] ?? Show([], 0)),
                ["award"] = Array.Empty<object>(),
            },
        });
    }

    /// <summary>The points the line's fixture gives a piece play has not forged yet.</summary>
    static long FixturePoints(RuleContext context) =>
        RuleContext.Long(((context.FixtureBody(3, 33) as ASObject)?.GetValueOrDefault("item_evolve") as ASObject)?.GetValueOrDefault("evolve_exp"));

    static string[] Entries(IReadOnlyDictionary<string, string> row, string field, char separator) =>
        (row.GetValueOrDefault(field) ?? "").Split(separator, StringSplitOptions.RemoveEmptyEntries);

    /// <summary>The costs of entry <paramref name="level"/> ("prefix_bid,id,num:..."); none past the entries.</summary>
    static List<(int Bid, int Id, long Num)> Costs(string[] entries, int level)
    {
        var costs = new List<(int, int, long)>();
        if (level >= entries.Length) return costs;
        var list = entries[level].Split('_');
        foreach (var cost in list[^1].Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = cost.Split(',');
            if (parts.Length == 3) costs.Add(((int)RuleContext.Long(parts[0]), (int)RuleContext.Long(parts[1]), RuleContext.Long(parts[2])));
        }
        return costs;
    }

    /// <summary>The gold of <c>money</c>'s entry for <paramref name="level"/> ("level,price|..."); 0 when none names it.</summary>
    static long Gold(IReadOnlyDictionary<string, string> row, int level) =>
        Entries(row, "money", '|').Select(e => e.Split(',')).Where(p => p.Length == 2 && RuleContext.Long(p[0]) == level)
            .Select(p => RuleContext.Long(p[1])).FirstOrDefault();

    /// <summary>The bonuses of forge level <paramref name="level"/>: its <c>add_attribute</c> entry, by the record's names.</summary>
    static JsonObject Show(string[] entries, int level)
    {
        var show = new JsonObject();
        foreach (var name in Bonuses.Skip(1).Concat(["final_hurt", "final_avoid"])) show[name] = 0;
        if (level < 1 || level > entries.Length) return show;
        foreach (var bonus in entries[level - 1].Split('_')[^1].Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = bonus.Split(',');
            if (parts.Length != 2) continue;
            int id = (int)RuleContext.Long(parts[0]);
            string? name = id switch { >= 1 and <= 7 => Bonuses[id], 32 => "final_hurt", 34 => "final_avoid", _ => null };
            if (name != null) show[name] = RuleContext.Json(RuleContext.Long(parts[1]));
        }
        return show;
    }

    static RuleAnswer Refused(string message) => new(new ASObject { ["actionResult"] = StoreRules.Result(0, message, 0) });
}
