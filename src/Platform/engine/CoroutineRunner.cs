using System.Collections;

namespace Platform.Engine;

/// <summary>Resumes every running coroutine once per frame; ones started during the pass wait for the next frame.</summary>
public sealed class CoroutineRunner
{
    readonly List<Coroutine> mRunning = new();
    readonly Clock mClock;

    /// <summary>Ended calls of <see cref="Delay"/>, handed out again.</summary>
    readonly Stack<Coroutine> mSpareDelays = new();
    readonly Predicate<Coroutine> mIsDone;

    internal CoroutineRunner(Clock clock)
    {
        mClock = clock;
        mIsDone = IsDone;
    }

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of game time, exactly as a routine
    /// that yields one <see cref="WaitForSeconds"/> and then calls would (never in this frame; an exception is
    /// logged), without making anything per call once calls have ended before.</summary>
    internal Coroutine Delay(float seconds, Action action, Component? owner)
    {
        mSpareDelays.TryPop(out var spare);
        var delay = Coroutine.Delay(spare, seconds, action, owner);
        Start(delay);
        return delay;
    }

    /// <summary>A coroutine with no owner: it lives until it ends or is stopped, across scene loads.</summary>
    public Coroutine Start(IEnumerator routine)
    {
        var coroutine = new Coroutine(routine, null);
        Start(coroutine);
        return coroutine;
    }

    internal void Start(Coroutine coroutine)
    {
        if (coroutine.Step(mClock)) mRunning.Add(coroutine);
    }

    internal void ResumeAll()
    {
        var n = mRunning.Count;
        for (var i = 0; i < n; i++) mRunning[i].Step(mClock);
        mRunning.RemoveAll(mIsDone);
    }

    bool IsDone(Coroutine c)
    {
        if (!c.IsDone) return false;
        c.Owner?.mCoroutines?.Remove(c);
        if (c.IsDelay)
        {
            c.Clear();
            mSpareDelays.Push(c);
        }
        return true;
    }
}
