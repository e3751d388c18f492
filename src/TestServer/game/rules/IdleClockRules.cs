using Game;

namespace TestServer.Rules;

/// <summary>
/// The idle panel's countdowns run on the server's clock: the limited VIP offers (25, 23) and the daily offline award
/// (23, 5) end where their first answer's seconds put them, and every later answer gives what is left of that, as the
/// panel asks again after each fight. An offer whose time is up is no longer listed.
/// </summary>
static class IdleClockRules
{
    public static void Register(RuleBook book)
    {
        book.Add(25, 23, VipOffers);
        book.Add(23, 5, OfflineAward);
    }

    static int Left(RuleContext context, long end) => (int)Math.Clamp(end - context.Now, 0, int.MaxValue);

    static RuleAnswer? VipOffers(RuleContext context)
    {
        if (context.FixtureSuccess() is not { } body || body.GetValueOrDefault("listvo") is not object?[] offers) return null;
        var ends = context.State.vip_offer_ends;
        var left = new List<object?>();
        foreach (var offer in offers.OfType<ASObject>())
        {
            int id = (int)RuleContext.Long(offer.GetValueOrDefault("id"));
            if (!ends.TryGetValue(id, out var end)) ends[id] = end = context.Now + RuleContext.Long(offer.GetValueOrDefault("cimte"));
            if (Left(context, end) < 1) continue;
            offer["cimte"] = Left(context, end);
            left.Add(offer);
        }
        body["listvo"] = left.ToArray();
        if (left.Count == 0) body["status"] = 0;
        return new RuleAnswer(body);
    }

    static RuleAnswer? OfflineAward(RuleContext context)
    {
        if (context.FixtureSuccess() is not { } body || body.GetValueOrDefault("listvo") is not object?[] { Length: > 2 } list) return null;
        if (context.State.offline_award_end == 0) context.State.offline_award_end = context.Now + RuleContext.Long(list[2]);
        list[2] = Left(context, context.State.offline_award_end);
        return new RuleAnswer(body);
    }
}
