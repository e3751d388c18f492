namespace Game;

/// <summary>
/// A page's countdown to its activity's end: its own copy of the seconds left, shown at once and lowered once a
/// second on the timer service while above 0; it stops once it has fallen below 0, on a restart and when its page
/// stops it on destruction.
/// </summary>
public sealed class ActivityCountdown
{
    readonly Action<int> mShow;
    int mSeconds;
    bool mTicking;

    /// <param name="show">Draws the seconds left (below 0 once the end has passed).</param>
    public ActivityCountdown(Action<int> show) => mShow = show;

    public int Seconds => mSeconds;
    public bool IsTicking => mTicking;

    public void Start(int seconds)
    {
        Stop();
        mSeconds = seconds;
        mShow(mSeconds);
        if (seconds <= 0) return;
        UpdateManager.GetInstance().AddTimerHandler(Tick, 1, -1);
        mTicking = true;
    }

    public void Tick()
    {
        mSeconds--;
        mShow(mSeconds);
        if (mSeconds < 0) Stop();
    }

    public void Stop()
    {
        UpdateManager.GetInstance().RemoveTimerHandler(Tick);
        mTicking = false;
    }
}
