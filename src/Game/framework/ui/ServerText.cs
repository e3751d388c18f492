using Platform.UI.Text;

namespace Game;

/// <summary>
/// Text a server or another player wrote, set into the client's own coloured lines. It is shown as written: its
/// brackets are escaped, so a name or a message holding "[ff0000]", "[-]" or "[url=...]" neither recolours nor links
/// the line, and the client's own colour codes around it keep their meaning. A line the server composes (a broadcast,
/// a news line naming players) goes through here too: the client cannot tell the server's tags from a name's.
/// </summary>
public static class ServerText
{
    /// <summary>The text as written, safe inside markup; empty for none.</summary>
    public static string Literal(string? text) => Markup.Escape(text ?? "");

    /// <summary>The text as written in the colour tag <paramref name="color"/> ("[rrggbb]"), closed after it.</summary>
    public static string Colored(string color, string? text) => color + Literal(text) + "[-]";

    /// <summary>The lines as written, joined by line breaks.</summary>
    public static string Lines(IEnumerable<string?>? lines) => string.Join("\n", (lines ?? []).Select(Literal));
}
