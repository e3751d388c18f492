namespace Platform.Resources;

/// <summary>
/// A sound file: its encoded bytes and its length in seconds, read from the header (WAV and Ogg
/// Vorbis; 0 for MP3, whose length needs decoding). An audio backend decodes <see cref="Data"/>
/// when it plays the clip and keeps what it made in <see cref="BackendHandle"/>.
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string path, byte[] data, string extension, float length)
    {
        Path = path;
        Data = data;
        Extension = extension;
        Length = length;
    }

    public string Path { get; }

    public byte[] Data { get; }

    /// <summary>The file extension with the dot (".ogg", ".wav", ".mp3").</summary>
    public string Extension { get; }

    /// <summary>Seconds of sound at normal pitch.</summary>
    public float Length { get; internal set; }

    public object? BackendHandle { get; set; }
}

internal sealed class AudioClipLoader : IAssetLoader
{
    static readonly string[] sExtensions = [".ogg", ".wav", ".mp3"];

    public Type Kind => typeof(AudioClip);

    public IReadOnlyList<string> Extensions => sExtensions;

    public object Load(AssetStore store, string path, string file)
    {
        var data = File.ReadAllBytes(file);
        var extension = System.IO.Path.GetExtension(file).ToLowerInvariant();
        return new AudioClip(path, data, extension, AudioHeader.ReadLength(data, extension));
    }
}
