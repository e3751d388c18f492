namespace Platform.UI.Text;

/// <summary>One face of a font together with the file the backend rasterises it from.</summary>
public sealed record FontFaceFile(TrueTypeFace Face, string Path);

/// <summary>
/// A font as labels use it: a Latin face with a CJK face behind it, chosen per character, so a
/// line that mixes both scripts measures and draws each character with a face that has it.
/// </summary>
public sealed class UIFont
{
    readonly FontFaceFile[] faces;
    readonly float baseline;

    public UIFont(string name, params FontFaceFile[] faces)
    {
        if (faces.Length == 0) throw new ArgumentException("a font needs at least one face", nameof(faces));
        Name = name;
        this.faces = faces;
        var first = faces[0].Face;
        baseline = first.Ascender / (float)(first.Ascender - first.Descender);
    }

    public string Name { get; }
    public IReadOnlyList<FontFaceFile> Faces => faces;

    /// <summary>The face that draws a character: the first that has it, else the first face's missing glyph.</summary>
    public int FaceFor(int codepoint)
    {
        for (int i = 0; i < faces.Length; i++)
            if (faces[i].Face.HasGlyph(codepoint)) return i;
        return 0;
    }

    public float Advance(int codepoint, float size) => Advance(codepoint, FaceFor(codepoint), size);

    public float Advance(int codepoint, int face, float size)
    {
        var f = faces[face].Face;
        return f.Advance(codepoint) * size / f.UnitsPerEm;
    }

    /// <summary>Distance from the top of a line to its baseline; a line is as tall as the font size.</summary>
    public float BaselineFromTop(float size) => size * baseline;

    /// <summary>Whether some face holds the character (otherwise it draws as the missing glyph).</summary>
    public bool Covers(int codepoint)
    {
        foreach (var f in faces) if (f.Face.HasGlyph(codepoint)) return true;
        return false;
    }
}
