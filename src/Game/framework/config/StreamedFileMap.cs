using System.Runtime.ExceptionServices;
using System.Text;
using System.Text.Json;
using System.Text.Unicode;

namespace Pelta.Util;

/// <summary>One member of the archive's file map: its name and its text, unescaped, in a buffer of its own.</summary>
internal sealed record FileMember(string Name, byte[] Buffer, int Length)
{
    public ReadOnlyMemory<byte> Text => new(Buffer, 0, Length);
}

/// <summary>
/// Reads the archive's file map on a thread of its own while the decoder is still writing it, so
/// that each file can go on to its parser as soon as its last byte is decoded. It reads the
/// decoder's own output as it comes, unescaping each text into a buffer of its own (it must never
/// write to the output: the decoder copies its matches from what it has written), and accepts and
/// refuses what <see cref="JsonFileMap"/> does.
/// </summary>
internal sealed class StreamedFileMap
{
    const int MinText = 256;

    readonly object mGate = new();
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
    public StreamedFileMap(Action<FileMember> onMember)
    {
        mOnMember = onMember;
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
            var (nameBytes, nameLength) = ReadString();
            var name = Encoding.UTF8.GetString(nameBytes, 0, nameLength);
            SkipSpace();
            if (!Take((byte)':')) throw Fail($"lacks the ':' after '{name}'");
            SkipSpace();
            if (!Take((byte)'"')) throw Fail($"has a member '{name}' that is not a string");
            var (text, length) = ReadString();
            mOnMember(new FileMember(name, text, length));
            SkipSpace();
            if (Take((byte)'}')) break;
            if (!Take((byte)',')) throw Fail("lacks a ',' between members");
        }
        EnsureEnd();
    }

    /// <summary>The string that starts here (after its opening quote), unescaped and checked, as it arrives.</summary>
    (byte[] Text, int Length) ReadString()
    {
        var text = new byte[MinText];
        int written = 0;
        Span<byte> plain = stackalloc byte[4];
        while (true)
        {
            if (!Has(0)) throw Fail("ends inside a string");
            var rest = mBuffer.AsSpan(mPosition, mAvailable - mPosition);
            int run = rest.IndexOfAny(JsonFileMap.StringStops);
            int count = run < 0 ? rest.Length : run;
            if (text.Length - written < count) Array.Resize(ref text, Math.Max(text.Length * 2, written + count));
            rest[..count].CopyTo(text.AsSpan(written));
            written += count;
            mPosition += count;
            if (run < 0) continue;
            byte stop = mBuffer[mPosition++];
            if (stop == '"') break;
            if (stop != '\\') throw Fail("has a control character inside a string");
            bool final = !Has(JsonEscape.Longest - 1);
            int taken = JsonEscape.Decode(mBuffer.AsSpan(mPosition, mAvailable - mPosition), plain, final, out int length, out var error);
            if (error != null) throw Fail(error);
            mPosition += taken;
            if (text.Length - written < length) Array.Resize(ref text, text.Length * 2);
            plain[..length].CopyTo(text.AsSpan(written));
            written += length;
        }
        if (!Utf8.IsValid(text.AsSpan(0, written))) throw Fail("is not valid UTF-8");
        return (text, written);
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
