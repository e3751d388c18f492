using System.Buffers.Binary;
using SharpCompress.Compressors.LZMA;

namespace Pelta.Util;

/// <summary>
/// Decoder of the LZMA-alone format (the LZMA SDK's .lzma files): 5 property bytes, a 64-bit
/// little-endian decompressed size (all bits set: unknown, the stream then ends with an end
/// marker), then the compressed stream. Output is bounded by a cap so that a hostile header
/// or stream cannot exhaust memory.
/// </summary>
internal static class LzmaAlone
{
    public const int HeaderSize = 13;
    public const long UnknownSize = -1;
    const int MinDictionary = 4096;
    const int Chunk = 64 * 1024;

    /// <summary>Decodes the stream that starts at <paramref name="offset"/>.</summary>
    /// <exception cref="InvalidDataException">The header or the stream is damaged, or the data is larger than <paramref name="cap"/>.</exception>
    public static byte[] Decode(byte[] data, int offset, byte[] properties, long declaredSize, long cap)
    {
        if (declaredSize < UnknownSize)
            throw new InvalidDataException("LZMA header declares a negative size: " + declaredSize);
        long limit = Math.Min(cap, Array.MaxLength);
        if (declaredSize > limit)
            throw new InvalidDataException($"LZMA header declares {declaredSize} bytes, more than the limit of {limit}");

        var props = ClampDictionary(properties, declaredSize == UnknownSize ? limit : declaredSize);
        var input = new MemoryStream(data, offset, data.Length - offset, writable: false);
        try
        {
            using var lzma = LzmaStream.Create(props, input, input.Length, declaredSize, false);
            return declaredSize == UnknownSize ? ReadToEndMarker(lzma, limit) : ReadDeclared(lzma, (int)declaredSize);
        }
        catch (Exception e) when (e is not InvalidDataException)
        {
            throw new InvalidDataException("Damaged LZMA stream: " + e.Message, e);
        }
    }

    /// <summary>
    /// The decoder never looks back further than what it has produced, so a dictionary larger than
    /// the output is only wasted memory; shrinking it keeps a forged size from allocating gigabytes.
    /// </summary>
    static byte[] ClampDictionary(byte[] properties, long outputBound)
    {
        if (properties.Length != 5) throw new InvalidDataException("LZMA properties must be 5 bytes");
        var props = (byte[])properties.Clone();
        uint dictionary = BinaryPrimitives.ReadUInt32LittleEndian(props.AsSpan(1));
        long bound = Math.Max(outputBound, MinDictionary);
        if (dictionary > bound) BinaryPrimitives.WriteUInt32LittleEndian(props.AsSpan(1), (uint)bound);
        return props;
    }

    static byte[] ReadDeclared(Stream lzma, int size)
    {
        var output = new byte[size];
        int read = lzma.ReadAtLeast(output, size, throwOnEndOfStream: false);
        if (read < size)
            throw new InvalidDataException($"LZMA stream ended after {read} of its declared {size} bytes");
        return output;
    }

    static byte[] ReadToEndMarker(Stream lzma, long limit)
    {
        var output = new MemoryStream();
        var buffer = new byte[Chunk];
        int n;
        while ((n = lzma.Read(buffer, 0, buffer.Length)) > 0)
        {
            if (output.Length + n > limit)
                throw new InvalidDataException($"LZMA stream inflates past the limit of {limit} bytes");
            output.Write(buffer, 0, n);
        }
        return output.ToArray();
    }
}
