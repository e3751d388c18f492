namespace Platform.Diagnostics;

public enum LogLevel { Debug, Warning, Error }

public interface ILogSink
{
    void Write(LogLevel level, string message);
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
        public void Write(LogLevel level, string message)
        {
            var line = level switch
            {
                LogLevel.Warning => "[warn] " + message,
                LogLevel.Error => "[error] " + message,
                _ => message,
            };
            if (level == LogLevel.Debug) Console.Out.WriteLine(line);
            else Console.Error.WriteLine(line);
        }
    }
}
