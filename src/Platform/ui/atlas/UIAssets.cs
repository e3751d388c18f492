using Platform.Diagnostics;

namespace Platform.UI;

/// <summary>
/// Where widgets find atlases and pictures by name or path. The host points the resolvers at its
/// resource loading; a miss returns null (the widget then draws stand-in art) and is logged once.
/// </summary>
public static class UIAssets
{
    static readonly HashSet<string> Reported = new();

    public static Func<string, UIAtlas?>? AtlasResolver { get; set; }
    public static Func<string, UIImage?>? ImageResolver { get; set; }

    public static UIAtlas? FindAtlas(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        var atlas = AtlasResolver?.Invoke(name);
        if (atlas == null) ReportOnce("atlas " + name);
        return atlas;
    }

    public static UIImage? FindImage(string? path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        var image = ImageResolver?.Invoke(path);
        if (image == null) ReportOnce("picture " + path);
        return image;
    }

    static void ReportOnce(string what)
    {
        lock (Reported)
            if (!Reported.Add(what)) return;
        Log.Debug($"{what} not found; drawn as stand-in art");
    }
}
