using Game;
using static TestServer.Rules.Amf;

namespace TestServer.Rules;

/// <summary>What the treasure robbing's play has changed: the fragments won or spent beside the list's counts, by
/// fragment id, the no-war medals used, and when the shield ends (Unix seconds; 0 before the list was first asked).</summary>
public sealed class SnatchState
{
    public Dictionary<int, long> fragments = [];
    public int medals_used;
    public long shield_until;
}

/// <summary>
/// The treasure robbing (dest 16) over its fixed fragment list (16, 1), which answers the fragments as play left them,
/// the medals and the shield's seconds left. A robbery (16, 3) costs 2 endurance (99905) and a won fragment
/// (<c>get_frag</c>) joins the list; robbing a player ends the shield. One-key robbing (16, 5) robs the treasure's
/// missing fragments, an attempt (2 endurance) after another in the fixture's pattern, each attempt that wins taking
/// the next missing fragment, until none is missing or the endurance is spent; five robberies (16, 7) are five such
/// attempts (as many as the endurance allows) at the asked fragment. Every attempt pays its silver, experience and
/// rewards. A compose (16, 6) of "num" treasures takes "num" of each of its fragments ("碎片不足") and adds the
/// treasures. A shield (16, 4) costs a no-war medal (way 1, "免战牌不足") or 20 gold (way 2, 99902) and lasts the
/// fixture's <c>times</c>.
/// </summary>
static class SnatchRules
{
    const int EnduranceCost = 2, ShieldGold = 20, Player = 1, FragmentBid = 4;

    public static void Register(RuleBook book)
    {
        book.Add(16, 1, List);
        book.Add(16, 3, Rob);
        book.Add(16, 4, Shield);
        book.Add(16, 5, OneKey);
        book.Add(16, 6, Compose);
        book.Add(16, 7, Five);
    }

    static SnatchState Snatch(RuleContext context) => context.State.contests.snatch;

    /// <summary>The fragment list as play left it, or null without its fixture.</summary>
    static ASObject? Fragments(RuleContext context, ASObject? list)
    {
        if (list == null) return null;
        var state = Snatch(context);
        if (state.shield_until == 0) state.shield_until = context.Now + Number(list, "times");
        list["times"] = (int)Math.Max(0, state.shield_until - context.Now);
        list["num"] = Math.Max(0, Number(list, "num") - state.medals_used);
        foreach (var treasure in Records(list.GetValueOrDefault("fragment")))
            foreach (var fragment in Records(treasure.GetValueOrDefault("frag")))
                fragment["num"] = (int)(Number(fragment, "num") + state.fragments.GetValueOrDefault(Number(fragment, "item_id")));
        return list;
    }

    static ASObject? Treasure(ASObject list, int id) =>
        Records(list.GetValueOrDefault("fragment")).FirstOrDefault(t => Number(t, "treaid") == id);

    static RuleAnswer? List(RuleContext context) =>
        context.FixtureSuccess() is { } body && Fragments(context, body) is { } list ? new RuleAnswer(list) : null;

    static void Won(RuleContext context, int fragment) =>
        Snatch(context).fragments[fragment] = Snatch(context).fragments.GetValueOrDefault(fragment) + 1;

    static RuleAnswer? Rob(RuleContext context)
    {
        if (context.Fixture == null || context.PreparedBody(null) is not { } prepared) return null;
        var fight = Fights.Read(prepared);
        if (!Fights.Succeeded(fight)) return null;
        if (!context.Spend("endurace", EnduranceCost)) return Fights.Refused(99905, "耐力不足") with { Format = context.Fixture.Format };
        if (context.Number("steal_type") == Player) Snatch(context).shield_until = context.Now;
        if (fight.get_frag > 0) Won(context, context.Number("fragmentid"));
        context.Gain("silver", fight.silver);
        context.Gain("exp", fight.getexp);
        // A won fragment is counted by the list, not the bag.
        foreach (var drop in fight.rewardInfo.Where(r => r != null && r.bid != FragmentBid)) context.Grant(drop.bid, drop.id, drop.num, drop.ctype);
        return new RuleAnswer(prepared, context.Fixture.Format);
    }

    /// <summary>Plays attempts in the fixture's pattern while the endurance lasts and <paramref name="wanted"/> names a
    /// fragment to win: an attempt of the pattern that names a fragment wins the one wanted then.</summary>
    static RuleAnswer? Attempts(RuleContext context, int most, Func<int?> wanted)
    {
        if (context.FixtureSuccess() is not { } body) return null;
        var pattern = Records(body.GetValueOrDefault("oneclick")).ToList();
        if (pattern.Count == 0) return null;
        if (context.User("endurace") < EnduranceCost)
            return new RuleAnswer(new ASObject { ["actionResult"] = StoreRules.Result(0, "耐力不足", 99905) });
        var played = new List<object?>();
        for (int i = 0; i < most && wanted() is { } fragment && context.Spend("endurace", EnduranceCost); i++)
        {
            var attempt = (ASObject)FixtureStore.ToAmf(RuleContext.ToJson(pattern[i % pattern.Count]))!;
            if (Number(attempt, "fragmentid") != 0)
            {
                attempt["fragmentid"] = fragment;
                Won(context, fragment);
            }
            context.Gain("silver", Number(attempt, "silver"));
            context.Gain("exp", Number(attempt, "getexp"));
            context.GrantAll(attempt.GetValueOrDefault("reward_info"));
            played.Add(attempt);
        }
        body["oneclick"] = played.ToArray();
        return new RuleAnswer(body);
    }

    static RuleAnswer? OneKey(RuleContext context)
    {
        if (Fragments(context, context.FixtureBody(16, 1) as ASObject) is not { } list || Treasure(list, context.Number("treasureid")) is not { } treasure)
            return null;
        // Each attempt re-reads the counts the last one changed.
        int? Missing() => Records((Treasure(Fragments(context, context.FixtureBody(16, 1) as ASObject)!, Number(treasure, "treaid")) ?? treasure)
            .GetValueOrDefault("frag")).Where(f => Number(f, "num") < 1).Select(f => (int?)Number(f, "item_id")).FirstOrDefault();
        return Attempts(context, int.MaxValue, Missing);
    }

    static RuleAnswer? Five(RuleContext context)
    {
        int fragment = context.Number("fragmentid");
        return Attempts(context, 5, () => fragment);
    }

    static RuleAnswer? Compose(RuleContext context)
    {
        if (context.FixtureBody() is not ASObject || Fragments(context, context.FixtureBody(16, 1) as ASObject) is not { } list) return null;
        int id = context.Number("treasureid"), num = Math.Max(1, context.Number("num"));
        if (Treasure(list, id) is not { } treasure) return new RuleAnswer(StoreRules.Result(0, "该宝物不存在", 0));
        var fragments = Records(treasure.GetValueOrDefault("frag")).ToList();
        if (fragments.Count == 0 || fragments.Any(f => Number(f, "num") < num)) return new RuleAnswer(StoreRules.Result(0, "碎片不足", 0));
        foreach (var fragment in fragments)
            Snatch(context).fragments[Number(fragment, "item_id")] = Snatch(context).fragments.GetValueOrDefault(Number(fragment, "item_id")) - num;
        context.Grant(ListKind.Treasure.Bid, id, num);
        return RuleAnswer.Fixture;
    }

    static RuleAnswer? Shield(RuleContext context)
    {
        if (context.FixtureSuccess() is not { } body || Fragments(context, context.FixtureBody(16, 1) as ASObject) is not { } list) return null;
        if (context.Number("way") == 1)
        {
            if (Number(list, "num") < 1) return new RuleAnswer(new ASObject { ["actionResult"] = StoreRules.Result(0, "免战牌不足", 0) });
            Snatch(context).medals_used++;
        }
        else if (!context.Spend("gold", ShieldGold)) return new RuleAnswer(new ASObject { ["actionResult"] = StoreRules.Shortage(99902).Body });
        Snatch(context).shield_until = Math.Max(Snatch(context).shield_until, context.Now) + Number(body, "times");
        body["num"] = Math.Max(0, Number(list, "num") - (context.Number("way") == 1 ? 1 : 0));
        body["times"] = (int)(Snatch(context).shield_until - context.Now);
        return new RuleAnswer(body);
    }
}
