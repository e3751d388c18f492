namespace Platform.UI.Text;

/// <summary>One placed character. X and Top are measured from the block's top-left, Top growing downwards.</summary>
public readonly record struct LaidGlyph(int Codepoint, int Face, float X, float Top, float Advance, int Source);

/// <summary>
/// Text laid out once for a font, size and width; labels keep it until their text or settings
/// change, so drawing a frame lays out nothing.
/// </summary>
public sealed class LaidOutText
{
    public static readonly LaidOutText Empty = new(MarkupText.Empty, [], [], 0, 0, 0, 0);

    readonly float[] charLeft;
    readonly float[] charTop;

    internal LaidOutText(MarkupText markup, LaidGlyph[] glyphs, (float Left, float Top)[] charPositions,
        float width, float height, int lines, float size)
    {
        Markup = markup;
        Glyphs = glyphs;
        charLeft = new float[charPositions.Length];
        charTop = new float[charPositions.Length];
        for (int i = 0; i < charPositions.Length; i++) (charLeft[i], charTop[i]) = charPositions[i];
        Width = width;
        Height = height;
        LineCount = lines;
        FontSize = size;
    }

    public MarkupText Markup { get; }
    public IReadOnlyList<LaidGlyph> Glyphs { get; }
    /// <summary>The printed size: the widest line, and the lines with their spacing.</summary>
    public float Width { get; }
    public float Height { get; }
    public int LineCount { get; }
    public float FontSize { get; }

    /// <summary>Where character <paramref name="index"/> of the visible text starts: its left and its top (downwards).
    /// Characters cut off by a height limit report the end of the last shown line.</summary>
    public (float Left, float Top) CharacterPosition(int index) => (charLeft[index], charTop[index]);

    public int CharacterCount => charLeft.Length;

    /// <summary>The link under a point of the block (top-left origin, y down), or null.</summary>
    public string? LinkAt(float x, float yDown)
    {
        foreach (var g in Glyphs)
        {
            if (x < g.X || x > g.X + g.Advance || yDown < g.Top || yDown > g.Top + FontSize) continue;
            int link = Markup.LinkOf[g.Source];
            return link < 0 ? null : Markup.Links[link];
        }
        return null;
    }
}
