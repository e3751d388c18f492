using System.Buffers.Binary;

namespace Platform.UI;

/// <summary>
/// A picture by file: its pixel size is read from the file header here, so the headless host
/// sizes widgets exactly as the window does; the backend uploads the pixels when it first draws it.
/// </summary>
public sealed class UIImage
{
    public UIImage(string path, int width, int height)
    {
        Path = path;
        Width = width;
        Height = height;
    }

    public string Path { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>The backend's texture for this picture, made on first draw on the drawing thread.</summary>
    public object? BackendHandle { get; set; }

    /// <summary>Reads the size of a PNG or JPEG file; null (with the reason) when it is neither or is damaged.</summary>
    public static UIImage? Open(string path, out string? error)
    {
        error = null;
        try
        {
            using var f = File.OpenRead(path);
            var head = new byte[Math.Min(64 * 1024, (int)Math.Min(f.Length, int.MaxValue))];
            int read = f.ReadAtLeast(head, head.Length, throwOnEndOfStream: false);
            if (TryReadSize(head.AsSpan(0, read), out int w, out int h)) return new UIImage(path, w, h);
            error = "not a PNG or JPEG picture";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
        }
        return null;
    }

    public static bool TryReadSize(ReadOnlySpan<byte> b, out int width, out int height)
    {
        width = height = 0;
        if (b.Length >= 24 && b[0] == 0x89 && b[1] == (byte)'P' && b[2] == (byte)'N' && b[3] == (byte)'G')
        {
            width = (int)BinaryPrimitives.ReadUInt32BigEndian(b[16..]);
            height = (int)BinaryPrimitives.ReadUInt32BigEndian(b[20..]);
            return width > 0 && height > 0;
        }
        if (b.Length >= 4 && b[0] == 0xFF && b[1] == 0xD8)
        {
            int i = 2;
            while (i + 9 < b.Length)
            {
                if (b[i] != 0xFF) { i++; continue; }
                byte marker = b[i + 1];
                int len = BinaryPrimitives.ReadUInt16BigEndian(b[(i + 2)..]);
                bool frame = marker is >= 0xC0 and <= 0xCF && marker is not (0xC4 or 0xC8 or 0xCC);
                if (frame)
                {
                    height = BinaryPrimitives.ReadUInt16BigEndian(b[(i + 5)..]);
                    width = BinaryPrimitives.ReadUInt16BigEndian(b[(i + 7)..]);
                    return width > 0 && height > 0;
                }
                i += 2 + len;
            }
        }
        return false;
    }
}
