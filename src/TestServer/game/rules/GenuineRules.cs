using System.Text.Json.Nodes;
using Game;

namespace TestServer.Rules;

/// <summary>
/// Qi orbs. A draw (6, 2) of "num" costs "num" times the silver <c>zhenqi_cost</c> of the current draw star's
/// <c>XmlZhenqiChoose</c> row and moves the star to the reply's; the qi pieces (item 71086) it draws are counted. The
/// special summon (6, 3) takes one summon item 12085 when the player holds one, else the list's gold price. The list
/// (6, 1) names the star play left, the exchange list (6, 4) the pieces, and an exchange (6, 5) costs the orb's
/// <c>XmlZhenqi</c> <c>exchange_cost</c> in pieces. Shortages are refused (silver 99901, gold 99902, pieces with a
/// message) and change nothing. The drawn and exchanged orbs join the player's qi orbs (6, 6) under fresh instance
/// ids, which the replies carry, since the client adds them from the reply.
/// </summary>
static class GenuineRules
{
    public const int PieceItem = 71086, SummonItem = 12085;

    public static void Register(RuleBook book)
    {
        book.Add(6, 1, List);
        book.Add(6, 2, Draw);
        book.Add(6, 3, Summon);
        book.Add(6, 4, Offers);
        book.Add(6, 5, Exchange);
    }

    static RuleAnswer? List(RuleContext context)
    {
        if (context.State.qi_star == 0 || context.FixtureSuccess() is not { } body) return null;
        body["cur_star"] = context.State.qi_star;
        return new RuleAnswer(body);
    }

    /// <summary>The draw star now: the one play left, else the list's.</summary>
    internal static int Star(RuleContext context) =>
        context.State.qi_star != 0 ? context.State.qi_star : (int)RuleContext.Long((context.FixtureBody(6, 1) as ASObject)?.GetValueOrDefault("cur_star"));

    static RuleAnswer? Draw(RuleContext context)
    {
        if (context.FixtureSuccess() is not { } body) return null;
        long price = context.Tables.Number("XmlZhenqiChoose", Star(context), "zhenqi_cost") * Math.Max(1, context.Number("num"));
        if (!context.Spend("silver", price)) return Refused(StoreRules.Shortage(99901).Body);
        Drawn(context, body);
        return new RuleAnswer(body);
    }

    static RuleAnswer? Summon(RuleContext context)
    {
        if (context.FixtureSuccess() is not { } body) return null;
        if (!context.Take(ListKind.Direct, SummonItem, 1))
        {
            long gold = RuleContext.Long((context.FixtureBody(6, 1) as ASObject)?.GetValueOrDefault("gold"));
            if (!context.Spend("gold", gold)) return Refused(StoreRules.Shortage(99902).Body);
        }
        Drawn(context, body);
        return new RuleAnswer(body);
    }

    /// <summary>The star moves to the reply's and its pieces are counted.</summary>
    static void Drawn(RuleContext context, ASObject body)
    {
        Moved(context, body);
        if (body.GetValueOrDefault("listvo") is not object[] drawn) return;
        foreach (var orb in drawn.OfType<ASObject>())
            if (RuleContext.Long(orb.GetValueOrDefault("item_id")) == PieceItem) context.State.qi_pieces++;
            else Keep(context, orb);
    }

    /// <summary>The draw star moves to a draw reply's.</summary>
    internal static void Moved(RuleContext context, ASObject body)
    {
        if (RuleContext.Long(body.GetValueOrDefault("cur_star")) is > 0 and var star) context.State.qi_star = (int)star;
    }

    /// <summary>Gives a reply's orb a fresh instance id and keeps it; the reply carries it, so it is not pushed.</summary>
    internal static void Keep(RuleContext context, ASObject orb)
    {
        orb["etid"] = context.NewId();
        var record = (JsonObject)RuleContext.ToJson(orb)!;
        record["item_id"] = RuleContext.Json(RuleContext.Long(orb.GetValueOrDefault("item_id")));
        context.Put(ListKind.Genuine, record, push: false);
    }

    static long Pieces(RuleContext context) =>
        RuleContext.Long((context.FixtureBody(6, 4) as ASObject)?.GetValueOrDefault("piece")) + context.State.qi_pieces;

    static RuleAnswer? Offers(RuleContext context)
    {
        if (context.State.qi_pieces == 0 || context.FixtureSuccess() is not { } body) return null;
        body["piece"] = (int)Pieces(context);
        return new RuleAnswer(body);
    }

    static RuleAnswer? Exchange(RuleContext context)
    {
        if (context.FixtureSuccess() is not { } body) return null;
        long cost = context.Tables.Number("XmlZhenqi", context.Number("item_id"), "exchange_cost");
        if (Pieces(context) < cost) return Refused(StoreRules.Result(0, "真气碎片不足", 0));
        context.State.qi_pieces -= (int)cost;
        if (body.GetValueOrDefault("resultVO") is ASObject orb) Keep(context, orb);
        return new RuleAnswer(body);
    }

    static RuleAnswer Refused(object? result) => new(new ASObject { ["actionResult"] = result });
}
