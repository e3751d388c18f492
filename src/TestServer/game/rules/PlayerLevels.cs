using System.Text.Json.Nodes;

namespace TestServer.Rules;

/// <summary>
/// The player's level curve. The client only shows <c>level</c>, <c>exp</c> and <c>max_exp</c> and holds no table of
/// the curve, so the server decides it: level L needs 100 × (L + 6) experience to the next (the player file's level
/// 44 needs its 5000), up to <see cref="Cap"/> unless the profile names a lower <c>max_level</c>. Experience past a
/// level's need carries into the next; at the cap it stays held. The main hero's level follows the player's.
/// </summary>
static class PlayerLevels
{
    public const int Cap = 100;

    public static long MaxExp(long level) => 100 * (level + 6);

    /// <summary>Adds experience to the profile and raises the level past each need. The changed fields are set
    /// experience first and level last, so the client's level-up notice finds the new need already in place.</summary>
    public static void Gain(RuleContext context, long amount)
    {
        long level = context.User("level");
        long exp = context.User("exp") + amount;
        long need = context.User("max_exp") is > 0 and var shown ? shown : MaxExp(level);
        long cap = context.User("max_level") is > 0 and var named ? Math.Min(named, Cap) : Cap;
        long start = level;
        while (level < cap && exp >= need)
        {
            exp -= need;
            level++;
            need = MaxExp(level);
        }
        context.SetUser("exp", exp);
        if (level == start) return;
        context.SetUser("max_exp", need);
        context.SetUser("level", level);
        // The client gives the main hero (the one it holds at is_on 1) the new level itself; kept so, the next load
        // agrees with it.
        if (context.Records(ListKind.Hero).FirstOrDefault(h => RuleContext.Long(h["is_on"]) == OpeningRules.Leader) is { } main)
        {
            var raised = (JsonObject)main.DeepClone();
            raised["hero_level"] = RuleContext.Json(level);
            context.Put(ListKind.Hero, raised, push: false);
        }
    }
}
