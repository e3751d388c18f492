using Game;

namespace TestServer.Rules;

/// <summary>
/// The reward centre and gift codes. The centre's list (10, 1) holds the fixture's entries that play has not claimed;
/// a claim (10, 2) pays one entry's <c>rewarddata</c> once, the claim of all (10, 3) every entry left. A gift code
/// (25, 11) the fixture grants pays the <c>reward</c> its reply names once per account; a second use is refused as
/// a used code.
/// </summary>
static class RewardCentreRules
{
    public static void Register(RuleBook book)
    {
        book.Add(10, 1, List);
        book.Add(10, 2, Claim);
        book.Add(10, 3, ClaimAll);
        book.Add(25, 11, Redeem);
    }

    static string Mark(long tid) => PlayMarks.Key("rewardcentre", tid);

    static IEnumerable<ASObject> Left(RuleContext context, object? list) =>
        PlayMarks.Rows(list, "awardList").Where(e => !context.Claimed(Mark(e.Field("tid"))));

    static RuleAnswer? List(RuleContext context)
    {
        if (context.FixtureSuccess() is not { } body) return null;
        body["awardList"] = Left(context, body).Cast<object>().ToArray();
        return new RuleAnswer(body);
    }

    static RuleAnswer? Claim(RuleContext context)
    {
        var entry = Left(context, context.FixtureBody(10, 1)).FirstOrDefault(e => e.Field("tid") == context.Number("tid"));
        if (entry == null) return PlayMarks.Refused("该奖励已领取");
        Pay(context, entry);
        return RuleAnswer.Fixture;
    }

    static RuleAnswer? ClaimAll(RuleContext context)
    {
        var entries = Left(context, context.FixtureBody(10, 1)).ToList();
        if (entries.Count == 0) return PlayMarks.Refused("没有可领取的奖励");
        foreach (var entry in entries) Pay(context, entry);
        return RuleAnswer.Fixture;
    }

    static void Pay(RuleContext context, ASObject entry)
    {
        context.GrantAll(entry.GetValueOrDefault("rewarddata"));
        context.Claim(Mark(entry.Field("tid")));
    }

    static RuleAnswer? Redeem(RuleContext context)
    {
        if (context.FixtureBody() is not ASObject body || body.Field("result") != 1) return null;
        string mark = PlayMarks.Key("giftcode", context.Text("activeNum"));
        if (context.Claimed(mark)) return PlayMarks.Refused("该兑换码已被使用");
        context.GrantAll(body.GetValueOrDefault("reward"));
        context.Claim(mark);
        return new RuleAnswer(body);
    }
}
