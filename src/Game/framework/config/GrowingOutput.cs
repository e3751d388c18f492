using System.Runtime.CompilerServices;

namespace Pelta.Util;

/// <summary>
/// The output of a decompressor: one buffer that grows (by doubling) only as data is really
/// produced, never past a limit, so that a size named by a header costs nothing until the
/// stream delivers it. Once the stream has produced a sixteenth of a declared size, the buffer
/// takes that size at once, so a real archive regrows only a few small times.
/// </summary>
internal sealed class GrowingOutput
{
    const int MinCapacity = 64 * 1024;

    /// <summary>How far ahead of the data produced the buffer may grow at once.</summary>
    const long TrustRatio = 16;

    /// <summary>How much output a reader that follows the decode waits for between two looks.</summary>
    const int PublishStep = 256 * 1024;

    byte[] mBuffer;
    int mLength;
    readonly int mLimit;
    readonly bool mDeclared;
    Action<byte[], int>? mFollower;
    long mPublishAt = long.MaxValue;

    /// <param name="limit">The most bytes the output may ever hold.</param>
    /// <param name="declared">Whether the limit is the size the stream declares (rather than a cap).</param>
    public GrowingOutput(long limit, bool declared)
    {
        mLimit = (int)Math.Clamp(limit, 0, Array.MaxLength);
        mDeclared = declared;
        mBuffer = new byte[Math.Min(mLimit, MinCapacity)];
    }

    public int Length => mLength;

    /// <summary>The bytes produced so far (the buffer itself when it is exactly full).</summary>
    public byte[] ToArray() => mLength == mBuffer.Length ? mBuffer : mBuffer.AsSpan(0, mLength).ToArray();

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Append(byte value)
    {
        if (mLength == mBuffer.Length) Grow(1);
        mBuffer[mLength++] = value;
    }

    /// <summary>The byte <paramref name="distance"/> places back (1 is the last one written).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public byte Back(uint distance) => mBuffer[mLength - (int)distance];

    /// <summary>Repeats <paramref name="length"/> bytes starting <paramref name="distance"/> back; they may overlap what they write.</summary>
    public void CopyMatch(uint distance, int length)
    {
        if (mBuffer.Length - mLength < length) Grow(length);
        int from = mLength - (int)distance;
        if (distance >= (uint)length)
        {
            mBuffer.AsSpan(from, length).CopyTo(mBuffer.AsSpan(mLength));
        }
        else
        {
            var buffer = mBuffer;
            for (int i = 0; i < length; i++) buffer[mLength + i] = buffer[from + i];
        }
        mLength += length;
    }

    /// <summary>The free space after the data, at least <paramref name="atLeast"/> bytes of it, for a decoder that writes in place.</summary>
    public Span<byte> Free(int atLeast)
    {
        if (mBuffer.Length - mLength < atLeast) Grow(atLeast);
        return mBuffer.AsSpan(mLength);
    }

    /// <summary>Counts <paramref name="count"/> bytes written into <see cref="Free"/> as data.</summary>
    public void Advance(int count) => mLength += count;

    /// <summary>
    /// Lets <paramref name="follower"/> read the output while it is being written: it is handed the
    /// buffer and the length of the data in it every <see cref="PublishStep"/> bytes or so, on the
    /// decoding thread. The bytes below that length never change again, in that buffer or in any
    /// later one; a follower must never write into them, since the decoder copies its matches from them.
    /// </summary>
    public void Follow(Action<byte[], int> follower)
    {
        mFollower = follower;
        mPublishAt = PublishStep;
    }

    /// <summary>The length past which a decoder hands the data to its follower (never, without one).</summary>
    public long PublishAt => mPublishAt;

    /// <summary>The most a decoder writing in place should write at once, so that its follower is kept fed.</summary>
    public int WriteStep => mFollower == null ? int.MaxValue : PublishStep;

    /// <summary>Hands the data so far to the follower.</summary>
    public void Publish()
    {
        if (mFollower == null) return;
        mPublishAt = (long)mLength + PublishStep;
        mFollower(mBuffer, mLength);
    }

    /// <summary>Whether the output holds the limit and cannot grow.</summary>
    public bool IsFull => mLength == mLimit;

    void Grow(int needed)
    {
        if ((long)mLength + needed > mLimit)
            throw new InvalidDataException($"LZMA stream inflates past the limit of {mLimit} bytes");
        long capacity = mDeclared && mLimit <= TrustRatio * mLength
            ? mLimit
            : Math.Min(mLimit, Math.Max((long)mBuffer.Length * 2, (long)mLength + needed));
        Array.Resize(ref mBuffer, (int)capacity);
    }
}
