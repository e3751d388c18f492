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
