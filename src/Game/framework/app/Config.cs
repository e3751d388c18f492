namespace Game;

/// <summary>
/// Process-wide settings: screen metrics, identifiers, versions, time-outs and channel switches.
/// Split into partial files by concern so that each subsystem keeps its own fields beside it.
/// </summary>
public static partial class Config
{
}
