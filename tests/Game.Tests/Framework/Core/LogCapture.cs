using System.Collections.Concurrent;
using Platform.Diagnostics;

namespace Game.Tests.Framework.Core;

/// <summary>Collects the engine log's lines while alive. Sinks are process-wide and other threads may log
/// meanwhile: match by texts unique to the test.</summary>
sealed class LogCapture : ILogSink, IDisposable
{
    readonly ConcurrentQueue<(LogLevel Level, string Message)> lines = new();

    public LogCapture() => Log.AddSink(this);

    public void Write(LogLevel level, string message) => lines.Enqueue((level, message));

    public IEnumerable<string> Messages(LogLevel level = LogLevel.Debug) =>
        lines.Where(l => l.Level == level).Select(l => l.Message);

    /// <summary>Lines of that level that read exactly <paramref name="message"/>.</summary>
    public int Count(string message, LogLevel level = LogLevel.Debug) => Messages(level).Count(m => m == message);

    public bool Has(string message, LogLevel level = LogLevel.Debug) => Count(message, level) > 0;

    /// <summary>Lines of that level that contain <paramref name="fragment"/>.</summary>
    public int CountMentions(LogLevel level, string fragment) => Messages(level).Count(m => m.Contains(fragment, StringComparison.Ordinal));

    public bool Mentions(LogLevel level, string fragment) => CountMentions(level, fragment) > 0;

    /// <summary>Every error line, one per line: for failure messages.</summary>
    public string Errors() => string.Join("\n", Messages(LogLevel.Error));

    public void Dispose() => Log.RemoveSink(this);
}
