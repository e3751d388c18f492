using Game;

namespace TestServer.Rules;

/// <summary>
/// The gifts of a time of day. The stamina meal (24, 1)/(24, 2): a ready meal (<c>status</c> 1) is eaten once a day,
/// paying the stamina (<c>orders</c>) and gold its reply names, and then reads 2. The mystery box (23, 3)/(23, 4): its
/// countdown runs from its first sight; once it has run out the box opens (<c>cget</c> 1) and pays the reply's
/// <c>awardvo</c> once a day (<c>cget</c> 2).
/// </summary>
static class TimedGiftRules
{
    const int Ready = 1, Taken = 2;

    public static void Register(RuleBook book)
    {
        book.Add(24, 1, Meal);
        book.Add(24, 2, Eat);
        book.Add(23, 3, Box);
        book.Add(23, 4, OpenBox);
    }

    static string Today(RuleContext context, string what) => PlayMarks.Key(what, context.Now / 86400);

    static ASObject? MealState(RuleContext context, ASObject? body)
    {
        if (body != null && context.Claimed(Today(context, "meal"))) body["status"] = Taken;
        return body;
    }

    static RuleAnswer? Meal(RuleContext context) => MealState(context, context.FixtureSuccess()) is { } body ? new RuleAnswer(body) : null;

    static RuleAnswer? Eat(RuleContext context)
    {
        if (context.FixtureBody() is not ASObject reply || reply.Field("result") != 1) return null;
        if ((MealState(context, context.FixtureBody(24, 1) as ASObject))?.Field("status") != Ready) return PlayMarks.Refused("还没到吃饭的时间");
        context.Gain("orders", reply.Field("orders"));
        context.Gain("gold", reply.Field("gold"));
        context.Claim(Today(context, "meal"));
        return new RuleAnswer(reply);
    }

    static ASObject? BoxState(RuleContext context, ASObject? body)
    {
        if (body == null) return null;
        long left = context.Left("mysterybox:until", body.Field("ctime"));
        body["ctime"] = (int)left;
        body["cget"] = context.Claimed(Today(context, "mysterybox")) ? Taken : left == 0 ? Ready : 0;
        return body;
    }

    static RuleAnswer? Box(RuleContext context) => BoxState(context, context.FixtureSuccess()) is { } body ? new RuleAnswer(body) : null;

    static RuleAnswer? OpenBox(RuleContext context)
    {
        if (context.FixtureSuccess() is not { } reply || BoxState(context, context.FixtureBody(23, 3) as ASObject) is not { } box) return null;
        if (box.Field("cget") == Taken) return PlayMarks.RefusedBelow("今日奖励已领取");
        if (box.Field("cget") != Ready) return PlayMarks.RefusedBelow("时间未到");
        context.GrantAll(reply.GetValueOrDefault("awardvo"));
        context.Claim(Today(context, "mysterybox"));
        return new RuleAnswer(reply);
    }
}
