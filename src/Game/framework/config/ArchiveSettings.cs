using System.Globalization;
using Platform.Diagnostics;

namespace Game;

/// <summary>
/// Reads the archive cipher settings that ship with the client ("assets/settings/archive.txt"):
/// lines of key "=" value, "#" starting a comment. Known keys: "password" and "iv".
/// The values are secrets of the build, so they are never logged.
/// </summary>
public static class ArchiveSettings
{
    public const string DefaultRelativePath = "assets/settings/archive.txt";

    /// <summary>Loads the file beside the executable; false (with an error line) when it is missing.</summary>
    public static bool LoadDefault() => Load(BuildSettings.Beside(DefaultRelativePath));

    public static bool Load(string path)
    {
        if (BuildSettings.Read(path, "Archive settings") is not { } pairs) return false;
        foreach (var (key, value) in pairs)
        {
            switch (key.ToLower(CultureInfo.InvariantCulture))
            {
                case "password": Config.ArchivePassword = value; break;
                case "iv": Config.ArchiveIV = value; break;
                default: Log.Warning("Archive settings: unknown key '" + key + "' ignored"); break;
            }
        }
        return true;
    }
}
