namespace Game;

/// <summary>
/// A view's countdown: one repeating one-second timer of <see cref="UpdateManager"/> calling the view's tick, running at
/// most once. A view makes it in its start step (a template's prototype never starts, so no copy shares one) and stops
/// it when it is destroyed.
/// </summary>
public sealed class SecondTimer(VoidEventHandler tick)
{
    bool mRunning;

    public bool IsRunning => mRunning;

    /// <summary>Stops a running count and starts again: the first tick comes a second from now.</summary>
    public void Restart()
    {
        Stop();
        UpdateManager.GetInstance().AddTimerHandler(tick, 1, -1);
        mRunning = true;
    }

    public void Stop()
    {
        if (!mRunning) return;
        UpdateManager.GetInstance().RemoveTimerHandler(tick);
        mRunning = false;
    }
}
