using Platform.Diagnostics;

namespace Platform.UI.Text;

/// <summary>
/// Fonts by name. The interface asks for fonts by the names of its design ("msyh", "py" ...);
/// every name resolves to our one Latin + CJK pair, loaded once.
/// </summary>
public static class FontLibrary
{
    static readonly string[] LatinCandidates =
    [
        "assets/Fonts/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
    ];

    static readonly string[] CjkCandidates =
    [
        "assets/Fonts/DroidSansFallbackFull.ttf",
        "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf",
    ];

    static readonly object Gate = new();
    static UIFont? standard;

    public const string DefaultName = "msyh";

    /// <summary>The font for a name; any name, known or not, gives the standard pair.</summary>
    public static UIFont Get(string? name) => Standard;

    public static UIFont Standard
    {
        get
        {
            lock (Gate) return standard ??= LoadStandard();
        }
    }

    /// <summary>Replaces the standard font (tests and hosts that ship their own faces).</summary>
    public static void SetStandard(UIFont font)
    {
        lock (Gate) standard = font;
    }

    static UIFont LoadStandard()
    {
        var faces = new List<FontFaceFile>();
        foreach (var candidates in new[] { LatinCandidates, CjkCandidates })
        {
            var face = LoadFirst(candidates);
            if (face != null) faces.Add(face);
        }
        if (faces.Count == 0)
        {
            Log.Error("no font face found; text is laid out with the built-in fixed metrics");
            faces.Add(new FontFaceFile(TrueTypeFace.Synthetic(), ""));
        }
        return new UIFont(DefaultName, [.. faces]);
    }

    static FontFaceFile? LoadFirst(string[] candidates)
    {
        foreach (var relative in candidates)
        {
            var path = Path.IsPathRooted(relative) ? relative : Path.Combine(AppContext.BaseDirectory, relative);
            if (!File.Exists(path)) continue;
            try { return new FontFaceFile(TrueTypeFace.Load(path), path); }
            catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                Log.Error($"font {path} not usable: {e.Message}");
            }
        }
        Log.Warning("font not found in: " + string.Join(", ", candidates));
        return null;
    }
}
