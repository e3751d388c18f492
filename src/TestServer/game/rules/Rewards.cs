using Game;

namespace TestServer.Rules;

static class Rewards
{
    /// <summary>A table's reward text ("bid,id,num" entries joined by "|") as the reward records replies carry.</summary>
    public static object[] Of(string? text) =>
        (text ?? "").Split('|', StringSplitOptions.RemoveEmptyEntries)
            .Select(e => e.Split(','))
            .Where(p => p.Length >= 3)
            .Select(p => (object)new ASObject
            {
                ["bid"] = (int)RuleContext.Long(p[0]), ["id"] = (int)RuleContext.Long(p[1]), ["num"] = (int)RuleContext.Long(p[2]),
            })
            .ToArray();
}
