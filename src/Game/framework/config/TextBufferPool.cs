namespace Pelta.Util;

/// <summary>
/// The buffers of one archive's table texts, shared by the file map's reader, which fills them, and the parse workers,
/// which give each back as soon as its rows exist: a later table's text goes into an earlier table's buffer instead of
/// a new large one, so the load neither holds every text until its end nor keeps asking the heap for large blocks
/// (each of which counts towards a full collection). At most <see cref="MaxKept"/> bytes wait unused; a buffer
/// given back beyond that is left to the collector. Thread-safe.
/// </summary>
internal sealed class TextBufferPool
{
    /// <summary>The most bytes kept for reuse: more than any one table's text.</summary>
    public const long MaxKept = 64L * 1024 * 1024;

    readonly object mGate = new();
    readonly List<byte[]> mFree = [];
    long mKept;

    /// <summary>
    /// A buffer of at least <paramref name="length"/> bytes: the smallest free one that holds them, unless even that
    /// is over twice as long (a small text would tie up what a large one needs later); else a new one of that length.
    /// </summary>
    public byte[] Rent(int length)
    {
        lock (mGate)
        {
            int best = -1;
            for (int i = 0; i < mFree.Count; i++)
                if (mFree[i].Length >= length && mFree[i].Length <= 2L * length + 4096 && (best < 0 || mFree[i].Length < mFree[best].Length)) best = i;
            if (best >= 0)
            {
                var buffer = mFree[best];
                mFree.RemoveAt(best);
                mKept -= buffer.Length;
                return buffer;
            }
        }
        return new byte[length];
    }

    /// <summary>A buffer no one reads any more.</summary>
    public void Return(byte[] buffer)
    {
        lock (mGate)
        {
            if (mKept + buffer.Length > MaxKept) return;
            mFree.Add(buffer);
            mKept += buffer.Length;
        }
    }
}
