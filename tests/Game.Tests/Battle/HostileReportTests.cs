/*
 * Alters recorded battle reports and plays them through the battle screen, expecting the finish
 * event however odd the content is. Stored decodes a recording, a test edits the object, and
 * PlayAs encodes it again as the server's reply to the report request before starting the battle.
 * The harness then runs until its budget is spent or the battle is over, and the tests read its
 * log, events and alerts. Other tests feed in bad playback speeds or bound the time and memory a
 * huge course may take.
 */
using Game.Tests.Framework.Core;
using Network;
using TestServer;

namespace Game.Tests.Battle;

/// <summary>
/// Reports a hostile or broken server could send, replayed through the real battle screen on loopback: each reaches
/// its result, whatever one of its courses holds.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class HostileReportTests
{
    /// <summary>
    /// 10,800 frames, or three minutes at 60 frames a second.
    /// </summary>
    const int Budget = 60 * 60 * 3;

    /// <summary>
    /// Decodes the file anew on each call, so a test may edit the report freely without touching
    /// another test's copy.
    /// </summary>
    internal static BattleFightValue Stored(string file) =>
        (BattleFightValue)ProtobufCoder.Decode(File.ReadAllBytes(Path.Combine(FixtureStore.DefaultFolder, "battle", file)), typeof(BattleFightValue))!;

    /// <summary>Plays "report-1" answered with <paramref name="report"/>; returns the log.</summary>
    internal static ActionLog PlayAs(BattleHarness harness, BattleFightValue report, int budget = Budget)
    {
        // The reply has to be in place before the battle asks for its report. Because it is
        // encoded here, the screen gets what survives the wire format, not this object.
        harness.Fixture.Server.InjectFault(new ReplyFault { Dest = 20, Cmd = 1, Body = ProtobufCoder.Encode(report) });
        return harness.Play(m => m.StartReportBattle("report-1"), budget);
    }

    /// <summary>
    /// Looks up the array on each call, so it also sees a result array that was replaced. The
    /// report must have battleInfo and result.
    /// </summary>
    static IEnumerable<BattleCourseValue> Courses(BattleFightValue report) => report.battleInfo!.result!;

    /// <summary>
    /// The strings double as instructions: what follows "order " is parsed as the number to write
    /// into the courses.
    /// </summary>
    public static TheoryData<string> Faults() => ["long.MinValue", "order 3", "order 4", "order 7", "order -1", "dead centre attack"];

    [Theory, MemberData(nameof(Faults))]
    public void A_course_that_used_to_stop_the_chain_lets_the_report_reach_its_result(string fault)
    {
        // The order faults need a recording that contains Linkage courses; the others use the
        // plain one.
        var report = Stored(fault.StartsWith("order") ? "20-1-inkcombo.bin" : "20-1.bin");
        var courses = report.battleInfo!.result!;
        switch (fault)
        {
            case "long.MinValue":
                // long.MinValue has no positive counterpart in a long, so it cannot simply be
                // negated. The last check expects the clamped amount in thirds, rounded up: adding
                // 2 before the integer division by 3 would turn 10 into 4.
                Courses(report).First(c => c.be_killer_update?.Length > 0).be_killer_update![0].killNum = long.MinValue;
                break;
            case "dead centre attack":
                // A strike by a card the report has already killed, with the centre attack's skill cell (1,10).
                var died = Courses(report).SelectMany(c => c.be_killer_update ?? []).First(u => u.isDie == "Y");
                // One past the course that reports the death, so the strike is inserted right
                // after it and takes over that course's round.
                int at = Array.FindIndex(courses, c => c.be_killer_update?.Contains(died) == true) + 1;
                // Any card other than the dead one will do as target; server and user id together
                // tell cards apart.
                var victim = Courses(report).SelectMany(c => c.killer_update ?? []).First(u => u.serverid + u.userid != died.serverid + died.userid);
                var strike = new BattleCourseValue
                {
                    action = BattleAction.Strike, round = courses[at - 1].round, hero_skill = 3002,
                    operServerid = died.serverid, operId = died.userid, hero_id_att = died.hero_id,
                    targetServerid = victim.serverid, targetId = victim.userid, flyHeroid = victim.hero_id, killer_update = [],
                    be_killer_update = [new BattleActionValue { serverid = victim.serverid, userid = victim.userid, hero_id = victim.hero_id, action = BattleAction.ReduceHP }],
                };
                report.battleInfo.result = [.. courses[..at], strike, .. courses[at..]];
                break;
            default:
                int order = int.Parse(fault[6..]);
                // Without a Linkage course the loop below would change nothing, and the test would
                // pass without having tried the fault.
                Assert.Contains(courses, c => c.action == BattleAction.Linkage);
                foreach (var c in Courses(report).Where(c => c.action == BattleAction.Linkage)) c.link_age_order = order;
                break;
        }
        using var harness = new BattleHarness(speed: 4.2f);
        var log = PlayAs(harness, report);
        Assert.Contains(harness.Fixture.Events, e => e.StartsWith(BattleEventType.BATTLE_FINISH));
        // The clamped amount, split over the cell's three hits.
        if (fault == "long.MinValue") Assert.True(harness.Logged("number -" + (BattleReplay.MaxDamage + 2) / 3), log.ToText());
    }

    /// <summary>
    /// An order of -1 leaves the combo to its watchdog. The test uses Begin and Until because it
    /// has to look at the screen at that moment, not after the result.
    /// </summary>
    [Fact]
    public void A_combo_its_watchdog_ends_leaves_no_mask_and_no_zoomed_out_battleground()
    {
        var report = Stored("20-1-inkcombo.bin");
        foreach (var c in Courses(report).Where(c => c.action == BattleAction.Linkage)) c.link_age_order = -1;
        using var harness = new BattleHarness(speed: 4.2f);
        harness.Fixture.Server.InjectFault(new ReplyFault { Dest = 20, Cmd = 1, Body = ProtobufCoder.Encode(report) });
        harness.Begin(m => m.StartReportBattle("report-1"));
        harness.Until(() => harness.Log.Entries.Any(e => e.Text.EndsWith("ended by its watchdog", StringComparison.Ordinal)), "the combo's watchdog");
        // Makes sure the battleground was zoomed out at all; otherwise the check for its return
        // would prove little.
        Assert.True(harness.Logged("battleground zooms out"));
        var entries = harness.Log.Entries.Select(e => e.Text).ToList();
        int stuck = entries.FindIndex(e => e.EndsWith("ended by its watchdog", StringComparison.Ordinal));
        // Before the next course starts, the battleground comes back and the mask goes.
        Assert.Equal("battleground restored", entries.Skip(stuck + 1).FirstOrDefault(e => e is "battleground restored" || e.StartsWith("course ", StringComparison.Ordinal)));
        // A mask that is missing and one that is inactive both count as gone.
        Assert.False(harness.Screen!.Node.Find("Foreground/Mask")?.ActiveSelf ?? false);
        // To its end, so that no damage number of the screen is left counted for the next test.
        harness.Until(() => harness.Fixture.Events.Exists(e => e.StartsWith(BattleEventType.BATTLE_FINISH)), "the result");
    }

    /// <summary>
    /// The padding fills the army up to exactly 34,683 cards, whatever number the recording holds.
    /// </summary>
    [Fact]
    public void An_army_of_34683_cards_is_cut_to_its_cap_with_a_warning_and_the_report_ends_with_its_result()
    {
        var report = Stored("20-1.bin");
        var army = report.battleInfo!.akArmy;
        // Empty cards after the real ones, so the report still fits one frame.
        report.battleInfo.akArmy = [.. army, .. Enumerable.Range(0, 34_683 - army.Length).Select(_ => new BattleCardValue())];
        using var harness = new BattleHarness(speed: 4.2f);
        using var log = new LogCapture();

        PlayAs(harness, report);

        Assert.True(harness.Fixture.Events.Exists(e => e.StartsWith(BattleEventType.BATTLE_FINISH)), string.Join("\n", log.Messages(Platform.Diagnostics.LogLevel.Debug)));
        // The report is logged with no courses at all, so the battle goes to its result without
        // playing any.
        Assert.True(harness.Log.Entries.Any(e => e.Text.StartsWith("report ", StringComparison.Ordinal) && e.Text.EndsWith(" courses 0", StringComparison.Ordinal)), string.Join("\n", log.Messages(Platform.Diagnostics.LogLevel.Debug)));
        Assert.Single(log.Messages(Platform.Diagnostics.LogLevel.Warning), m => m.Contains("armies of 34683 and"));
    }

    /// <summary>
    /// The real targets stay in front and the empty ones follow, so those beyond MaxCourseTargets
    /// are the ones applied at once.
    /// </summary>
    [Fact]
    public void A_course_of_165117_empty_targets_applies_them_without_animation_in_bounded_time_and_memory()
    {
        var report = Stored("20-1.bin");
        var first = Courses(report).First(c => c.be_killer_update?.Length > 0);
        first.be_killer_update = [.. first.be_killer_update!, .. Enumerable.Range(0, 165_117).Select(_ => new BattleActionValue())];
        using var harness = new BattleHarness(speed: 4.2f);
        // Counts what this thread allocates, including the encoding of the report in PlayAs;
        // building the harness and the padded report is left out.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var watch = System.Diagnostics.Stopwatch.StartNew();
        PlayAs(harness, report);
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(60), $"{watch.Elapsed} to play");
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // 512L << 20 is 512 MB in bytes, and the shift by 20 in the message turns bytes back into
        // MB.
        Assert.True(allocated < 512L << 20, $"{allocated >> 20} MB allocated");
        Assert.Contains(harness.Log.Entries, e => e.Text.EndsWith($"updates beyond {BattleReplay.MaxCourseTargets} applied at once", StringComparison.Ordinal));
        // The missing cards alert once, not once a target.
        Assert.Single(harness.Fixture.Alerts.Matching("ShowMessage:"), m => m.Contains("找不到卡牌TID"));
    }

    /// <summary>
    /// Covers not-a-number, zero, negative, tiny, infinite and huge speeds.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(1e-30f)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(1e30f)]
    public void A_stored_speed_outside_the_steps_gives_a_battle_that_plays_to_its_result(float stored)
    {
        using var harness = new BattleHarness(speed: stored);
        harness.Play(PlaybackTests.Starts["report"], budget: 60 * 60 * 2);
        Assert.Contains(harness.Fixture.Events, e => e.StartsWith(BattleEventType.BATTLE_FINISH));
        // IsFinite rejects NaN and infinity, and the lower bound of 1 rejects zero, negative and
        // tiny scales that would all but stop the battle.
        Assert.True(float.IsFinite(BattleFixture.Model.TimeScale) && BattleFixture.Model.TimeScale >= 1, $"scale {BattleFixture.Model.TimeScale}");
    }
}
