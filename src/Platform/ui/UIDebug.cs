namespace Platform.UI;

/// <summary>
/// The toolkit's on-screen debug text: the last lines handed to it, newest last, for a debug overlay to show.
/// Each line also goes to the engine's debug log. Any thread.
/// </summary>
public static class UIDebug
{
    public const int MaxLines = 20;

    static readonly Queue<string> sLines = new();

    /// <summary>The objects' texts joined by ", " as one line.</summary>
    public static void Log(params object?[] objs)
    {
        var line = string.Join(", ", objs.Select(o => o?.ToString() ?? "null"));
        lock (sLines)
        {
            sLines.Enqueue(line);
            while (sLines.Count > MaxLines) sLines.Dequeue();
        }
        Diagnostics.Log.Debug(line);
    }

    /// <summary>The lines on screen, oldest first.</summary>
    public static IReadOnlyList<string> Lines
    {
        get { lock (sLines) return sLines.ToArray(); }
    }

    public static void Clear()
    {
        lock (sLines) sLines.Clear();
    }
}
