using System.Buffers.Binary;

namespace Network;

/// <summary>Big-endian bytes of the frame header's integers.</summary>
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
}
