using Game;

namespace TestServer.Rules;

/// <summary>
/// A favour gift (27, 3) answers the fixture's level and experience with the need of that level from the requested
/// hero's own track (<c>XmlHero</c> <c>improvement</c>, <c>XmlImprovement</c> <c>spend_exp</c>: entry number
/// level, its second figure), so that the figure agrees with the table for every hero.
/// </summary>
static class FavourRules
{
    public static void Register(RuleBook book) => book.Add(27, 3, Gift);

    static RuleAnswer? Gift(RuleContext context)
    {
        if (context.FixtureBody() is not ASObject body || body.GetValueOrDefault("afterEatFoodList") is not ASObject record) return null;
        int track = (int)context.Tables.Number("XmlHero", context.Number("hero_id"), "improvement");
        var entries = (context.Tables.Row("XmlImprovement", track)?.GetValueOrDefault("spend_exp") ?? "").Split('|', StringSplitOptions.RemoveEmptyEntries);
        int level = (int)RuleContext.Long(record.GetValueOrDefault("daoheng_lv"));
        if (level < 0 || level >= entries.Length) return null;
        record["need_exp"] = (int)RuleContext.Long(entries[level].Split(',').ElementAtOrDefault(1));
        return new RuleAnswer(body);
    }
}
