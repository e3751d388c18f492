using Game;

namespace TestServer.Rules;

/// <summary>What the arena's play has changed: the player's own record's fields ("order_num", "max_order", "score"
/// prestige, "medal" badges) over the challenge list's, the ranks of the opponents the player passed, by user id, and
/// the units exchanged, by exchange id.</summary>
public sealed class ArenaState
{
    public Dictionary<string, long> athletics = new(StringComparer.Ordinal);
    public Dictionary<int, int> ranks = [];
    public Dictionary<int, int> exchanged = [];
}

/// <summary>
/// The arena (dest 14) over its fixed lists: a challenge (14, 6) costs 2 endurance, refused with 99905 when the player
/// has less, and a won one against a better-ranked opponent swaps the two ranks; a new best rank adds the gold of
/// the rank-change push (100, 119), which follows the fight. The one-key challenge (14, 23) costs 2 endurance a fight
/// of "num" and pays its rewards. An exchange (14, 5) checks the offer's units left and its row's rank, and pays its
/// row's price: prestige (<c>exchange_cost</c>) when the row names one, else badges (<c>exchange_cost_hz</c>). The
/// lists (14, 1), (14, 3) and (14, 4) answer the record, the ranks and the units left as play left them.
/// </summary>
static class ArenaRules
{
    const int EnduranceCost = 2;

    public static void Register(RuleBook book)
    {
        book.Add(14, 1, Challengers);
        book.Add(14, 2, Refresh);
        book.Add(14, 3, Ranking);
        book.Add(14, 4, Exchanges);
        book.Add(14, 5, Exchange);
        book.Add(14, 6, Fight);
        book.Add(14, 23, OneKey);
    }

    static ArenaState Arena(RuleContext context) => context.State.contests.arena;

    /// <summary>The fixture's record of the player, the first every arena list carries.</summary>
    static ASObject? Initial(RuleContext context) => (context.FixtureBody(14, 1) as ASObject)?.GetValueOrDefault("athletics") as ASObject;

    static long Own(RuleContext context, string field) =>
        Arena(context).athletics.TryGetValue(field, out long value) ? value : RuleContext.Long(Initial(context)?.GetValueOrDefault(field));

    static void SetOwn(RuleContext context, string field, long value) => Arena(context).athletics[field] = value;

    static void Overlay(RuleContext context, ASObject body)
    {
        if (body.GetValueOrDefault("athletics") is not ASObject athletics) return;
        foreach (var field in Arena(context).athletics.Keys) athletics[field] = (int)Own(context, field);
        athletics["endus"] = (int)context.User("endurace");
        athletics["endu_max"] = (int)context.User("endu_max");
    }

    /// <summary>The challenge list's entries with the ranks play gave them: the player's own row (the fixture's rank of
    /// the player) at the player's rank, a passed opponent at the rank the player left.</summary>
    static List<ASObject> Ranked(RuleContext context, ASObject list)
    {
        int fixtureRank = (int)RuleContext.Long(Initial(context)?.GetValueOrDefault("order_num"));
        var entries = new List<ASObject>();
        foreach (var entry in (list.GetValueOrDefault("defianterList") as object?[] ?? []).OfType<ASObject>())
        {
            int user = (int)RuleContext.Long(entry.GetValueOrDefault("userid"));
            if (user == 0) continue;
            if (RuleContext.Long(entry.GetValueOrDefault("order_num")) == fixtureRank && !Arena(context).ranks.ContainsKey(user))
                entry["order_num"] = (int)Own(context, "order_num");
            else if (Arena(context).ranks.TryGetValue(user, out int rank)) entry["order_num"] = rank;
            entries.Add(entry);
        }
        return entries;
    }

    static RuleAnswer? Challengers(RuleContext context)
    {
        if (context.FixtureSuccess() is not { } body) return null;
        Overlay(context, body);
        Ranked(context, body);
        return new RuleAnswer(body);
    }

    static RuleAnswer? Refresh(RuleContext context)
    {
        if (context.FixtureBody() is not ASObject) return null;
        return context.Spend("gold", Own(context, "refeash_gold")) ? RuleAnswer.Fixture : StoreRules.Shortage(99902);
    }

    static RuleAnswer? Ranking(RuleContext context)
    {
        if (context.FixtureSuccess() is not { } body) return null;
        Overlay(context, body);
        return new RuleAnswer(body);
    }

    static RuleAnswer? Exchanges(RuleContext context)
    {
        if (context.FixtureSuccess() is not { } body) return null;
        Overlay(context, body);
        foreach (var offer in Offers(body))
            offer["extime"] = (int)Math.Max(0, RuleContext.Long(offer.GetValueOrDefault("extime")) - Arena(context).exchanged.GetValueOrDefault(Exid(offer)));
        return new RuleAnswer(body);
    }

    static IEnumerable<ASObject> Offers(ASObject list) => (list.GetValueOrDefault("exchangeList") as object?[] ?? []).OfType<ASObject>();

    static int Exid(ASObject offer) => (int)RuleContext.Long(offer.GetValueOrDefault("exid"));

    static RuleAnswer? Exchange(RuleContext context)
    {
        int exid = context.Number("exid"), num = Math.Max(1, context.Number("num"));
        var offer = (context.FixtureBody(14, 4) as ASObject) is { } list ? Offers(list).FirstOrDefault(o => Exid(o) == exid) : null;
        if (offer == null || context.Tables.Row("XmlRankingExchange", exid) == null) return Refused("该兑换不存在");
        long left = RuleContext.Long(offer.GetValueOrDefault("extime")) - Arena(context).exchanged.GetValueOrDefault(exid);
        if (num > 1 && RuleContext.Long(offer.GetValueOrDefault("moretimes")) != 1) return Refused("该物品只能兑换一个");
        if (left < num) return Refused("兑换次数不足");
        long needRank = context.Tables.Number("XmlRankingExchange", exid, "need_rank");
        if (needRank >= 1 && Own(context, "order_num") > needRank) return Refused("排名不足");
        long prestige = context.Tables.Number("XmlRankingExchange", exid, "exchange_cost");
        var (field, price, name) = prestige >= 1
            ? ("score", prestige, "声望")
            : ("medal", context.Tables.Number("XmlRankingExchange", exid, "exchange_cost_hz"), "徽章");
        price *= num;
        if (Own(context, field) < price) return Refused(name + "不足");
        SetOwn(context, field, Own(context, field) - price);
        Arena(context).exchanged[exid] = Arena(context).exchanged.GetValueOrDefault(exid) + num;
        var goods = (context.Tables.Row("XmlRankingExchange", exid)?.GetValueOrDefault("exchage_things") ?? "").Split(',');
        if (goods.Length >= 3)
            context.Grant((int)RuleContext.Long(goods[0]), (int)RuleContext.Long(goods[1]), RuleContext.Long(goods[2]) * num);
        return RuleAnswer.Fixture;
    }

    static RuleAnswer Refused(string message) => new(StoreRules.Result(0, message, 0));

    static RuleAnswer? Fight(RuleContext context)
    {
        if (context.Fixture == null || context.PreparedBody(null) is not { } prepared) return null;
        var fight = Fights.Read(prepared);
        if (!Fights.Succeeded(fight)) return null;
        if (!context.Spend("endurace", EnduranceCost)) return Fights.Refused(99905, "耐力不足") with { Format = context.Fixture.Format };
        Fights.Pay(context, fight);
        if (Fights.Won(fight)) Passed(context, context.Number("opponentid"));
        return new RuleAnswer(prepared, context.Fixture.Format);
    }

    /// <summary>A won challenge: a better-ranked opponent takes the player's rank and the player its; a best rank
    /// never held before pays the rank-change push's gold.</summary>
    static void Passed(RuleContext context, int opponent)
    {
        if ((context.FixtureBody(14, 1) as ASObject) is not { } list
            || Ranked(context, list).FirstOrDefault(e => RuleContext.Long(e.GetValueOrDefault("userid")) == opponent) is not { } entry)
            return;
        int theirs = (int)RuleContext.Long(entry.GetValueOrDefault("order_num")), mine = (int)Own(context, "order_num");
        if (theirs >= mine) return;
        Arena(context).ranks[opponent] = mine;
        SetOwn(context, "order_num", theirs);
        if (theirs >= Own(context, "max_order")) return;
        SetOwn(context, "max_order", theirs);
        long gold = RuleContext.Long((context.PushFixtureBody(100, 119) as ASObject)?.GetValueOrDefault("gold"));
        context.Gain("gold", gold);
        context.Push(100, 119, new ASObject { ["gold"] = (int)gold, ["order_num"] = theirs });
    }

    static RuleAnswer? OneKey(RuleContext context)
    {
        if (context.FixtureSuccess() is not { } body) return null;
        int fights = Math.Max(1, context.Number("num"));
        if (!context.Spend("endurace", (long)EnduranceCost * fights))
            return new RuleAnswer(new ASObject { ["actionResult"] = StoreRules.Result(0, "耐力不足", 99905) });
        var rewards = (body.GetValueOrDefault("rewardinfo") as object?[] ?? []).OfType<ASObject>().ToArray();
        foreach (var reward in rewards) reward["num"] = (int)(RuleContext.Long(reward.GetValueOrDefault("num")) * fights);
        context.GrantAll(rewards);
        return new RuleAnswer(body);
    }
}
