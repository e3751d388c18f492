using System.Runtime.ExceptionServices;
using System.Text;
using System.Text.Json;
using System.Text.Unicode;

namespace Pelta.Util;

/// <summary>
/// Reads the archive's file map on a thread of its own while the decoder is still writing it, so
/// that each file can go on to its parser as soon as its last byte is decoded. It reads the
/// decoder's own output as it comes, checking each text there and leaving its unescaping to the parse that reads it
/// (the reader writes nothing: the managed decoder copies its matches from what it has written), and accepts and
/// refuses what <see cref="JsonFileMap"/> does.
/// </summary>
internal sealed class StreamedFileMap
{
    readonly object mGate = new();
    readonly TextBufferPool? mPool;
    readonly Action<FileMember> mOnMember;
    readonly Thread mThread;
    byte[] mPublished = [];
    int mPublishedLength;
    bool mComplete, mAborted;
    Exception? mFailure;

    // The reader's own view: the newest buffer it has taken and how much of it is data.
    byte[] mBuffer = [];
    int mAvailable;
    int mPosition;

    /// <param name="onMember">Called on the reading thread for each member, in the map's order.</param>
    /// <param name="pool">Where the members' texts are unescaped into; null to unescape each where it lies (see
    /// <see cref="FileMember"/>), for a decoder that never reads its output back.</param>
    public StreamedFileMap(Action<FileMember> onMember, TextBufferPool? pool)
    {
        mOnMember = onMember;
        mPool = pool;
        mThread = new Thread(Run) { IsBackground = true, Name = "Archive file map" };
    }

    /// <summary>Whether the text held an object (false for an empty text or the JSON null); known after <see cref="Finish"/>.</summary>
    public bool HasObject { get; private set; }

    public void Start() => mThread.Start();

    /// <summary>
    /// The decoder's output so far (see <see cref="GrowingOutput.Follow"/>). Stops the decode with
    /// the reader's failure as soon as the map is known to be bad.
    /// </summary>
    public void Publish(byte[] buffer, int length)
    {
        lock (mGate)
        {
            if (mFailure != null) ExceptionDispatchInfo.Capture(mFailure).Throw();
            mPublished = buffer;
            mPublishedLength = length;
            Monitor.PulseAll(mGate);
        }
    }

    /// <summary>The decoder has written everything; waits for the reader and throws its failure.</summary>
    public void Finish()
    {
        lock (mGate)
        {
            mComplete = true;
            Monitor.PulseAll(mGate);
        }
        mThread.Join();
        if (mFailure != null) ExceptionDispatchInfo.Capture(mFailure).Throw();
    }

    /// <summary>The decode failed: the reader stops where it is.</summary>
    public void Abort()
    {
        lock (mGate)
        {
            mAborted = true;
            Monitor.PulseAll(mGate);
        }
        mThread.Join();
    }

    void Run()
    {
        try
        {
            Read();
        }
        catch (OperationCanceledException) when (mAborted)
        {
        }
        catch (Exception e)
        {
            lock (mGate) mFailure = e;
        }
    }

    void Read()
    {
        if (Has(2) && mBuffer.AsSpan(0, 3).SequenceEqual("\uFEFF"u8)) mPosition = 3;
        SkipSpace();
        if (!Has(0)) return;
        if (Peek() == 'n')
        {
            foreach (byte b in "null"u8)
                if (!Take(b)) throw Fail("is not a JSON object");
            EnsureEnd();
            return;
        }
        if (!Take((byte)'{')) throw Fail("is not a JSON object");
        HasObject = true;
        SkipSpace();
        if (Take((byte)'}'))
        {
            EnsureEnd();
            return;
        }
        while (true)
        {
            SkipSpace();
            if (!Take((byte)'"')) throw Fail("has a member name that is not a string");
            var name = ReadName();
            SkipSpace();
            if (!Take((byte)':')) throw Fail($"lacks the ':' after '{name}'");
            SkipSpace();
            if (!Take((byte)'"')) throw Fail($"has a member '{name}' that is not a string");
            int start = mPosition;
            var (escaped, length) = ScanString();
            mOnMember(new FileMember(name, mBuffer, start, escaped, length, mPool));
            SkipSpace();
            if (Take((byte)'}')) break;
            if (!Take((byte)',')) throw Fail("lacks a ',' between members");
        }
        EnsureEnd();
    }

    /// <summary>A member name: the string that starts here (after its opening quote), checked and unescaped.</summary>
    string ReadName()
    {
        int start = mPosition;
        var (escaped, length) = ScanString();
        var name = new byte[length];
        JsonEscape.Unescape(mBuffer.AsSpan(start, escaped), name);
        return Encoding.UTF8.GetString(name);
    }

    /// <summary>
    /// Checks the string that starts here (after its opening quote) as the decoder writes it, up to and past its
    /// closing quote: its bytes between the quotes, and its length once unescaped.
    /// </summary>
    (int Escaped, int Length) ScanString()
    {
        int start = mPosition;
        int length = 0;
        Span<byte> plain = stackalloc byte[4];
        while (true)
        {
            if (!Has(0)) throw Fail("ends inside a string");
            var rest = mBuffer.AsSpan(mPosition, mAvailable - mPosition);
            int run = rest.IndexOfAny(JsonFileMap.StringStops);
            int count = run < 0 ? WholeCharacters(rest) : run;
            if (count == 0 && run < 0)
            {
                // A character the decoder has not finished writing.
                if (!Has(rest.Length)) throw Fail("is not valid UTF-8");
                continue;
            }
            // Escapes and quotes are ASCII, so a text is UTF-8 when each run between them is.
            if (!Utf8.IsValid(rest[..count])) throw Fail("is not valid UTF-8");
            length += count;
            mPosition += count;
            if (run < 0) continue;
            byte stop = mBuffer[mPosition++];
            if (stop == '"') return (mPosition - 1 - start, length);
            if (stop != '\\') throw Fail("has a control character inside a string");
            bool final = !Has(JsonEscape.Longest - 1);
            int taken = JsonEscape.Decode(mBuffer.AsSpan(mPosition, mAvailable - mPosition), plain, final, out int written, out var error);
            if (error != null) throw Fail(error);
            mPosition += taken;
            length += written;
        }
    }

    /// <summary>The bytes of <paramref name="text"/> up to a character whose last bytes may still be coming.</summary>
    static int WholeCharacters(ReadOnlySpan<byte> text)
    {
        for (int back = 1; back <= Math.Min(3, text.Length); back++)
        {
            byte b = text[^back];
            if ((b & 0xC0) == 0xC0) return text.Length - back;
            if ((b & 0xC0) != 0x80) return text.Length;
        }
        return text.Length;
    }

    /// <summary>Whether the byte <paramref name="ahead"/> places on exists, waiting for the decoder as long as it may come.</summary>
    bool Has(int ahead)
    {
        long wanted = (long)mPosition + ahead;
        if (wanted < mAvailable) return true;
        lock (mGate)
        {
            while (wanted >= mPublishedLength && !mComplete && !mAborted) Monitor.Wait(mGate);
            if (mAborted) throw new OperationCanceledException();
            mBuffer = mPublished;
            mAvailable = mPublishedLength;
        }
        return wanted < mAvailable;
    }

    byte Peek() => mBuffer[mPosition];

    void SkipSpace()
    {
        while (Has(0) && Peek() is (byte)' ' or (byte)'\n' or (byte)'\r' or (byte)'\t') mPosition++;
    }

    bool Take(byte b)
    {
        if (!Has(0) || Peek() != b) return false;
        mPosition++;
        return true;
    }

    void EnsureEnd()
    {
        SkipSpace();
        if (Has(0)) throw Fail("has data after its JSON value");
    }

    JsonException Fail(string what) => new($"Archive content {what} (byte {mPosition})");
}
