using Game;
using static TestServer.Rules.Amf;

namespace TestServer.Rules;

/// <summary>What the city bounty boss's play has changed: the day's fights, the bounty (0 while the fixture's stands)
/// and whether it was collected, and the treasure-puzzle pieces placed beside the fixture's picture, with the pictures
/// completed.</summary>
public sealed class CityBossState
{
    public int fought;
    public long bounty;
    public bool collected;
    public List<int> pieces = [];
    public int pictures;
}

/// <summary>
/// The city bounty boss (24, 34) over its fixed boss: a fight (24, 35) needs a fight left ("今日挑战次数已用完"); a won
/// one costs the boss's <c>XmlCityBossFace</c> <c>naili_cost</c> endurance (99905; a lost one nothing) and grows the
/// bounty (<c>win_num</c>): the row's <c>gold_base</c> on the first win, doubled on every later one. Collecting it
/// (24, 36) pays its gold and starts it again. A puzzle piece (24, 38) takes one item 12310 of the record "etid"
/// ("拼图碎片不足") into the picture's place "pintu_no" (1 to 12, once each); the twelfth completes the picture, pays
/// the fixture's completion reward and starts a new picture. (24, 37) answers the picture as play left it.
/// </summary>
static class CityBossRules
{
    const int Piece = 12310, Places = 12;

    public static void Register(RuleBook book)
    {
        book.Add(24, 34, Info);
        book.Add(24, 35, Fight);
        book.Add(24, 36, Collect);
        book.Add(24, 37, Puzzle);
        book.Add(24, 38, Insert);
    }

    static CityBossState Boss(RuleContext context) => context.State.contests.city_boss;

    /// <summary>The boss's record as play left it, or null without its fixture.</summary>
    static ASObject? Current(RuleContext context)
    {
        if ((context.FixtureBody(24, 34) as ASObject)?.GetValueOrDefault("info") is not ASObject info) return null;
        var boss = Boss(context);
        info["fight_count"] = Math.Max(0, Number(info, "fight_count") - boss.fought);
        if (boss.collected || boss.bounty > 0) info["win_num"] = (int)boss.bounty;
        return info;
    }

    static RuleAnswer? Info(RuleContext context)
    {
        if (context.FixtureSuccess() is not { } body || Current(context) is not { } info) return null;
        body["info"] = info;
        return new RuleAnswer(body);
    }

    static RuleAnswer? Fight(RuleContext context)
    {
        if (context.Fixture == null || context.PreparedBody(null) is not { } prepared || Current(context) is not { } info) return null;
        if (Number(info, "fight_count") < 1) return Fights.Refused(0, "今日挑战次数已用完") with { Format = context.Fixture.Format };
        var fight = Fights.Read(prepared);
        if (!Fights.Succeeded(fight)) return null;
        var boss = Boss(context);
        if (Fights.Won(fight))
        {
            int face = Number(info, "face_id");
            if (!context.Spend("endurace", context.Tables.Number("XmlCityBossFace", face, "naili_cost")))
                return Fights.Refused(99905, "耐力不足") with { Format = context.Fixture.Format };
            long bounty = Number(info, "win_num");
            boss.bounty = bounty == 0 ? context.Tables.Number("XmlCityBossFace", face, "gold_base") : bounty * 2;
        }
        boss.fought++;
        Fights.Pay(context, fight);
        return new RuleAnswer(prepared, context.Fixture.Format);
    }

    static RuleAnswer? Collect(RuleContext context)
    {
        if (context.FixtureBody() is not ASObject body || Current(context) is not { } info) return null;
        long gold = Number(info, "win_num");
        context.Gain("gold", gold);
        Boss(context).bounty = 0;
        Boss(context).collected = true;
        body["gold"] = (int)gold;
        return new RuleAnswer(body);
    }

    /// <summary>The pieces in the picture now: the fixture's first picture with those placed, a later one those alone.</summary>
    static List<object?> Placed(RuleContext context)
    {
        var boss = Boss(context);
        var first = Boss(context).pictures == 0 ? ((context.FixtureBody(24, 37) as ASObject)?.GetValueOrDefault("pintu") as object?[] ?? []) : [];
        return first.Select(p => (object?)(int)RuleContext.Long(p)).Concat(boss.pieces.Select(p => (object?)p)).Distinct().ToList();
    }

    static RuleAnswer? Puzzle(RuleContext context)
    {
        if (context.FixtureSuccess() is not { } body) return null;
        body["pintu"] = Placed(context).ToArray();
        return new RuleAnswer(body);
    }

    static RuleAnswer Refused(string message) => new(new ASObject { ["actionResult"] = StoreRules.Result(0, message, 0) });

    static RuleAnswer? Insert(RuleContext context)
    {
        if (context.FixtureSuccess() is not { } body || context.FixtureBody(24, 37) is not ASObject puzzle) return null;
        int place = context.Number("pintu_no");
        var placed = Placed(context);
        if (place is < 1 or > Places) return Refused("拼图位置有误");
        if (placed.Contains(place)) return Refused("该位置已有碎片");
        if (!context.Take(ListKind.Direct, Piece, 1, context.Number("etid"))) return Refused("拼图碎片不足");
        var boss = Boss(context);
        boss.pieces.Add(place);
        placed.Add(place);
        body["next"] = puzzle.GetValueOrDefault("reward");
        if (placed.Count < Places)
        {
            body["pintu"] = placed.ToArray();
            body["reward"] = Array.Empty<object>();
            return new RuleAnswer(body);
        }
        // The completed picture pays its treasure and a new picture begins.
        var reward = new object?[] { puzzle.GetValueOrDefault("reward") };
        context.GrantAll(reward);
        boss.pieces.Clear();
        boss.pictures++;
        body["pintu"] = Array.Empty<object>();
        body["reward"] = reward;
        return new RuleAnswer(body);
    }
}
