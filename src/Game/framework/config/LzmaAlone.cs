using System.Buffers.Binary;

namespace Pelta.Util;

/// <summary>The two decoders of the LZMA-alone format; both read the same streams under the same caps.</summary>
public enum LzmaRoad { Native, Managed }

/// <summary>
/// Decoder of the LZMA-alone format (the LZMA SDK's .lzma files): 5 property bytes, a 64-bit
/// little-endian decompressed size (all bits set: unknown, the stream then ends with an end
/// marker), then the compressed stream. Output is bounded by a cap, and grows only as the stream
/// really produces it, so that a hostile header or stream cannot exhaust memory.
/// </summary>
internal static class LzmaAlone
{
    public const int HeaderSize = 13;
    public const long UnknownSize = -1;
    const int MinDictionary = 4096;

    /// <summary>
    /// Most output one compressed byte can yield: a repeated match of 273 bytes costs at least
    /// 14 decisions of 0.022 bits each, about 7,000 bytes a byte. With the slack below, it bounds
    /// how far back any match of a stream can reach, whatever its header claims.
    /// </summary>
    const long MaxExpansion = 8192;
    const long ExpansionSlack = 64 * 1024;

    /// <summary>The system's liblzma where it is installed, else the managed decoder.</summary>
    public static LzmaRoad DefaultRoad => LzmaNative.Instance != null ? LzmaRoad.Native : LzmaRoad.Managed;

    /// <summary>Decodes the stream that starts at <paramref name="offset"/>.</summary>
    /// <exception cref="InvalidDataException">The header or the stream is damaged, or the data is larger than <paramref name="cap"/>.</exception>
    public static byte[] Decode(byte[] data, int offset, byte[] properties, long declaredSize, long cap) =>
        Decode(data, offset, properties, declaredSize, cap, DefaultRoad);

    /// <exception cref="InvalidOperationException">The native road is asked for where the system has no liblzma.</exception>
    public static byte[] Decode(byte[] data, int offset, byte[] properties, long declaredSize, long cap, LzmaRoad road) =>
        Decode(data, offset, properties, declaredSize, cap, road, null);

    /// <param name="follower">Handed the output as it grows and once more when it is complete (see <see cref="GrowingOutput.Follow"/>).</param>
    public static byte[] Decode(byte[] data, int offset, byte[] properties, long declaredSize, long cap, LzmaRoad road, Action<byte[], int>? follower)
    {
        if (declaredSize < UnknownSize)
            throw new InvalidDataException("LZMA header declares a negative size: " + declaredSize);
        long limit = Math.Min(cap, Array.MaxLength);
        if (declaredSize > limit)
            throw new InvalidDataException($"LZMA header declares {declaredSize} bytes, more than the limit of {limit}");
        if (properties.Length != 5) throw new InvalidDataException("LZMA properties must be 5 bytes");

        long? size = declaredSize == UnknownSize ? null : declaredSize;
        long bound = size ?? limit;
        var body = data.AsSpan(offset);
        long reach = Math.Min(bound, body.Length * MaxExpansion + ExpansionSlack);
        uint dictionary = ClampDictionary(BinaryPrimitives.ReadUInt32LittleEndian(properties.AsSpan(1)), reach);
        var output = new GrowingOutput(bound, declared: size != null);
        if (follower != null) output.Follow(follower);
        switch (road)
        {
            case LzmaRoad.Native:
                var native = LzmaNative.Instance ?? throw new InvalidOperationException("liblzma is not installed");
                native.Decode(Header(properties[0], dictionary, declaredSize), body, output, size);
                break;
            default:
                new LzmaDecoder(properties[0], dictionary).Decode(body, output, size);
                break;
        }
        output.Publish();
        return output.ToArray();
    }

    /// <summary>
    /// The decoder never looks back further than what it has produced, so a dictionary larger than
    /// the output can be is only wasted memory; shrinking it keeps a forged header from reserving
    /// gigabytes on the native road.
    /// </summary>
    static uint ClampDictionary(uint dictionary, long outputBound) =>
        (uint)Math.Min(dictionary, Math.Max(outputBound, MinDictionary));

    static byte[] Header(byte properties, uint dictionary, long size)
    {
        var header = new byte[HeaderSize];
        header[0] = properties;
        BinaryPrimitives.WriteUInt32LittleEndian(header.AsSpan(1), dictionary);
        BinaryPrimitives.WriteInt64LittleEndian(header.AsSpan(5), size);
        return header;
    }
}
