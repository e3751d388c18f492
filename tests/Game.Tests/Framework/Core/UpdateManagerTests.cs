/*
 * Drives UpdateManager by hand: a test registers handlers, calls Update with chosen frame times,
 * then checks a Counter or the entries in calls. xUnit builds a new UpdateManagerTests per test
 * case, so scheduler and calls start empty. One Update runs per-frame handlers, then timers, then
 * delayed calls; a timer or delayed call added during its own pass waits for a later Update. An
 * exception from a timer or delayed call is dropped inside Update, while one from a per-frame
 * handler reaches the caller. UpdateManagerInstanceTests covers the shared instance instead.
 */
namespace Game.Tests.Framework.Core;

public class UpdateManagerTests
{
    readonly UpdateManager scheduler = new();
    readonly List<string> calls = [];

    /// <summary>
    /// Runs equal frames and collects the 1-based numbers of those after which fired returns true.
    /// It calls fired once per Update, so the callback may keep state between frames.
    /// </summary>
    List<int> FramesFired(Func<bool> fired, float deltaTime, int frames)
    {
        var firedAt = new List<int>();
        for (int frame = 1; frame <= frames; frame++)
        {
            scheduler.Update(deltaTime);
            if (fired()) firedAt.Add(frame);
        }
        return firedAt;
    }

    [Theory]
    // delay 1, three firings, frames of 0.4 s: at 1.2 s, 2.0 s and 3.2 s of accumulated time.
    [InlineData(1f, 3, 0.4f, 12, new[] { 3, 5, 8 })]
    // A count of 0 or a negative count other than -1 fires once.
    [InlineData(1f, 0, 0.5f, 8, new[] { 2 })]
    [InlineData(1f, -5, 0.5f, 8, new[] { 2 })]
    // A zero delay fires in the first pass, even on a frame of zero time.
    [InlineData(0f, 2, 0f, 4, new[] { 1, 2 })]
    public void Timer_fires_on_the_frames_its_delay_and_count_give(float delay, int repeat, float dt, int frames, int[] expected)
    {
        var counter = new Counter();
        scheduler.AddTimerHandler(counter.Tick, delay, repeat);
        int seen = 0;
        var firedAt = FramesFired(() => { bool f = counter.Count > seen; seen = counter.Count; return f; }, dt, frames);
        Assert.Equal(expected, firedAt);
    }

    [Fact]
    public void After_a_long_frame_a_timer_catches_up_one_firing_per_frame()
    {
        var counter = new Counter();
        scheduler.AddTimerHandler(counter.Tick, 1f, -1);
        // 5.5 s covers five delays of 1 s. One firing happens here, the four zero-length frames
        // pay out the rest, and the 0.5 s left is too little for a sixth.
        scheduler.Update(5.5f);
        Assert.Equal(1, counter.Count);
        for (int i = 0; i < 4; i++) scheduler.Update(0f);
        Assert.Equal(5, counter.Count);
        scheduler.Update(0f);
        Assert.Equal(5, counter.Count);
    }

    [Fact]
    public void Removing_and_re_adding_a_forever_timer_in_one_frame_leaves_one_timer_starting_from_zero()
    {
        var counter = new Counter();
        scheduler.AddTimerHandler(counter.Tick, 1f, -1);
        scheduler.Update(0.9f);
        // A new delegate over the same target and method is an equal handler.
        scheduler.RemoveTimerHandler(new VoidEventHandler(counter.Tick));
        scheduler.AddTimerHandler(counter.Tick, 1f, -1);
        // 0.9 s had gathered before the removal, so a timer that kept it would reach 1.4 s here
        // and fire.
        scheduler.Update(0.5f);
        Assert.Equal(0, counter.Count);
        scheduler.Update(0.5f);
        Assert.Equal(1, counter.Count);
        scheduler.Update(1f);
        Assert.Equal(2, counter.Count);
    }

    [Fact]
    public void A_handler_with_the_same_effect_but_another_target_removes_nothing()
    {
        var a = new Counter();
        var b = new Counter();
        scheduler.AddTimerHandler(a.Tick, 0f, -1);
        scheduler.RemoveTimerHandler(b.Tick);
        scheduler.Update(0f);
        scheduler.Update(0f);
        Assert.Equal(2, a.Count);
    }

    [Fact]
    public void A_handler_that_removes_its_own_timer_completes_and_does_not_fire_again()
    {
        int count = 0;
        void Handler()
        {
            // Handler converts to an equal delegate here and in the add below, because both use
            // the same closure, so the running timer can find itself.
            scheduler.RemoveTimerHandler(Handler);
            count++;
            calls.Add("completed");
        }
        scheduler.AddTimerHandler(Handler, 0f, -1);
        scheduler.Update(0f);
        scheduler.Update(0f);
        Assert.Equal(1, count);
        Assert.Equal(["completed"], calls);
    }

    [Fact]
    public void A_timer_marked_during_a_pass_still_fires_in_that_pass_when_due()
    {
        var later = new Counter();
        // Timers run in the order added, so this one marks later before its turn. The mark takes
        // effect after that turn: later fires in the first Update and not in the second, despite
        // its count of -1.
        scheduler.AddTimerHandler(() => scheduler.RemoveTimerHandler(later.Tick), 0f, 1);
        scheduler.AddTimerHandler(later.Tick, 0f, -1);
        scheduler.Update(0f);
        scheduler.Update(0f);
        Assert.Equal(1, later.Count);
    }

    [Fact]
    public void A_timer_added_during_the_pass_waits_for_the_next_frame()
    {
        var added = new Counter();
        scheduler.AddTimerHandler(() => scheduler.AddTimerHandler(added.Tick, 0f, 1), 0f, 1);
        scheduler.Update(0f);
        Assert.Equal(0, added.Count);
        scheduler.Update(0f);
        Assert.Equal(1, added.Count);
    }

    [Fact]
    public void A_throwing_timer_is_dropped_after_its_first_failure_and_the_others_still_run()
    {
        int failures = 0;
        var other = new Counter();
        scheduler.AddTimerHandler(() => { failures++; throw new InvalidOperationException("boom"); }, 0f, -1);
        scheduler.AddTimerHandler(other.Tick, 0f, -1);
        scheduler.Update(0f);
        scheduler.Update(0f);
        Assert.Equal(1, failures);
        Assert.Equal(2, other.Count);
    }

    [Fact]
    public void Per_frame_handlers_run_in_order_once_per_addition_and_removal_takes_the_last()
    {
        // The invariant culture keeps the text at "a0.25" on a machine whose culture writes a
        // decimal comma.
        void A(float dt) => calls.Add("a" + dt.ToString(System.Globalization.CultureInfo.InvariantCulture));
        void B(float dt) => calls.Add("b");
        scheduler.AddUpdateHandler(A);
        scheduler.AddUpdateHandler(B);
        scheduler.AddUpdateHandler(A);
        scheduler.Update(0.25f);
        Assert.Equal(["a0.25", "b", "a0.25"], calls);
        calls.Clear();
        scheduler.RemoveUpdateHandler(A);
        scheduler.Update(0.25f);
        Assert.Equal(["a0.25", "b"], calls);
    }

    [Fact]
    public void A_failing_per_frame_handler_ends_the_step_and_timers_wait_a_frame()
    {
        var timer = new Counter();
        bool fail = true;
        scheduler.AddUpdateHandler(_ => { if (fail) throw new InvalidOperationException("frame"); });
        scheduler.AddTimerHandler(timer.Tick, 0f, 1);
        // The exception leaves Update before the timers get their turn. The handler stays
        // registered, so clearing fail is what lets the next step reach the waiting timer.
        Assert.Throws<InvalidOperationException>(() => scheduler.Update(0f));
        Assert.Equal(0, timer.Count);
        fail = false;
        scheduler.Update(0f);
        Assert.Equal(1, timer.Count);
    }

    [Fact]
    public void Update_runs_per_frame_handlers_then_timers_then_delayed_calls()
    {
        // The three are registered in the reverse of the expected order, so the result comes from
        // the phases of Update and not from registration.
        scheduler.DelayCallNextFrame(_ => calls.Add("delayed"), null);
        scheduler.DelayCall(() => calls.Add("timer"), 0f);
        scheduler.AddUpdateHandler(_ => calls.Add("frame"));
        scheduler.Update(0.016f);
        Assert.Equal(["frame", "timer", "delayed"], calls);
    }

    [Fact]
    public void Delayed_calls_get_their_parameter_once_and_removal_marks_only_earlier_calls()
    {
        void Handler(object? p) => calls.Add((string)p!);
        scheduler.DelayCall(Handler, 1f, "first");
        // Marks the "first" call by its handler. "second" uses the same handler but is scheduled
        // afterwards, so it survives.
        scheduler.RemoveDelayCall(Handler);
        scheduler.DelayCall(Handler, 1f, "second");
        scheduler.Update(0.5f);
        scheduler.Update(0.5f);
        scheduler.Update(5f);
        Assert.Equal(["second"], calls);
    }

    [Fact]
    public void A_delayed_call_that_schedules_another_re_enters_the_lock_and_the_new_one_waits_a_frame()
    {
        scheduler.DelayCallNextFrame(_ =>
        {
            calls.Add("outer");
            // Runs on the thread that already holds the lock for the pass; a lock that could not
            // be re-entered would hang here.
            scheduler.DelayCallNextFrame(_ => calls.Add("inner"), null);
        }, null);
        scheduler.Update(0f);
        Assert.Equal(["outer"], calls);
        scheduler.Update(0f);
        Assert.Equal(["outer", "inner"], calls);
    }

    [Fact]
    public void A_throwing_delayed_call_is_dropped_and_the_rest_of_the_pass_runs()
    {
        scheduler.DelayCallNextFrame(_ => throw new InvalidOperationException("late"), null);
        scheduler.DelayCallNextFrame(p => calls.Add((string)p!), "after");
        scheduler.Update(0f);
        scheduler.Update(0f);
        Assert.Equal(["after"], calls);
    }

    [Fact]
    public void Delayed_calls_from_worker_threads_all_arrive_once_on_the_main_thread_even_at_zero_frame_time()
    {
        // A worker sends t * 500 + i, so the 4,000 values are distinct and dividing by 500 gives
        // the worker back: 1723 is call 223 of worker 3.
        const int threads = 8, perThread = 500;
        var received = new List<int>();
        int mainThread = Environment.CurrentManagedThreadId;
        bool offMain = false;
        // Records a wrong thread in a flag instead of asserting, because the pass would drop an
        // exception thrown here. The plain list has no lock and relies on being filled by Update
        // on the main thread.
        void Receive(object? p)
        {
            if (Environment.CurrentManagedThreadId != mainThread) offMain = true;
            received.Add((int)p!);
        }

        using var start = new Barrier(threads + 1);
        // ToList builds the threads once; a lazy query would make new, unstarted ones at each
        // enumeration, and Join would throw on them.
        var workers = Enumerable.Range(0, threads).Select(t => new Thread(() =>
        {
            start.SignalAndWait();
            for (int i = 0; i < perThread; i++) scheduler.DelayCallNextFrame(Receive, t * perThread + i);
        })).ToList();
        workers.ForEach(w => w.Start());
        start.SignalAndWait();
        // Frames run while the workers schedule; a paused game clock gives frames of zero time.
        while (workers.Any(w => w.IsAlive)) scheduler.Update(0f);
        workers.ForEach(w => w.Join());
        // Collects calls scheduled after the loop's last Update.
        scheduler.Update(0f);

        Assert.False(offMain);
        Assert.Equal(Enumerable.Range(0, threads * perThread), received.Order());
        // Each worker's calls keep the order in which it scheduled them.
        for (int t = 0; t < threads; t++)
        {
            var own = received.Where(v => v / perThread == t).ToList();
            Assert.Equal(own.Order(), own);
        }
    }

    [Fact]
    public void A_worker_scheduling_during_the_pass_waits_for_the_pass_to_end()
    {
        using var inPass = new ManualResetEventSlim();
        using var scheduled = new ManualResetEventSlim();
        // Kept outside the handler so that Join can wait until Update returns: joining inside the
        // pass would hang, since the worker needs the lock the pass holds.
        Thread? worker = null;
        scheduler.DelayCallNextFrame(_ =>
        {
            worker = new Thread(() =>
            {
                scheduler.DelayCallNextFrame(_ => calls.Add("from worker"), null);
                scheduled.Set();
            });
            worker.Start();
            // The worker is blocked on the lock this pass holds.
            Assert.False(scheduled.Wait(50));
            // Reached if the check above held. A failed check throws, the pass drops the
            // exception, and the missing "pass" entry then fails the final comparison.
            calls.Add("pass");
        }, null);
        scheduler.Update(0f);
        worker!.Join();
        Assert.True(scheduled.IsSet);
        scheduler.Update(0f);
        Assert.Equal(["pass", "from worker"], calls);
    }

    [Fact]
    public void Disposing_from_inside_a_timer_stops_the_pass_without_failing()
    {
        var local = new UpdateManager();
        var after = new Counter();
        // Return to login disposes the scheduler from inside a handler.
        local.AddTimerHandler(local.Clear, 0f, 1);
        // Both are due in the same Update as Clear, one later among the timers and one among the
        // delayed calls; a count of 0 shows that neither ran.
        local.AddTimerHandler(after.Tick, 0f, 1);
        local.DelayCallNextFrame(_ => after.Tick(), null);
        local.Update(0f);
        Assert.Equal(0, after.Count);
    }

    /// <summary>Timers that leave hand their records on to the next ones: a record taken again must start from
    /// nothing, and removing the handler it had before must not reach the timer it now is.</summary>
    [Fact]
    public void A_timer_in_the_record_of_one_that_left_keeps_its_own_delay_count_and_handler()
    {
        var gone = new Counter();
        var removed = new Counter();
        var next = new Counter();
        scheduler.AddTimerHandler(gone.Tick, 0.5f, 1);
        scheduler.AddTimerHandler(removed.Tick, 5f, -1);
        scheduler.Update(0.6f);
        scheduler.RemoveTimerHandler(removed.Tick);
        scheduler.Update(4f);
        // Both records are free now, one with 0.6 s gathered; the next timers take them.
        scheduler.AddTimerHandler(next.Tick, 2f, 2);
        scheduler.AddTimerHandler(removed.Tick, 3f, 1);
        scheduler.RemoveTimerHandler(gone.Tick);
        int nextSeen = 0;
        // At 0.5 s a frame, 2 s and 4 s fall on frames 4 and 8. Had the old 0.6 s been kept, the
        // first firing would come on frame 3, at 2.1 s.
        var nextAt = FramesFired(() => { bool f = next.Count > nextSeen; nextSeen = next.Count; return f; }, 0.5f, 12);

        Assert.Equal([4, 8], nextAt);
        scheduler.Update(10f);
        Assert.Equal((1, 2, 1), (gone.Count, next.Count, removed.Count));
    }
}

/// <summary>
/// GetInstance hands out one object for the whole process, and xUnit does not run tests of the same
/// collection in parallel with each other.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public class UpdateManagerInstanceTests
{
    [Fact]
    public void Dispose_instance_empties_the_scheduler_and_the_next_instance_starts_fresh()
    {
        var first = UpdateManager.GetInstance();
        Assert.Same(first, UpdateManager.GetInstance());
        var counter = new Counter();
        first.AddTimerHandler(counter.Tick, 0f, -1);
        first.DelayCallNextFrame(_ => counter.Tick(), null);
        UpdateManager.DisposeInstance();
        // The disposed scheduler still accepts calls: neither this add nor the Update after it
        // throws, and the timer, due at once, does not fire.
        first.AddTimerHandler(counter.Tick, 0f, -1);
        first.Update(1f);
        var second = UpdateManager.GetInstance();
        Assert.NotSame(first, second);
        second.Update(1f);
        Assert.Equal(0, counter.Count);
        UpdateManager.DisposeInstance();
    }

}
