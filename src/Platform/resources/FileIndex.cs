namespace Platform.Resources;

/// <summary>
/// Finds files below the asset root by relative path: exactly when the file exists, otherwise by
/// a case-insensitive index of every file, built on the first inexact lookup.
/// </summary>
internal sealed class FileIndex(string root)
{
    Dictionary<string, string>? mByLowerPath;

    public string? Resolve(string relative)
    {
        var exact = Path.Combine(root, relative);
        if (File.Exists(exact)) return exact;
        Build();
        return mByLowerPath!.TryGetValue(relative.ToLowerInvariant(), out var found) ? found : null;
    }

    /// <summary>Every file below the root, as relative paths with "/".</summary>
    public IEnumerable<string> All()
    {
        if (!Directory.Exists(root)) yield break;
        foreach (var file in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories))
            yield return Path.GetRelativePath(root, file).Replace('\\', '/');
    }

    void Build()
    {
        if (mByLowerPath != null) return;
        mByLowerPath = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var relative in All()) mByLowerPath.TryAdd(relative.ToLowerInvariant(), Path.Combine(root, relative));
    }
}
