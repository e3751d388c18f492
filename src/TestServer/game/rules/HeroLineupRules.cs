using System.Text.Json.Nodes;
using Game;

namespace TestServer.Rules;

/// <summary>
/// Placing heroes: into the lineup (2, 5), among the partners (2, 6) and down from them (2, 7). The fixtures know where
/// each hero goes; the reply names those heroes as the player holds them now (a strengthened or advanced hero at its
/// level) at the fixture's place (<c>hpos</c>, <c>is_on</c>), and the places are kept, so a later load shows the
/// lineup play left. A lineup placing (2, 5) the fixture has no answer for (its "pos" and "htid" name none of its
/// entries) places any hero the player holds at "pos" (1 to 6): the hero there before goes to the bench, and the
/// reply names both.
/// </summary>
static class HeroLineupRules
{
    public static void Register(RuleBook book)
    {
        book.Add(2, 5, context => PlaceAny(context) ?? Place(context));
        book.Add(2, 6, Place);
        book.Add(2, 7, Place);
    }

    /// <summary>The lineup's places.</summary>
    const int Slots = 6;

    static RuleAnswer? Place(RuleContext context)
    {
        if (context.FixtureSuccess() is not { } body || body.GetValueOrDefault("heroinfo") is not object[] heroes) return null;
        body["heroinfo"] = heroes.Select(hero => hero is ASObject placed && context.Find(ListKind.Hero, (int)RuleContext.Long(placed.GetValueOrDefault("htid"))) is { } held
            ? FixtureStore.ToAmf(Placed(context, held, placed))! : hero).ToArray();
        return new RuleAnswer(body);
    }

    static RuleAnswer? PlaceAny(RuleContext context)
    {
        int pos = context.Number("pos");
        if (context.Fixture is not { } fixture || PreparedBodies.SelectKey(fixture.Select, context.Args) is not { } key || fixture.Bodies.ContainsKey(key)
            || context.Find(ListKind.Hero, context.Number("htid")) is not { } hero || pos is < 1 or > Slots) return null;
        var moved = context.Records(ListKind.Hero)
            .Where(h => RuleContext.Long(h["hpos"]) == pos && RuleContext.Long(h["is_on"]) != OpeningRules.Bench
                        && RuleContext.Long(h["htid"]) != RuleContext.Long(hero["htid"]))
            .Select(h => Moved(context, h, 0, OpeningRules.Bench)).ToList();
        moved.Insert(0, Moved(context, hero, pos, RuleContext.Long(hero["is_on"]) == OpeningRules.Leader ? OpeningRules.Leader : OpeningRules.Lineup));
        return new RuleAnswer(new ASObject
        {
            ["actionResult"] = StoreRules.Result(1, "", 0),
            ["heroinfo"] = moved.Select(h => FixtureStore.ToAmf(h)!).ToArray(),
        });
    }

    static JsonObject Moved(RuleContext context, JsonObject held, int hpos, int place) =>
        Placed(context, held, new ASObject { ["hpos"] = hpos, ["is_on"] = place });

    static JsonObject Placed(RuleContext context, JsonObject held, ASObject placed)
    {
        var moved = (JsonObject)held.DeepClone();
        long hpos = RuleContext.Long(placed.GetValueOrDefault("hpos"));
        moved["hpos"] = RuleContext.Json(hpos);
        moved["is_on"] = RuleContext.Json(RuleContext.Long(placed.GetValueOrDefault("is_on")));
        moved["form_id"] = RuleContext.Json(hpos > 0 ? FormationPlace(context, held) : 0);
        context.Put(ListKind.Hero, moved, push: false);
        return moved;
    }

    /// <summary>A hero's place on the battle formation (1 to 6) once in the lineup: the one it holds, else the first
    /// no other lineup hero holds (a bench hero holds none, and every fight and the idle field set a hero out by it).</summary>
    static long FormationPlace(RuleContext context, JsonObject hero)
    {
        long own = RuleContext.Long(hero["form_id"]);
        var taken = context.Records(ListKind.Hero)
            .Where(h => RuleContext.Long(h["hpos"]) > 0 && RuleContext.Long(h["htid"]) != RuleContext.Long(hero["htid"]))
            .Select(h => RuleContext.Long(h["form_id"])).ToHashSet();
        if (own is >= 1 and <= Slots && !taken.Contains(own)) return own;
        for (long place = 1; place <= Slots; place++)
            if (!taken.Contains(place)) return place;
        return 0;
    }
}
