using System.Collections;
using System.Globalization;
using System.Text;

namespace Game;

/// <summary>
/// Keeps secrets (passwords, tokens, session ids, signs) out of log lines: mask a known secret
/// with <see cref="Value"/>, or describe a whole argument object or form body with every entry
/// under a secret-looking key masked.
/// </summary>
public static class Redact
{
    public const string Mask = "***";

    // Whole name tokens that mark a secret ("sign" alone, not "design").
    static readonly HashSet<string> SecretTokens = new(StringComparer.OrdinalIgnoreCase)
    {
        "pwd", "pass", "passwd", "psw", "sign", "signature", "sid", "auth", "ticket", "key", "checkkey",
    };

    // Parts that mark a secret wherever they stand in a token ("accesstoken", "sessionid").
    static readonly string[] SecretParts = ["password", "token", "session", "secret"];

    /// <summary>The mask for a secret value; empty stays empty so a missing secret still shows.</summary>
    public static string Value(object? secret) =>
        secret is null || secret is string { Length: 0 } ? "" : Mask;

    /// <summary>Whether an entry under <paramref name="key"/> holds a secret.</summary>
    public static bool IsSecretKey(string key)
    {
        foreach (var token in Tokens(key))
        {
            if (SecretTokens.Contains(token)) return true;
            foreach (var part in SecretParts)
                if (token.Contains(part, StringComparison.OrdinalIgnoreCase)) return true;
        }
        return false;
    }

    /// <summary>
    /// A log text of a value: dictionaries as {key: value, ...}, lists as [...], secrets masked at
    /// any depth.
    /// </summary>
    public static string Describe(object? value)
    {
        var text = new StringBuilder();
        Append(text, value, 0);
        return text.ToString();
    }

    /// <summary>A form body "k=v&amp;k=v" with the values of secret keys masked.</summary>
    public static string Form(string body)
    {
        var pairs = body.Split('&');
        for (int i = 0; i < pairs.Length; i++)
        {
            int eq = pairs[i].IndexOf('=');
            if (eq > 0 && IsSecretKey(pairs[i][..eq])) pairs[i] = pairs[i][..(eq + 1)] + Value(pairs[i][(eq + 1)..]);
        }
        return string.Join('&', pairs);
    }

    const int MaxDepth = 16;

    static void Append(StringBuilder text, object? value, int depth)
    {
        if (depth > MaxDepth) { text.Append("..."); return; }
        switch (value)
        {
            case null:
                text.Append("null");
                break;
            case string s:
                text.Append(s);
                break;
            case IDictionary dictionary:
                text.Append('{');
                bool first = true;
                foreach (DictionaryEntry entry in dictionary)
                {
                    if (!first) text.Append(", ");
                    first = false;
                    var key = Convert.ToString(entry.Key, CultureInfo.InvariantCulture) ?? "";
                    text.Append(key).Append(": ");
                    if (IsSecretKey(key)) text.Append(Value(entry.Value));
                    else Append(text, entry.Value, depth + 1);
                }
                text.Append('}');
                break;
            case IEnumerable list:
                text.Append('[');
                bool firstItem = true;
                foreach (var item in list)
                {
                    if (!firstItem) text.Append(", ");
                    firstItem = false;
                    Append(text, item, depth + 1);
                }
                text.Append(']');
                break;
            case IFormattable formattable:
                text.Append(formattable.ToString(null, CultureInfo.InvariantCulture));
                break;
            default:
                text.Append(value);
                break;
        }
    }

    static IEnumerable<string> Tokens(string key)
    {
        int start = 0;
        for (int i = 1; i <= key.Length; i++)
        {
            bool boundary = i == key.Length || key[i] is '_' or '-' or '.' || (char.IsUpper(key[i]) && char.IsLower(key[i - 1]));
            if (!boundary) continue;
            if (i > start) yield return key[start..i].Trim('_', '-', '.');
            start = i;
        }
    }
}
