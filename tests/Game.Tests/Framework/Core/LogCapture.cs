using System.Collections.Concurrent;
using Platform.Diagnostics;

namespace Game.Tests.Framework.Core;

/// <summary>Collects the engine log's lines while alive. Other tests may log meanwhile: match by text.</summary>
sealed class LogCapture : ILogSink, IDisposable
{
    readonly ConcurrentQueue<(LogLevel Level, string Message)> lines = new();

    public LogCapture() => Log.AddSink(this);

    public void Write(LogLevel level, string message) => lines.Enqueue((level, message));

    public IEnumerable<string> Messages(LogLevel level = LogLevel.Debug) =>
        lines.Where(l => l.Level == level).Select(l => l.Message);

    public int Count(string message, LogLevel level = LogLevel.Debug) => Messages(level).Count(m => m == message);

    public bool Has(string message, LogLevel level = LogLevel.Debug) => Count(message, level) > 0;

    public void Dispose() => Log.RemoveSink(this);
}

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
