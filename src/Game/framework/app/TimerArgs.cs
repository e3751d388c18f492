namespace Game;

/// <summary>
/// One timer of <see cref="UpdateManager"/>. Compared by identity: marking one record for removal
/// never touches a later record with an equal handler.
/// </summary>
internal sealed class TimerArgs(VoidEventHandler handler, float delay, int repeatCount)
{
    public readonly VoidEventHandler handler = handler;
    public readonly float delay = delay;
    /// <summary>Firings left; -1 means forever.</summary>
    public int repeatCount = repeatCount;
    /// <summary>Seconds gathered since the last firing.</summary>
    public float currentTime;
}
