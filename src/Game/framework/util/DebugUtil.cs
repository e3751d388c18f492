namespace Game;

/// <summary>Log lines wrapped in a colour markup so that they stand out in the log viewer.</summary>
public static class DebugUtil
{
    /// <summary>Green: request and progress lines.</summary>
    public const string DefaultColor = "189600FF";

    /// <param name="colorStr">Eight hexadecimal digits: red, green, blue, opacity.</param>
    public static void LogColor(string msg, string colorStr, bool isForceShow) =>
        Logger.Log("<color=#" + colorStr + ">" + msg + "</color>", isForceShow);

    public static void LogColor(string msg, bool isForceShow) => LogColor(msg, DefaultColor, isForceShow);
}
