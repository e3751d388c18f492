namespace Game;

/// <summary>One delayed call of <see cref="UpdateManager"/>; compared by identity.</summary>
internal sealed class DelayCallArgs(EventHandler handler, float delay, object? parameter)
{
    public readonly EventHandler handler = handler;
    public readonly object? parameter = parameter;
    public readonly float delay = delay;
    public float currentTime;
}
