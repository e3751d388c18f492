using System.Text.Json;

namespace Pelta.Util;

/// <summary>
/// Reads the archive's content layer: one JSON object whose members map file names to file texts.
/// </summary>
internal static class JsonFileMap
{
    static readonly JsonReaderOptions Options = new() { CommentHandling = JsonCommentHandling.Disallow };

    /// <summary>
    /// The file map, or null when the text holds no object (it is empty or the JSON null).
    /// A later member of the same name replaces an earlier one.
    /// </summary>
    /// <exception cref="JsonException">The text is not a JSON object of string members.</exception>
    public static Dictionary<string, string>? Read(ReadOnlySpan<byte> utf8)
    {
        if (utf8.StartsWith("\uFEFF"u8)) utf8 = utf8[3..];
        if (utf8.Trim(" \t\r\n"u8).IsEmpty) return null;
        var reader = new Utf8JsonReader(utf8, Options);
        reader.Read();
        if (reader.TokenType == JsonTokenType.Null)
        {
            EnsureEnd(ref reader);
            return null;
        }
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException("Archive content is not a JSON object but " + reader.TokenType);

        var files = new Dictionary<string, string>(StringComparer.Ordinal);
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            string name = Text(ref reader);
            reader.Read();
            if (reader.TokenType != JsonTokenType.String)
                throw new JsonException($"Archive member '{name}' is {reader.TokenType}, not a string");
            files[name] = Text(ref reader);
        }
        EnsureEnd(ref reader);
        return files;
    }

    static string Text(ref Utf8JsonReader reader)
    {
        try { return reader.GetString()!; }
        catch (InvalidOperationException e) { throw new JsonException("Archive content is not valid UTF-8: " + e.Message, e); }
    }

    static void EnsureEnd(ref Utf8JsonReader reader)
    {
        if (reader.Read()) throw new JsonException("Archive content has data after its JSON value");
    }
}
