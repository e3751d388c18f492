using Platform.Diagnostics;

namespace Game;

/// <summary>
/// The settings files that ship with the client under "assets/settings": lines of key "=" value,
/// blank lines and lines starting with "#" ignored, white space around both parts trimmed.
/// </summary>
public static class BuildSettings
{
    /// <summary>The file's pairs in file order, or null (with an error line) when it is missing.</summary>
    public static List<(string Key, string Value)>? Read(string path, string what)
    {
        if (!File.Exists(path))
        {
            Log.Error(what + " not found: " + path);
            return null;
        }
        var pairs = new List<(string, string)>();
        // Read as text, so a byte-order mark in front of the first key is not part of it.
        foreach (var raw in File.ReadAllLines(path))
        {
            var line = raw.Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            var eq = line.IndexOf('=');
            if (eq <= 0) continue;
            pairs.Add((line[..eq].Trim(), line[(eq + 1)..].Trim()));
        }
        return pairs;
    }

    /// <summary>A settings file beside the executable.</summary>
    public static string Beside(string relativePath) => Path.Combine(AppContext.BaseDirectory, relativePath);
}
