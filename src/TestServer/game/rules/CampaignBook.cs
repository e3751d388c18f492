using System.Globalization;
using Game;

namespace TestServer.Rules;

/// <summary>
/// The campaign of a role made on this server, drawn from its won node fights (<see cref="PlayerState.nodes"/>) and the
/// <c>XmlDungeon</c>/<c>XmlStronghold</c> rows, as the client applies a won fight: the first chapter 66099 is open with
/// its first node shown; a beaten node shows its <c>next_stronghold</c> and opens its <c>next_mission_id</c> chapter;
/// the chapter after the last open one follows locked. A win adds one star at most (up to the difficulty fought) and
/// one try.
/// </summary>
static class CampaignBook
{
    /// <summary>The chapter a new role's campaign starts with.</summary>
    public const int FirstChapter = 66099;

    /// <summary>The chapters of the list, the open ones in their order and then the first locked one.</summary>
    public static List<ASObject> Chapters(RuleContext context)
    {
        var beaten = context.State.nodes;
        var opened = new HashSet<int> { FirstChapter };
        var shown = new HashSet<int>();
        foreach (int npc in beaten.Keys)
        {
            shown.Add(npc);
            if (Next(context, npc, "next_stronghold") is > 0 and var next) shown.Add(next);
            if (Next(context, npc, "next_mission_id") is > 0 and var chapter) opened.Add(chapter);
        }
        var list = new List<ASObject>();
        var seen = new HashSet<int>();
        for (int id = FirstChapter; id > 0 && seen.Add(id); id = Next(context, id, "next_dungeon", "XmlDungeon"))
        {
            bool open = opened.Contains(id);
            list.Add(Chapter(context, id, open, shown));
            if (!open) break;
        }
        return list;
    }

    static ASObject Chapter(RuleContext context, int id, bool open, HashSet<int> shown)
    {
        var row = context.Tables.Row("XmlDungeon", id);
        var slots = Enumerable.Range(1, 10).Select(i => Int(row?.GetValueOrDefault("cpoint" + i))).Where(n => n > 0).ToList();
        var nodes = new List<object>();
        int stars = 0;
        foreach (int npc in slots)
        {
            var won = context.State.nodes.GetValueOrDefault(npc);
            stars += won?[0] ?? 0;
            bool show = open && (won != null || shown.Contains(npc) || npc == slots[0]);
            nodes.Add(new ASObject
            {
                ["npc_id"] = npc, ["is_beat"] = won == null ? 0 : 1, ["degree"] = won?[0] ?? 0, ["fight"] = won?[1] ?? 0, ["show"] = show ? 1 : 0,
            });
        }
        var thresholds = (row?.GetValueOrDefault("star_level") ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries).Select(Int).ToList();
        var change = thresholds.Select(t => (object)(context.State.chests.Contains(id + ":" + t) ? 2 : stars >= t ? 1 : 0)).ToArray();
        return new ASObject
        {
            ["dungeon_id"] = id, ["is_open"] = open ? 1 : 0, ["cur_star"] = stars, ["all_stars"] = Int(row?.GetValueOrDefault("all_stars")),
            ["change"] = change, ["npc_info"] = nodes.ToArray(),
        };
    }

    /// <summary>Whether the role's list shows <paramref name="npc"/> (its fight may start).</summary>
    public static bool Shown(RuleContext context, int npc) =>
        Chapters(context).Any(c => c.GetValueOrDefault("npc_info") is object[] nodes
            && nodes.OfType<ASObject>().Any(n => RuleContext.Long(n["npc_id"]) == npc && RuleContext.Long(n["show"]) == 1));

    /// <summary>A won last wave of <paramref name="npc"/> at difficulty <paramref name="degree"/>.</summary>
    public static void Won(RuleContext context, int npc, int degree)
    {
        var node = context.State.nodes.TryGetValue(npc, out var held) ? held : context.State.nodes[npc] = [0, 0];
        if (node[0] < degree) node[0] = Math.Min(3, node[0] + 1);
        if (node[1] < context.Tables.Number("XmlStronghold", npc, "fight_times")) node[1]++;
    }

    /// <summary>The waves a node's fight has: the armies of its row.</summary>
    public static int Waves(RuleContext context, int npc) =>
        Math.Max(1, (context.Tables.Row("XmlStronghold", npc)?.GetValueOrDefault("army_ids_simple") ?? "").Split(',').Length);

    /// <summary>The stars of a chapter the role holds.</summary>
    public static int Stars(RuleContext context, int chapter) =>
        context.State.nodes.Where(n => context.Tables.Number("XmlStronghold", n.Key, "mission_id") == chapter).Sum(n => n.Value[0]);

    static int Next(RuleContext context, int id, string field, string table = "XmlStronghold") => (int)context.Tables.Number(table, id, field);

    static int Int(string? text) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0;
}
