using System.Text.Json.Nodes;
using Game;

namespace TestServer.Rules;

/// <summary>
/// The initial data load: the possession lists (heroes, hero fragments, equipment, equipment fragments, items,
/// treasures, qi orbs, rune stones) are the fixture's lists as play has changed them. An account whose list play has not touched gets the
/// fixture itself. The profile's own changes ride on the enter record (<see cref="AccountBook"/>).
/// </summary>
static class LoadRules
{
    public static void Register(RuleBook book)
    {
        foreach (var kind in ListKind.All) book.Add(kind.Dest, kind.Cmd, context => List(context, kind));
    }

    static RuleAnswer? List(RuleContext context, ListKind kind)
    {
        if (!context.State.lists.ContainsKey(kind.Name) || context.Fixture == null || context.FixtureBody() is not ASObject body) return null;
        body[kind.Field] = FixtureStore.ToAmf(new JsonArray([.. context.Records(kind).Select(r => r.DeepClone())]));
        return new RuleAnswer(body, context.Fixture.Format);
    }
}
