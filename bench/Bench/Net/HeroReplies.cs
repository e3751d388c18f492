using Game;

namespace Bench.Net;

/// <summary>A realistic large reply: the initial hero list of a long-played account, in the sample player's record shape.</summary>
static class HeroReplies
{
    public static ASObject HeroList(int heroes) => new()
    {
        ["actionResult"] = new ASObject { ["status"] = 0, ["result"] = 1, ["msg"] = "" },
        ["max"] = 500,
        ["herolist"] = Enumerable.Range(0, heroes).Select(i => (object)new ASObject
        {
            ["htid"] = 100_000 + i,
            ["hero_id"] = 1001 + i % 120,
            ["hero_name"] = "英雄" + (i % 120),
            ["hero_level"] = 1 + i % 120,
            ["qua"] = 1 + i % 6,
            ["num"] = 1,
            ["physical_add"] = i * 3 % 97,
            ["strength_add"] = i * 5 % 89,
            ["magic_add"] = i * 7 % 83,
            ["relive_level"] = i % 10,
            ["is_on"] = i < 6 ? 2 : 8,
            ["nature_add"] = 0,
            ["form_id"] = 0,
            ["hpos"] = i < 6 ? i + 1 : 0,
            ["exp"] = i * 1237,
            ["awaken_lv"] = i % 5,
            ["awaken_equip"] = new ASObject { ["awaken_equip1"] = 0, ["awaken_equip2"] = i % 3, ["awaken_equip3"] = 0, ["awaken_equip4"] = 0 },
            // Two arrays per record, as the server sends them: no record shares another's.
            ["awaken_skill"] = new object[0],
            ["awaken_wash_skill"] = new object[0],
            ["daoheng_lv"] = i % 4,
            ["now_exp"] = i * 11,
            ["race_type"] = i % 4,
            ["race_level"] = i % 3,
        }).ToArray(),
    };
}
