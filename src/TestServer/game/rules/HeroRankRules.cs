using Game;

namespace TestServer.Rules;

/// <summary>
/// The ranked season keeps score per account over its fixed replies: a won fight (14, 17) marks its opponent beaten
/// and spends a challenge, a bought challenge (14, 21, <c>f</c> 2) adds one, and the battle list (14, 11) of that race
/// answers with them: the beaten opponents' <c>isf</c> 1, the challenges left, the wins and the purchases of the day.
/// A refresh (14, 20) brings the race's opponents back unbeaten.
/// </summary>
static class HeroRankRules
{
    public static void Register(RuleBook book)
    {
        book.Add(14, 11, List);
        book.Add(14, 17, Fight);
        book.Add(14, 20, Refresh);
        book.Add(14, 21, Buy);
    }

    static string Key(int type, object? accountid, object? serverid) => $"{type}:{accountid}:{serverid}";

    static int Count(RuleContext context, string name) => context.State.hero_rank_counts.GetValueOrDefault(name + ":" + context.Number("type"));

    static void Add(RuleContext context, string name) =>
        context.State.hero_rank_counts[name + ":" + context.Number("type")] = Count(context, name) + 1;

    static RuleAnswer? List(RuleContext context)
    {
        if (context.Fixture == null || context.FixtureBody() is not ASObject body) return null;
        int type = context.Number("type");
        int wins = 0;
        foreach (var entry in (body.GetValueOrDefault("arenalistvo") as object?[] ?? []).OfType<ASObject>())
            if (context.State.hero_rank_beaten.Contains(Key(type, entry.GetValueOrDefault("accountid"), entry.GetValueOrDefault("serverid"))))
            {
                entry["isf"] = 1;
                wins++;
            }
        if (body.GetValueOrDefault("otherinfo") is ASObject other)
        {
            int fought = Count(context, "fought"), bought = Count(context, "bought");
            other["fight_num"] = (int)Math.Max(0, RuleContext.Long(other.GetValueOrDefault("fight_num")) - fought + bought);
            other["buy_fight_num"] = (int)RuleContext.Long(other.GetValueOrDefault("buy_fight_num")) + bought;
            other["win_num"] = (int)RuleContext.Long(other.GetValueOrDefault("win_num")) + wins;
        }
        return new RuleAnswer(body, context.Fixture.Format);
    }

    static RuleAnswer? Fight(RuleContext context)
    {
        if (context.FixtureBody() is not ASObject body || body.GetValueOrDefault("listvo") is not ASObject result) return null;
        Add(context, "fought");
        if (RuleContext.Long(result.GetValueOrDefault("win_flag")) == 1)
        {
            string key = Key(context.Number("type"), context.Text("accountid"), context.Text("serverid"));
            if (!context.State.hero_rank_beaten.Contains(key)) context.State.hero_rank_beaten.Add(key);
        }
        return RuleAnswer.Fixture;
    }

    static RuleAnswer? Refresh(RuleContext context)
    {
        string race = context.Number("type") + ":";
        context.State.hero_rank_beaten.RemoveAll(k => k.StartsWith(race, StringComparison.Ordinal));
        return RuleAnswer.Fixture;
    }

    static RuleAnswer? Buy(RuleContext context)
    {
        if (context.Number("f") == 2) Add(context, "bought");
        return RuleAnswer.Fixture;
    }
}
