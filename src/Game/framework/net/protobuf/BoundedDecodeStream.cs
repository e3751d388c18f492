namespace Network;

/// <summary>
/// A body handed to the serializer in the chunks it asks for. Once decoding has allocated more
/// than its budget on the decoding thread (<see cref="DecodeBudget"/>), the next chunk fails, as the
/// next record does.
/// </summary>
sealed class BoundedDecodeStream : Stream
{
    readonly byte[] mBytes;
    readonly int mEnd;
    int mPosition;

    public BoundedDecodeStream(byte[] bytes, int offset, int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(offset);
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(count, bytes.Length - offset);
        mBytes = bytes;
        mPosition = offset;
        mEnd = offset + count;
    }

    public override int Read(byte[] buffer, int offset, int count)
    {
        DecodeBudget.Check();
        int n = Math.Min(count, mEnd - mPosition);
        Array.Copy(mBytes, mPosition, buffer, offset, n);
        mPosition += n;
        return n;
    }

    public override bool CanRead => true;
    public override bool CanSeek => false;
    public override bool CanWrite => false;
    public override long Length => throw new NotSupportedException();
    public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }
    public override void Flush() { }
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}
