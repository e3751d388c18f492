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

    /// <summary>The colour as eight upper-case hexadecimal digits: red, green, blue and opacity, 8 bits each.</summary>
    public static void LogColor(string msg, Platform.Engine.Color color, bool isForceShow) =>
        LogColor(msg, Channel(color.R) + Channel(color.G) + Channel(color.B) + Channel(color.A), isForceShow);

    static string Channel(float value) =>
        ((int)MathF.Round(Math.Clamp(float.IsNaN(value) ? 0 : value, 0, 1) * 255)).ToString("X2", System.Globalization.CultureInfo.InvariantCulture);
}
