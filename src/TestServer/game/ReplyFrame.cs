/*
 * Turns a reply or push into one big-endian frame: the value overload of Build encodes the body
 * through EncodeBody, which compresses with Gzip for the gzip formats, then hands the bytes to the
 * raw overload, which lays out the header.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Network;

namespace TestServer;

/// <summary>Builds reply and push frames: magic, length, sequence number, dest, cmd, time, flag, body.</summary>
public static class ReplyFrame
{
    /// <summary>
    /// The literal exceeds int.MaxValue, so the constant cast needs unchecked; the bits stay the
    /// same and go out as 88 30 1C 24.
    /// </summary>
    public const int Magic = unchecked((int)0x88301C24);

    public static byte[] Build(int sn, int dest, int cmd, long time, int flag, ReadOnlySpan<byte> body)
    {
        var frame = new byte[32 + body.Length];
        var span = frame.AsSpan();
        BinaryPrimitives.WriteInt32BigEndian(span, Magic);
        // Counts what follows this field: 24 header bytes (4 + 4 + 4 + 8 + 4) plus the body, so a
        // 10-byte body gives 34 in a 42-byte frame.
        BinaryPrimitives.WriteInt32BigEndian(span[4..], body.Length + 24);
        BinaryPrimitives.WriteInt32BigEndian(span[8..], sn);
        BinaryPrimitives.WriteInt32BigEndian(span[12..], dest);
        BinaryPrimitives.WriteInt32BigEndian(span[16..], cmd);
        BinaryPrimitives.WriteInt64BigEndian(span[20..], time);
        BinaryPrimitives.WriteInt32BigEndian(span[28..], flag);
        body.CopyTo(span[32..]);
        return frame;
    }

    /// <summary>A value (AMF3 formats), a record (protocol-buffer formats) or prepared bytes as the body of the format.</summary>
    public static byte[] EncodeBody(object? value, BodyFormat format) => (value, format) switch
    {
        (PreparedBody prepared, BodyFormat.GzipAmf3 or BodyFormat.GzipProtobuf) => Gzip(prepared.Bytes),
        (PreparedBody prepared, _) => prepared.Bytes,
        (_, BodyFormat.Amf3) => AMFCoder.Encode(value),
        (_, BodyFormat.GzipAmf3) => Gzip(AMFCoder.Encode(value)),
        (_, BodyFormat.Protobuf) => ProtobufCoder.Encode(value) ?? [],
        (_, BodyFormat.GzipProtobuf) => Gzip(ProtobufCoder.Encode(value) ?? []),
        _ => throw new ArgumentOutOfRangeException(nameof(format)),
    };

    /// <summary>
    /// The format's numeric value is the wire flag, so flag and encoding come from one argument.
    /// </summary>
    public static byte[] Build(int sn, int dest, int cmd, long time, object? value, BodyFormat format) =>
        Build(sn, dest, cmd, time, (int)format, EncodeBody(value, format));

    public static byte[] Gzip(byte[] bytes)
    {
        using var output = new MemoryStream();
        // Disposing the gzip stream writes its last block and trailer, so it must end before
        // ToArray.
        using (var gzip = new GZipStream(output, CompressionLevel.Fastest, leaveOpen: true)) gzip.Write(bytes);
        return output.ToArray();
    }
}
