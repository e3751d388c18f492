using System.Text.Json.Nodes;
using Game;

namespace TestServer.Rules;

/// <summary>
/// Experience climbing a level table: lv[k] is what leads from level k + <c>first</c> to the next, the way the client's
/// previews read the table (heroes start at level 1, treasures at 0).
/// </summary>
static class Growth
{
    /// <summary>The level and the experience left over after <paramref name="gained"/> more experience, never past
    /// <paramref name="cap"/> nor the table's end.</summary>
    public static (long Level, long Exp) Climb(long[] lv, int first, long level, long exp, long gained, long cap)
    {
        exp += gained;
        while (level < cap && level - first >= 0 && level - first < lv.Length && exp >= lv[level - first])
        {
            exp -= lv[level - first];
            level++;
        }
        return (level, exp);
    }

    /// <summary>The experience of the first <paramref name="count"/> steps of a table.</summary>
    public static long Sum(long[] lv, long count) => lv.Take((int)Math.Clamp(count, 0, lv.Length)).Sum();

    /// <summary>Feeds materials to a record: takes them away (pushed), climbs the record's level table by
    /// <paramref name="gained"/> and answers the fixture's reply with the grown record under <paramref name="replyField"/>
    /// (which the client merges itself, so it is not pushed).</summary>
    public static RuleAnswer Feed(RuleContext context, ListKind kind, JsonObject target, IEnumerable<JsonObject> materials, long gained,
        long[] lv, int first, long cap, string levelField, string replyField)
    {
        foreach (var material in materials)
        {
            var gone = (JsonObject)material.DeepClone();
            gone["num"] = 0;
            context.Put(kind, gone);
        }
        var (level, exp) = Climb(lv, first, RuleContext.Long(target[levelField]), RuleContext.Long(target["exp"]), gained, cap);
        var grown = (JsonObject)target.DeepClone();
        grown[levelField] = RuleContext.Json(level);
        grown["exp"] = RuleContext.Json(exp);
        context.Put(kind, grown, push: false);
        var body = context.FixtureBody() as ASObject ?? new ASObject { ["actionResult"] = StoreRules.Result(1, "", 0) };
        body[replyField] = FixtureStore.ToAmf(grown);
        return new RuleAnswer(body);
    }
}
