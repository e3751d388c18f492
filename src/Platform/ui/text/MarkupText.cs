using Platform.Engine;
namespace Platform.UI.Text;

/// <summary>
/// A label's text after its markup is read: the characters to show, each with the colour tag and
/// link it stands under. Colour -1 means the label's own colour; link -1 means no link.
/// A label reads each new text into the same instance (<see cref="Markup.Parse(string?, MarkupText, bool)"/>),
/// so a text that changes every second costs no garbage once its buffers are as long as it: the visible characters
/// live in a buffer of the instance (<see cref="Characters"/>) and become a string only when <see cref="Plain"/> is read.
/// </summary>
public sealed class MarkupText
{
    public static readonly MarkupText Empty = new();

    int[] mColourOf = [];
    int[] mLinkOf = [];
    readonly List<Color> mColours = new();
    readonly List<string> mLinks = new();
    // The visible text is either a caller's string kept as it is or characters copied into the buffer.
    string? mPlain = "";
    char[] mChars = [];
    int mLength;

    public MarkupText() { }

    /// <summary>The visible text, markup removed; newlines kept.</summary>
    public string Plain => mPlain ??= new string(mChars, 0, mLength);
    /// <summary>The characters of <see cref="Plain"/>, read without making the string.</summary>
    public ReadOnlySpan<char> Characters => mPlain != null ? mPlain.AsSpan() : mChars.AsSpan(0, mLength);
    public int Length => mLength;
    /// <summary>Per UTF-16 unit of <see cref="Plain"/>: index into <see cref="Colours"/>, or -1.</summary>
    public ReadOnlySpan<int> ColourOf => mColourOf.AsSpan(0, mLength);
    /// <summary>Per UTF-16 unit of <see cref="Plain"/>: index into <see cref="Links"/>, or -1.</summary>
    public ReadOnlySpan<int> LinkOf => mLinkOf.AsSpan(0, mLength);
    public IReadOnlyList<Color> Colours => mColours;
    public IReadOnlyList<string> Links => mLinks;

    /// <summary>Starts a new text of at most <paramref name="length"/> units, every unit under no tag.</summary>
    internal void Begin(int length)
    {
        if (ReferenceEquals(this, Empty)) throw new InvalidOperationException("the shared empty text is never refilled");
        if (mColourOf.Length < length)
        {
            int size = Math.Max(length, mColourOf.Length * 2);
            mColourOf = new int[size];
            mLinkOf = new int[size];
        }
        mColourOf.AsSpan(0, length).Fill(-1);
        mLinkOf.AsSpan(0, length).Fill(-1);
        mColours.Clear();
        mLinks.Clear();
    }

    internal void Mark(int at, int colour, int link)
    {
        mColourOf[at] = colour;
        mLinkOf[at] = link;
    }

    internal int AddColour(Color colour)
    {
        mColours.Add(colour);
        return mColours.Count - 1;
    }

    internal int AddLink(string target)
    {
        mLinks.Add(target);
        return mLinks.Count - 1;
    }

    /// <summary>Ends the text: its visible characters, copied into the buffer unless they are those already held.</summary>
    internal void End(ReadOnlySpan<char> plain)
    {
        if (plain.SequenceEqual(Characters)) return;
        if (mChars.Length < plain.Length) mChars = new char[Math.Max(plain.Length, mChars.Length * 2)];
        plain.CopyTo(mChars);
        mLength = plain.Length;
        mPlain = null;
    }

    internal void End(string plain)
    {
        mPlain = plain;
        mLength = plain.Length;
    }
}
