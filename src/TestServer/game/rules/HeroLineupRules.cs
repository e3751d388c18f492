using System.Text.Json.Nodes;
using Game;

namespace TestServer.Rules;

/// <summary>
/// Placing heroes: into the lineup (2, 5), among the partners (2, 6) and down from them (2, 7). The fixtures know where
/// each hero goes; the reply names those heroes as the player holds them now (a strengthened or advanced hero at its
/// level) at the fixture's place (<c>hpos</c>, <c>is_on</c>), and the places are kept, so a later load shows the
/// lineup play left.
/// </summary>
static class HeroLineupRules
{
    public static void Register(RuleBook book)
    {
        foreach (int cmd in new[] { 5, 6, 7 }) book.Add(2, cmd, Place);
    }

    static RuleAnswer? Place(RuleContext context)
    {
        if (context.FixtureSuccess() is not { } body || body.GetValueOrDefault("heroinfo") is not object[] heroes) return null;
        body["heroinfo"] = heroes.Select(hero => hero is ASObject placed && context.Find(ListKind.Hero, (int)RuleContext.Long(placed.GetValueOrDefault("htid"))) is { } held
            ? FixtureStore.ToAmf(Placed(context, held, placed))! : hero).ToArray();
        return new RuleAnswer(body);
    }

    static JsonObject Placed(RuleContext context, JsonObject held, ASObject placed)
    {
        var moved = (JsonObject)held.DeepClone();
        moved["hpos"] = RuleContext.Json(RuleContext.Long(placed.GetValueOrDefault("hpos")));
        moved["is_on"] = RuleContext.Json(RuleContext.Long(placed.GetValueOrDefault("is_on")));
        context.Put(ListKind.Hero, moved, push: false);
        return moved;
    }
}
