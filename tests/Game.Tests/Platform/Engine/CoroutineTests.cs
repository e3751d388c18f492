/*
 * Checks when coroutines and delays resume, by stepping a headless host frame by frame and
 * comparing what the routines wrote to a shared journal with the expected order. xunit makes a new
 * instance of the class for every test, so each starts with its own host, loaded scene and empty
 * journal. The routines run on an empty component of a root node, because a coroutine belongs to a
 * component and ends when its node is deactivated.
 */
using System.Collections;
using Game.Tests.Framework.Core;
using Platform.Engine;
using Platform.Hosting;

namespace Game.Tests.PlatformEngine;

public class CoroutineTests
{
    readonly HeadlessHost mHost = new();
    readonly List<string> mJournal = new();

    public CoroutineTests() => mHost.LoadScene("Main", _ => { });

    sealed class Runner : Component { }

    IEnumerator Waits()
    {
        mJournal.Add("begin");
        yield return null;
        mJournal.Add("next frame");
        yield return new WaitForSeconds(1);
        mJournal.Add("after 1s");
        yield return Nested();
        mJournal.Add("after nested");
    }

    IEnumerator Nested()
    {
        mJournal.Add("nested");
        yield return null;
    }

    [Fact]
    public void A_coroutine_runs_to_its_first_yield_at_once_and_waits_in_game_time()
    {
        var runner = mHost.Scene.CreateRoot("r").AddComponent<Runner>();
        var c = runner.StartCoroutine(Waits());
        Assert.Equal(["begin"], mJournal);
        mHost.Step(0.25f);
        Assert.Equal(["begin", "next frame"], mJournal);
        // At time scale 0 the five frames add no game time, so the one-second wait stands still
        // although 1.25 real seconds pass.
        mHost.Clock.TimeScale = 0;
        mHost.StepFrames(5, 0.25f);
        Assert.Equal(2, mJournal.Count);
        mHost.Clock.TimeScale = 1;
        // Three frames leave the wait at 0.75 seconds; the fourth brings it to 1, and the nested
        // routine starts in that same frame.
        mHost.StepFrames(3, 0.25f);
        Assert.Equal(2, mJournal.Count);
        mHost.Step(0.25f);
        Assert.Equal(["begin", "next frame", "after 1s", "nested"], mJournal);
        mHost.Step(0.25f);
        Assert.Equal("after nested", mJournal[^1]);
        Assert.True(c.IsDone);
    }

    IEnumerator Level(int depth)
    {
        mJournal.Add("in " + depth);
        if (depth < 3) yield return Level(depth + 1);
        // The innermost ends without waiting: the one above resumes in the same frame.
        if (depth < 3) yield return null;
        mJournal.Add("out " + depth);
    }

    /// <summary>
    /// Level(3) reaches no yield, so all three levels are entered, and the third left, inside
    /// StartCoroutine itself. Frame 1 ends level 2 and moves level 1 on to its own null yield,
    /// which is why "out 1" needs frame 2.
    /// </summary>
    [Fact]
    public void Nested_routines_resume_innermost_first_each_where_it_waited()
    {
        var runner = mHost.Scene.CreateRoot("r").AddComponent<Runner>();
        var c = runner.StartCoroutine(Level(1));
        Assert.Equal(["in 1", "in 2", "in 3", "out 3"], mJournal);
        mHost.Step(0.1f);
        Assert.Equal(["in 1", "in 2", "in 3", "out 3", "out 2"], mJournal);
        mHost.Step(0.1f);
        Assert.Equal("out 1", mJournal[^1]);
        Assert.True(c.IsDone);
    }

    [Fact]
    public void Deactivating_the_owner_stops_its_coroutines_and_a_failing_one_is_logged()
    {
        var node = mHost.Scene.CreateRoot("r");
        var runner = node.AddComponent<Runner>();
        var c = runner.StartCoroutine(Waits());
        node.SetActive(false);
        Assert.True(c.IsDone);

        node.SetActive(true);
        using var log = new LogCapture();
        // Fails gets past its first yield before it throws, so the exception arises inside Step
        // and not inside StartCoroutine.
        runner.StartCoroutine(Fails());
        mHost.Step();
        Assert.True(log.Mentions(Platform.Diagnostics.LogLevel.Error, "coroutine failure 51c"));
        mHost.Step();
    }

    static IEnumerator EndsAtOnce()
    {
        yield break;
    }

    /// <summary>
    /// A routine with nothing to wait for comes back from StartCoroutine already done. The owner's
    /// list must hold just the one that still waits, or a component starting many short routines
    /// would grow without end.
    /// </summary>
    [Fact]
    public void Coroutines_that_end_in_their_first_step_do_not_pile_up_on_their_owner()
    {
        var runner = mHost.Scene.CreateRoot("r").AddComponent<Runner>();
        for (var i = 0; i < 100; i++) Assert.True(runner.StartCoroutine(EndsAtOnce()).IsDone);
        var waiting = runner.StartCoroutine(Waits());
        Assert.Equal([waiting], runner.mCoroutines!);
    }

    /// <summary>Starts its routine from its own start step, as screens start their downloads.</summary>
    sealed class StartsInStart : Component
    {
        public readonly List<long> Frames = new();

        protected override void Start() => StartCoroutine(Routine());

        IEnumerator Routine()
        {
            Frames.Add(Scene!.Clock.FrameCount);
            yield return null;
            Frames.Add(Scene!.Clock.FrameCount);
            yield return new WaitForSeconds(0);
            Frames.Add(Scene!.Clock.FrameCount);
        }
    }

    /// <summary>
    /// The routine begins in frame f, resumes in f + 1 after the null and in f + 2 after the
    /// zero-second wait, which still costs a frame. Comparing with the first value keeps the test
    /// independent of the clock's starting count.
    /// </summary>
    [Fact]
    public void A_coroutine_started_inside_a_frame_waits_for_the_next_frame_at_each_yield()
    {
        var starter = mHost.Scene.CreateRoot("s").AddComponent<StartsInStart>();
        mHost.StepFrames(4);
        var first = starter.Frames[0];
        Assert.Equal([first, first + 1, first + 2], starter.Frames);
    }

    [Fact]
    public void A_coroutine_cannot_start_on_an_inactive_node()
    {
        var node = mHost.Scene.CreateRoot("r");
        var runner = node.AddComponent<Runner>();
        node.SetActive(false);
        Assert.Throws<InvalidOperationException>(() => runner.StartCoroutine(Waits()));
        Assert.Empty(mJournal);
    }

    static IEnumerator Fails()
    {
        yield return null;
        throw new InvalidOperationException("coroutine failure 51c");
    }

    [Fact]
    public void Yielding_a_coroutine_waits_for_its_end()
    {
        var runner = mHost.Scene.CreateRoot("r").AddComponent<Runner>();
        var inner = runner.StartCoroutine(Waits());
        runner.StartCoroutine(WaitFor(inner));
        // With half-second frames the inner routine passes its null in frame 1, its second in
        // frame 3 and Nested in frame 4, so five frames are enough for the waiter to follow.
        mHost.StepFrames(5, 0.5f);
        Assert.Equal("joined", mJournal[^1]);
        Assert.Equal("after nested", mJournal[^2]);
    }

    IEnumerator WaitFor(Coroutine inner)
    {
        yield return inner;
        mJournal.Add("joined");
    }

    IEnumerator Routine(float seconds, string name)
    {
        yield return new WaitForSeconds(seconds);
        mJournal.Add(name);
    }

    /// <summary>
    /// Quarter-second frames fix when each length falls due: 0 and 0.25 in frame 1, 0.3 in frame 2
    /// when 0.5 has passed, and 1 in frame 4. The second round repeats this after the first round's
    /// waits have ended.
    /// </summary>
    [Fact]
    public void A_delay_calls_when_a_routine_waiting_as_long_would_and_in_the_same_order()
    {
        var runner = mHost.Scene.CreateRoot("r").AddComponent<Runner>();
        var frames = new List<(int Frame, string Name)>();
        for (int round = 0; round < 2; round++)
        {
            // A routine and a delay of each length, started one after the other: they must come out in pairs.
            foreach (var seconds in new[] { 0f, 0.25f, 0.3f, 1f })
            {
                runner.StartCoroutine(Routine(seconds, $"routine {seconds}"));
                runner.StartDelay(seconds, () => mJournal.Add($"delay {seconds}"));
            }
            Assert.Empty(mJournal);
            for (int frame = 1; frame <= 8; frame++)
            {
                mHost.Step(0.25f);
                foreach (var name in mJournal) frames.Add((frame, name));
                mJournal.Clear();
            }
        }
        var expected = new List<(int, string)>();
        for (int round = 0; round < 2; round++)
            foreach (var (frame, seconds) in new[] { (1, 0f), (1, 0.25f), (2, 0.3f), (4, 1f) })
                expected.AddRange([(frame, $"routine {seconds}"), (frame, $"delay {seconds}")]);
        Assert.Equal(expected, frames);
    }

    [Fact]
    public void A_delay_stops_with_its_owner_logs_its_failure_and_ended_ones_are_reused()
    {
        var node = mHost.Scene.CreateRoot("r");
        var runner = node.AddComponent<Runner>();
        runner.StartDelay(0.5f, () => mJournal.Add("late"));
        node.SetActive(false);
        // Four frames cover a full second, twice the delay, so the empty journal shows that the
        // call was dropped with the deactivation.
        mHost.StepFrames(4, 0.25f);
        Assert.Empty(mJournal);
        Assert.Throws<InvalidOperationException>(() => runner.StartDelay(0, () => { }));

        node.SetActive(true);
        using (var log = new LogCapture())
        {
            runner.StartDelay(0, () => throw new InvalidOperationException("delay failure 51"));
            // Due in the same frame as the failing call and started after it, so its entry shows
            // that one failure does not cut off the next.
            runner.StartDelay(0, () => mJournal.Add("after the failure"));
            mHost.Step();
            Assert.True(log.Mentions(Platform.Diagnostics.LogLevel.Error, "delay failure 51"));
            Assert.Equal(["after the failure"], mJournal);
        }

        // Once as many calls have ended as run at a time, scheduling more makes nothing beyond what the frames cost alone.
        int calls = 0;
        Action call = () => calls++;
        long Batch(int count)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            // The longest of 20 delays is 0.19 seconds, so all have ended by the first
            // quarter-second frame.
            for (int i = 0; i < count; i++) runner.StartDelay(i * 0.01f, call);
            mHost.StepFrames(2, 0.25f);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        // This batch leaves 20 ended calls to reuse, the empty one measures the frames alone, and
        // the last must allocate not a byte more.
        Batch(20);
        long framesAlone = Batch(0);
        Assert.Equal(framesAlone, Batch(20));
        Assert.Equal(40, calls);
    }
}
