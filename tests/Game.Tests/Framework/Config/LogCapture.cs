using Platform.Diagnostics;

namespace Game.Tests.Framework.Configuration;

/// <summary>Collects the engine's log lines while it is alive. Other threads log too: look for lines, never count all.</summary>
sealed class LogCapture : ILogSink, IDisposable
{
    readonly List<(LogLevel Level, string Message)> lines = new();

    public LogCapture() => Log.AddSink(this);

    public void Write(LogLevel level, string message)
    {
        lock (lines) lines.Add((level, message));
    }

    public List<string> Lines(LogLevel level)
    {
        lock (lines) return lines.Where(l => l.Level == level).Select(l => l.Message).ToList();
    }

    public void Dispose() => Log.RemoveSink(this);
}
