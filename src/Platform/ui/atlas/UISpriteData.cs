using Platform.Engine;

namespace Platform.UI;

/// <summary>
/// A named rectangle of an atlas picture (pixels, top-left origin) with its nine-slice borders.
/// While the atlas has no picture, <see cref="StandInText"/> (when set) is what its stand-in
/// writes, in <see cref="StandInColor"/>, in place of the usual plate; <see cref="StandInShape"/> (when set) names
/// the shape an effect's stand-in draws in that colour instead ("burst", "ring", "glow", "arc", "bolt", "orb"), or
/// "figure" for a picture the icon mapping draws by its name.
/// </summary>
public sealed record UISpriteData(string Name, int X, int Y, int Width, int Height,
    int BorderLeft = 0, int BorderBottom = 0, int BorderRight = 0, int BorderTop = 0)
{
    public bool HasBorder => (BorderLeft | BorderBottom | BorderRight | BorderTop) != 0;

    public string? StandInText { get; init; }

    public string? StandInShape { get; init; }

    public Color StandInColor { get; init; } = Color.White;
}
