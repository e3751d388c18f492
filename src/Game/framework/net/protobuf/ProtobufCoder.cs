using ProtoBuf;

namespace Network;

/// <summary>Protocol-buffer bodies as records of a registered type, driven by the types' declared field numbers.</summary>
public static class ProtobufCoder
{
    /// <summary>Most a body may allocate while it is decoded; far beyond a real battle report.</summary>
    public const long MaxDecodedBytes = 128L * 1024 * 1024;

    /// <summary>
    /// The record; fails before a record or a chunk would be made once decoding has allocated more than
    /// <see cref="MaxDecodedBytes"/>. The
    /// serializer is told the body's length, so a message or string that claims more bytes than
    /// its enclosing block holds fails at its header, before room is made for it.
    /// </summary>
    public static object Decode(byte[] bytes, Type type) => Decode(bytes, 0, bytes.Length, type);

    /// <summary>The record of a body in place, <paramref name="count"/> bytes of <paramref name="bytes"/> from <paramref name="offset"/>.</summary>
    public static object Decode(byte[] bytes, int offset, int count, Type type)
    {
        var model = DecodeBudget.Model();
        using var budget = DecodeBudget.Begin(MaxDecodedBytes);
        using var stream = new BoundedDecodeStream(bytes, offset, count);
        return model.Deserialize(stream, null, type, count);
    }

    public static T Decode<T>(byte[] bytes) => (T)Decode(bytes, typeof(T));

    public static byte[]? Encode(object? data)
    {
        if (data == null) return null;
        using var stream = new MemoryStream();
        DecodeBudget.Model().Serialize(stream, data);
        return stream.ToArray();
    }
}
