using Game;

namespace TestServer.Rules;

/// <summary>
/// The online reward (23, 1)/(23, 2): a chain of the <c>XmlOnlineReward</c> steps, the first the fixture's. A step's
/// countdown (its <c>reward_cd</c>) runs from the step's start; once it has run out the step is claimable
/// (<c>action</c> 1) and pays its <c>online_rewards</c> once, and the next step starts; after the last every step reads
/// claimed (<c>action</c> 2).
/// </summary>
static class OnlineRewardRules
{
    const string Steps = "online:claimed", Started = "online:start";

    public static void Register(RuleBook book)
    {
        book.Add(23, 1, Step);
        book.Add(23, 2, Claim);
    }

    /// <summary>The current step as play left it, or null without the fixture.</summary>
    static ASObject? Current(RuleContext context, ASObject? body)
    {
        if (body?.GetValueOrDefault("awardList") is not ASObject step) return null;
        long first = step.Field("id"), id = first + context.Counted(Steps);
        var row = context.Tables.Row("XmlOnlineReward", (int)id);
        if (row == null)
        {
            step["action"] = 2;
            step["reward_cd"] = 0;
            return body;
        }
        long cd = context.Counted(Steps) == 0 ? step.Field("reward_cd") : RuleContext.Long(row.GetValueOrDefault("reward_cd"));
        long left = context.Left(PlayMarks.Key(Started, id), cd);
        step["id"] = (int)id;
        step["reward_cd"] = (int)left;
        step["action"] = left == 0 ? 1 : 0;
        if (id != first) step["online_award"] = PlayMarks.Rewards(row.GetValueOrDefault("online_rewards"));
        return body;
    }

    static RuleAnswer? Step(RuleContext context) => Current(context, context.FixtureSuccess()) is { } body ? new RuleAnswer(body) : null;

    static RuleAnswer? Claim(RuleContext context)
    {
        if ((Current(context, context.FixtureBody(23, 1) as ASObject)?.GetValueOrDefault("awardList")) is not ASObject step) return null;
        if (step.Field("id") != context.Number("id") || step.Field("action") == 2) return PlayMarks.Refused("没有可领取的奖励");
        if (step.Field("action") != 1) return PlayMarks.Refused("领取时间未到");
        context.GrantAll(step.GetValueOrDefault("online_award"));
        context.Count(Steps);
        return RuleAnswer.Fixture;
    }
}
