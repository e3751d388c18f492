using System.Globalization;
using Game;

namespace TestServer.Rules;

/// <summary>
/// What the shop's, the activity pages' and the lotteries' rules remember of an account's play: counts by key and the
/// rows already paid out (<see cref="PlayerState.counts"/>, <see cref="PlayerState.claimed"/>), and the reward texts of
/// the tables ("bid,id,num" entries joined by "|") as the records a reply carries.
/// </summary>
static class PlayMarks
{
    public static long Counted(this RuleContext context, string key) => context.State.counts.GetValueOrDefault(key);

    public static void Count(this RuleContext context, string key, long by = 1) => context.State.counts[key] = context.Counted(key) + by;

    /// <summary>The Unix second a countdown of <paramref name="key"/> ends, set at its first sight to <paramref name="first"/>
    /// seconds from now (the fixture's countdown).</summary>
    public static long Until(this RuleContext context, string key, long first)
    {
        if (!context.State.counts.TryGetValue(key, out long until)) context.State.counts[key] = until = context.Now + Math.Max(0, first);
        return until;
    }

    /// <summary>Seconds left of that countdown, never below 0.</summary>
    public static long Left(this RuleContext context, string key, long first) => Math.Max(0, context.Until(key, first) - context.Now);

    public static void Restart(this RuleContext context, string key, long seconds) => context.State.counts[key] = context.Now + seconds;

    public static bool Claimed(this RuleContext context, string key) => context.State.claimed.Contains(key);

    public static void Claim(this RuleContext context, string key) => context.State.claimed.Add(key);

    /// <summary>A table's reward text as reward records (<c>bid</c>, <c>id</c>, <c>num</c>, <c>ctype</c> of the kind),
    /// <paramref name="times"/> over.</summary>
    public static object[] Rewards(string? text, long times = 1) =>
        (text ?? "").Split('|', StringSplitOptions.RemoveEmptyEntries).Select(part => part.Split(',')).Where(n => n.Length >= 3)
            .Select(n => (object)Reward((int)RuleContext.Long(n[0]), (int)RuleContext.Long(n[1]), RuleContext.Long(n[2]) * times)).ToArray();

    public static ASObject Reward(int bid, int id, long num) => new()
    {
        ["bid"] = bid, ["id"] = id, ["num"] = num is >= int.MinValue and <= int.MaxValue ? (object)(int)num : num, ["tid"] = 0,
        ["ctype"] = bid switch { 6 => "item_consume", 9 => "resource", _ => "" },
    };

    /// <summary>The rows of a reply's list field, or none.</summary>
    public static IEnumerable<ASObject> Rows(object? body, string field) => Amf.Records((body as ASObject)?.GetValueOrDefault(field));

    /// <summary>The body with a field set, for a reply built from a fixture.</summary>
    public static ASObject With(this ASObject body, string field, object? value)
    {
        body[field] = value;
        return body;
    }

    public static long Field(this ASObject row, string field) => RuleContext.Long(row.GetValueOrDefault(field));

    public static string Key(params object[] parts) => string.Join(":", parts.Select(p => Convert.ToString(p, CultureInfo.InvariantCulture)));

    /// <summary>A refusal whose result block is the reply's top level.</summary>
    public static RuleAnswer Refused(string message) => new(StoreRules.Result(0, message, 0));

    /// <summary>A refusal whose result block is the reply's "actionResult".</summary>
    public static RuleAnswer RefusedBelow(string message, int status = 0) => new(new ASObject { ["actionResult"] = StoreRules.Result(0, message, status) });

    /// <summary>A price shortage whose result block is the reply's "actionResult".</summary>
    public static RuleAnswer ShortageBelow(int currency) => new(new ASObject { ["actionResult"] = StoreRules.Shortage(currency).Body });
}
