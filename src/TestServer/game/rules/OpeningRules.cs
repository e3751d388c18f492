using Game;

namespace TestServer.Rules;

/// <summary>
/// A role made on this server (<see cref="PlayerState.made_here"/>) starts as a new player does: at its first enter its
/// hero list holds the leader (the profile's <c>hero_id</c>, by the role's sex) alone in the lineup, every other hero
/// on the bench; the shop's second recruitment package (22, 1) is free until the role has recruited once (22, 2).
/// Its idle stage is its own (<see cref="IdleRules"/>). Seeded roles keep the fixtures.
/// </summary>
static class OpeningRules
{
    /// <summary>The hero list's places (<c>is_on</c>): the leader, the lineup, the partners, the bench.</summary>
    public const int Leader = 1, Lineup = 2, Partner = 4, Bench = 8;

    /// <summary>The shop list's entry of the recruitment package the first city guide has the player buy.</summary>
    const int SecondPackage = 1;

    public static void Register(RuleBook book)
    {
        book.Add(22, 1, ShopList);
        book.Add(22, 2, Recruit);
    }

    /// <summary>Lays the new role's opening lineup over its hero list, once.</summary>
    public static void Begin(RuleContext context)
    {
        if (!context.State.made_here || context.State.opening_laid) return;
        context.State.opening_laid = true;
        foreach (var hero in context.Records(ListKind.Hero).ToList())
        {
            long place = RuleContext.Long(hero["is_on"]);
            if (place is not (Leader or Lineup or Partner)) continue;
            var laid = (System.Text.Json.Nodes.JsonObject)hero.DeepClone();
            if (place == Leader) laid["hero_id"] = RuleContext.Json(context.User("hero_id"));
            else
            {
                laid["is_on"] = RuleContext.Json(Bench);
                laid["hpos"] = RuleContext.Json(0);
            }
            context.Put(ListKind.Hero, laid, push: false);
        }
    }

    static RuleAnswer? ShopList(RuleContext context)
    {
        if (!context.State.made_here || context.State.recruits > 0 || context.FixtureSuccess() is not { } body
            || body.GetValueOrDefault("shopList") is not object[] list || list.ElementAtOrDefault(SecondPackage) is not ASObject package) return null;
        package["downtime"] = 0;
        return new RuleAnswer(body);
    }

    static RuleAnswer? Recruit(RuleContext context)
    {
        if (!context.State.made_here || context.FixtureSuccess() == null) return null;
        context.State.recruits++;
        return RuleAnswer.Fixture;
    }
}
