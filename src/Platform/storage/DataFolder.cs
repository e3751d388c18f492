namespace Platform.Storage;

/// <summary>
/// The writable data folder (settings, caches). Defaults to "GameClient" in the user's local data
/// folder; hosts and tests set another one. Writers create the sub-folders they need. Relative paths below it use "/" and cannot leave it.
/// </summary>
public sealed class DataFolder
{
    /// <summary>The folder itself is created by the first write into it.</summary>
    public DataFolder(string path) => Path = System.IO.Path.GetFullPath(path);

    public static string DefaultPath =>
        System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "GameClient");

    public string Path { get; }

    /// <summary>The full path of <paramref name="relative"/> below the folder; a path that would leave it fails.</summary>
    public string GetPath(string relative)
    {
        var full = System.IO.Path.GetFullPath(System.IO.Path.Combine(Path, relative));
        var prefix = Path.EndsWith(System.IO.Path.DirectorySeparatorChar) ? Path : Path + System.IO.Path.DirectorySeparatorChar;
        if (!full.StartsWith(prefix, StringComparison.Ordinal)) throw new ArgumentException($"'{relative}' leaves the data folder", nameof(relative));
        return full;
    }
}
