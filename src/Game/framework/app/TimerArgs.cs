namespace Game;

/// <summary>
/// One timer of <see cref="UpdateManager"/>. Compared by identity: marking one record for removal
/// never touches a later record with an equal handler.
/// </summary>
internal sealed class TimerArgs(VoidEventHandler handler, float delay, int repeatCount)
{
    public VoidEventHandler handler = handler;
    public float delay = delay;
    /// <summary>Firings left; -1 means forever.</summary>
    public int repeatCount = repeatCount;
    /// <summary>Seconds gathered since the last firing.</summary>
    public float currentTime;

    /// <summary>A timer that left its scheduler, set up as a new one: timers come and go with every reply.</summary>
    public TimerArgs Reset(VoidEventHandler handler, float delay, int repeatCount)
    {
        (this.handler, this.delay, this.repeatCount, currentTime) = (handler, delay, repeatCount, 0);
        return this;
    }
}
