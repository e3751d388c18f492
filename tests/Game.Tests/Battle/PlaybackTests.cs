/*
 * Starts battles by name, plays them to the end through BattleHarness and checks the recorded log.
 * Starts maps each name to the BattleModel call that opens the battle, Play runs one of them at a
 * given speed and seed, and PlaybackLog splits the result into fights. One theory checks each
 * battle at three speeds against the HP in its report; the facts look at waves, scripted mode, and
 * whether the log stays equal across speeds and repeated runs.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Framework.Net;

namespace Game.Tests.Battle;

/// <summary>Every fixture report played headlessly to its end through the real battle screen against the test server.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class PlaybackTests
{
    /// <summary>
    /// Builds new values on each call, so battles do not share army objects.
    /// </summary>
    static List<BattleArmyValue> Army() => [new() { hero_id = 10001, pos = 1 }, new() { hero_id = 10002, pos = 2 }];

    /// <summary>
    /// The key serves as test data and as the argument of Play, so a battle added here is picked up
    /// by the theory without further changes. The delegates run only once a harness hands them its
    /// model.
    /// </summary>
    public static readonly Dictionary<string, Action<BattleModel>> Starts = new()
    {
        ["dungeon-won"] = m => m.StartBattle(new BattleDungeonValue { dungeonID = 1, npcID = 101001, armyType = 1, heroes = Army() }),
        ["dungeon-lost"] = m => m.StartBattle(new BattleDungeonValue { dungeonID = 1, npcID = 101002, armyType = 1, heroes = Army() }),
        ["elite"] = m => m.StartBattle(new BattleEliteValue { eliteID = 301001, heroes = Army() }),
        ["activity"] = m => m.StartBattle(new BattleActivityDungeonValue { dungeonID = 240001, heroes = Army() }),
        ["money"] = m => m.StartBattle(new BattleActivityDungeonValue { dungeonID = BattleActivityDungeonValue.MoneyDungeonID, heroes = Army() }),
        ["tower"] = m => m.StartBattle(new BattleTowerValue { floor = 1 }),
        ["arena"] = m => m.StartBattle(new BattleArenaValue { order_num = 3, opponentid = 770001 }),
        ["snatch"] = m => m.StartBattle(new BattleSnatchValue { fragmentid = 1 }),
        ["peento"] = m => m.StartBattle(new BattlePeentoValue()),
        ["friend"] = m => m.StartFriendBattle("880001"),
        ["boss"] = m => m.StartBossBattle(),
        ["diaoda"] = m => m.StartDiaodaBattle(),
        ["hell"] = m => m.StartHellBattle(1),
        ["dragon"] = m => m.StartDragonBattle(new ASObject()),
        ["expedition"] = m => m.StartExpedtionBattle(1),
        ["cityboss"] = m => m.StartCityBossBattle(2),
        ["diamond"] = m => m.StartDiamondBattle(new ASObject { ["battle_key"] = "diamond-1", ["is_cross"] = 0 }),
        ["report"] = m => m.StartReportBattle("report-1"),
        ["report-defended"] = m => m.StartReportBattle("report-2"),
        ["report-effects"] = m => m.StartReportBattle("effects-1"),
        ["report-long"] = m => m.StartReportBattle("long-1"),
        ["report-inkcombo"] = m => m.StartReportBattle("inkcombo-1"),
        ["report-cutin"] = m => m.StartReportBattle("cutin-1"),
        ["report-tactics"] = m => m.StartReportBattle("tactics-1"),
        ["groupwar"] = m => m.StartGroupWarReportBattle("groupwar-1"),
        ["herorank"] = m => m.StartTopHeroRank2ReportBattle("herorank-1"),
        ["factory"] = m => m.StartFactoryBattleReportBattle("factory-1"),
        ["guide"] = TutorialScript.StartGuideOne,
    };

    public static TheoryData<string, float> EveryReportAtEverySpeed()
    {
        // Names go into the data and not the delegates, which keeps a failing case readable as a
        // name and a speed.
        var data = new TheoryData<string, float>();
        foreach (var name in Starts.Keys)
            foreach (var speed in new[] { 1.3f, 2.8f, 4.2f }) data.Add(name, speed);
        return data;
    }

    /// <summary>
    /// The budget of 72,000 bounds a battle that never ends. The harness is disposed on return, so
    /// callers work only with the log, and a screen left open fails here before any of their own
    /// checks run.
    /// </summary>
    internal static ActionLog Play(string name, float speed, int seed = Platform.Hosting.HeadlessHost.DefaultRandomSeed)
    {
        using var harness = new BattleHarness(seed: seed, speed: speed);
        var log = harness.Play(Starts[name], budget: 60 * 60 * 20);
        Assert.False(harness.Fixture.BattleOpen, "the battle screen is still open");
        return log;
    }

    [Theory, MemberData(nameof(EveryReportAtEverySpeed))]
    public void A_report_plays_every_course_once_in_order_and_ends_with_the_reports_hit_points(string name, float speed)
    {
        var log = new PlaybackLog(Play(name, speed));
        Assert.NotEmpty(log.Fights);
        var played = log.Fights.SelectMany(f => f.Played).ToList();
        // Course numbers run on across the waves and do not restart with a fight. Joined together
        // they must read 0, 1, 2 and so on, which catches a skipped, repeated or swapped course at
        // once.
        Assert.Equal(Enumerable.Range(0, played.Count), played);
        foreach (var fight in log.Fights)
        {
            // Compares per fight, so a course handed out in one wave but played in another does
            // not cancel out in the total.
            Assert.Equal(fight.Handed, fight.Played.Count);
            foreach (var (key, (_, ends)) in fight.Cards)
            {
                Assert.True(fight.Hp[key] == ends, $"{name}: {key} ends with {fight.Hp[key]} HP, the report says {ends}");
                // A card must be dead exactly when the report leaves it 0 HP. One that died and
                // was reborn counts as living, because the rebirth line clears its death.
                Assert.True(fight.Dead[key] == (ends == 0), $"{name}: {key} {(fight.Dead[key] ? "died" : "lives")} with {ends} HP left");
            }
        }
        Assert.Contains(log.Lines, l => l.StartsWith("L result ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_won_multi_wave_battle_walks_on_and_a_lost_wave_goes_to_the_result()
    {
        var won = new PlaybackLog(Play("dungeon-won", 2.8f));
        Assert.Equal(3, won.Fights.Count);
        // Lines start with their stream letter, so this counts the walks noted in stream P. The
        // lost battle stops after its second fight and goes to the result.
        Assert.Equal(3, won.Lines.Count(l => l == "P walk"));
        var lost = new PlaybackLog(Play("dungeon-lost", 2.8f));
        Assert.Equal(2, lost.Fights.Count);
        Assert.Contains("L result Defeat BattleNormalFinish", lost.Lines);
    }

    [Fact]
    public void In_scripted_mode_the_screen_waits_for_the_script_at_each_step_of_every_wave()
    {
        var log = Play("guide", 2.8f);
        // Keeps the second word of the notify and send lines, in log order: "notify BattleStart"
        // becomes BattleStart.
        var notices = log.Entries.Where(e => e.Text.StartsWith("notify ", StringComparison.Ordinal) || e.Text.StartsWith("send ", StringComparison.Ordinal))
            .Select(e => e.Text.Split(' ')[1]).ToList();
        string[] wave = ["MoveFinish", "1-5", "BattleStart", "CourseFinish"];
        // One opening notice, four for each of the three waves and one at the end make 14.
        // Comparing the whole list also fails on an extra or misplaced notice.
        Assert.Equal(["Initialized", .. wave, .. wave, .. wave, "BattleFinish"], notices);
        Assert.Equal(3, log.Entries.Count(e => e.Text == "walk"));
        Assert.Contains(log.Entries, e => e.Text == "result Victory BattleNormalFinish");
    }

    [Fact]
    public void The_logic_stream_is_the_same_at_every_speed()
    {
        // Logic leaves out frames and times, which do change with the speed, so what remains has
        // to match exactly.
        var slow = PlaybackLog.Logic(Play("report-effects", 1.3f));
        Assert.Equal(slow, PlaybackLog.Logic(Play("report-effects", 2.8f)));
        Assert.Equal(slow, PlaybackLog.Logic(Play("report-effects", 4.2f)));
    }

    [Fact]
    public void The_same_report_seed_and_speed_give_the_same_log_with_its_times()
    {
        // ToText is compared here instead of the logic stream, so the times must repeat as well.
        // Both runs name the same seed and build their own harness.
        Assert.Equal(Play("report-effects", 2.8f, seed: 11).ToText(), Play("report-effects", 2.8f, seed: 11).ToText());
    }
}
