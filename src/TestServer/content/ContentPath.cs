namespace TestServer.Content;

/// <summary>
/// Maps a request target onto a file below the served folder. Anything that could leave the
/// folder (a ".." segment, an absolute or drive path, a backslash, a NUL) maps to nothing.
/// </summary>
public static class ContentPath
{
    /// <summary>The full path for <paramref name="target"/> (its query ignored), or null when it is refused.</summary>
    public static string? Resolve(string root, string target)
    {
        int query = target.IndexOfAny(['?', '#']);
        var raw = query < 0 ? target : target[..query];
        if (!raw.StartsWith('/')) return null;
        string path;
        try { path = Uri.UnescapeDataString(raw); }
        catch (UriFormatException) { return null; }

        var relative = path[1..];
        if (relative.Length == 0 || relative.Contains('\\') || relative.Contains('\0') || relative.Contains(':')) return null;
        var segments = relative.Split('/');
        if (segments.Any(s => s is ".." or "." || s.Length == 0)) return null;
        if (Path.IsPathRooted(relative)) return null;

        var fullRoot = Path.GetFullPath(root);
        var full = Path.GetFullPath(Path.Combine(fullRoot, relative));
        return full.StartsWith(Path.TrimEndingDirectorySeparator(fullRoot) + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            ? full : null;
    }
}
