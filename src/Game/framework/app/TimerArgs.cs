namespace Game;

/// <summary>
/// One timer of <see cref="UpdateManager"/>. Compared by identity: marking one record for removal
/// never touches a later record with an equal handler. The scheduler reuses a record once it has
/// left its list, so nothing outside the scheduler holds one.
/// </summary>
internal sealed class TimerArgs
{
    public VoidEventHandler handler = null!;
    public float delay;
    /// <summary>Firings left; -1 means forever.</summary>
    public int repeatCount;
    /// <summary>Seconds gathered since the last firing.</summary>
    public float currentTime;

    public TimerArgs Set(VoidEventHandler handler, float delay, int repeatCount)
    {
        this.handler = handler;
        this.delay = delay;
        this.repeatCount = repeatCount;
        currentTime = 0;
        return this;
    }
}
