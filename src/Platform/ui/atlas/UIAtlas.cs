using System.Text.Json;
using Platform.Resources;

namespace Platform.UI;

/// <summary>
/// Our atlas format: a JSON file ending in ".atlas" naming its picture (an asset beside it, by
/// name without extension) and the sprites cut from it.
/// <code>{ "image": "Common", "sprites": [ { "name": "overlay", "x": 0, "y": 0, "w": 8, "h": 8, "border": [2, 2, 2, 2] } ] }</code>
/// Rectangles are in pixels from the picture's top-left; the border is left, bottom, right, top.
/// Names are kept in ordinal order, the order flip-books play frames in. An atlas whose art does
/// not exist yet leaves "image" empty and may give a sprite the text and colour its stand-in
/// writes: <c>{ "name": "red_5", "w": 30, "h": 40, "text": "5", "color": "e53935" }</c>, or an effect's frame the
/// shape its stand-in draws: <c>{ "name": "130101_0000000", "w": 60, "h": 60, "shape": "glow", "color": "49c24fc0" }</c>.
/// </summary>
public sealed class UIAtlas
{
    readonly Dictionary<string, UISpriteData> mSprites;
    readonly string[] mNames;

    public UIAtlas(string name, Texture? image, IEnumerable<UISpriteData> sprites)
    {
        Name = name;
        Image = image;
        mSprites = new Dictionary<string, UISpriteData>(StringComparer.Ordinal);
        foreach (var s in sprites) mSprites[s.Name] = s;
        mNames = [.. mSprites.Keys.Order(StringComparer.Ordinal)];
    }

    public string Name { get; }

    /// <summary>The picture; null when it could not be loaded (every sprite then draws as stand-in art).</summary>
    public Texture? Image { get; }

    /// <summary>Sprite names in ordinal order.</summary>
    public IReadOnlyList<string> SpriteNames => mNames;

    public UISpriteData? GetSprite(string? name) => name != null && mSprites.TryGetValue(name, out var s) ? s : null;

    /// <summary>Reads an atlas; a malformed one throws <see cref="InvalidDataException"/> naming the fault.
    /// <paramref name="loadImage"/> finds the picture by the name the file gives.</summary>
    public static UIAtlas Parse(string name, string json, Func<string, Texture?> loadImage)
    {
        AtlasFile? file;
        try { file = JsonSerializer.Deserialize(json, AtlasJson.Default.AtlasFile); }
        catch (JsonException e) { throw new InvalidDataException($"atlas {name}: {e.Message}", e); }
        if (file?.image is null || file.sprites is null) throw new InvalidDataException($"atlas {name}: needs \"image\" (empty for none) and \"sprites\"");

        var sprites = new List<UISpriteData>(file.sprites.Count);
        foreach (var s in file.sprites)
        {
            if (s is null) throw new InvalidDataException($"atlas {name}: a sprite entry is null");
            if (string.IsNullOrEmpty(s.name) || s.w <= 0 || s.h <= 0 || s.x < 0 || s.y < 0)
                throw new InvalidDataException($"atlas {name}: sprite \"{s.name}\" needs a name and a positive size");
            var b = s.border ?? [];
            if (b.Length is not (0 or 4) || b.Any(v => v < 0))
                throw new InvalidDataException($"atlas {name}: border of \"{s.name}\" must list left, bottom, right, top");
            var data = b.Length == 4
                ? new UISpriteData(s.name, s.x, s.y, s.w, s.h, b[0], b[1], b[2], b[3])
                : new UISpriteData(s.name, s.x, s.y, s.w, s.h);
            if (s.color != null && (s.text == null && s.shape == null || !Engine.Color.TryParseHex(s.color, out _)))
                throw new InvalidDataException($"atlas {name}: \"color\" of \"{s.name}\" needs a \"text\" or \"shape\" and the form rrggbb or rrggbbaa");
            if (s.shape != null && (s.text != null || !Art.StandInPainter.EffectShapes.Contains(s.shape) && s.shape != Art.StandInPainter.FigureShape))
                throw new InvalidDataException($"atlas {name}: \"shape\" of \"{s.name}\" must be one of {string.Join(", ", Art.StandInPainter.EffectShapes)} or {Art.StandInPainter.FigureShape}, without a \"text\"");
            var colour = s.color != null && Engine.Color.TryParseHex(s.color, out var c) ? c : Engine.Color.White;
            if (s.text != null) data = data with { StandInText = s.text, StandInColor = colour };
            if (s.shape != null) data = data with { StandInShape = s.shape, StandInColor = colour };
            sprites.Add(data);
        }
        if (file.image.Length == 0) return new UIAtlas(name, null, sprites);
        var image = loadImage(file.image);
        if (image == null) Diagnostics.Log.Warning($"atlas {name}: picture {file.image} not found; its sprites draw as stand-ins");
        return new UIAtlas(name, image, sprites);
    }
}

/// <summary>Loads atlases for the asset store: "Atlases/Common" is the file "Atlases/Common.atlas".</summary>
public sealed class UIAtlasLoader : IAssetLoader
{
    static readonly string[] sExtensions = [".atlas"];

    public Type Kind => typeof(UIAtlas);

    public IReadOnlyList<string> Extensions => sExtensions;

    public object Load(AssetStore store, string path, string file)
    {
        int slash = path.LastIndexOf('/');
        string folder = slash < 0 ? "" : path[..(slash + 1)];
        string name = path[(slash + 1)..];
        return UIAtlas.Parse(name, File.ReadAllText(file), image => store.Load<Texture>(folder + Path.ChangeExtension(image, null)));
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
    public string? text { get; set; }
    public string? shape { get; set; }
    public string? color { get; set; }
}

[System.Text.Json.Serialization.JsonSerializable(typeof(AtlasFile))]
internal sealed partial class AtlasJson : System.Text.Json.Serialization.JsonSerializerContext;
