using Platform.Diagnostics;
using Platform.Hosting;

namespace Game;

/// <summary>
/// The update button's address comes from the operator's reply, so it opens only when it is an
/// http or https address on a host the build allows (the "UpdateHosts" build setting, hosts
/// separated by ";").
/// </summary>
public static class UpdateLinks
{
    static readonly string[] sHosts = BuildMetadata.Get("UpdateHosts").Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    public static IReadOnlyList<string> Hosts => sHosts;

    public static bool IsAllowed(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && Array.Exists(sHosts, h => string.Equals(h, uri.Host, StringComparison.OrdinalIgnoreCase));

    /// <summary>Opens <paramref name="url"/> in the system browser when it is allowed; a refused one is a warning.</summary>
    public static bool Open(string url)
    {
        if (IsAllowed(url)) return Runtime.Current.App.OpenUrl(url);
        Log.Warning("更新地址不在允许列表中: " + url);
        return false;
    }
}
