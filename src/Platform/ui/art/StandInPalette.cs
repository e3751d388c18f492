namespace Platform.UI.Art;

/// <summary>The one palette all stand-in art is drawn from, so placeholders read as one interface.</summary>
public static class StandInPalette
{
    public static readonly UIColor Ink = Hex(0x141a28);
    public static readonly UIColor PlateDark = Hex(0x252c41);
    public static readonly UIColor PlateLight = Hex(0x3b4566);
    public static readonly UIColor Gold = Hex(0xd9a441);
    public static readonly UIColor GoldLight = Hex(0xffe3a0);
    public static readonly UIColor Parchment = Hex(0xf3e6c8);
    public static readonly UIColor ButtonTop = Hex(0xf6c351);
    public static readonly UIColor ButtonBottom = Hex(0xc46a1c);
    public static readonly UIColor ButtonEdge = Hex(0x7a3c0c);
    public static readonly UIColor BarTop = Hex(0x7fe07a);
    public static readonly UIColor BarBottom = Hex(0x2f9a3a);
    public static readonly UIColor Alert = Hex(0xff3b30);
    public static readonly UIColor Shade = new(0, 0, 0, 0.62f);

    /// <summary>Quality colours 1 white, 2 green, 3 blue, 4 purple, 5 orange, 6 red; 7 and above gold.</summary>
    static readonly UIColor[] Qualities =
    [
        Hex(0xd8d8d8), Hex(0x49c24f), Hex(0x3d9ef0), Hex(0xb052e6), Hex(0xf28b22), Hex(0xe53935), Hex(0xf6d040),
    ];

    public static UIColor Quality(int quality) => Qualities[Math.Clamp(quality, 1, Qualities.Length) - 1];

    public static UIColor Lighter(UIColor c, float amount) => UIColor.Lerp(c, UIColor.White.WithAlpha(c.A), amount);
    public static UIColor Darker(UIColor c, float amount) => UIColor.Lerp(c, UIColor.Black.WithAlpha(c.A), amount);

    static UIColor Hex(uint rgb) => UIColor.FromRgba32((rgb << 8) | 0xFF);
}
