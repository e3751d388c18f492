using System.Runtime.InteropServices;

namespace Platform.UI.Text;

/// <summary>One placed character. X and Top are measured from the block's top-left, Top growing downwards.</summary>
public readonly record struct LaidGlyph(int Codepoint, int Face, float X, float Top, float Advance, int Source);

/// <summary>
/// Text laid out once for a font, size and width; labels keep it until their text or settings
/// change, so drawing a frame lays out nothing. A label lays each new text out into the same
/// instance (<see cref="TextLayout.Layout(MarkupText, UIFont, TextSettings, LaidOutText)"/>), keeping its buffers.
/// </summary>
public sealed class LaidOutText
{
    public static readonly LaidOutText Empty = new();

    readonly List<LaidGlyph> mGlyphs = new();
    float[] mCharLeft = [];
    float[] mCharTop = [];

    public LaidOutText() { }

    public MarkupText Markup { get; private set; } = MarkupText.Empty;
    public IReadOnlyList<LaidGlyph> Glyphs => mGlyphs;
    /// <summary>The glyphs without an enumerator, for loops that run every frame.</summary>
    public ReadOnlySpan<LaidGlyph> GlyphSpan => CollectionsMarshal.AsSpan(mGlyphs);
    /// <summary>The printed size: the widest line, and the lines with their spacing.</summary>
    public float Width { get; private set; }
    public float Height { get; private set; }
    public int LineCount { get; private set; }
    public float FontSize { get; private set; }
    public int CharacterCount { get; private set; }

    /// <summary>Where character <paramref name="index"/> of the visible text starts: its left and its top (downwards).
    /// Characters cut off by a height limit report the end of the last shown line.</summary>
    public (float Left, float Top) CharacterPosition(int index)
    {
        if ((uint)index >= (uint)CharacterCount) throw new ArgumentOutOfRangeException(nameof(index));
        return (mCharLeft[index], mCharTop[index]);
    }

    /// <summary>The link under a point of the block (top-left origin, y down), or null.</summary>
    public string? LinkAt(float x, float yDown)
    {
        foreach (var g in GlyphSpan)
        {
            if (x < g.X || x > g.X + g.Advance || yDown < g.Top || yDown > g.Top + FontSize) continue;
            int link = Markup.LinkOf[g.Source];
            return link < 0 ? null : Markup.Links[link];
        }
        return null;
    }

    /// <summary>Empties the block for a text of <paramref name="characters"/> visible units.</summary>
    internal List<LaidGlyph> Begin(MarkupText markup, int characters, float size)
    {
        if (ReferenceEquals(this, Empty)) throw new InvalidOperationException("the shared empty layout is never refilled");
        Markup = markup;
        FontSize = size;
        CharacterCount = characters;
        if (mCharLeft.Length < characters)
        {
            int length = Math.Max(characters, mCharLeft.Length * 2);
            mCharLeft = new float[length];
            mCharTop = new float[length];
        }
        mGlyphs.Clear();
        Width = Height = 0;
        LineCount = 0;
        return mGlyphs;
    }

    internal void Place(int index, float left, float top)
    {
        mCharLeft[index] = left;
        mCharTop[index] = top;
    }

    internal void End(float width, float height, int lines)
    {
        Width = width;
        Height = height;
        LineCount = lines;
    }
}
