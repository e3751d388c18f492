using System.Buffers.Binary;

namespace Platform.UI.Text;

/// <summary>
/// The metrics of one TrueType face, read by us so that the window and the headless host lay text
/// out with the same numbers: the character map (formats 4 and 12), advances and line metrics.
/// Drawing glyphs is the backend's business.
/// </summary>
public sealed class TrueTypeFace
{
    readonly Dictionary<int, int> glyphOf = new();
    readonly ushort[] advances;

    TrueTypeFace(string name, int unitsPerEm, int ascender, int descender, int lineGap, ushort[] advances)
    {
        Name = name;
        UnitsPerEm = unitsPerEm;
        Ascender = ascender;
        Descender = descender;
        LineGap = lineGap;
        this.advances = advances;
    }

    public string Name { get; }
    public int UnitsPerEm { get; }
    /// <summary>Above the baseline, in font units (positive).</summary>
    public int Ascender { get; }
    /// <summary>Below the baseline, in font units (negative, as stored).</summary>
    public int Descender { get; }
    public int LineGap { get; }

    /// <summary>A face with no file behind it: half an em for Latin, a full em for wide characters.</summary>
    public bool IsSynthetic { get; private init; }

    public bool HasGlyph(int codepoint) => IsSynthetic || glyphOf.ContainsKey(codepoint);

    /// <summary>The advance of a character in font units; the missing glyph's advance when unmapped.</summary>
    public int Advance(int codepoint)
    {
        if (IsSynthetic) return TextClass.IsWide(codepoint) ? UnitsPerEm : UnitsPerEm / 2;
        int glyph = glyphOf.GetValueOrDefault(codepoint);
        return advances[Math.Min(glyph, advances.Length - 1)];
    }

    /// <summary>Stand-in metrics for a machine without our font files, so text still lays out.</summary>
    public static TrueTypeFace Synthetic() => new("synthetic", 1000, 800, -200, 0, [500]) { IsSynthetic = true };

    public static TrueTypeFace Load(string path) => Parse(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path));

    /// <summary>Reads a face; a file that is not a plain TrueType/OpenType face throws <see cref="InvalidDataException"/>.</summary>
    public static TrueTypeFace Parse(string name, byte[] data)
    {
        try { return ParseCore(name, data); }
        catch (Exception e) when (e is ArgumentOutOfRangeException or IndexOutOfRangeException or OverflowException)
        {
            throw new InvalidDataException($"font {name}: truncated or damaged table", e);
        }
    }

    static TrueTypeFace ParseCore(string name, byte[] data)
    {
        var span = data.AsSpan();
        uint tag = U32(span, 0);
        if (tag == 0x74746366) throw new InvalidDataException($"font {name}: a collection (.ttc) is not a single face");
        if (tag != 0x00010000 && tag != 0x4F54544F && tag != 0x74727565)
            throw new InvalidDataException($"font {name}: not a TrueType face");

        int tables = U16(span, 4);
        var offsets = new Dictionary<string, int>();
        for (int i = 0; i < tables; i++)
        {
            int rec = 12 + i * 16;
            var tname = System.Text.Encoding.ASCII.GetString(data, rec, 4);
            offsets[tname] = (int)U32(span, rec + 8);
        }
        int Table(string t) => offsets.TryGetValue(t, out var o) ? o : throw new InvalidDataException($"font {name}: no {t} table");

        int head = Table("head");
        int unitsPerEm = U16(span, head + 18);
        int hhea = Table("hhea");
        int ascender = I16(span, hhea + 4);
        int descender = I16(span, hhea + 6);
        int lineGap = I16(span, hhea + 8);
        int metrics = U16(span, hhea + 34);
        int hmtx = Table("hmtx");
        var advances = new ushort[Math.Max(1, metrics)];
        for (int i = 0; i < metrics; i++) advances[i] = (ushort)U16(span, hmtx + i * 4);

        var face = new TrueTypeFace(name, unitsPerEm, ascender, descender, lineGap, advances);
        face.ReadCmap(span, Table("cmap"));
        return face;
    }

    void ReadCmap(ReadOnlySpan<byte> s, int cmap)
    {
        int count = U16(s, cmap + 2);
        int best = -1, bestFormat = 0;
        for (int i = 0; i < count; i++)
        {
            int rec = cmap + 4 + i * 8;
            int platform = U16(s, rec), encoding = U16(s, rec + 2);
            int sub = cmap + (int)U32(s, rec + 4);
            int format = U16(s, sub);
            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode) continue;
            if (format == 12 && bestFormat != 12) { best = sub; bestFormat = 12; }
            else if (format == 4 && bestFormat == 0) { best = sub; bestFormat = 4; }
        }
        if (best < 0) throw new InvalidDataException($"font {Name}: no Unicode character map");
        if (bestFormat == 12) ReadFormat12(s, best); else ReadFormat4(s, best);
    }

    void ReadFormat4(ReadOnlySpan<byte> s, int sub)
    {
        int segs = U16(s, sub + 6) / 2;
        int ends = sub + 14, starts = ends + segs * 2 + 2, deltas = starts + segs * 2, ranges = deltas + segs * 2;
        for (int i = 0; i < segs; i++)
        {
            int end = U16(s, ends + i * 2), start = U16(s, starts + i * 2);
            int delta = I16(s, deltas + i * 2), rangeAt = ranges + i * 2, range = U16(s, rangeAt);
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (range == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    int g = U16(s, rangeAt + range + (c - start) * 2);
                    glyph = g == 0 ? 0 : (g + delta) & 0xFFFF;
                }
                if (glyph != 0) glyphOf[c] = glyph;
            }
        }
    }

    void ReadFormat12(ReadOnlySpan<byte> s, int sub)
    {
        uint groups = U32(s, sub + 12);
        for (uint i = 0; i < groups; i++)
        {
            int rec = sub + 16 + (int)i * 12;
            uint start = U32(s, rec), end = U32(s, rec + 4), glyph = U32(s, rec + 8);
            if (end > 0x10FFFF || end < start) continue;
            for (uint c = start; c <= end; c++) glyphOf[(int)c] = (int)(glyph + (c - start));
        }
    }

    static int U16(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadUInt16BigEndian(s.Slice(at, 2));
    static int I16(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadInt16BigEndian(s.Slice(at, 2));
    static uint U32(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadUInt32BigEndian(s.Slice(at, 4));
}
