namespace Platform.Resources;

/// <summary>
/// Loads one kind of resource from a file below the asset root. The store picks the loader by
/// the kind asked for and tries the loader's extensions in order on the asset path.
/// </summary>
public interface IAssetLoader
{
    /// <summary>The resource type this loader produces.</summary>
    Type Kind { get; }

    /// <summary>File extensions with the dot, e.g. ".png", tried in order.</summary>
    IReadOnlyList<string> Extensions { get; }

    /// <summary>
    /// Reads the resource at <paramref name="file"/> (a full path) for the asset path
    /// <paramref name="path"/>. Throw <see cref="InvalidDataException"/> (or any exception) for a
    /// file that cannot be read; the store logs it and reports a miss.
    /// </summary>
    object Load(AssetStore store, string path, string file);
}
