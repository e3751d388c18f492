using System.Globalization;
using Game;

namespace TestServer.Rules;

/// <summary>
/// The campaign of a role made on this server, drawn from its won node fights (<see cref="PlayerState.nodes"/>) and the
/// <c>XmlDungeon</c>/<c>XmlStronghold</c> rows, as the client applies a won fight: the first chapter 66099 is open with
/// its first node shown; a beaten node shows its <c>next_stronghold</c> and opens its <c>next_mission_id</c> chapter;
/// the chapter after the last open one follows locked. A win adds one star at most (up to the difficulty fought) and
/// one try. The idle battle and the campaign share their stages: a node that is an idle stage the role's idle battle
/// has passed stands beaten with one star, however long the role idled before it opened the campaign.
/// </summary>
static class CampaignBook
{
    /// <summary>The chapter a new role's campaign starts with.</summary>
    public const int FirstChapter = 66099;
    /// <summary>The idle stage of a role that has beaten no stage boss; the stages after it count up.</summary>
    const int NoStage = 661000;

    /// <summary>The chapters of the list, the open ones in their order and then the first locked one.</summary>
    public static List<ASObject> Chapters(RuleContext context)
    {
        var opened = new HashSet<int> { FirstChapter };
        var shown = new HashSet<int>();
        foreach (int npc in context.State.nodes.Keys.Concat(PassedStages(context)).Distinct())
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
            var won = Held(context, npc);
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
        var node = context.State.nodes.TryGetValue(npc, out var held) ? held : context.State.nodes[npc] = Held(context, npc) ?? [0, 0];
        if (node[0] < degree) node[0] = Math.Min(3, node[0] + 1);
        if (node[1] < context.Tables.Number("XmlStronghold", npc, "fight_times")) node[1]++;
    }

    /// <summary>The waves a node's fight has: the armies of its row.</summary>
    public static int Waves(RuleContext context, int npc) =>
        Math.Max(1, (context.Tables.Row("XmlStronghold", npc)?.GetValueOrDefault("army_ids_simple") ?? "").Split(',').Length);

    /// <summary>The stars of a chapter the role holds.</summary>
    public static int Stars(RuleContext context, int chapter) =>
        context.State.nodes.Keys.Concat(PassedStages(context)).Distinct()
            .Where(npc => context.Tables.Number("XmlStronghold", npc, "mission_id") == chapter).Sum(npc => Held(context, npc)![0]);

    /// <summary>The role's stars and tries on <paramref name="npc"/>: its won fights' record, one star and no try for an
    /// idle stage it has passed, null for neither.</summary>
    static int[]? Held(RuleContext context, int npc) =>
        context.State.nodes.TryGetValue(npc, out var won) ? won : npc > NoStage && npc <= context.State.idle_stage ? [1, 0] : null;

    /// <summary>The idle stages the role's idle battle has passed that are campaign nodes too.</summary>
    static IEnumerable<int> PassedStages(RuleContext context)
    {
        for (int stage = NoStage + 1; stage <= context.State.idle_stage; stage++)
            if (context.Tables.Row("XmlStronghold", stage) != null) yield return stage;
    }

    static int Next(RuleContext context, int id, string field, string table = "XmlStronghold") => (int)context.Tables.Number(table, id, field);

    static int Int(string? text) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0;
}
