using BenchmarkDotNet.Attributes;
using Game;

namespace Bench.Core;

/// <summary>
/// Mapping one decoded reply onto records, the work of every reply handler: a player record of
/// 120 fields and a list of 40 hero records of 14 fields (680 fields in all), as the AMF decoder
/// delivers them (keyed objects of ints, doubles, strings and arrays).
/// </summary>
[MemoryDiagnoser]
public class RecordMappingBench
{
    public sealed class Reply
    {
        public Player? playerVO;
        public List<Hero>? heroList;
    }

    public sealed class Hero
    {
        public int id, htid, level, exp, quality, star, pos, awake_level, refine_level, skill_level;
        public long power;
        public string? name;
        public float growth;
        public int[]? equips;
    }

    public sealed class Player
    {
        public int id, level, exp, vip, gold, silver, orders, endurance;
        public long create_time;
        public string? nickname;
        public int[]? ext_icon;
        public int f00, f01, f02, f03, f04, f05, f06, f07, f08, f09, f10, f11, f12, f13, f14, f15, f16, f17, f18, f19;
        public int f20, f21, f22, f23, f24, f25, f26, f27, f28, f29, f30, f31, f32, f33, f34, f35, f36, f37, f38, f39;
        public int f40, f41, f42, f43, f44, f45, f46, f47, f48, f49, f50, f51, f52, f53, f54, f55, f56, f57, f58, f59;
        public long g00, g01, g02, g03, g04, g05, g06, g07, g08, g09, g10, g11, g12, g13, g14, g15, g16, g17, g18, g19;
        public string? s00, s01, s02, s03, s04, s05, s06, s07, s08, s09, s10, s11, s12, s13, s14, s15, s16, s17, s18, s19;
        public double d0, d1, d2, d3, d4, d5, d6, d7, d8;
    }

    ASObject reply = null!;
    Reply held = null!;

    [GlobalSetup]
    public void Setup()
    {
        var player = new ASObject();
        foreach (var field in typeof(Player).GetFields())
        {
            player[field.Name] = field.FieldType == typeof(string) ? "名字" + field.Name
                : field.FieldType == typeof(int[]) ? new object?[] { 1, 0, 3, 0, 5, 0, 7, 0 }
                : field.FieldType == typeof(double) ? 1.5
                : (object)12345;
        }
        var heroes = new object?[40];
        for (int i = 0; i < heroes.Length; i++)
        {
            var hero = new ASObject();
            foreach (var field in typeof(Hero).GetFields())
            {
                hero[field.Name] = field.FieldType == typeof(string) ? "英雄"
                    : field.FieldType == typeof(int[]) ? new object?[] { i, i + 1, i + 2, i + 3 }
                    : field.FieldType == typeof(float) ? 0.25
                    : (object)(i * 100 + 7);
            }
            heroes[i] = hero;
        }
        reply = new ASObject { ["playerVO"] = player, ["heroList"] = heroes };
        held = ObjectHelper.Get<Reply>(reply);
    }

    /// <summary>A new reply record with its nested records and list.</summary>
    [Benchmark]
    public Reply MapReply() => ObjectHelper.Get<Reply>(reply);

    /// <summary>A push updating a held player record in place.</summary>
    [Benchmark]
    public Player UpdatePlayer()
    {
        ObjectHelper.SetValue(held.playerVO!, reply["playerVO"]);
        return held.playerVO!;
    }
}
