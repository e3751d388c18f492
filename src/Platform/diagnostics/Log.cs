namespace Platform.Diagnostics;

public enum LogLevel { Debug, Warning, Error }

public interface ILogSink
{
    void Write(LogLevel level, string message);

    /// <summary>A line given as characters (a debug line formatted in place); a sink that keeps lines makes its string.</summary>
    void Write(LogLevel level, ReadOnlySpan<char> message) => Write(level, message.ToString());
}

/// <summary>
/// The engine's debug, warning and error logs. Callable from any thread; a failing sink never
/// reaches the caller.
/// </summary>
public static class Log
{
    static readonly object Gate = new();
    static ILogSink[] sinks = { new ConsoleSink() };

    public static void Debug(string message) => Write(LogLevel.Debug, message);

    /// <summary>A debug line as characters: the console writes them as they are, so a line logged on every message
    /// makes no string unless a sink keeps it.</summary>
    public static void Debug(ReadOnlySpan<char> message)
    {
        foreach (var sink in Volatile.Read(ref sinks))
        {
            try { sink.Write(LogLevel.Debug, message); }
            catch { /* logging never changes the caller's course */ }
        }
    }
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void AddSink(ILogSink sink)
    {
        lock (Gate) sinks = [.. sinks, sink];
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate) sinks = Array.FindAll(sinks, s => !ReferenceEquals(s, sink));
    }

    public static void Write(LogLevel level, string message)
    {
        foreach (var sink in Volatile.Read(ref sinks))
        {
            try { sink.Write(level, message); }
            catch { /* logging never changes the caller's course */ }
        }
    }

    sealed class ConsoleSink : ILogSink
    {
        // Warnings repeated as the same strings (missing assets asked for again, as kept battle cards do at every
        // encounter) reuse their lines rather than building them each time.
        sealed record Line(LogLevel Level, string Message, string Text);
        readonly Line?[] mRecent = new Line?[8];
        int mNext;

        public void Write(LogLevel level, ReadOnlySpan<char> message)
        {
            if (level == LogLevel.Debug) Console.Out.WriteLine(message);
            else Write(level, message.ToString());
        }

        public void Write(LogLevel level, string message)
        {
            var line = level == LogLevel.Debug ? message : Prefixed(level, message);
            if (level == LogLevel.Debug) Console.Out.WriteLine(line);
            else Console.Error.WriteLine(line);
        }

        string Prefixed(LogLevel level, string message)
        {
            foreach (var recent in mRecent)
                if (recent != null && recent.Level == level && ReferenceEquals(recent.Message, message)) return recent.Text;
            var text = (level == LogLevel.Warning ? "[warn] " : "[error] ") + message;
            // Any thread may log: a slot lost to a race only costs a line built again.
            int slot = (Interlocked.Increment(ref mNext) & int.MaxValue) % mRecent.Length;
            Volatile.Write(ref mRecent[slot], new Line(level, message, text));
            return text;
        }
    }
}
