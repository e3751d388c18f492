namespace Game.Tests.Framework.Core;

/// <summary>Tests that switch the process-wide logging gate or singletons run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GlobalStateCollection
{
    public const string Name = "Core global state";
}

/// <summary>Turns the conditional log on for a test and restores the switches after it.</summary>
sealed class LoggingOn : IDisposable
{
    readonly bool wasLocalDebug = Config.IsLocalDebug;
    public LoggingOn() => Config.IsLocalDebug = true;
    public void Dispose() => Config.IsLocalDebug = wasLocalDebug;
}
