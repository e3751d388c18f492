using Platform.Engine;
using System.Text;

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
        var plain = new StringBuilder(text.Length);
        var colourOf = new List<int>(text.Length);
        var linkOf = new List<int>(text.Length);
        var colours = new List<Color>();
        var links = new List<string>();
        var stack = new List<int>();
        int link = -1;

        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '[')
            {
                int consumed = ReadTag(text, i, colours, links, stack, ref link);
                if (consumed > 0)
                {
                    i += consumed - 1;
                    continue;
                }
                if (string.CompareOrdinal(text, i, LiteralBracket, 0, LiteralBracket.Length) == 0) i += 2;
            }
            plain.Append(c);
            colourOf.Add(stack.Count > 0 ? stack[^1] : -1);
            linkOf.Add(link);
        }
        return new MarkupText(plain.ToString(), [.. colourOf], [.. linkOf], [.. colours], [.. links]);
    }

    /// <summary>Reads a tag at <paramref name="at"/>; returns its length, or 0 when the bracket is literal.</summary>
    static int ReadTag(string text, int at, List<Color> colours, List<string> links, List<int> stack, ref int link)
    {
        int close = text.IndexOf(']', at + 1, Math.Min(MaxTagLength, text.Length - at - 1));
        if (close < 0) return 0;
        var body = text.AsSpan(at + 1, close - at - 1);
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
            links.Add(body[4..].ToString());
            link = links.Count - 1;
            return length;
        }
        if (Color.TryParseHex(body, out var colour))
        {
            colours.Add(colour);
            stack.Add(colours.Count - 1);
            return length;
        }
        return 0;
    }
}
