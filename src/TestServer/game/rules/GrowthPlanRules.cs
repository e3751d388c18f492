/*
 * Rebuilds the growth plan from the (24, 7) fixture on each request, laying the player's stored
 * marks over it. Both handlers go through AsPlayed, so a purchase or claim is judged by the same
 * milestone statuses the client is shown. BuyOrClaim records its result only as marks, which the
 * next rebuild reads.
 */
using Game;

namespace TestServer.Rules;

/// <summary>
/// The growth plans (24, 7)/(24, 8): buying a plan (type 1) takes its <c>buy</c> gold once; a bought plan's milestone
/// of a level the player has reached can be claimed (status 1) and pays its gold once (status 2).
/// </summary>
static class GrowthPlanRules
{
    const int Ready = 1, Claimed = 2;

    public static void Register(RuleBook book)
    {
        book.Add(24, 7, Plan);
        book.Add(24, 8, BuyOrClaim);
    }

    /// <summary>
    /// The activity id is part of the key, so marks of one plan do not count for another; a
    /// milestone's mark ends in its level, the purchase's in "bought".
    /// </summary>
    static string Mark(RuleContext context, params object[] what) => PlayMarks.Key(["growth", context.Text("activity_id"), .. what]);

    static ASObject? AsPlayed(RuleContext context, ASObject? body)
    {
        if (body == null) return null;
        if (context.Claimed(Mark(context, "bought"))) body["get"] = 1;
        bool bought = body.Field("get") == 1;
        body["list"] = string.Join(",", Milestones(body).Select(m =>
        {
            // A claim mark wins, then readiness; otherwise the fixture's status stands. For a
            // bought plan at player level 30 without claims, "20|100|0,40|200|0" becomes
            // "20|100|1,40|200|0".
            long status = context.Claimed(Mark(context, m.Level)) ? Claimed
                : m.Status != Claimed && bought && context.User("level") >= m.Level ? Ready : m.Status;
            return $"{m.Level}|{m.Gold}|{status}";
        }));
        return body;
    }

    /// <summary>
    /// Entries with fewer than three "|" parts are dropped, so they also vanish from the rewritten
    /// list.
    /// </summary>
    static IEnumerable<(long Level, long Gold, long Status)> Milestones(ASObject body) =>
        (body.GetValueOrDefault("list") as string ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries).Select(m => m.Split('|'))
            .Where(p => p.Length >= 3).Select(p => (RuleContext.Long(p[0]), RuleContext.Long(p[1]), RuleContext.Long(p[2])));

    static RuleAnswer? Plan(RuleContext context) => AsPlayed(context, context.FixtureSuccess()) is { } body ? new RuleAnswer(body) : null;

    static RuleAnswer? BuyOrClaim(RuleContext context)
    {
        if (AsPlayed(context, context.FixtureBody(24, 7) as ASObject) is not { } plan) return null;
        if (context.Number("type") == 1)
        {
            if (plan.Field("get") == 1) return PlayMarks.Refused("已经购买过了");
            // The mark is set only after the gold is spent, so a shortage leaves the plan
            // unbought.
            if (!context.Spend("gold", plan.Field("buy"))) return StoreRules.Shortage(99902);
            context.Claim(Mark(context, "bought"));
            return RuleAnswer.Fixture;
        }
        long level = context.Number("level");
        var milestone = Milestones(plan).FirstOrDefault(m => m.Level == level);
        // With no match FirstOrDefault yields an all-zero tuple, so level 0 means not found.
        if (milestone.Level == 0) return PlayMarks.Refused("没有可领取的奖励");
        if (milestone.Status == Claimed) return PlayMarks.Refused("已经领取过了");
        if (milestone.Status != Ready) return PlayMarks.Refused("尚未达到领取条件");
        context.Gain("gold", milestone.Gold);
        context.Claim(Mark(context, level));
        return RuleAnswer.Fixture;
    }
}
