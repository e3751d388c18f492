namespace Pelta.Util;

/// <summary>
/// One member of the archive's file map: its name and its text. The text stays as the map wrote it (checked, still
/// escaped, in the decoder's output) until a parse first reads it: the worker unescapes it then, into a buffer of the
/// archive's pool of exactly its length, and <see cref="Release"/> gives that buffer back. So the map's thread only
/// checks each text as the decoder writes it, and the copies of large tables are made on the workers side by side.
/// </summary>
internal sealed class FileMember
{
    readonly object mGate = new();
    readonly TextBufferPool mPool;
    byte[]? mSource;
    readonly int mStart, mEscaped, mLength;
    byte[]? mBuffer;

    /// <param name="source">The decoder's output holding the text from <paramref name="start"/>: those bytes never change.</param>
    /// <param name="escaped">The bytes between the text's quotes.</param>
    /// <param name="length">The text's length once unescaped.</param>
    public FileMember(string name, byte[] source, int start, int escaped, int length, TextBufferPool pool)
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
            if (mBuffer != null) mPool.Return(mBuffer);
            mBuffer = null;
            Volatile.Write(ref mSource, null);
        }
    }
}
