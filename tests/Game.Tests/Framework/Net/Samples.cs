/*
 * Builds a hero list reply of the asked size, each field computed from the hero's index, so equal
 * counts give equal bodies.
 */
namespace Game.Tests.Framework.Net;

/// <summary>Realistic reply bodies.</summary>
static class Samples
{
    public static ASObject HeroListReply(int heroes) => new()
    {
        ["actionResult"] = new ASObject { ["status"] = 0, ["result"] = 1, ["msg"] = "" },
        ["max"] = 200,
        ["herolist"] = Enumerable.Range(0, heroes).Select(i => (object)new ASObject
        {
            // The htid is unique, while hero_id and name repeat every 40: index 40 gets 1040 but
            // 10001 again.
            ["htid"] = 1000 + i,
            ["hero_id"] = 10001 + i % 40,
            ["hero_name"] = "英雄" + (i % 40),
            ["hero_level"] = 1 + i % 80,
            ["qua"] = 1 + i % 6,
            ["num"] = 1,
            ["is_on"] = i < 6 ? 2 : 8,
            ["hpos"] = i < 6 ? i + 1 : 0,
            ["exp"] = i * 37,
            ["awaken_lv"] = i % 3,
            ["race_type"] = i % 4,
            ["isLock"] = 0,
        }).ToArray(),
    };
}
