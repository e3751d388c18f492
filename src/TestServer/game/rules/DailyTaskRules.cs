using Game;

namespace TestServer.Rules;

/// <summary>
/// The daily tasks, activity chests and achievements (<see cref="ClaimList"/>). The tasks of opening boxes, buying in
/// the shop and signing in count those of play beside their fixture's <c>num</c> and finish at their
/// <c>mission_limit</c>. A finished task (32, 2) pays its
/// <c>XmlEveryday</c> <c>minor_reward</c> and adds its <c>main_reward</c> activity points to the list's <c>score</c>; a
/// chest (32, 3) opens once the points reach its <c>XmlEverydayGift</c> <c>vitality_limit</c> and pays its
/// <c>vitality_reward</c>; an achievement stage (32, 6) pays the entry of its <c>XmlAchievement</c> <c>reward</c> at the
/// place its <c>task</c> holds among the row's <c>achievement_limit</c> stages.
/// </summary>
static class DailyTaskRules
{
    const string Points = "task:score";

    /// <summary>The counts of play the tasks of these modules count: boxes opened, goods bought, sign-in days claimed.</summary>
    static readonly Dictionary<string, string> Counted = new(StringComparer.Ordinal)
    {
        ["BoxPresents"] = BoxRules.Opened, ["Shop"] = ShopRules.Purchases, ["Sign"] = HubRules.SignIns,
    };

    static readonly ClaimList Tasks = new()
    {
        Name = "task", List = (32, 1), Claim = (32, 2), Rows = "list_task", Arg = "task_id", Flag = "finish", Early = 0, Scope = [],
        Rewards = (context, row) => PlayMarks.Rewards(context.Tables.Row("XmlEveryday", (int)row.Field("id"))?.GetValueOrDefault("minor_reward")),
        Then = (context, row) => context.Count(Points, context.Tables.Number("XmlEveryday", (int)row.Field("id"), "main_reward")),
        Reached = (context, row) => row.Field("num") >= context.Tables.Number("XmlEveryday", (int)row.Field("id"), "mission_limit"),
        Shape = (context, body) =>
        {
            body["score"] = (int)Score(context, body);
            foreach (var task in PlayMarks.Rows(body, "list_task"))
                if (Counted.GetValueOrDefault(context.Tables.Row("XmlEveryday", (int)task.Field("id"))?.GetValueOrDefault("module_name") ?? "") is { } counted)
                    task["num"] = (int)(task.Field("num") + context.Counted(counted));
        },
    };


    static readonly ClaimList Chests = new()
    {
        Name = "chest", List = (32, 1), Claim = (32, 3), Rows = "list_score", Arg = "score_id", Flag = "finish", Early = 0, Scope = [],
        Rewards = (context, row) => PlayMarks.Rewards(context.Tables.Row("XmlEverydayGift", (int)row.Field("id"))?.GetValueOrDefault("vitality_reward")),
        Reached = (context, row) => Score(context, context.FixtureBody(32, 1) as ASObject)
                                    >= context.Tables.Number("XmlEverydayGift", (int)row.Field("id"), "vitality_limit"),
    };

    public static void Register(RuleBook book)
    {
        Tasks.Register(book, list: false);
        Chests.Register(book, list: false);
        book.Add(32, 1, context => context.FixtureBody() is ASObject body ? new RuleAnswer(Chests.Shaped(context, Tasks.Shaped(context, body))) : null);
        new ClaimList
        {
            Name = "achievement", List = (32, 5), Claim = (32, 6), Rows = "list_task", Flag = "finish", Early = 0, Scope = [],
            Rewards = (context, row) => PlayMarks.Rewards(Stage(context.Tables.Row("XmlAchievement", (int)row.Field("id")), row.GetValueOrDefault("task") as string)),
        }.Register(book);
    }

    /// <summary>Today's activity points: the list's and those play claimed since.</summary>
    static long Score(RuleContext context, ASObject? list) => RuleContext.Long(list?.GetValueOrDefault("score")) + context.Counted(Points);

    /// <summary>The reward entry of an achievement's stage (its first when the stage is not among them).</summary>
    static string? Stage(IReadOnlyDictionary<string, string>? row, string? task)
    {
        var stages = (row?.GetValueOrDefault("achievement_limit") ?? "").Split('|');
        var rewards = (row?.GetValueOrDefault("reward") ?? "").Split('|');
        int at = Math.Max(0, Array.IndexOf(stages, task ?? ""));
        return at < rewards.Length ? rewards[at] : rewards.FirstOrDefault();
    }
}
