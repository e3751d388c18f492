using Game;

namespace TestServer.Rules;

/// <summary>
/// A role made on this server (<see cref="PlayerState.made_here"/>) starts as a new player does: at its first enter its
/// hero list holds the leader alone (the profile's <c>hero_id</c>, by the role's sex), so the lineup's choice offers the
/// heroes it recruits, and what the sample wears beyond the leader's place lies in the bag; the shop's second recruitment package (22, 1) is free until the role has recruited once (22, 2), and
/// the heroes a recruitment shows join its bag; its stamina starts full at a new player's cap, its level below the
/// opening's later level gates.
/// Its idle stage is its own (<see cref="IdleRules"/>), and the fixtures' rows of the sample player are its own
/// (<see cref="OwnRows"/>). Seeded roles keep the fixtures.
/// </summary>
static class OpeningRules
{
    /// <summary>The hero list's places (<c>is_on</c>): the leader, the lineup, the bench.</summary>
    public const int Leader = 1, Lineup = 2, Bench = 8;

    /// <summary>A new role's stamina and its cap: the sample's 9 of 14 would pay for one campaign fight of the opening's
    /// six (6 each), where a new player fights the first chapter through.</summary>
    const int NewRoleOrders = 100;

    /// <summary>A new role's level and experience: below the level gates of the opening's later guides (the second
    /// recruitment's at 19, the campaign's at 20), so the idle battle's play reaches them; 1580 of the 2400 to level
    /// 19 leave the first idle box's 800 and four automatic fights of stage 661005 (guide 15 moves the stage there).</summary>
    public const int NewRoleLevel = 18, NewRoleExp = 1580;

    /// <summary>Lays the new role's opening hero list over the sample's, once.</summary>
    public static void Begin(RuleContext context)
    {
        if (!context.State.made_here || context.State.opening_laid) return;
        context.State.opening_laid = true;
        context.SetUser("orders_max", NewRoleOrders);
        context.SetUser("orders", NewRoleOrders);
        // A role laid out by a test or a play session (AccountBook.MakeRole) keeps the level it was given.
        long level = context.State.user.GetValueOrDefault("level", NewRoleLevel);
        if (!context.State.user.ContainsKey("level"))
        {
            context.SetUser("level", NewRoleLevel);
            context.SetUser("exp", NewRoleExp);
            context.SetUser("max_exp", PlayerLevels.MaxExp(NewRoleLevel));
        }
        foreach (var hero in context.Records(ListKind.Hero).ToList())
        {
            var laid = (System.Text.Json.Nodes.JsonObject)hero.DeepClone();
            if (RuleContext.Long(hero["is_on"]) == Leader)
            {
                int leader = (int)context.User("hero_id");
                laid["hero_id"] = RuleContext.Json(leader);
                laid["hero_level"] = RuleContext.Json(level);
                laid["hero_name"] = context.Tables.Row("XmlHero", leader)?.GetValueOrDefault("name") ?? "";
            }
            else laid["num"] = 0;
            context.Put(ListKind.Hero, laid, push: false);
        }
        // What the sample wears in the other places would dress the first recruit placed there: it goes to the bag.
        foreach (var kind in new[] { ListKind.Equip, ListKind.Treasure, ListKind.Genuine })
            foreach (var piece in context.Records(kind).Where(r => RuleContext.Long(r["hpos"]) > Leader).ToList())
            {
                var bagged = (System.Text.Json.Nodes.JsonObject)piece.DeepClone();
                bagged["hpos"] = RuleContext.Json(0);
                bagged["hero_id"] = RuleContext.Json(0);
                if (kind == ListKind.Genuine) bagged["position"] = RuleContext.Json(0);
                context.Put(kind, bagged, push: false);
            }
    }
}
