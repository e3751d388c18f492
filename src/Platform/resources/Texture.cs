namespace Platform.Resources;

/// <summary>
/// A picture file: its encoded bytes and its pixel size, read from the file header so it is
/// known headless. A drawing backend creates its GPU texture from <see cref="Data"/> lazily, on
/// the main thread, and keeps it in <see cref="BackendHandle"/>.
/// </summary>
public sealed class Texture
{
    public Texture(string path, int width, int height, byte[] data, string extension)
    {
        Path = path;
        Width = width;
        Height = height;
        Data = data;
        Extension = extension;
    }

    public string Path { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The file's encoded bytes (PNG or JPEG).</summary>
    public byte[] Data { get; }

    /// <summary>The file extension with the dot, as decoders want it (".png", ".jpg").</summary>
    public string Extension { get; }

    /// <summary>What the drawing backend made of this texture; null until it first draws it.</summary>
    public object? BackendHandle { get; set; }
}

internal sealed class TextureLoader : IAssetLoader
{
    static readonly string[] sExtensions = [".png", ".jpg", ".jpeg"];

    public Type Kind => typeof(Texture);

    public IReadOnlyList<string> Extensions => sExtensions;

    public object Load(AssetStore store, string path, string file)
    {
        var data = File.ReadAllBytes(file);
        var (width, height) = ImageHeader.ReadSize(data);
        return new Texture(path, width, height, data, System.IO.Path.GetExtension(file).ToLowerInvariant());
    }
}
