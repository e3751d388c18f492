using Platform.Engine;
namespace Platform.UI.Text;

/// <summary>
/// A label's text after its markup is read: the characters to show, each with the colour tag and
/// link it stands under. Colour -1 means the label's own colour; link -1 means no link.
/// </summary>
public sealed class MarkupText
{
    public static readonly MarkupText Empty = new("", [], [], [], []);

    public MarkupText(string plain, int[] colourOf, int[] linkOf, Color[] colours, string[] links)
    {
        Plain = plain;
        ColourOf = colourOf;
        LinkOf = linkOf;
        Colours = colours;
        Links = links;
    }

    /// <summary>The visible text, markup removed; newlines kept.</summary>
    public string Plain { get; }
    /// <summary>Per UTF-16 unit of <see cref="Plain"/>: index into <see cref="Colours"/>, or -1.</summary>
    public int[] ColourOf { get; }
    /// <summary>Per UTF-16 unit of <see cref="Plain"/>: index into <see cref="Links"/>, or -1.</summary>
    public int[] LinkOf { get; }
    public Color[] Colours { get; }
    public string[] Links { get; }
}
