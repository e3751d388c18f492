using System.Globalization;
using Platform.Diagnostics;

namespace Game;

/// <summary>
/// Reads the content host's base addresses that ship with the client
/// ("assets/settings/content_host.txt"): the key "test" for test packages and "release" for every
/// other package, each an http or https address ending with "/".
/// </summary>
public static class ContentHostSettings
{
    public const string DefaultRelativePath = "assets/settings/content_host.txt";

    /// <summary>Loads the file beside the executable; false (with an error line) when it is missing.</summary>
    public static bool LoadDefault() => Load(BuildSettings.Beside(DefaultRelativePath));

    public static bool Load(string path)
    {
        if (BuildSettings.Read(path, "Content host settings") is not { } pairs) return false;
        foreach (var (key, value) in pairs)
        {
            switch (key.ToLower(CultureInfo.InvariantCulture))
            {
                case "test": Set(ref Config.CdnTestHost, key, value); break;
                case "release": Set(ref Config.CdnReleaseHost, key, value); break;
                default: Log.Warning("Content host settings: unknown key '" + key + "' ignored"); break;
            }
        }
        return true;
    }

    static void Set(ref string host, string key, string value)
    {
        if (!Uri.TryCreate(value, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Error("Content host settings: '" + key + "' is not an http or https address: " + value);
            return;
        }
        host = value.EndsWith('/') ? value : value + "/";
    }
}
