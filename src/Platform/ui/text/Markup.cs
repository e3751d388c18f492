using Platform.Engine;

namespace Platform.UI.Text;

/// <summary>
/// The inline markup of labels: "[rrggbb]" and "[rrggbbaa]" open a colour, "[-]" restores the one
/// before it, "[url=target]" ... "[/url]" marks a link, and "[[]" shows a literal bracket. Anything
/// else in brackets is shown as written, so a stray or unclosed tag never hides text.
/// </summary>
public static class Markup
{
    const string LiteralBracket = "[[]";

    /// <summary>The longest tag looked for; a bracket with no close within it is text. Keeps hostile text linear.</summary>
    const int MaxTagLength = 512;

    [ThreadStatic] static char[]? tPlain;
    [ThreadStatic] static List<int>? tStack;

    /// <summary>Makes any text show literally, whatever brackets it holds (names and chat come from other players).</summary>
    public static string Escape(string? text)
    {
        if (string.IsNullOrEmpty(text)) return text ?? "";
        return text.Contains('[') ? text.Replace("[", LiteralBracket) : text;
    }

    /// <summary>The visible text without any markup.</summary>
    public static string Strip(string? text) => Parse(text).Plain;

    public static MarkupText Parse(string? text)
    {
        if (string.IsNullOrEmpty(text)) return MarkupText.Empty;
        return Parse(text, new MarkupText());
    }

    /// <summary>
    /// Reads <paramref name="text"/> into <paramref name="into"/>, reusing its buffers; <paramref name="literal"/>
    /// shows every bracket as written, as <see cref="Escape"/> would, without building the escaped copy.
    /// </summary>
    public static MarkupText Parse(string? text, MarkupText into, bool literal = false)
    {
        text ??= "";
        // Text with no tag in it (most labels, every literal one) is its own visible text.
        if (literal || !text.Contains('['))
        {
            into.Begin(text.Length);
            into.End(text);
            return into;
        }
        return ParseTags(text, into);
    }

    /// <summary>As <see cref="Parse(string?, MarkupText, bool)"/> for characters held elsewhere: the visible ones are
    /// copied into <paramref name="into"/>'s own buffer, so no string is made.</summary>
    public static MarkupText Parse(ReadOnlySpan<char> text, MarkupText into, bool literal = false)
    {
        if (literal || !text.Contains('['))
        {
            into.Begin(text.Length);
            into.End(text);
            return into;
        }
        return ParseTags(text, into);
    }

    static MarkupText ParseTags(ReadOnlySpan<char> text, MarkupText into)
    {
        into.Begin(text.Length);
        var plain = tPlain is { } buffer && buffer.Length >= text.Length ? buffer : tPlain = new char[Math.Max(text.Length, 64)];
        var stack = tStack ??= new List<int>();
        stack.Clear();
        int link = -1, length = 0;

        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '[')
            {
                int consumed = ReadTag(text, i, into, stack, ref link);
                if (consumed > 0)
                {
                    i += consumed - 1;
                    continue;
                }
                if (text[i..].StartsWith(LiteralBracket, StringComparison.Ordinal)) i += 2;
            }
            into.Mark(length, stack.Count > 0 ? stack[^1] : -1, link);
            plain[length++] = c;
        }
        into.End(plain.AsSpan(0, length));
        return into;
    }

    /// <summary>Reads a tag at <paramref name="at"/>; returns its length, or 0 when the bracket is literal.</summary>
    static int ReadTag(ReadOnlySpan<char> text, int at, MarkupText into, List<int> stack, ref int link)
    {
        int found = text.Slice(at + 1, Math.Min(MaxTagLength, text.Length - at - 1)).IndexOf(']');
        if (found < 0) return 0;
        int close = at + 1 + found;
        var body = text.Slice(at + 1, close - at - 1);
        int length = close - at + 1;

        if (body.SequenceEqual("-"))
        {
            if (stack.Count > 0) stack.RemoveAt(stack.Count - 1);
            return length;
        }
        if (body.SequenceEqual("/url"))
        {
            link = -1;
            return length;
        }
        if (body.StartsWith("url=", StringComparison.Ordinal))
        {
            link = into.AddLink(body[4..].ToString());
            return length;
        }
        if (Color.TryParseHex(body, out var colour))
        {
            stack.Add(into.AddColour(colour));
            return length;
        }
        return 0;
    }
}
