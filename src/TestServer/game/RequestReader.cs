using System.Buffers.Binary;
using Game;
using Network;

namespace TestServer;

/// <summary>
/// Reassembles the client's request frames from the byte stream. Anything that is not a request
/// frame (a foreign magic, a length outside what the client can send) ends the connection.
/// </summary>
sealed class RequestReader
{
    const int HeaderLength = 28;
    const int MaxFrameLength = 51200;

    byte[] mBuffer = new byte[8192];
    int mLength;

    public void Append(ReadOnlySpan<byte> chunk)
    {
        if (mLength + chunk.Length > mBuffer.Length)
            Array.Resize(ref mBuffer, Math.Max(mBuffer.Length * 2, mLength + chunk.Length));
        chunk.CopyTo(mBuffer.AsSpan(mLength));
        mLength += chunk.Length;
    }

    /// <summary>The next complete request, or null when more bytes are needed.</summary>
    public ReceivedRequest? Next()
    {
        if (mLength < 8) return null;
        var span = mBuffer.AsSpan(0, mLength);
        if (BinaryPrimitives.ReadInt32BigEndian(span) != ReplyFrame.Magic)
            throw new InvalidDataException("not a request frame");
        int length = BinaryPrimitives.ReadInt32BigEndian(span[4..]);
        if (length < HeaderLength - 8 || length + 8 > MaxFrameLength)
            throw new InvalidDataException($"request frame length {length} out of range");
        if (mLength < length + 8) return null;
        var frame = span[..(length + 8)].ToArray();
        var body = frame.AsSpan(HeaderLength).ToArray();
        ASObject? args;
        try { args = AMFCoder.Decode(body) as ASObject; }
        catch (FormatException) { args = null; }
        var request = new ReceivedRequest(
            BinaryPrimitives.ReadInt32BigEndian(frame.AsSpan(8)),
            BinaryPrimitives.ReadInt32BigEndian(frame.AsSpan(12)),
            BinaryPrimitives.ReadInt32BigEndian(frame.AsSpan(16)),
            BinaryPrimitives.ReadInt64BigEndian(frame.AsSpan(20)),
            args, frame);
        mBuffer.AsSpan(length + 8, mLength - length - 8).CopyTo(mBuffer);
        mLength -= length + 8;
        return request;
    }
}
