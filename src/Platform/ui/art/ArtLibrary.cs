using System.Runtime.CompilerServices;
using Platform.Diagnostics;
using Platform.Resources;

namespace Platform.UI.Art;

/// <summary>
/// The open art stand-ins draw before they fall back to plates: icons named by the mapping "Art/IconMap.txt"
/// (drawn from "Art/Icons64" or "Art/Icons128" by the size they show at) and a portrait per hero ("Art/Portraits").
/// One library per asset store, made on first use; each atlas loads the first time a picture of it is asked for
/// and stays loaded while the store lives. A store without the art gives no pictures: every stand-in keeps its plate.
/// </summary>
public sealed class ArtLibrary
{
    public const string MapPath = "Art/IconMap.txt";
    const string SmallIcons = "Art/Icons64", LargeIcons = "Art/Icons128", PortraitAtlas = "Art/Portraits";
    /// <summary>Above this many pixels an icon is taken from the larger sheet.</summary>
    const float SmallIconPixels = 72;

    static readonly ConditionalWeakTable<AssetStore, ArtLibrary> sLibraries = new();

    readonly AssetStore? mStore;
    readonly IconMap mMap;
    readonly Dictionary<string, UIAtlas?> mAtlases = new(StringComparer.Ordinal);
    readonly Dictionary<string, ArtPicture?> mIcons = new(StringComparer.Ordinal);
    readonly Dictionary<string, ArtPicture?> mPortraits = new(StringComparer.Ordinal);
    string[]? mPool;

    /// <summary>The stand-in strokes painted with this library, shared by every widget of its store.</summary>
    internal StandInArt.Shared Paintings { get; } = new();

    ArtLibrary(AssetStore? store, IconMap map)
    {
        mStore = store;
        mMap = map;
    }

    /// <summary>The library of a store (null for none), made and its mapping read on first use.</summary>
    public static ArtLibrary? For(AssetStore? store) => store == null ? null : sLibraries.GetValue(store, Load);

    /// <summary>A library over given atlases, for tests and tools that hold no store.</summary>
    public static ArtLibrary Of(IconMap map, UIAtlas? smallIcons, UIAtlas? largeIcons, UIAtlas? portraits)
    {
        var library = new ArtLibrary(null, map);
        library.mAtlases[SmallIcons] = smallIcons;
        library.mAtlases[LargeIcons] = largeIcons;
        library.mAtlases[PortraitAtlas] = portraits;
        return library;
    }

    static ArtLibrary Load(AssetStore store)
    {
        var file = store.GetFilePath(MapPath);
        IconMap map;
        try { map = file == null ? IconMap.Empty : IconMap.Parse(File.ReadAllText(file)); }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Error($"{MapPath}: {e.Message}; stand-ins keep their plates");
            map = IconMap.Empty;
        }
        return new ArtLibrary(store, map);
    }

    public IconMap Map => mMap;

    /// <summary>The icon the mapping gives a sprite name and the tone it names; null when no line fits, or the
    /// fitting line keeps the plate, or the icon sheet lacks the picture (which is logged once).</summary>
    public ArtPicture? Icon(string name, out IconTone tone)
    {
        tone = IconTone.Light;
        if (mMap.Find(name) is not { } rule) return null;
        tone = rule.Tone;
        if (rule.Icon == null) return null;
        if (mIcons.TryGetValue(rule.Icon, out var known)) return known;
        ArtPicture? picture = null;
        if (Atlas(SmallIcons)?.GetSprite(rule.Icon) != null) picture = new ArtPicture(this, rule.Icon, true);
        else Log.Warning($"stand-in art: icon {rule.Icon} ({MapPath}) is missing from {SmallIcons}; run scripts/art");
        mIcons[rule.Icon] = picture;
        return picture;
    }

    /// <summary>
    /// The portrait of a hero picture name: the one drawn for it ("h10001", "head_赵云", "hero_1018", also with the
    /// texture variant "_1" after it), else, for a name of a hero picture's form or any picture of a hero folder
    /// (<paramref name="heroFolder"/>) but a placeholder ("testselect", "empty"), one of the spare portraits chosen
    /// by the name, so a hero the list lacks still shows one face wherever it is drawn; null for any other name.
    /// </summary>
    public ArtPicture? Portrait(string name, bool heroFolder = false)
    {
        if (name.Length == 0) return null;
        var key = heroFolder ? "/" + name : name;
        if (mPortraits.TryGetValue(key, out var known)) return known;
        var atlas = Atlas(PortraitAtlas);
        ArtPicture? picture = null;
        if (atlas != null)
        {
            var bare = WithoutVariant(name);
            var own = atlas.GetSprite(name) != null ? name : bare != null && atlas.GetSprite(bare) != null ? bare : null;
            if (own != null) picture = new ArtPicture(this, own, false);
            else if (IsHeroPicture(bare ?? name) || heroFolder && !IsPlaceholder(name))
            {
                mPool ??= atlas.SpriteNames.Where(n => n.StartsWith("pool_", StringComparison.Ordinal)).ToArray();
                if (mPool.Length > 0) picture = new ArtPicture(this, mPool[StableHash(bare ?? name) % mPool.Length], false);
            }
        }
        mPortraits[key] = picture;
        return picture;
    }

    static bool IsPlaceholder(string name) =>
        name.Contains("select", StringComparison.Ordinal) || name.Contains("empty", StringComparison.Ordinal) || name.Contains("none", StringComparison.Ordinal);

    /// <summary>The sheet and rectangle to draw a picture from when it shows at <paramref name="pixels"/> pixels across.</summary>
    internal (UIAtlas Atlas, UISpriteData Sprite)? Resolve(ArtPicture picture, float pixels)
    {
        if (!picture.IsIcon) return Pick(PortraitAtlas, picture.Name);
        if (pixels > SmallIconPixels && Pick(LargeIcons, picture.Name) is { } large) return large;
        return Pick(SmallIcons, picture.Name);
    }

    (UIAtlas, UISpriteData)? Pick(string path, string name) =>
        Atlas(path) is { Image: not null } atlas && atlas.GetSprite(name) is { } sprite ? (atlas, sprite) : null;

    UIAtlas? Atlas(string path)
    {
        if (mAtlases.TryGetValue(path, out var atlas)) return atlas;
        atlas = mStore?.GetFilePath(path + ".atlas") != null ? mStore.Load<UIAtlas>(path) : null;
        mAtlases[path] = atlas;
        return atlas;
    }

    /// <summary>Hero pictures by form: "h" and digits, "hero_" and digits, "b" and digits (bodies), "head_" and a name in Chinese.</summary>
    static bool IsHeroPicture(string name)
    {
        if (name.Length > 2 && (name[0] is 'h' or 'b') && name.AsSpan(1).IndexOfAnyExceptInRange('0', '9') < 0) return true;
        if (name.StartsWith("hero_", StringComparison.Ordinal) && name.Length > 5 && name.AsSpan(5).IndexOfAnyExceptInRange('0', '9') < 0) return true;
        return name.StartsWith("head_", StringComparison.Ordinal) && name.Length > 5 && name[5] >= 0x2E80;
    }

    /// <summary>The name without a texture variant ("hero_1018_1" gives "hero_1018"), or null when it has none.</summary>
    static string? WithoutVariant(string name)
    {
        int cut = name.LastIndexOf('_');
        if (cut <= 0 || cut == name.Length - 1 || name.AsSpan(cut + 1).IndexOfAnyExceptInRange('0', '9') >= 0) return null;
        var bare = name[..cut];
        return bare.Contains('_') || IsHeroPicture(bare) ? bare : null;
    }

    static int StableHash(string text)
    {
        uint h = 2166136261;
        foreach (var c in text) h = (h ^ c) * 16777619;
        return (int)(h & 0x7fffffff);
    }
}

/// <summary>A picture of the open art: an icon (drawn in one tone) or a portrait (drawn as it is).</summary>
public sealed class ArtPicture
{
    readonly ArtLibrary mLibrary;

    internal ArtPicture(ArtLibrary library, string name, bool icon)
    {
        mLibrary = library;
        Name = name;
        IsIcon = icon;
    }

    /// <summary>The sprite's name in its sheet: the icon's name, or the portrait's.</summary>
    public string Name { get; }

    public bool IsIcon { get; }

    /// <summary>The sheet's picture and rectangle for a size on screen in pixels; null when the sheet has no picture.</summary>
    public (Texture Image, UISpriteData Sprite)? At(float pixels) =>
        mLibrary.Resolve(this, pixels) is { } found ? (found.Atlas.Image!, found.Sprite) : null;
}
