/*
 * Holds a colour as four floats and converts it to and from hex text and a packed uint with red in
 * the top byte and alpha in the lowest. TryParseHex builds on FromRgba32, and ToRgba32 reverses
 * that packing; only ToRgba32 clamps components.
 */
using System.Globalization;

namespace Platform.UI;

/// <summary>A widget colour with components from 0 to 1, the form the interface code writes colours in.</summary>
public readonly record struct UIColor(float R, float G, float B, float A = 1f)
{
    public static readonly UIColor White = new(1, 1, 1, 1);
    public static readonly UIColor Black = new(0, 0, 0, 1);
    public static readonly UIColor Clear = new(0, 0, 0, 0);

    public UIColor WithAlpha(float a) => new(R, G, B, a);

    public static UIColor operator *(UIColor x, UIColor y) => new(x.R * y.R, x.G * y.G, x.B * y.B, x.A * y.A);

    /// <summary>
    /// t is not clamped: 0 gives from, 1 gives to, and values outside that range extrapolate.
    /// </summary>
    public static UIColor Lerp(UIColor from, UIColor to, float t) => new(
        from.R + (to.R - from.R) * t, from.G + (to.G - from.G) * t,
        from.B + (to.B - from.B) * t, from.A + (to.A - from.A) * t);

    /// <summary>Reads "rrggbb" or "rrggbbaa" (no brackets, either letter case).</summary>
    public static bool TryParseHex(ReadOnlySpan<char> hex, out UIColor colour)
    {
        // Callers get White when parsing fails.
        colour = White;
        if (hex.Length != 6 && hex.Length != 8) return false;
        if (!uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var v)) return false;
        // Six digits lack alpha, so "ff8000" becomes 0xFF8000FF, fully opaque.
        if (hex.Length == 6) v = (v << 8) | 0xFF;
        colour = FromRgba32(v);
        return true;
    }

    public static UIColor FromRgba32(uint rgba) => new(
        ((rgba >> 24) & 0xFF) / 255f, ((rgba >> 16) & 0xFF) / 255f, ((rgba >> 8) & 0xFF) / 255f, (rgba & 0xFF) / 255f);

    public uint ToRgba32()
    {
        // Rounds, then clamps: 0.5 gives 127.5 and so 128, while 1.5 gives 255 instead of spilling
        // into the neighbouring byte.
        static uint Byte(float f) => (uint)Math.Clamp((int)MathF.Round(f * 255f), 0, 255);
        return (Byte(R) << 24) | (Byte(G) << 16) | (Byte(B) << 8) | Byte(A);
    }
}
