using Game;
using static TestServer.Rules.Amf;

namespace TestServer.Rules;

/// <summary>What the mining contest's play has changed: the digs made today, whether the participation reward was
/// claimed, and the red-diamond store's goods bought (<c>sid</c>).</summary>
public sealed class MiningState
{
    public int digs;
    public bool claimed;
    public List<int> bought = [];
}

/// <summary>
/// The mining contest (dest 39) over its fixed window (39, 1): a dig (39, 32) needs the window open and a try left
/// ("今日挖矿次数已用完"), spends it and pays what the fixture's fight push (100, 123) for that heap names as gained
/// (<c>sget</c>), the push following as the fixture has it. The participation reward (39, 4) is paid once while the
/// state offers it (<c>driver</c> 1). The red-diamond store (39, 5) marks the goods bought; a purchase (39, 6) pays the
/// goods' <c>XmlRedShop</c> price (<c>spend_type</c> "bid,id", <c>spend_num</c>) from the bag ("红钻不足"), once a goods.
/// </summary>
static class MiningRules
{
    public static void Register(RuleBook book)
    {
        book.Add(39, 1, Info);
        book.Add(39, 4, Participation);
        book.Add(39, 5, Store);
        book.Add(39, 6, Buy);
        book.Add(39, 32, Dig);
    }

    static MiningState Mining(RuleContext context) => context.State.contests.mining;

    /// <summary>The contest's state as play left it (the contest screen's, without "activity"), or null.</summary>
    static ASObject? Current(RuleContext context)
    {
        if (context.Args.ContainsKey("activity") || context.FixtureBody(39, 1) is not ASObject info || !info.ContainsKey("times")) return null;
        info["times"] = Math.Max(0, Number(info, "times") - Mining(context).digs);
        if (Mining(context).claimed) info["driver"] = 0;
        return info;
    }

    static RuleAnswer? Info(RuleContext context) => Current(context) is { } info ? new RuleAnswer(info) : null;

    static RuleAnswer? Participation(RuleContext context)
    {
        if (context.FixtureSuccess() is not { } body || Current(context) is not { } info) return null;
        if (Number(info, "driver") != 1) return new RuleAnswer(new ASObject { ["actionResult"] = StoreRules.Result(0, "奖励已领取", 0) });
        Mining(context).claimed = true;
        context.GrantAll(body.GetValueOrDefault("listvo"));
        return new RuleAnswer(body);
    }

    static RuleAnswer? Dig(RuleContext context)
    {
        if (context.Fixture == null || Current(context) is not { } info) return null;
        if (Number(info, "stat") != 1) return new RuleAnswer(StoreRules.Result(0, "活动尚未开始", 0));
        if (Number(info, "times") < 1) return new RuleAnswer(StoreRules.Result(0, "今日挖矿次数已用完", 0));
        Mining(context).digs++;
        foreach (var push in context.Fixture.Pushes.Where(p => (p.Dest, p.Cmd) == (100, 123)))
            if (FixtureStore.BodyFor(push.Reply, context.Args) is ASObject result) context.GrantAll(result.GetValueOrDefault("sget"));
        return RuleAnswer.Fixture;
    }

    static IEnumerable<ASObject> Goods(ASObject store) => (store.GetValueOrDefault("shopList") as object?[] ?? []).OfType<ASObject>();

    static RuleAnswer? Store(RuleContext context)
    {
        if (context.FixtureSuccess() is not { } body) return null;
        foreach (var goods in Goods(body))
            if (Mining(context).bought.Contains(Number(goods, "sid"))) goods["has"] = 1;
        return new RuleAnswer(body);
    }

    static RuleAnswer Refused(string message) => new(StoreRules.Result(0, message, 0));

    static RuleAnswer? Buy(RuleContext context)
    {
        if (context.FixtureBody() is not ASObject || context.FixtureBody(39, 5) is not ASObject store) return null;
        int sid = context.Number("sid");
        var goods = Goods(store).FirstOrDefault(g => Number(g, "sid") == sid);
        if (goods == null) return Refused("该商品不存在");
        if (Number(goods, "has") != 0 || Mining(context).bought.Contains(sid)) return Refused("该商品已兑换");
        var spend = (context.Tables.Row("XmlRedShop", sid)?.GetValueOrDefault("spend_type") ?? "").Split(',');
        long price = context.Tables.Number("XmlRedShop", sid, "spend_num");
        if (spend.Length < 2 || ListKind.OfBid((int)RuleContext.Long(spend[0])) is not { Stacks: true } kind) return Refused("该商品不可兑换");
        if (!context.Take(kind, (int)RuleContext.Long(spend[1]), price)) return Refused("红钻不足");
        Mining(context).bought.Add(sid);
        context.Grant(Number(goods, "bid"), Number(goods, "id"), RuleContext.Long(goods.GetValueOrDefault("num")), goods.GetValueOrDefault("ctype") as string);
        return RuleAnswer.Fixture;
    }
}
