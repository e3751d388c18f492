/*
 * Turns a battle name into the text of its log and compares that text with a stored file or with a
 * second run. Battle maps the name to a speed and a start operation, and PlayOnce plays it in a
 * harness of its own, so two runs share no harness. The stall test bypasses both and gives a
 * battle too few frames.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Framework.Net;

namespace Game.Tests.Battle;

/// <summary>Whole battles played headlessly: golden logs, the same log twice, and a stall named by its course.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class BattleHarnessTests
{
    /// <summary>
    /// Lies in the repository's source tree, so a rewrite changes the files kept there, not copies
    /// in the build output.
    /// </summary>
    static readonly string Golden = Path.Combine(RepositoryPaths.RepositoryRoot(), "tests", "Game.Tests", "Battle", "golden");

    static List<BattleArmyValue> Army() => [new() { hero_id = 10001, pos = 1 }, new() { hero_id = 10002, pos = 2 }];

    public static TheoryData<string> Battles() => ["node-won", "node-lost", "arena-slow", "cityboss"];

    /// <summary>
    /// The name is also the file name: "node-won" is compared with node-won.log. A new battle needs
    /// an entry in Battles, an arm here and a golden file.
    /// </summary>
    static (float speed, Action<BattleModel> start) Battle(string name) => name switch
    {
        "node-won" => (2.8f, m => m.StartBattle(new BattleDungeonValue { dungeonID = 1, npcID = 101001, armyType = 1, heroes = Army() })),
        "node-lost" => (4.2f, m => m.StartBattle(new BattleDungeonValue { dungeonID = 1, npcID = 101002, armyType = 1, heroes = Army() })),
        "arena-slow" => (1.3f, m => m.StartBattle(new BattleArenaValue { order_num = 3, opponentid = 770001 })),
        "cityboss" => (2.8f, m => m.StartCityBossBattle(2)),
        _ => throw new ArgumentException(name),
    };

    static string PlayOnce(string name)
    {
        var (speed, start) = Battle(name);
        using var harness = new BattleHarness(speed: speed);
        return harness.Play(start).ToText();
    }

    /// <summary>Set WRITE_BATTLE_GOLDEN=1 to rewrite the golden logs after a deliberate change.</summary>
    [Theory, MemberData(nameof(Battles))]
    public void A_battle_plays_to_its_golden_log(string name)
    {
        var log = PlayOnce(name);
        var path = Path.Combine(Golden, name + ".log");
        if (Environment.GetEnvironmentVariable("WRITE_BATTLE_GOLDEN") == "1")
        {
            Directory.CreateDirectory(Golden);
            File.WriteAllText(path, log);
        }
        // The comparison is exact, line endings included. After a rewrite it reads back what was
        // just written, so review the changed files themselves.
        Assert.Equal(File.ReadAllText(path), log);
    }

    [Fact]
    public void The_same_fixture_seed_and_speed_give_the_same_log_twice()
    {
        Assert.Equal(PlayOnce("node-won"), PlayOnce("node-won"));
    }

    [Fact]
    public void A_battle_that_does_not_end_within_its_budget_is_a_stall_naming_the_last_course()
    {
        using var harness = new BattleHarness(speed: 1.3f);
        var stall = Assert.Throws<Xunit.Sdk.XunitException>(() =>
            harness.Play(m => m.StartBattle(new BattleDungeonValue { dungeonID = 1, npcID = 101001, armyType = 1, heroes = Army() }), budget: 100));
        // 100 frames at 1/60 s are about 1.7 s of game time, too short for this battle at speed
        // 1.3. The course count is matched as any number.
        Assert.Matches(@"no end after 100 frames; the model had handed out \d+ courses", stall.Message);
    }
}
