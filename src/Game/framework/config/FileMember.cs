namespace Pelta.Util;

/// <summary>
/// One member of the archive's file map: its name and its text. The text stays as the map wrote it (checked, still
/// escaped, in the decoder's output) until a parse first reads it: the worker unescapes it then, side by side with the
/// other workers, so the map's thread only checks each text as the decoder writes it. Where the decoder never reads
/// its output back (liblzma keeps a dictionary of its own), the text is unescaped where it lies, an escape being never
/// shorter than what it stands for: no table is copied at all. Where the output is the decoder's dictionary, the text
/// goes into a buffer of the archive's pool of exactly its length, and <see cref="Release"/> gives that buffer back.
/// </summary>
internal sealed class FileMember
{
    readonly object mGate = new();
    readonly TextBufferPool? mPool;
    byte[]? mSource;
    readonly int mStart, mEscaped, mLength;
    byte[]? mBuffer;

    /// <param name="source">The decoder's output holding the text from <paramref name="start"/>: those bytes are
    /// written by nothing but this member's unescaping. (The copy a growing output makes of them may catch that
    /// half done; nothing reads the copy, since every member keeps the buffer it was read from.)</param>
    /// <param name="escaped">The bytes between the text's quotes.</param>
    /// <param name="length">The text's length once unescaped.</param>
    /// <param name="pool">Where the text is unescaped into; null to unescape it in place, where nothing reads the
    /// escaped bytes again.</param>
    public FileMember(string name, byte[] source, int start, int escaped, int length, TextBufferPool? pool)
    {
        Name = name;
        mSource = source;
        mStart = start;
        mEscaped = escaped;
        mLength = length;
        mPool = pool;
    }

    public string Name { get; }

    public bool HasText => Volatile.Read(ref mSource) != null;

    /// <summary>The unescaped text (unescaped at the first call).</summary>
    /// <exception cref="ObjectDisposedException">The member's text was let go.</exception>
    public ReadOnlyMemory<byte> Text
    {
        get
        {
            lock (mGate)
            {
                if (mSource == null) throw new ObjectDisposedException(Name);
                if (mPool == null)
                {
                    if (mBuffer == null && mEscaped != mLength)
                    {
                        int unescaped = JsonEscape.Unescape(mSource.AsSpan(mStart, mEscaped), mSource.AsSpan(mStart));
                        System.Diagnostics.Debug.Assert(unescaped == mLength);
                    }
                    mBuffer = mSource;
                    return new(mSource, mStart, mLength);
                }
                if (mBuffer == null)
                {
                    mBuffer = mPool.Rent(mLength);
                    int written = JsonEscape.Unescape(mSource.AsSpan(mStart, mEscaped), mBuffer);
                    System.Diagnostics.Debug.Assert(written == mLength);
                }
                return new(mBuffer, 0, mLength);
            }
        }
    }

    /// <summary>Nothing reads the text any more: its buffer goes back to the pool, and the decoder's output is no longer held.</summary>
    public void Release()
    {
        lock (mGate)
        {
            if (mBuffer != null && mPool != null) mPool.Return(mBuffer);
            mBuffer = null;
            Volatile.Write(ref mSource, null);
        }
    }
}
