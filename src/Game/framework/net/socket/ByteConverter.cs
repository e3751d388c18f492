using System.Buffers.Binary;

namespace Network;

/// <summary>Big-endian bytes of the frame header's integers, and reversed byte ranges.</summary>
public static class ByteConverter
{
    public static byte[] GetBytes(int value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(bytes, value);
        return bytes;
    }

    public static byte[] GetBytes(long value)
    {
        var bytes = new byte[8];
        BinaryPrimitives.WriteInt64BigEndian(bytes, value);
        return bytes;
    }

    /// <summary>The bytes of <paramref name="source"/> from <paramref name="start"/> up to, not including, <paramref name="end"/>, last first.</summary>
    public static byte[] GetReverseBytes(byte[] source, int start, int end)
    {
        var bytes = source.AsSpan(start, end - start).ToArray();
        Array.Reverse(bytes);
        return bytes;
    }
}
