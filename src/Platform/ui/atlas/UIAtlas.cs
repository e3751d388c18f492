using System.Text.Json;

namespace Platform.UI;

/// <summary>
/// Our atlas format: a JSON file naming its picture (beside it) and the sprites cut from it.
/// <code>{ "image": "Common.png", "sprites": [ { "name": "overlay", "x": 0, "y": 0, "w": 8, "h": 8, "border": [2, 2, 2, 2] } ] }</code>
/// The border is left, bottom, right, top in pixels. Names are kept in ordinal order, which is
/// the order flip-books play frames in.
/// </summary>
public sealed class UIAtlas
{
    readonly Dictionary<string, UISpriteData> mSprites;
    readonly string[] mNames;

    public UIAtlas(string name, UIImage? image, IEnumerable<UISpriteData> sprites)
    {
        Name = name;
        Image = image;
        mSprites = new Dictionary<string, UISpriteData>(StringComparer.Ordinal);
        foreach (var s in sprites) mSprites[s.Name] = s;
        mNames = [.. mSprites.Keys.Order(StringComparer.Ordinal)];
    }

    public string Name { get; }

    /// <summary>The picture; null when it could not be read (every sprite then draws as stand-in art).</summary>
    public UIImage? Image { get; }

    /// <summary>Sprite names in ordinal order.</summary>
    public IReadOnlyList<string> SpriteNames => mNames;

    public UISpriteData? GetSprite(string? name) => name != null && mSprites.TryGetValue(name, out var s) ? s : null;

    /// <summary>Reads an atlas file; a malformed file throws <see cref="InvalidDataException"/> naming the fault.</summary>
    public static UIAtlas Load(string path)
    {
        var name = System.IO.Path.GetFileNameWithoutExtension(path);
        if (name.EndsWith(".atlas", StringComparison.Ordinal)) name = name[..^6];
        return Parse(name, File.ReadAllText(path), System.IO.Path.GetDirectoryName(path) ?? ".");
    }

    public static UIAtlas Parse(string name, string json, string folder)
    {
        AtlasFile? file;
        try { file = JsonSerializer.Deserialize(json, AtlasJson.Default.AtlasFile); }
        catch (JsonException e) { throw new InvalidDataException($"atlas {name}: {e.Message}", e); }
        if (file?.image is null || file.sprites is null) throw new InvalidDataException($"atlas {name}: needs \"image\" and \"sprites\"");

        var sprites = new List<UISpriteData>(file.sprites.Count);
        foreach (var s in file.sprites)
        {
            if (string.IsNullOrEmpty(s.name) || s.w <= 0 || s.h <= 0 || s.x < 0 || s.y < 0)
                throw new InvalidDataException($"atlas {name}: sprite \"{s.name}\" needs a name and a positive size");
            var b = s.border ?? [];
            if (b.Length is not (0 or 4)) throw new InvalidDataException($"atlas {name}: border of \"{s.name}\" must list left, bottom, right, top");
            sprites.Add(b.Length == 4
                ? new UISpriteData(s.name, s.x, s.y, s.w, s.h, b[0], b[1], b[2], b[3])
                : new UISpriteData(s.name, s.x, s.y, s.w, s.h));
        }
        var image = UIImage.Open(System.IO.Path.Combine(folder, file.image), out var error);
        if (image == null) Platform.Diagnostics.Log.Warning($"atlas {name}: picture {file.image} not usable ({error}); its sprites draw as stand-ins");
        return new UIAtlas(name, image, sprites);
    }
}

internal sealed class AtlasFile
{
    public string? image { get; set; }
    public List<AtlasSprite>? sprites { get; set; }
}

internal sealed class AtlasSprite
{
    public string name { get; set; } = "";
    public int x { get; set; }
    public int y { get; set; }
    public int w { get; set; }
    public int h { get; set; }
    public int[]? border { get; set; }
}

[System.Text.Json.Serialization.JsonSerializable(typeof(AtlasFile))]
internal sealed partial class AtlasJson : System.Text.Json.Serialization.JsonSerializerContext;
