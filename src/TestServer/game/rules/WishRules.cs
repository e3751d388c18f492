/*
 * Answers the wish commands by laying what the player has done over recorded replies. Register
 * binds a handler to each command, and Claim serves the four reward and exchange lists through the
 * Lists table. Progress lives in the context's counters: wishes made, the running card, and one
 * mark per claimed row. State writes those counters into a reply, and Opened gives BuyCard and
 * Claim the same adjusted view to check against. Handlers refuse before they take anything, and
 * count before they call State, so the reply already includes the action just done.
 */
using Game;

namespace TestServer.Rules;

/// <summary>
/// God wishing (dest 44). A wish (44, 3) costs 500 gold, 400 or 450 while an 80% or 90% discount card bought (44, 2)
/// for its <c>dig</c> price runs (ten minutes), and with "ticket" 1 one ticket 12140 besides; it pays the reply's
/// rewards and counts towards the day-wish milestones. The milestones (44, 4), daily recharge (44, 6) and daily
/// spending rows (44, 7) pay their table's reward once when ready (<c>ged</c> 1; a milestone also once the day's wishes
/// reach its <c>need_num</c>); an exchange (44, 5) gives up its <c>XmlGodWishReplace</c> item, 12138 and 12139 within
/// the exchanges left. Every state names the player's 12139 and 12138 as held.
/// </summary>
static class WishRules
{
    const int Stones = 12139, Coins = 12138, Ticket = 12140, CardSeconds = 600;
    /// <summary>
    /// CardType holds the 1-based card number and CardUntil the time it ends, on the same clock as
    /// the context's Now.
    /// </summary>
    const string Wishes = "wish:count", CardType = "wish:card", CardUntil = "wish:until";

    /// <summary>
    /// The position sets the command: entry 0 answers (44, 4) and entry 3 answers (44, 7), so
    /// reordering the entries rebinds them.
    /// </summary>
    static readonly (string List, string Table)[] Lists = [("list2", "XmlGodWishDay"), ("list3", "XmlGodWishReplace"), ("list4", "XmlGodWishRecharge"), ("list5", "XmlGodWishSpend")];

    public static void Register(RuleBook book)
    {
        book.Add(44, 1, context => State(context, context.FixtureSuccess()) is { } body ? new RuleAnswer(body) : null);
        book.Add(44, 2, BuyCard);
        book.Add(44, 3, Wish);
        for (int list = 0; list < Lists.Length; list++)
        {
            // The lambda needs its own copy: a for loop has a single variable, which would be 4 by
            // the time a request came in, past the end of Lists.
            int at = list;
            book.Add(44, 4 + at, context => Claim(context, Lists[at].List, Lists[at].Table));
        }
    }

    /// <summary>
    /// The list name is part of the key, so row 1 of list2 and row 1 of list4 are counted apart.
    /// </summary>
    static string Mark(string list, long id) => PlayMarks.Key("wish", list, id);

    static long CardLeft(RuleContext context) => Math.Max(0, context.Counted(CardUntil) - context.Now);

    /// <summary>A reply's state (<c>listvo</c>) as play left it.</summary>
    static ASObject? State(RuleContext context, ASObject? body)
    {
        // A body without a state is handed back unchanged, null included.
        if (body?.GetValueOrDefault("listvo") is not ASObject state) return body;
        state["xys"] = (int)context.Count(ListKind.Direct, Stones);
        state["sx"] = (int)context.Count(ListKind.Direct, Coins);
        if (state.GetValueOrDefault("list1") is ASObject wish && CardLeft(context) > 0)
        {
            wish["dtype"] = (int)context.Counted(CardType);
            wish["dtime"] = (int)CardLeft(context);
        }
        // Wishes made here add to the recorded total: 3 recorded and 2 made show 5.
        foreach (var row in PlayMarks.Rows(state, "list2")) row["total"] = (int)(row.Field("total") + context.Counted(Wishes));
        // In list3 ged is the number of exchanges left, so 5 recorded and 2 made leave 3; in the
        // other lists it is a status, where 2 means claimed.
        foreach (var row in PlayMarks.Rows(state, "list3")) row["ged"] = (int)Math.Max(0, row.Field("ged") - context.Counted(Mark("list3", row.Field("id"))));
        foreach (var (list, _) in Lists.Where(l => l.List != "list3"))
            foreach (var row in PlayMarks.Rows(state, list).Where(r => context.Counted(Mark(list, r.Field("id"))) > 0)) row["ged"] = 2;
        return body;
    }

    static ASObject? Opened(RuleContext context) => (State(context, context.FixtureBody(44, 1) as ASObject))?.GetValueOrDefault("listvo") as ASObject;

    static RuleAnswer? BuyCard(RuleContext context)
    {
        int type = context.Number("type");
        // The type is checked before it is used as an index: with two prices, 1 and 2 pass while 0
        // and 3 are refused.
        if (Opened(context)?.GetValueOrDefault("dig") is not object[] prices || type < 1 || type > prices.Length) return PlayMarks.Refused("该折扣卡不存在");
        if (!context.Spend("gold", RuleContext.Long(prices[type - 1]))) return StoreRules.Shortage(99902);
        // Assigned, not added: a second card replaces the type of the first.
        context.State.counts[CardType] = type;
        context.Restart(CardUntil, CardSeconds);
        return RuleAnswer.Fixture;
    }

    static RuleAnswer? Wish(RuleContext context)
    {
        if (context.FixtureSuccess() is not { } reply) return null;
        // The time is tested first because the card type stays in the counters after the card has
        // run out.
        long price = CardLeft(context) > 0 ? context.Counted(CardType) switch { 1 => 400, 2 => 450, _ => 500 } : 500;
        bool ticket = context.Number("ticket") == 1;
        // Checked before the gold is spent, so a missing ticket costs nothing.
        if (ticket && context.Count(ListKind.Direct, Ticket) < 1) return PlayMarks.RefusedBelow("道具不足");
        if (!context.Spend("gold", price)) return PlayMarks.ShortageBelow(99902);
        if (ticket) context.Take(ListKind.Direct, Ticket, 1);
        context.GrantAll(reply.GetValueOrDefault("rewardinfo"));
        context.Count(Wishes);
        return new RuleAnswer(State(context, reply));
    }

    static RuleAnswer? Claim(RuleContext context, string list, string table)
    {
        int id = context.Number("id");
        var row = PlayMarks.Rows(Opened(context), list).FirstOrDefault(r => r.Field("id") == id);
        var config = context.Tables.Row(table, id);
        // The id must be both in the opened state and in the table.
        if (row == null || config == null || context.FixtureSuccess() is not { } reply) return PlayMarks.RefusedBelow("没有可领取的奖励");
        if (list == "list3")
        {
            if (row.Field("ged") < 1) return PlayMarks.RefusedBelow("兑换次数已用完");
            var cost = new List<(int Item, long Num)>();
            // Here need_num is a comma list whose second part is the item and third the count:
            // "9,500,2" asks for two of item 500. Fewer than three parts add no item.
            if ((config.GetValueOrDefault("need_num") ?? "").Split(',') is { Length: >= 3 } item) cost.Add(((int)RuleContext.Long(item[1]), RuleContext.Long(item[2])));
            cost.Add((Coins, RuleContext.Long(config.GetValueOrDefault("need_sx"))));
            cost.Add((Stones, RuleContext.Long(config.GetValueOrDefault("need_xyl"))));
            // The costs are compared with the bag before the first is taken, so a refusal leaves
            // the bag whole.
            if (cost.Any(c => context.Count(ListKind.Direct, c.Item) < c.Num)) return PlayMarks.RefusedBelow("道具不足");
            foreach (var (item2, num) in cost.Where(c => c.Num > 0)) context.Take(ListKind.Direct, item2, num);
        }
        else
        {
            if (row.Field("ged") == 2) return PlayMarks.RefusedBelow("已经领取过了");
            // The total already includes the wishes made here, so a milestone can be ready though
            // its recorded ged is not yet 1.
            bool reached = list == "list2" && row.Field("total") >= RuleContext.Long(config.GetValueOrDefault("need_num"));
            if (row.Field("ged") != 1 && !reached) return PlayMarks.RefusedBelow("尚未达到领取条件");
        }
        var rewards = PlayMarks.Rewards(config.GetValueOrDefault("reward"));
        context.GrantAll(rewards);
        context.Count(Mark(list, id));
        // Replaces the recorded rewards, so that the reply names what was granted.
        reply["rewardinfo"] = rewards;
        return new RuleAnswer(State(context, reply));
    }
}
