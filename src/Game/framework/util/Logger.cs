namespace Game;

/// <summary>
/// The one gate of diagnostic output: a line reaches the engine's debug log on test packages,
/// when forced, or with local debugging on. Any thread; never fails. Secrets go through
/// <see cref="Redact"/> before they reach a message.
/// </summary>
public static class Logger
{
    public static bool IsOn => EnvUtil.IsTestPackage || Config.IsLocalDebug;

    public static void Log(string msg, bool isForceShow)
    {
        if (isForceShow || IsOn) Platform.Diagnostics.Log.Debug(msg);
    }

    public static void Log(object? msg) => Log(msg?.ToString() ?? "", false);

    /// <summary>A line formatted into characters by the caller, for lines written on every message.</summary>
    public static void Log(ReadOnlySpan<char> msg, bool isForceShow)
    {
        if (isForceShow || IsOn) Platform.Diagnostics.Log.Debug(msg);
    }

    /// <summary>Hands the objects to the widget toolkit's on-screen debug text.</summary>
    public static void UILog(params object?[] objs) => Platform.UI.UIDebug.Log(objs);
}
