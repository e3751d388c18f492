using System.Buffers;
using System.Text;
using System.Text.Json;
using System.Text.Unicode;

namespace Pelta.Util;

/// <summary>
/// Reads the archive's content layer: one JSON object whose members map file names to file
/// texts, and nothing else (any other JSON is refused). The texts stay UTF-8 inside the
/// decompressed buffer, unescaped there in place (an escape is never shorter than what it
/// stands for), so no table is ever copied into a string, and the whole map is read in one pass.
/// </summary>
internal ref struct JsonFileMap
{
    /// <summary>What ends a run of plain string bytes: the closing quote, an escape, a control character.</summary>
    internal static readonly SearchValues<byte> StringStops = SearchValues.Create([(byte)'"', (byte)'\\', .. Enumerable.Range(0, 0x20).Select(b => (byte)b)]);

    readonly Span<byte> mText;
    int mPosition;

    JsonFileMap(Span<byte> text) => mText = text;

    /// <summary>
    /// The file map, or null when the text holds no object (it is empty or the JSON null).
    /// A later member of the same name replaces an earlier one. The texts are slices of
    /// <paramref name="utf8"/>, which this rewrites where a text holds escapes.
    /// </summary>
    /// <exception cref="JsonException">The text is not a JSON object of string members.</exception>
    public static Dictionary<string, ReadOnlyMemory<byte>>? Read(byte[] utf8)
    {
        int start = utf8.AsSpan().StartsWith("\uFEFF"u8) ? 3 : 0;
        var reader = new JsonFileMap(utf8.AsSpan(start));
        return reader.Object(utf8, start);
    }

    Dictionary<string, ReadOnlyMemory<byte>>? Object(byte[] utf8, int start)
    {
        SkipSpace();
        if (mPosition == mText.Length) return null;
        if (mText[mPosition..].StartsWith("null"u8))
        {
            mPosition += 4;
            EnsureEnd();
            return null;
        }
        if (mText[mPosition] != '{') throw Fail("is not a JSON object");
        mPosition++;
        var files = new Dictionary<string, ReadOnlyMemory<byte>>(StringComparer.Ordinal);
        SkipSpace();
        if (Take((byte)'}'))
        {
            EnsureEnd();
            return files;
        }
        while (true)
        {
            SkipSpace();
            if (!Take((byte)'"')) throw Fail("has a member name that is not a string");
            var (nameStart, nameLength) = String();
            string name = Encoding.UTF8.GetString(mText.Slice(nameStart, nameLength));
            SkipSpace();
            if (!Take((byte)':')) throw Fail($"lacks the ':' after '{name}'");
            SkipSpace();
            if (!Take((byte)'"')) throw Fail($"has a member '{name}' that is not a string");
            var (valueStart, valueLength) = String();
            files[name] = new ReadOnlyMemory<byte>(utf8, start + valueStart, valueLength);
            SkipSpace();
            if (Take((byte)'}')) break;
            if (!Take((byte)',')) throw Fail("lacks a ',' between members");
        }
        EnsureEnd();
        return files;
    }

    /// <summary>A string's body after its opening quote, unescaped in place: where it starts and its unescaped length.</summary>
    (int Start, int Length) String()
    {
        int start = mPosition, written = mPosition;
        while (true)
        {
            int run = mText[mPosition..].IndexOfAny(StringStops);
            if (run < 0) throw Fail("ends inside a string");
            if (written != mPosition) mText.Slice(mPosition, run).CopyTo(mText[written..]);
            mPosition += run;
            written += run;
            byte stop = mText[mPosition++];
            if (stop == '"') break;
            if (stop != '\\') throw Fail("has a control character inside a string");
            written += Escape(written);
        }
        var body = mText.Slice(start, written - start);
        if (!Utf8.IsValid(body)) throw Fail("is not valid UTF-8");
        return (start, written - start);
    }

    /// <summary>Writes the escape after a backslash at <paramref name="at"/>; the bytes written.</summary>
    int Escape(int at)
    {
        Span<byte> plain = stackalloc byte[4];
        int taken = JsonEscape.Decode(mText[mPosition..], plain, final: true, out int written, out var error);
        if (error != null) throw Fail(error);
        mPosition += taken;
        // An escape is never shorter than what it stands for, so this stays behind the reading.
        plain[..written].CopyTo(mText[at..]);
        return written;
    }

    void SkipSpace()
    {
        while (mPosition < mText.Length && mText[mPosition] is (byte)' ' or (byte)'\n' or (byte)'\r' or (byte)'\t') mPosition++;
    }

    bool Take(byte b)
    {
        if (mPosition >= mText.Length || mText[mPosition] != b) return false;
        mPosition++;
        return true;
    }

    void EnsureEnd()
    {
        SkipSpace();
        if (mPosition != mText.Length) throw Fail("has data after its JSON value");
    }

    JsonException Fail(string what) => new($"Archive content {what} (byte {mPosition})");
}
