using Game;

namespace TestServer.Rules;

/// <summary>What the tower's play has changed: the state's fields ("cur", "max", "reset_num", "num") over the
/// fixture's, the special floors claimed beside the fixture's and the resets bought.</summary>
public sealed class TowerState
{
    public Dictionary<string, long> fields = new(StringComparer.Ordinal);
    public List<int> claimed = [];
    public int bought;
}

/// <summary>
/// The demon-locking tower (dest 8) over its fixed state (8, 1): a won fight (8, 3) of the floor above the highest
/// cleared clears it and shows the next (any other floor is refused), paying the report's drops; a sweep (8, 4) of a
/// cleared floor spends a sweep, pays the floor's <c>XmlTower</c> <c>base_rewards</c> and ends at once with the push
/// (100, 103); a reset (8, 2) spends a reset and starts again at floor 1 with five sweeps; a bought reset (8, 9)
/// costs (8, 8)'s gold, refused with 99902, up to its <c>max_buy</c>; a special floor's claim (8, 10) pays its
/// <c>special_rewards</c> once it is cleared, once.
/// </summary>
static class TowerRules
{
    const int SweepsAfterReset = 5;

    public static void Register(RuleBook book)
    {
        book.Add(8, 1, Show);
        book.Add(8, 2, Reset);
        book.Add(8, 3, Fight);
        book.Add(8, 4, Sweep);
        book.Add(8, 8, Offer);
        book.Add(8, 9, Buy);
        book.Add(8, 10, Claim);
    }

    static TowerState Tower(RuleContext context) => context.State.contests.tower;

    static long Field(RuleContext context, string field) =>
        Tower(context).fields.TryGetValue(field, out long value) ? value
            : RuleContext.Long((context.FixtureBody(8, 1) as ASObject)?.GetValueOrDefault(field));

    static void Set(RuleContext context, string field, long value) => Tower(context).fields[field] = value;

    static IEnumerable<int> Claimed(RuleContext context) =>
        ((context.FixtureBody(8, 1) as ASObject)?.GetValueOrDefault("flooreward") as object?[] ?? [])
            .Select(f => (int)RuleContext.Long(f)).Concat(Tower(context).claimed).Distinct();

    static RuleAnswer? Show(RuleContext context)
    {
        if (context.FixtureSuccess() is not { } body) return null;
        foreach (var field in Tower(context).fields.Keys) body[field] = (int)Field(context, field);
        body["flooreward"] = Claimed(context).Select(f => (object?)f).ToArray();
        return new RuleAnswer(body);
    }

    static RuleAnswer Refused(string message, int status = 0) => new(StoreRules.Result(0, message, status));

    static RuleAnswer Refused(RuleContext context, string message) => new(new ASObject { ["actionResult"] = StoreRules.Result(0, message, 0) });

    static RuleAnswer? Fight(RuleContext context)
    {
        if (context.Fixture == null || context.PreparedBody(null) is not { } prepared) return null;
        long max = Field(context, "max");
        if (context.Number("cur") != max + 1) return Fights.Refused(0, "只能挑战下一层") with { Format = context.Fixture.Format };
        var fight = Fights.Read(prepared);
        Fights.Pay(context, fight);
        if (Fights.Won(fight))
        {
            Set(context, "max", max + 1);
            Set(context, "cur", max + 2);
            LimitOfferRules.Open(context, LimitOfferRules.Tower);
        }
        return new RuleAnswer(prepared, context.Fixture.Format);
    }

    static RuleAnswer? Sweep(RuleContext context)
    {
        if (context.FixtureSuccess() is not { } body) return null;
        int floor = context.Number("cur");
        if (floor < 1 || floor > Field(context, "max")) return Refused(context, "该层尚未通关");
        if (Field(context, "num") < 1) return Refused(context, "扫荡次数不足");
        Set(context, "num", Field(context, "num") - 1);
        Set(context, "cur", floor + 1);
        body["silver"] = 0;
        body["hero_soul"] = 0;
        body["rewardinfo"] = Rewards(context, floor, "base_rewards");
        body["spoils"] = Array.Empty<object>();
        context.GrantAll(body["rewardinfo"]);
        context.Push(100, 103, new ASObject { ["cur"] = floor, ["etime"] = 0, ["status"] = 0 });
        return new RuleAnswer(body);
    }

    static object[] Rewards(RuleContext context, int floor, string column) =>
        Rules.Rewards.Of(context.Tables.Row("XmlTower", floor)?.GetValueOrDefault(column));

    static RuleAnswer? Reset(RuleContext context)
    {
        if (context.FixtureBody() is not ASObject) return null;
        if (Field(context, "reset_num") < 1) return Refused("重置次数不足");
        Set(context, "reset_num", Field(context, "reset_num") - 1);
        Set(context, "cur", 1);
        Set(context, "num", SweepsAfterReset);
        return RuleAnswer.Fixture;
    }

    static RuleAnswer? Offer(RuleContext context)
    {
        if (context.FixtureSuccess() is not { } body) return null;
        body["has_buy"] = (int)RuleContext.Long(body.GetValueOrDefault("has_buy")) + Tower(context).bought;
        return new RuleAnswer(body);
    }

    static RuleAnswer? Buy(RuleContext context)
    {
        if (context.FixtureBody(8, 8) is not ASObject offer) return null;
        if (RuleContext.Long(offer.GetValueOrDefault("has_buy")) + Tower(context).bought >= RuleContext.Long(offer.GetValueOrDefault("max_buy")))
            return Refused("今日购买次数已用完");
        if (!context.Spend("gold", RuleContext.Long(offer.GetValueOrDefault("gold")))) return StoreRules.Shortage(99902);
        Tower(context).bought++;
        Set(context, "reset_num", Field(context, "reset_num") + 1);
        return RuleAnswer.Fixture;
    }

    static RuleAnswer? Claim(RuleContext context)
    {
        if (context.FixtureSuccess() is not { } body) return null;
        int floor = context.Number("floor");
        if (context.Tables.Number("XmlTower", floor, "special_cli") < 1) return Refused(context, "该层没有特殊奖励");
        if (floor > Field(context, "max")) return Refused(context, "该层尚未通关");
        if (Claimed(context).Contains(floor)) return Refused(context, "奖励已领取");
        Tower(context).claimed.Add(floor);
        body["silver"] = 0;
        body["rewardinfo"] = Rewards(context, floor, "special_rewards");
        body["spoils"] = Array.Empty<object>();
        context.GrantAll(body["rewardinfo"]);
        return new RuleAnswer(body);
    }
}
