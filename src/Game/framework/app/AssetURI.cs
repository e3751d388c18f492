using Platform.Diagnostics;

namespace Game;

/// <summary>
/// Builders of the resource paths below the asset root. Names often come from downloaded
/// configuration text (hero pictures, scenes, effects), so a name holding a path separator or
/// ".." is refused: the builder logs a warning and returns null, which every loader treats as
/// a miss.
/// </summary>
public static partial class AssetURI
{
    public static string? GetSpritePath(string type, string name) => Join("Sprite/", type, name);

    /// <summary>Hero pictures take the texture variant "_" + <see cref="Config.TextureType"/> when VIP display is off.</summary>
    public static string? GetHeroPath(string name)
    {
        // Every battle card and hero cell asks again for the same few pictures: each path is made once per thread.
        var key = (name, Config.IsShowVip, Config.TextureType);
        var paths = sHeroPaths ??= new();
        if (paths.TryGetValue(key, out var known)) return known;
        var picture = !Config.IsShowVip && Config.TextureType > 0 ? name + "_" + Config.TextureType : name;
        // A refused name is not kept: its warning shows at each ask, as before.
        if (GetSpritePath("Hero", picture) is not { } path) return null;
        if (paths.Count >= 1024) paths.Clear();
        return paths[key] = path;
    }

    [ThreadStatic] static Dictionary<(string, bool, int), string>? sHeroPaths;

    public static string? GetCardFramePath(string name) => GetSpritePath("CardFrame", name);
    public static string? GetEquipPath(string name) => GetSpritePath("Equip", name);
    public static string? GetTreasureBodyPath(string name) => GetSpritePath("Treasure", name);
    public static string? GetBattleScenePath(string name) => GetSpritePath("Battleground", name);
    public static string? GetBackgroundPath(string name) => GetSpritePath("Background", name);
    public static string? GetTacticsPath(string name) => GetSpritePath("Tactics", name);
    public static string? GetDungeonMapPath(string name) => GetSpritePath("DungeonMap", name);
    public static string? GetTowerPath(string name) => GetSpritePath("Tower", name);
    public static string? GetLinkagePath(string name) => GetSpritePath("Linkage", name);

    public static string? GetAnimationPath(string type, string name) => Join("Animations/", type, name);

    /// <summary>Sprite atlases of interface effects.</summary>
    public static string? GetUIEffectsPath(string name) => GetAnimationPath("UI", name);
    public static string? GetActionPath(string name) => GetAnimationPath("Action", name);
    public static string? GetEffectPath(string name) => GetAnimationPath("Effect", name);
    public static string? GetMonsterPath(string name) => GetAnimationPath("Monster", name);

    /// <param name="type">"Music" or "Sound".</param>
    public static string? GetAudioPath(string type, string name) => Join("Audio/", type, name);

    public static string? GetModulePath(string module, string name) => Join("Modules/", module, name);

    /// <summary>A module's template: "Modules/" + name + "/" + name + "Module".</summary>
    public static string? GetModulePath(string name) => IsSafeName(name) ? GetModulePath(name, name + "Module") : Refuse("Modules", name);

    /// <summary>Whether a name is one path segment: no separator, no NUL, no "..".</summary>
    public static bool IsSafeName(string? name) =>
        name != null && name.AsSpan().IndexOfAny(sSeparators) < 0 && !name.Contains("..", StringComparison.Ordinal);

    static readonly System.Buffers.SearchValues<char> sSeparators = System.Buffers.SearchValues.Create("/\\\0");

    static string? Join(string root, string folder, string name)
    {
        // Screens that stay ask for the same effects, clips and scenes at every fight: each path is made once per
        // thread. A refused name is not kept, so its warning shows at each ask.
        var key = (root, folder, name);
        var paths = sPaths ??= new();
        if (paths.TryGetValue(key, out var known)) return known;
        if (!IsSafeName(folder) || !IsSafeName(name)) return Refuse(folder, name);
        if (paths.Count >= 4096) paths.Clear();
        return paths[key] = root + folder + "/" + name;
    }

    [ThreadStatic] static Dictionary<(string, string, string), string>? sPaths;

    static string? Refuse(string folder, string? name)
    {
        Log.Warning("Warning: resource name refused: " + folder + "/" + name);
        return null;
    }
}
