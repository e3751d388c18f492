namespace Game;

/// <summary>
/// The process-wide scheduler, stepped once per frame: per-frame handlers, then timers, then
/// delayed calls. Timers and per-frame handlers are main-thread only. Delayed calls may be
/// scheduled from any thread: they are how socket, HTTP and parse threads reach the main thread,
/// so their lists sit behind <see cref="mLocker"/>, which the main thread holds for the whole
/// delayed-call pass (handlers run under it and may schedule again: the lock is re-entrant).
/// </summary>
public sealed class UpdateManager
{
    static readonly object InstanceGate = new();
    static volatile UpdateManager? mInstance;

    readonly List<UpdateHandler> mUpdateHandler = [];
    UpdateHandler[]? mUpdateSnapshot;

    // Sized up front: a session reaches its most timers (and its most ended in one pass) only after hours of play,
    // and a list growing then is garbage in a frame that otherwise makes none.
    readonly List<TimerArgs> mTimerHandlers = new(KeptFreeTimers);
    readonly HashSet<TimerArgs> mTimerDeleteHandlers = new(KeptFreeTimers);
    Predicate<TimerArgs>? mIsDeleted;
    /// <summary>Records of timers gone from the list: the server clock restarts its timer on every reply, and the
    /// idle loop its own on every state, so a new record each time would be garbage every few seconds.</summary>
    readonly Stack<TimerArgs> mFreeTimers = new(KeptFreeTimers);
    const int KeptFreeTimers = 64;

    readonly object mLocker = new();
    readonly List<DelayCallArgs> mDelayCallHandlers = [];
    readonly HashSet<DelayCallArgs> mDelayDeleteHandlers = [];

    volatile bool mDisposed;

    internal UpdateManager() { }

    public static UpdateManager GetInstance()
    {
        var instance = mInstance;
        if (instance != null) return instance;
        lock (InstanceGate) return mInstance ??= new UpdateManager();
    }

    /// <summary>Empties the scheduler and forgets it; the emptied instance ignores later calls.</summary>
    public static void DisposeInstance()
    {
        UpdateManager? instance;
        lock (InstanceGate)
        {
            instance = mInstance;
            mInstance = null;
        }
        instance?.Clear();
    }

    internal void Clear()
    {
        mDisposed = true;
        mUpdateHandler.Clear();
        mUpdateSnapshot = null;
        mTimerHandlers.Clear();
        mTimerDeleteHandlers.Clear();
        mFreeTimers.Clear();
        lock (mLocker)
        {
            mDelayCallHandlers.Clear();
            mDelayDeleteHandlers.Clear();
        }
    }

    public void AddUpdateHandler(UpdateHandler handler)
    {
        if (mDisposed) return;
        mUpdateHandler.Add(handler);
        mUpdateSnapshot = null;
    }

    /// <summary>Removes the last occurrence of an equal handler.</summary>
    public void RemoveUpdateHandler(UpdateHandler handler)
    {
        int index = mUpdateHandler.LastIndexOf(handler);
        if (index < 0) return;
        mUpdateHandler.RemoveAt(index);
        mUpdateSnapshot = null;
    }

    /// <summary>A timer firing every <paramref name="delay"/> seconds, <paramref name="repeatCount"/> times (-1 forever).</summary>
    public void AddTimerHandler(VoidEventHandler handler, float delay, int repeatCount)
    {
        if (mDisposed) return;
        var timer = mFreeTimers.Count > 0 ? mFreeTimers.Pop() : new TimerArgs();
        mTimerHandlers.Add(timer.Set(handler, delay, repeatCount));
    }

    /// <summary>A one-shot timer.</summary>
    public void DelayCall(VoidEventHandler handler, float delay) => AddTimerHandler(handler, delay, 1);

    /// <summary>Marks every timer with an equal handler; they leave at the start of the next timer pass.</summary>
    public void RemoveTimerHandler(VoidEventHandler handler)
    {
        foreach (var timer in mTimerHandlers)
            if (timer.handler.Equals(handler)) mTimerDeleteHandlers.Add(timer);
    }

    public void RemoveDelayCall(VoidEventHandler handler) => RemoveTimerHandler(handler);

    /// <summary>Schedules <paramref name="handler"/>(<paramref name="parameter"/>) on the main thread. Any thread.</summary>
    public void DelayCall(EventHandler handler, float delay, object? parameter)
    {
        lock (mLocker)
        {
            if (mDisposed) return;
            mDelayCallHandlers.Add(new DelayCallArgs(handler, delay, parameter));
        }
    }

    /// <summary>Runs the handler in the next delayed-call pass, even on a frame of zero time. Any thread.</summary>
    public void DelayCallNextFrame(EventHandler handler, object? parameter) => DelayCall(handler, 0f, parameter);

    /// <summary>Marks every delayed call with an equal handler for the next pass. Any thread.</summary>
    public void RemoveDelayCall(EventHandler handler)
    {
        lock (mLocker)
        {
            foreach (var call in mDelayCallHandlers)
                if (call.handler.Equals(handler)) mDelayDeleteHandlers.Add(call);
        }
    }

    /// <summary>
    /// The frame step. A failing per-frame handler ends the step (timers and delayed calls wait a
    /// frame); failing timers and delayed calls are logged and dropped.
    /// </summary>
    public void Update(float deltaTime)
    {
        if (mDisposed) return;
        RunUpdateHandlers(deltaTime);
        RunTimers(deltaTime);
        RunDelayCalls(deltaTime);
    }

    void RunUpdateHandlers(float deltaTime)
    {
        // A snapshot, so a handler may add or remove handlers without disturbing this pass.
        var handlers = mUpdateSnapshot ??= [.. mUpdateHandler];
        foreach (var handler in handlers)
        {
            if (mDisposed) return;
            handler(deltaTime);
        }
    }

    void RunTimers(float deltaTime)
    {
        if (mTimerDeleteHandlers.Count > 0)
        {
            mTimerHandlers.RemoveAll(mIsDeleted ??= mTimerDeleteHandlers.Contains);
            foreach (var timer in mTimerDeleteHandlers)
            {
                timer.handler = null!;
                if (mFreeTimers.Count < KeptFreeTimers) mFreeTimers.Push(timer);
            }
            mTimerDeleteHandlers.Clear();
        }
        // Timers added during the pass get their first frame time in the next one.
        int count = mTimerHandlers.Count;
        for (int i = 0; i < count && !mDisposed; i++)
        {
            var timer = mTimerHandlers[i];
            timer.currentTime += deltaTime;
            if (timer.delay > timer.currentTime) continue;
            try
            {
                timer.handler();
            }
            catch (Exception e)
            {
                Logger.Log("Timer handler failed: " + e, false);
                mTimerDeleteHandlers.Add(timer);
                continue;
            }
            // The excess carries over: after a long frame the timer catches up one firing per frame.
            timer.currentTime -= timer.delay;
            if (timer.repeatCount != -1 && --timer.repeatCount <= 0) mTimerDeleteHandlers.Add(timer);
        }
    }

    void RunDelayCalls(float deltaTime)
    {
        lock (mLocker)
        {
            if (mDelayDeleteHandlers.Count > 0)
            {
                mDelayCallHandlers.RemoveAll(mDelayDeleteHandlers.Contains);
                mDelayDeleteHandlers.Clear();
            }
            int count = mDelayCallHandlers.Count;
            for (int i = 0; i < count && !mDisposed; i++)
            {
                var call = mDelayCallHandlers[i];
                call.currentTime += deltaTime;
                if (call.delay > call.currentTime) continue;
                mDelayDeleteHandlers.Add(call);
                try
                {
                    call.handler(call.parameter);
                }
                catch (Exception e)
                {
                    Logger.Log("Delayed call failed: " + e, false);
                }
            }
        }
    }
}
