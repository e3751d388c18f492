using Platform.Engine;
namespace Platform.UI.Art;

/// <summary>The one palette all stand-in art is drawn from, so placeholders read as one interface.</summary>
public static class StandInPalette
{
    public static readonly Color Ink = Hex(0x141a28);
    public static readonly Color PlateDark = Hex(0x252c41);
    public static readonly Color PlateLight = Hex(0x3b4566);
    public static readonly Color Gold = Hex(0xd9a441);
    public static readonly Color GoldLight = Hex(0xffe3a0);
    public static readonly Color Parchment = Hex(0xf3e6c8);
    public static readonly Color ButtonTop = Hex(0xf6c351);
    public static readonly Color ButtonBottom = Hex(0xc46a1c);
    public static readonly Color ButtonEdge = Hex(0x7a3c0c);
    public static readonly Color SteelTop = Hex(0x4d6fa8);
    public static readonly Color SteelBottom = Hex(0x1f335e);
    public static readonly Color SteelEdge = Hex(0x0c162e);
    public static readonly Color TabTop = Hex(0xcdb88e);
    public static readonly Color TabBottom = Hex(0x8c7450);
    public static readonly Color TabEdge = Hex(0x4a3418);
    public static readonly Color BarTop = Hex(0x7fe07a);
    public static readonly Color BarBottom = Hex(0x2f9a3a);
    public static readonly Color Alert = Hex(0xff3b30);
    public static readonly Color Shade = new(0, 0, 0, 0.62f);
    /// <summary>A popup's full-screen shade at full alpha: dark enough that the screen under it no longer reads, as the
    /// 62% of <see cref="Shade"/> let a bright lineup read through a celebration. A template that wants the screen
    /// seen lowers its shade's alpha ("000000b0" over a battle's result).</summary>
    public static readonly Color Dim = new(0, 0, 0, 0.88f);

    /// <summary>Quality colours 1 white, 2 green, 3 blue, 4 purple, 5 orange, 6 red; 7 and above gold.</summary>
    static readonly Color[] Qualities =
    [
        Hex(0xd8d8d8), Hex(0x49c24f), Hex(0x3d9ef0), Hex(0xb052e6), Hex(0xf28b22), Hex(0xe53935), Hex(0xf6d040),
    ];

    public static Color Quality(int quality) => Qualities[Math.Clamp(quality, 1, Qualities.Length) - 1];

    public static Color Lighter(Color c, float amount) => ColorMath.Lerp(c, Color.White.WithAlpha(c.A), amount);
    public static Color Darker(Color c, float amount) => ColorMath.Lerp(c, Color.Black.WithAlpha(c.A), amount);

    static Color Hex(uint rgb) => ColorMath.FromRgb(rgb);
}
