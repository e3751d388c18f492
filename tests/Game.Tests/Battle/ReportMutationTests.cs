/*
 * Builds damaged battle reports from stored ones and plays each through one shared battle harness.
 * A round picks a report, edits its courses, encodes it, garbles the bytes in one round of four,
 * and hands the body to the test server as the reply to the report request. The round passes if
 * the battle ends within its frame budget, the allocations stay under the limit and the screen
 * closes again. One seeded generator feeds all of these choices in sequence, so an added or
 * removed draw changes every later mutant.
 */
using Game.Tests.Framework.Core;
using Network;
using TestServer;

namespace Game.Tests.Battle;

/// <summary>
/// Seeded mutants of the stored reports, replayed through the real battle screen on loopback at the fastest step:
/// each reaches its result (or the clean end of an unreadable report) within a bounded number of frames and
/// allocations. A failure names the round, which replays alone with the same seed.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class ReportMutationTests
{
    const int Seed = 20261228;
    const int Rounds = 120;
    const int FrameBudget = 60 * 60 * 3;
    /// <summary>
    /// 256 MB, held against the bytes one round allocates in total, not against the memory still in
    /// use at its end.
    /// </summary>
    const long AllocationLimit = 256L << 20;

    static readonly string[] Reports = ["20-1.bin", "20-1-inkcombo.bin", "20-1-cutin.bin", "20-1-effects.bin", "20-1-tactics.bin", "20-1-defended.bin"];

    /// <summary>Skill cells of the fixture tables (every action kind) and some that do not exist.</summary>
    static readonly int[] Cells = [0, 1001, 1002, 2001, 3001, 3002, 3003, 3004, 3005, 3006, 3007, 9999, -1];

    /// <summary>
    /// long.MinValue has no positive counterpart, so Math.Abs throws on it; the value one above is
    /// the lowest that can be negated. The shifted values do not fit an int.
    /// </summary>
    static readonly long[] Amounts = [long.MinValue, long.MaxValue, long.MinValue + 1, -1, 0, 1, int.MaxValue, 1L << 40, -(1L << 50)];

    static readonly int[] Actions = [-1, 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 99];

    static T Pick<T>(Random random, IReadOnlyList<T> items) => items[random.Next(items.Count)];

    /// <summary>
    /// Needs both arrays to be non-null, so the caller fills them in first. The one returned may
    /// still be empty.
    /// </summary>
    static BattleActionValue[] Updates(BattleCourseValue course, Random random) => random.Next(2) == 0 ? course.killer_update : course.be_killer_update;

    /// <summary>One to four edits a broken or hostile server could make to the courses of a report.</summary>
    static void Mutate(BattleFightValue report, Random random)
    {
        // The list is a copy but its courses are the report's own objects: field edits reach the
        // report directly, while inserted and removed courses count only once the list is written
        // back at the end.
        var courses = report.battleInfo!.result!.ToList();
        // Stops early when no course is left, because Pick cannot choose from an empty list.
        for (int edits = random.Next(1, 5); edits > 0 && courses.Count > 0; edits--)
        {
            var course = Pick(random, courses);
            course.killer_update ??= [];
            course.be_killer_update ??= [];
            var updates = Updates(course, random);
            // A case whose guard fails on an empty update array does nothing, yet the edit is used
            // up.
            switch (random.Next(12))
            {
                case 0 when updates.Length > 0: Pick(random, updates).killNum = Pick(random, Amounts); break;
                case 1: course.link_age_order = random.Next(-3, 10); course.action = BattleAction.Linkage; break;
                case 2: course.action = Pick(random, Actions); break;
                case 3: course.hero_skill = Pick(random, Cells); course.awake_skill = 0; break;
                case 4: course.hero_id_att = random.Next(3) == 0 ? 0 : random.Next(10000, 10010); break;
                // Inserts the same object again, not a copy, so a later edit to this course shows
                // at both places.
                case 5: courses.Insert(random.Next(courses.Count + 1), course); break;
                case 6: courses.RemoveAt(random.Next(courses.Count)); break;
                case 7:
                    // One time in three a flood of 1000 to 5999 updates, otherwise 1 to 79.
                    int extra = random.Next(3) == 0 ? random.Next(1000, 6000) : random.Next(1, 80);
                    course.be_killer_update = [.. course.be_killer_update, .. Enumerable.Range(0, extra).Select(_ => new BattleActionValue { action = Pick(random, Actions) })];
                    break;
                case 8 when updates.Length > 0: Pick(random, updates).isDie = random.Next(2) == 0 ? "Y" : "N"; break;
                case 9: course.round = random.Next(3) == 0 ? int.MaxValue : random.Next(-2, 40); break;
                case 10 when updates.Length > 0: Pick(random, updates).hero_id = random.Next(3) == 0 ? 0 : Pick(random, courses).hero_id_att; break;
                case 11: course.hero_skill_big = random.Next(3) == 0 ? -5 : random.Next(0, 200_000); course.action = BattleAction.SplashInk; break;
            }
        }
        report.battleInfo.result = [.. courses];
    }

    /// <summary>Bytes changed, dropped or inserted in the encoded report: most no longer decode.</summary>
    static byte[] Garble(byte[] body, Random random)
    {
        var bytes = body.ToList();
        for (int edits = random.Next(1, 4); edits > 0 && bytes.Count > 0; edits--)
        {
            int at = random.Next(bytes.Count);
            switch (random.Next(3))
            {
                case 0: bytes[at] = (byte)random.Next(256); break;
                case 1: bytes.RemoveAt(at); break;
                // Inserts before an existing byte, so nothing is ever appended after the last one.
                case 2: bytes.Insert(at, (byte)random.Next(256)); break;
            }
        }
        return [.. bytes];
    }

    [Fact]
    public void Mutated_reports_reach_their_result_within_bounded_frames_and_memory()
    {
        var random = new Random(Seed);
        using var harness = new BattleHarness(speed: 4.2f);
        for (int round = 0; round < Rounds; round++)
        {
            var report = HostileReportTests.Stored(Pick(random, Reports));
            Mutate(report, random);
            var body = ProtobufCoder.Encode(report)!;
            // Rounds 3, 7, 11 and so on up to 119: 30 of the 120. The garbled bytes already carry
            // the course edits.
            if (round % 4 == 3) body = Garble(body, random);
            harness.Fixture.Events.Clear();
            harness.Fixture.Server.InjectFault(new ReplyFault { Dest = 20, Cmd = 1, Body = body });
            // This counter only grows, whatever the garbage collector frees, and covers this
            // thread alone.
            long before = GC.GetAllocatedBytesForCurrentThread();
            try
            {
                harness.Play(m => m.StartReportBattle("report-1"), FrameBudget);
            }
            catch (Exception e)
            {
                // Rethrown so that the message carries the round number.
                throw new Xunit.Sdk.XunitException($"round {round}: {e.Message}");
            }
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.True(allocated < AllocationLimit, $"round {round}: {allocated >> 20} MB allocated");
            // The harness serves all rounds, so the next one must not start while this battle is
            // still open.
            harness.Until(() => !harness.Fixture.BattleOpen, $"round {round}: the battle screen to close", 60 * 30);
        }
    }
}
