using System.Buffers.Binary;

namespace Network;

/// <summary>
/// A byte array of fixed capacity with one read/write position and a data length. Writing past
/// the capacity fails; reading past the data fails. Integers are big-endian.
/// </summary>
public sealed class ByteBuffer
{
    readonly byte[] mBuffer;
    readonly int mSize;
    int mPosition;
    int mLen;

    public ByteBuffer(int size)
    {
        mSize = size;
        mBuffer = new byte[size];
    }

    public int Size => mSize;
    public int Position { get => mPosition; set => mPosition = value; }
    public int Length => mLen;
    public int Unread => mLen - mPosition;
    public int Free => mSize - mLen;
    public byte[] Buffer => mBuffer;

    /// <summary>Stores the bytes at the position (plus <paramref name="offset"/>); position and length grow by their count.</summary>
    public void Write(ReadOnlySpan<byte> bytes, int offset = 0)
    {
        int at = mPosition + offset;
        if (at < 0 || at + bytes.Length > mSize)
            throw new InvalidOperationException($"{bytes.Length} bytes do not fit at {at} in a buffer of {mSize}");
        bytes.CopyTo(mBuffer.AsSpan(at));
        mPosition += bytes.Length;
        mLen += bytes.Length;
    }

    public void WriteInt(int value)
    {
        Span<byte> bytes = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(bytes, value);
        Write(bytes);
    }

    public void WriteLong(long value)
    {
        Span<byte> bytes = stackalloc byte[8];
        BinaryPrimitives.WriteInt64BigEndian(bytes, value);
        Write(bytes);
    }

    /// <summary>Appends after the data without moving the position: the receive side's way in.</summary>
    public void Append(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length > Free) throw new InvalidOperationException($"{bytes.Length} bytes do not fit in {Free} free bytes");
        bytes.CopyTo(mBuffer.AsSpan(mLen));
        mLen += bytes.Length;
    }

    public int ReadInt()
    {
        int value = BinaryPrimitives.ReadInt32BigEndian(Span(4));
        mPosition += 4;
        return value;
    }

    public int PeekInt() => BinaryPrimitives.ReadInt32BigEndian(Span(4));

    public long ReadLong()
    {
        long value = BinaryPrimitives.ReadInt64BigEndian(Span(8));
        mPosition += 8;
        return value;
    }

    public byte[] Read(int count)
    {
        byte[] bytes = Span(count).ToArray();
        mPosition += count;
        return bytes;
    }

    /// <summary>Moves the unread bytes to the front.</summary>
    public void Compact()
    {
        if (mPosition < 1) return;
        int unread = Unread;
        System.Buffer.BlockCopy(mBuffer, mPosition, mBuffer, 0, unread);
        mLen = unread;
        mPosition = 0;
    }

    public void Reset()
    {
        mPosition = 0;
        mLen = 0;
    }

    ReadOnlySpan<byte> Span(int count)
    {
        if (count < 0 || count > Unread) throw new InvalidOperationException($"{count} bytes wanted, {Unread} unread");
        return mBuffer.AsSpan(mPosition, count);
    }
}
