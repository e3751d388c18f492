using System.Collections;
using Platform.Diagnostics;

namespace Platform.Engine;

/// <summary>
/// A background task resumed by the frame loop after the updates. A routine may yield:
/// null (or anything not listed) to wait for the next frame; a <see cref="WaitForSeconds"/>
/// (game time); an <see cref="IYieldInstruction"/> (polled each frame); another
/// <see cref="IEnumerator"/> (run as a nested step to its end); another <see cref="Coroutine"/>
/// (wait until it has ended). An exception ends the routine and is logged.
/// </summary>
public sealed class Coroutine : IYieldInstruction
{
    // Most routines never nest: the running one has a field, the ones waiting under it a stack made on first need.
    IEnumerator? mTop;
    Stack<IEnumerator>? mBelow;
    double mWakeTime;
    long mSteppedFrame = -1;

    // A call after a wait is the commonest routine of all (each hit of a battle schedules several): it needs no iterator
    // and no wait object, and its runner takes it back when it has ended (see CoroutineRunner.Delay).
    Action? mAction;
    float mDelay;
    bool mArmed;

    internal Coroutine(IEnumerator routine, Component? owner)
    {
        mTop = routine;
        Owner = owner;
    }

    Coroutine() { }

    public Component? Owner { get; private set; }

    /// <summary>A call waiting for its time: ended, its runner reuses it for the next one.</summary>
    internal bool IsDelay => mAction != null;

    internal static Coroutine Delay(Coroutine? reused, float seconds, Action action, Component? owner)
    {
        var delay = reused ?? new Coroutine();
        delay.mAction = action;
        delay.mDelay = seconds;
        delay.Owner = owner;
        return delay;
    }

    /// <summary>Makes an ended call ready for its runner to hand out again.</summary>
    internal void Clear()
    {
        mAction = null;
        mArmed = false;
        Owner = null;
        Waiting = null;
        IsDone = false;
        mSteppedFrame = -1;
    }

    public bool IsDone { get; private set; }

    /// <summary>What the routine waits on now: a yield instruction, a coroutine, or null.</summary>
    internal object? Waiting { get; private set; }

    public void Stop() => IsDone = true;

    bool IYieldInstruction.KeepWaiting => !IsDone;

    /// <summary>Runs the routine until its next wait; false when it has ended.</summary>
    internal bool Step(Clock clock)
    {
        if (IsDone) return false;
        // Started (or stepped) earlier in this frame: a yield always waits for a later frame.
        if (mSteppedFrame == clock.FrameCount) return true;
        if (!WaitOver(clock)) return true;
        mSteppedFrame = clock.FrameCount;
        Waiting = null;
        if (mAction != null) return StepDelay(clock);
        try
        {
            while (mTop != null)
            {
                var top = mTop;
                if (!top.MoveNext())
                {
                    mTop = mBelow is { Count: > 0 } ? mBelow.Pop() : null;
                    continue;
                }
                if (IsDone) return false;
                switch (top.Current)
                {
                    case IEnumerator nested:
                        (mBelow ??= new()).Push(top);
                        mTop = nested;
                        continue;
                    case WaitForSeconds wait:
                        mWakeTime = clock.Time + wait.Seconds;
                        Waiting = wait;
                        return true;
                    case IYieldInstruction instruction:
                        Waiting = instruction;
                        if (!instruction.KeepWaiting) continue;
                        return true;
                    default:
                        return true;
                }
            }
        }
        catch (Exception e)
        {
            Log.Error($"Coroutine of {(Owner != null ? Owner.ToString() : "the scene")} failed: {e}");
        }
        IsDone = true;
        return false;
    }

    // As a routine that yields one WaitForSeconds and then calls: the first step sets the time, a later one calls.
    bool StepDelay(Clock clock)
    {
        if (!mArmed)
        {
            mArmed = true;
            mWakeTime = clock.Time + mDelay;
            Waiting = TimedWait;
            return true;
        }
        try
        {
            mAction!();
        }
        catch (Exception e)
        {
            Log.Error($"Coroutine of {(Owner != null ? Owner.ToString() : "the scene")} failed: {e}");
        }
        IsDone = true;
        return false;
    }

    static readonly WaitForSeconds TimedWait = new(0);

    bool WaitOver(Clock clock) => Waiting switch
    {
        WaitForSeconds => clock.Time >= mWakeTime,
        IYieldInstruction instruction => !instruction.KeepWaiting,
        _ => true,
    };
}

/// <summary>A custom wait for coroutines: polled once per frame until it stops asking to wait.</summary>
public interface IYieldInstruction
{
    bool KeepWaiting { get; }
}

/// <summary>Waits the given number of seconds of game time (a paused clock extends the wait).</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Waits until the predicate holds; polled once per frame.</summary>
public sealed class WaitUntil(Func<bool> predicate) : IYieldInstruction
{
    public bool KeepWaiting => !predicate();
}
