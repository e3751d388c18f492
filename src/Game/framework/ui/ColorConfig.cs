using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The interface's fixed colours: widget colour values, the inline label tags ("[rrggbb]" opens,
/// "[-]" closes) and the colour of each item quality.
/// </summary>
public static class ColorConfig
{
    public static readonly Color Minium = new(0.509f, 0.235f, 0.078f, 1);
    public static readonly Color DarkGreen = new(0, 0.4f, 0, 1);
    public static readonly Color Purple = new(1, 0, 1, 1);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f, 1);
    public static readonly Color Red = new(1, 0.157f, 0.157f, 1);
    public static readonly Color Green = new(0, 1, 0, 1);
    public static readonly Color Orange = new(1, 0.4f, 0, 1);
    public static readonly Color Blue = new(0, 0.658f, 1, 1);
    public static readonly Color White = new(1, 1, 1, 1);

    public const string BlackString = "[000000]";
    public const string GrayString = "[414141]";
    public const string MiniumString = "[4a190a]";
    public const string OrangeString = "[ff6600]";
    public const string GreenString = "[00ff00]";
    public const string PurpleString = "[ff00ff]";
    public const string BlueString = "[00A8FF]";
    public const string RedString = "[ff0000]";
    public const string WhiteString = "[ffffff]";
    public const string GrayString2 = "[999999]";
    public const string YellowString = "[FFFF00]";

    /// <summary>Colour values by quality - 1: white, green, blue, purple, orange, red, yellow.</summary>
    public static readonly IReadOnlyList<Color> Qulity =
    [
        new(1, 1, 1, 1), new(0, 1, 0, 1), new(0, 0.658f, 1, 1), new(1, 0, 1, 1),
        new(1, 0.4f, 0, 1), new(1, 0, 0, 1), new(1, 1, 0, 1),
    ];

    /// <summary>Tags by quality: 0 black, then white, green, blue, purple, orange, red, yellow.</summary>
    public static readonly IReadOnlyList<string> QulityStr =
    [
        "[000000]", "[ffffff]", "[00ff00]", "[00A8FF]", "[ff00ff]", "[ff6600]", "[ff0000]", "[ffff00]",
    ];

    /// <summary>
    /// The colour of a quality: 0 and 1 white, 2 green, 3 blue, 4 purple, 5 orange, 6 and above
    /// red (the yellow entry is never given); below 0 white.
    /// </summary>
    public static Color GetColor(int quality) => Qulity[Math.Clamp(quality, 1, 6) - 1];

    /// <summary>The tag of a quality 0 to 7 (0 black); outside the table the nearest end.</summary>
    public static string GetColorStr(int quality) => QulityStr[Math.Clamp(quality, 0, QulityStr.Count - 1)];

    /// <summary>The text in the colour tag, or unchanged without a colour.</summary>
    public static string FormatText(string text, string? color) =>
        string.IsNullOrEmpty(color) ? text : color + text + "[-]";

    /// <summary>An attribute line: the name in brown, the value in black.</summary>
    public static string GetAttribute(string name, object? value) => MiniumString + name + BlackString + TypeHelper.ToString(value);

    public static string GetTresureStoneColorStr(int type) => YellowString;
}
