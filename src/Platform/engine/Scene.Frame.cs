using Platform.Diagnostics;

namespace Platform.Engine;

/// <summary>
/// One frame: pending starts, updates, coroutines, late updates, then the destructions and the
/// scene load asked for during the frame. Per-frame work allocates nothing once the buffers have
/// grown to the scene's size.
/// </summary>
public sealed partial class Scene
{
    readonly List<Component> mLive = new();
    readonly List<Component> mPendingStart = new();
    readonly List<object> mDestroyQueue = new();
    Component[] mFrameBuffer = new Component[64];

    internal void RunFrame()
    {
        RunStarts();
        RunStep(LifecycleStep.Update);
        Coroutines.ResumeAll();
        RunStep(LifecycleStep.LateUpdate);
        // The end of the frame: queued destructions, then a scene load that was asked for.
        FlushDestroys();
        if (mPendingLoad != null) LoadPending();
    }

    /// <summary>A failing scene builder is logged like any other callback; the next frame runs on what it built.</summary>
    void LoadPending()
    {
        var name = mPendingLoad!;
        try
        {
            LoadNow(name);
        }
        catch (Exception e)
        {
            Log.Error($"Loading the scene '{name}' failed: {e}");
        }
    }

    void RunStarts()
    {
        // Starts may enable further components; those start in this same pass.
        for (var i = 0; i < mPendingStart.Count; i++)
        {
            var c = mPendingStart[i];
            c.mStartQueued = false;
            if (!c.mEnabledLive || c.mStarted) continue;
            c.mStarted = true;
            Lifecycle.Invoke(c, LifecycleStep.Start);
        }
        mPendingStart.Clear();
    }

    void RunStep(LifecycleStep step)
    {
        var n = mLive.Count;
        // Sized to the live list's room, not its count: the buffer then grows only after the list itself grew, not again
        // whenever components that fit the list's room join (an encounter's cards over a long chat screen).
        if (mFrameBuffer.Length < n) mFrameBuffer = new Component[mLive.Capacity];
        mLive.CopyTo(mFrameBuffer);
        var dt = Clock.DeltaTime;
        for (var i = 0; i < n; i++)
        {
            var c = mFrameBuffer[i];
            if (c.mEnabledLive && c.mStarted) Lifecycle.Invoke(c, step, dt);
        }
        Array.Clear(mFrameBuffer, 0, n);
    }

    internal void Register(Component c)
    {
        TreeVersion++;
        c.mLiveScene = this;
        c.mLiveIndex = mLive.Count;
        mLive.Add(c);
        if (!c.mStarted && !c.mStartQueued)
        {
            c.mStartQueued = true;
            mPendingStart.Add(c);
        }
    }

    internal void QueueStart(Component c)
    {
        c.mStartQueued = true;
        mPendingStart.Add(c);
    }

    internal void Unregister(Component c)
    {
        TreeVersion++;
        var index = c.mLiveIndex;
        if (index < 0 || index >= mLive.Count || mLive[index] != c) return;
        var last = mLive.Count - 1;
        if (index != last)
        {
            mLive[index] = mLive[last];
            mLive[index].mLiveIndex = index;
        }
        mLive.RemoveAt(last);
        c.mLiveIndex = -1;
        c.mLiveScene = null;
    }

    internal void QueueDestroy(object target) => mDestroyQueue.Add(target);

    void FlushDestroys()
    {
        // Destroy steps may ask for more destructions; they are carried out in the same flush.
        for (var i = 0; i < mDestroyQueue.Count; i++)
        {
            switch (mDestroyQueue[i])
            {
                case Node node: node.DestroyNow(); break;
                case Component c: c.Node?.DestroyComponentNow(c); break;
            }
        }
        mDestroyQueue.Clear();
    }
}
