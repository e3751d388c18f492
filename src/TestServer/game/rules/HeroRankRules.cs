using Game;
using static TestServer.Rules.Amf;

namespace TestServer.Rules;

/// <summary>The ranked season's currency (斗魂) and points play has added or spent beside the fixtures', the points
/// and wins by race ("type"), and the win rewards claimed, as "type:id".</summary>
public sealed class HeroRankState
{
    public long money;
    public Dictionary<int, long> points = [];
    public Dictionary<int, int> wins = [];
    public List<string> claimed = [];
}

/// <summary>
/// The ranked season keeps score per account over its fixed replies: a fight (14, 17) spends a challenge and adds its
/// result's season currency (<c>spit</c>) and points (<c>score</c>), a won one marks its opponent beaten, a bought
/// challenge (14, 21, <c>f</c> 2) adds one, and the battle list (14, 11) of that race answers with them: the beaten
/// opponents' <c>isf</c> 1, the challenges left, the wins and the purchases of the day, the points and the currency
/// (<c>selfinfo.pnum</c>). A refresh (14, 20) brings the race's opponents back unbeaten. The store (14, 15) answers the
/// currency held; a purchase (14, 16) pays the good's <c>cost</c> "num" times ("斗魂不足", status 0) and adds its
/// reward; the win rewards (14, 12) stand claimable once the race's wins reach their id, and a claim (14, 13) pays
/// one once (its 斗魂 99925 to the currency).
/// </summary>
static class HeroRankRules
{
    const int Currency = 99925;

    public static void Register(RuleBook book)
    {
        book.Add(14, 11, List);
        book.Add(14, 12, WinRewards);
        book.Add(14, 13, Claim);
        book.Add(14, 15, Store);
        book.Add(14, 16, BuyGoods);
        book.Add(14, 17, Fight);
        book.Add(14, 20, Refresh);
        book.Add(14, 21, Buy);
    }

    static HeroRankState Season(RuleContext context) => context.State.contests.hero_rank;

    /// <summary>The currency held: the store fixture's balance with what play added and spent.</summary>
    static long Money(RuleContext context) => RuleContext.Long((context.FixtureBody(14, 15) as ASObject)?.GetValueOrDefault("num")) + Season(context).money;

    static void Pay(RuleContext context, IEnumerable<ASObject> rewards)
    {
        foreach (var reward in rewards)
        {
            if (RuleContext.Long(reward.GetValueOrDefault("bid")) == 9 && RuleContext.Long(reward.GetValueOrDefault("id")) == Currency)
                Season(context).money += RuleContext.Long(reward.GetValueOrDefault("num"));
            else context.GrantAll(new object[] { reward });
        }
    }

    /// <summary>The race's wins: the battle list fixture's with those of play.</summary>
    static long Wins(RuleContext context, int type)
    {
        var list = context.FixtureBody(14, 11) as ASObject;
        return RuleContext.Long((list?.GetValueOrDefault("otherinfo") as ASObject)?.GetValueOrDefault("win_num")) + Season(context).wins.GetValueOrDefault(type);
    }

    static void Reach(RuleContext context, ASObject body, int type)
    {
        foreach (var reward in Records(body.GetValueOrDefault("listvo")))
        {
            int id = (int)RuleContext.Long(reward.GetValueOrDefault("id"));
            if (Season(context).claimed.Contains(type + ":" + id)) reward["reach"] = 2;
            else if (RuleContext.Long(reward.GetValueOrDefault("reach")) == 0 && Wins(context, type) >= id) reward["reach"] = 1;
        }
    }

    static RuleAnswer? WinRewards(RuleContext context)
    {
        if (context.FixtureSuccess() is not { } body) return null;
        Reach(context, body, context.Number("type"));
        return new RuleAnswer(body);
    }

    static RuleAnswer? Claim(RuleContext context)
    {
        if (context.FixtureSuccess() is not { } body || context.FixtureBody(14, 12) is not ASObject list) return null;
        int type = context.Number("type"), id = context.Number("id");
        Reach(context, list, type);
        var reward = Records(list.GetValueOrDefault("listvo")).FirstOrDefault(r => RuleContext.Long(r.GetValueOrDefault("id")) == id);
        if (reward == null || RuleContext.Long(reward.GetValueOrDefault("reach")) != 1)
            return Refused(reward != null && RuleContext.Long(reward.GetValueOrDefault("reach")) == 2 ? "奖励已领取" : "胜利场次不足");
        Season(context).claimed.Add(type + ":" + id);
        Pay(context, Records(reward.GetValueOrDefault("reward")));
        Reach(context, list, type);
        list["num"] = (int)Money(context);
        return new RuleAnswer(list);
    }

    static RuleAnswer Refused(string message) => new(new ASObject { ["actionResult"] = StoreRules.Result(0, message, 0) });

    static RuleAnswer? Store(RuleContext context)
    {
        if (context.FixtureSuccess() is not { } body) return null;
        body["num"] = (int)Money(context);
        return new RuleAnswer(body);
    }

    static RuleAnswer? BuyGoods(RuleContext context)
    {
        if (context.FixtureSuccess() is not { } body || context.FixtureBody(14, 15) is not ASObject store) return null;
        var goods = Records(store.GetValueOrDefault("listvo")).FirstOrDefault(g => RuleContext.Long(g.GetValueOrDefault("id")) == context.Number("id"));
        if (goods == null) return Refused("该商品不存在");
        int num = Math.Max(1, context.Number("num"));
        long price = RuleContext.Long(goods.GetValueOrDefault("cost")) * num;
        if (Money(context) < price) return Refused("斗魂不足");
        Season(context).money -= price;
        for (int i = 0; i < num; i++) Pay(context, Records(goods.GetValueOrDefault("reward")));
        body["num"] = (int)Money(context);
        return new RuleAnswer(body);
    }

    static string Key(int type, object? accountid, object? serverid) => $"{type}:{accountid}:{serverid}";

    static int Count(RuleContext context, string name) => context.State.hero_rank_counts.GetValueOrDefault(name + ":" + context.Number("type"));

    static void Add(RuleContext context, string name) =>
        context.State.hero_rank_counts[name + ":" + context.Number("type")] = Count(context, name) + 1;

    static RuleAnswer? List(RuleContext context)
    {
        if (context.Fixture == null || context.FixtureBody() is not ASObject body) return null;
        int type = context.Number("type");
        foreach (var entry in (body.GetValueOrDefault("arenalistvo") as object?[] ?? []).OfType<ASObject>())
            if (context.State.hero_rank_beaten.Contains(Key(type, entry.GetValueOrDefault("accountid"), entry.GetValueOrDefault("serverid"))))
                entry["isf"] = 1;
        if (body.GetValueOrDefault("otherinfo") is ASObject other)
        {
            int bought = Count(context, "bought");
            other["fight_num"] = (int)Left(context, other);
            other["buy_fight_num"] = (int)RuleContext.Long(other.GetValueOrDefault("buy_fight_num")) + bought;
            other["win_num"] = (int)Wins(context, type);
        }
        if (body.GetValueOrDefault("selfinfo") is ASObject self)
        {
            self["score"] = (int)(RuleContext.Long(self.GetValueOrDefault("score")) + Season(context).points.GetValueOrDefault(type));
            self["pnum"] = (int)Money(context);
        }
        return new RuleAnswer(body, context.Fixture.Format);
    }

    /// <summary>The race's challenges left: the battle list's with those fought and bought.</summary>
    static long Left(RuleContext context, ASObject? other) =>
        Math.Max(0, RuleContext.Long(other?.GetValueOrDefault("fight_num")) - Count(context, "fought") + Count(context, "bought"));

    static RuleAnswer? Fight(RuleContext context)
    {
        if (context.FixtureBody() is not ASObject body || body.GetValueOrDefault("listvo") is not ASObject result) return null;
        if (Left(context, (context.FixtureBody(14, 11) as ASObject)?.GetValueOrDefault("otherinfo") as ASObject) < 1) return Refused("挑战次数不足");
        Add(context, "fought");
        int type = context.Number("type");
        Season(context).money += RuleContext.Long(result.GetValueOrDefault("spit"));
        Season(context).points[type] = Season(context).points.GetValueOrDefault(type) + RuleContext.Long(result.GetValueOrDefault("score"));
        if (RuleContext.Long(result.GetValueOrDefault("win_flag")) == 1)
        {
            Season(context).wins[type] = Season(context).wins.GetValueOrDefault(type) + 1;
            string key = Key(context.Number("type"), context.Text("accountid"), context.Text("serverid"));
            if (!context.State.hero_rank_beaten.Contains(key)) context.State.hero_rank_beaten.Add(key);
        }
        return RuleAnswer.Fixture;
    }

    static RuleAnswer? Refresh(RuleContext context)
    {
        string race = context.Number("type") + ":";
        context.State.hero_rank_beaten.RemoveAll(k => k.StartsWith(race, StringComparison.Ordinal));
        return RuleAnswer.Fixture;
    }

    static RuleAnswer? Buy(RuleContext context)
    {
        if (context.Number("f") == 2) Add(context, "bought");
        return RuleAnswer.Fixture;
    }
}
