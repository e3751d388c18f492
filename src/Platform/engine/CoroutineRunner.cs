using System.Collections;

namespace Platform.Engine;

/// <summary>Resumes every running coroutine once per frame; ones started during the pass wait for the next frame.</summary>
public sealed class CoroutineRunner
{
    readonly List<Coroutine> mRunning = new();
    readonly Clock mClock;

    internal CoroutineRunner(Clock clock) => mClock = clock;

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
        mRunning.RemoveAll(IsDone);
    }

    static readonly Predicate<Coroutine> IsDone = c =>
    {
        if (!c.IsDone) return false;
        c.Owner?.mCoroutines?.Remove(c);
        return true;
    };
}
