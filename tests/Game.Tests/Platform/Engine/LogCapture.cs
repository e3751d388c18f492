/*
 * Registers itself as a log sink on construction and unregisters on Dispose, so a using
 * declaration bounds the lines a test can query. Writes and queries take the same lock, which
 * keeps a line logged on another thread from changing the list in mid-search.
 */
using Platform.Diagnostics;

namespace Game.Tests.PlatformEngine;

/// <summary>Collects log lines while alive. Sinks are process-wide, so assert on texts unique to the test.</summary>
sealed class LogCapture : ILogSink, IDisposable
{
    readonly List<(LogLevel Level, string Message)> mLines = new();

    public LogCapture() => Log.AddSink(this);

    public void Write(LogLevel level, string message)
    {
        lock (mLines) mLines.Add((level, message));
    }

    public bool Has(LogLevel level, string fragment)
    {
        lock (mLines) return mLines.Exists(l => l.Level == level && l.Message.Contains(fragment, StringComparison.Ordinal));
    }

    public int Count(LogLevel level, string fragment)
    {
        lock (mLines) return mLines.FindAll(l => l.Level == level && l.Message.Contains(fragment, StringComparison.Ordinal)).Count;
    }

    public string Errors()
    {
        // Gives an empty string when no error was logged.
        lock (mLines) return string.Join("\n", mLines.FindAll(l => l.Level == LogLevel.Error).ConvertAll(l => l.Message));
    }

    public void Dispose() => Log.RemoveSink(this);
}
