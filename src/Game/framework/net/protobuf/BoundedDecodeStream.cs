namespace Network;

/// <summary>
/// A body handed to the serializer in the chunks it asks for. Once decoding has allocated more
/// than its budget on the decoding thread, the next chunk fails, so a compressed body of tiny empty
/// records cannot decode into gigabytes before the serializer notices anything wrong.
/// </summary>
sealed class BoundedDecodeStream : Stream
{
    readonly byte[] mBytes;
    readonly long mBudget;
    readonly long mStart = GC.GetAllocatedBytesForCurrentThread();
    readonly int mEnd;
    int mPosition;

    public BoundedDecodeStream(byte[] bytes, int offset, int count, long budget)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(offset);
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(count, bytes.Length - offset);
        mBytes = bytes;
        mPosition = offset;
        mEnd = offset + count;
        mBudget = budget;
    }

    public override int Read(byte[] buffer, int offset, int count)
    {
        long allocated = GC.GetAllocatedBytesForCurrentThread() - mStart;
        if (allocated > mBudget)
            throw new InvalidDataException($"decoding allocated {allocated} bytes, more than the limit of {mBudget}");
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
