using System.Text;

namespace Pelta.Util;

/// <summary>The escapes of a JSON string, read the same way by the archive's two file-map readers.</summary>
internal static class JsonEscape
{
    /// <summary>The most bytes an escape takes after its backslash: a surrogate pair, "uD83D\uDE00".</summary>
    public const int Longest = 11;

    /// <summary>
    /// Decodes the escape whose backslash came just before <paramref name="after"/> and writes what it
    /// stands for (at most 4 bytes) into <paramref name="target"/>.
    /// </summary>
    /// <param name="final">Whether <paramref name="after"/> runs to the end of the text; otherwise it holds at least <see cref="Longest"/> bytes.</param>
    /// <param name="error">What is wrong with the escape, or null.</param>
    /// <returns>The bytes the escape takes after its backslash; 0 with an error.</returns>
    public static int Decode(ReadOnlySpan<byte> after, Span<byte> target, bool final, out int written, out string? error)
    {
        written = 0;
        error = null;
        if (after.IsEmpty) return Fails("ends inside a string", out error);
        byte e = after[0];
        byte plain = e switch
        {
            (byte)'"' or (byte)'\\' or (byte)'/' => e,
            (byte)'n' => (byte)'\n',
            (byte)'r' => (byte)'\r',
            (byte)'t' => (byte)'\t',
            (byte)'b' => (byte)'\b',
            (byte)'f' => (byte)'\f',
            _ => 0,
        };
        if (e != 'u')
        {
            if (plain == 0) return Fails("has an unknown escape", out error);
            target[0] = plain;
            written = 1;
            return 1;
        }
        int code = Hex(after[1..], out error);
        if (error != null) return 0;
        int taken = 5;
        if (char.IsHighSurrogate((char)code))
        {
            if (!after[taken..].StartsWith("\\u"u8)) return Fails("has a lone surrogate escape", out error);
            int low = Hex(after[(taken + 2)..], out error);
            if (error != null) return 0;
            if (!char.IsLowSurrogate((char)low)) return Fails("has a lone surrogate escape", out error);
            code = char.ConvertToUtf32((char)code, (char)low);
            taken += 6;
        }
        else if (char.IsLowSurrogate((char)code))
        {
            return Fails("has a lone surrogate escape", out error);
        }
        written = new Rune(code).EncodeToUtf8(target);
        return taken;
    }

    /// <summary>
    /// Unescapes the bytes between a string's quotes, already checked, into <paramref name="target"/> (at least as long
    /// as the unescaped text); the bytes written. The target may start where the escaped bytes do: an escape is never
    /// shorter than what it stands for, so each is read before anything is written over it.
    /// </summary>
    public static int Unescape(ReadOnlySpan<byte> escaped, Span<byte> target)
    {
        int written = 0;
        while (true)
        {
            int run = escaped.IndexOf((byte)'\\');
            if (run < 0)
            {
                escaped.CopyTo(target[written..]);
                return written + escaped.Length;
            }
            escaped[..run].CopyTo(target[written..]);
            written += run;
            // The quotes of the tables' attributes: nearly every escape of an archive.
            if (escaped[run + 1] == '"')
            {
                target[written++] = (byte)'"';
                escaped = escaped[(run + 2)..];
                continue;
            }
            int taken = Decode(escaped[(run + 1)..], target[written..], final: true, out int length, out var error);
            if (error != null) throw new InvalidOperationException("a checked string has a bad escape: " + error);
            written += length;
            escaped = escaped[(run + 1 + taken)..];
        }
    }

    static int Hex(ReadOnlySpan<byte> digits, out string? error)
    {
        error = null;
        if (digits.Length < 4)
        {
            error = "ends inside a string";
            return 0;
        }
        int value = 0;
        for (int i = 0; i < 4; i++)
        {
            int d = digits[i];
            int digit = (uint)(d - '0') <= 9 ? d - '0' : (uint)((d | 0x20) - 'a') <= 5 ? (d | 0x20) - 'a' + 10 : -1;
            if (digit < 0)
            {
                error = "has a bad \\u escape";
                return 0;
            }
            value = (value << 4) | digit;
        }
        return value;
    }

    static int Fails(string what, out string? error)
    {
        error = what;
        return 0;
    }
}
