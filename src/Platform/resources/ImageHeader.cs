/*
 * Finds a picture's pixel size from its encoded bytes, so TextureLoader can fill a Texture without
 * a decoder. ReadSize tells the format by the leading bytes, not the extension, and both parsers
 * pass their result through Checked, so a returned size is positive in both directions.
 */
namespace Platform.Resources;

/// <summary>Reads the pixel size of a PNG or JPEG from its header, without decoding the picture.</summary>
public static class ImageHeader
{
    static ReadOnlySpan<byte> PngSignature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static (int Width, int Height) ReadSize(ReadOnlySpan<byte> data)
    {
        if (data.StartsWith(PngSignature)) return ReadPng(data);
        if (data.Length >= 2 && data[0] == 0xFF && data[1] == 0xD8) return ReadJpeg(data);
        throw new InvalidDataException("neither a PNG nor a JPEG file");
    }

    static (int, int) ReadPng(ReadOnlySpan<byte> data)
    {
        // The first chunk is IHDR: length (4), type (4), width (4), height (4).
        if (data.Length < 24 || !data.Slice(12, 4).SequenceEqual("IHDR"u8)) throw new InvalidDataException("PNG without an IHDR header");
        return Checked(BigEndian32(data[16..]), BigEndian32(data[20..]));
    }

    static (int, int) ReadJpeg(ReadOnlySpan<byte> data)
    {
        var i = 2;
        while (i + 4 <= data.Length)
        {
            if (data[i] != 0xFF) throw new InvalidDataException("JPEG marker expected at " + i);
            var marker = data[i + 1];
            // Extra 0xFF bytes may pad a marker; stepping one byte pairs the last 0xFF with the
            // marker code.
            if (marker == 0xFF) { i++; continue; }
            // These markers stand alone, so the bytes after them must not be taken for a length.
            if (marker == 0xD8 || marker == 0x01 || (marker >= 0xD0 && marker <= 0xD7)) { i += 2; continue; }
            var length = (data[i + 2] << 8) | data[i + 3];
            // The length counts its own two bytes, so the step below adds only the marker's 2.
            if (length < 2) throw new InvalidDataException("JPEG segment of length " + length);
            // Start-of-frame markers carry precision (1), height (2), width (2).
            if (marker >= 0xC0 && marker <= 0xCF && marker != 0xC4 && marker != 0xC8 && marker != 0xCC)
            {
                if (i + 9 > data.Length) break;
                // Height comes first: bytes 01 E0 02 80 from i + 5 give 640 x 480.
                return Checked((data[i + 7] << 8) | data[i + 8], (data[i + 5] << 8) | data[i + 6]);
            }
            i += 2 + length;
        }
        throw new InvalidDataException("JPEG without a frame header");
    }

    static int BigEndian32(ReadOnlySpan<byte> b) => (b[0] << 24) | (b[1] << 16) | (b[2] << 8) | b[3];

    /// <summary>
    /// A PNG size with its top bit set comes out of BigEndian32 negative and is refused here, like
    /// zero.
    /// </summary>
    static (int, int) Checked(int width, int height) =>
        width > 0 && height > 0 ? (width, height) : throw new InvalidDataException($"picture size {width}x{height}");
}
