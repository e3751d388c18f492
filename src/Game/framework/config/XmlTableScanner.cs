using System.Buffers;

namespace Game;

/// <summary>
/// The fast road of the table parse: reads the plain form every table file has (an optional
/// UTF-8 declaration, comments, elements whose attributes hold text without entities or line
/// breaks) straight from the UTF-8 bytes, never making a string of what it only parses as a
/// number. Anything else, well-formed or not (entities, CDATA, a DTD, text content, names
/// outside ASCII, a mismatched tag), makes it give up before anything is kept, and the full XML
/// reader reads the table instead; so both roads give the same rows and the same failures.
/// </summary>
internal ref struct XmlTableScanner
{
    static readonly SearchValues<byte> DoubleQuoted = SearchValues.Create(ValueStops('"'));
    static readonly SearchValues<byte> SingleQuoted = SearchValues.Create(ValueStops('\''));

    static readonly SearchValues<byte> ControlCharacters = SearchValues.Create([.. Enumerable.Range(0, 0x20).Where(b => b is not ('\t' or '\n' or '\r')).Select(b => (byte)b)]);

    /// <summary>What ends a run of plain attribute text: its quote, markup, an entity or a control character (all ASCII, so the search is vectorised).</summary>
    static byte[] ValueStops(char quote) => [(byte)quote, (byte)'<', (byte)'&', .. Enumerable.Range(0, 0x20).Select(b => (byte)b)];

    readonly ReadOnlySpan<byte> mText;
    int mPosition;
    readonly List<TextRun> mNames = [];

    XmlTableScanner(ReadOnlySpan<byte> text) => mText = text;

    /// <summary>Characters XML forbids: control characters other than tab and line ends (the whole text is checked for U+FFFE and U+FFFF).</summary>
    static bool HasForbidden(ReadOnlySpan<byte> text) => text.ContainsAny(ControlCharacters);

    /// <summary>
    /// The rows of <paramref name="text"/> by the rules of <see cref="XmlTableReader"/>, or null
    /// when the text is not in the plain form (the caller then reads it with the XML reader).
    /// </summary>
    /// <exception cref="FormatException">An integer-array attribute holds no 32-bit integer.</exception>
    public static OrderedDictionary<string, object>? TryRead(ReadOnlySpan<byte> text, XmlRowPlan plan, List<string> failures)
    {
        // The two non-characters XML forbids are looked for once, in the whole text.
        if (text.IndexOf("\uFFFE"u8) >= 0 || text.IndexOf("\uFFFF"u8) >= 0) return null;
        var scanner = new XmlTableScanner(text);
        var rows = new OrderedDictionary<string, object>(StringComparer.Ordinal);
        var row = new XmlRowFiller(plan);
        return scanner.Document(row, rows, failures) ? rows : null;
    }

    bool Document(XmlRowFiller filler, OrderedDictionary<string, object> rows, List<string> failures)
    {
        if (mText.StartsWith("<?xml"u8) && !Declaration()) return false;
        var open = new List<TextRun>();
        bool rootSeen = false;
        while (true)
        {
            SkipSpace();
            if (mPosition == mText.Length) return rootSeen && open.Count == 0;
            if (mText[mPosition] != '<') return false; // text content
            if (At("<!--"u8))
            {
                if (!Comment()) return false;
                continue;
            }
            if (At("</"u8))
            {
                mPosition += 2;
                var name = Name();
                if (name.Length == 0 || open.Count == 0 || !name.In(mText).SequenceEqual(open[^1].In(mText))) return false;
                open.RemoveAt(open.Count - 1);
                SkipSpace();
                if (!Take((byte)'>')) return false;
                continue;
            }
            mPosition++;
            var element = Name();
            if (element.Length == 0) return false; // "<?", "<!" and the rest
            if (open.Count == 0 && rootSeen) return false; // a second root
            rootSeen = true;
            bool isRow = element.In(mText).SequenceEqual("data"u8);
            if (isRow) filler.Begin();
            else mNames.Clear();
            if (!Attributes(isRow ? filler : null, out bool empty)) return false;
            if (!empty) open.Add(element);
            if (isRow && !filler.End(mText, rows, failures)) return false;
        }
    }

    /// <summary>The attributes of a start tag up to its end, handed to the row when it is one.</summary>
    bool Attributes(XmlRowFiller? row, out bool empty)
    {
        // The hottest loop of the load: the text and the place in locals.
        var text = mText;
        int at = mPosition;
        empty = false;
        while (true)
        {
            int before = at;
            while (at < text.Length && IsSpace(text[at])) at++;
            if (at >= text.Length) return false;
            byte b = text[at];
            if (b == '>')
            {
                mPosition = at + 1;
                return true;
            }
            if (b == '/')
            {
                if (at + 1 >= text.Length || text[at + 1] != '>') return false;
                mPosition = at + 2;
                empty = true;
                return true;
            }
            // Attributes are separated by white space; a name that goes on outside ASCII or in a
            // colon is the XML reader's, and so is a value that is not plain text.
            if (at == before || !IsNameStart(b)) return false;
            int nameStart = at++;
            while (at < text.Length && IsNameChar(text[at])) at++;
            var name = new TextRun(nameStart, at - nameStart);
            while (at < text.Length && IsSpace(text[at])) at++;
            if (at >= text.Length || text[at] != '=') return false;
            at++;
            while (at < text.Length && IsSpace(text[at])) at++;
            if (at >= text.Length) return false;
            byte quote = text[at++];
            if (quote != '"' && quote != '\'') return false;
            int length = text[at..].IndexOfAny(quote == '"' ? DoubleQuoted : SingleQuoted);
            if (length < 0 || text[at + length] != quote) return false;
            var value = new TextRun(at, length);
            at += length + 1;
            if (row != null ? !row.Attribute(text, name, value) : !Distinct(name)) return false;
        }
    }

    static bool IsSpace(byte b) => b is (byte)' ' or (byte)'\n' or (byte)'\r' or (byte)'\t';

    /// <summary>An element that is not a row keeps its attribute names only to refuse a repeated one.</summary>
    bool Distinct(TextRun name)
    {
        foreach (var other in mNames)
            if (other.In(mText).SequenceEqual(name.In(mText))) return false;
        mNames.Add(name);
        return true;
    }

    bool Declaration()
    {
        // Only the declaration a table carries: version 1.0, UTF-8 and nothing more.
        foreach (var plain in (ReadOnlySpan<string>)["<?xml version=\"1.0\" encoding=\"utf-8\"?>", "<?xml version=\"1.0\" encoding=\"UTF-8\"?>", "<?xml version=\"1.0\"?>"])
        {
            if (!StartsWithAscii(mText, plain)) continue;
            mPosition = plain.Length;
            return true;
        }
        return false;
    }

    static bool StartsWithAscii(ReadOnlySpan<byte> text, string ascii)
    {
        if (text.Length < ascii.Length) return false;
        for (int i = 0; i < ascii.Length; i++)
            if (text[i] != ascii[i]) return false;
        return true;
    }

    bool Comment()
    {
        mPosition += 4;
        int end = mText[mPosition..].IndexOf("--"u8);
        // "--" may only close a comment.
        if (end < 0 || mPosition + end + 2 >= mText.Length || mText[mPosition + end + 2] != '>') return false;
        if (HasForbidden(mText.Slice(mPosition, end))) return false;
        mPosition += end + 3;
        return true;
    }

    /// <summary>An ASCII name (letters, digits, '_', '-', '.'; not starting with a digit, '-' or '.'); empty when there is none.</summary>
    TextRun Name()
    {
        int start = mPosition;
        if (mPosition < mText.Length && IsNameStart(mText[mPosition]))
        {
            mPosition++;
            while (mPosition < mText.Length && IsNameChar(mText[mPosition])) mPosition++;
        }
        // A name that goes on in a character outside ASCII or a colon is the XML reader's.
        if (mPosition < mText.Length && (mText[mPosition] >= 0x80 || mText[mPosition] == ':')) return new TextRun(start, 0);
        return new TextRun(start, mPosition - start);
    }

    static bool IsNameStart(byte b) => (uint)((b | 0x20) - 'a') <= 'z' - 'a' || b == '_';

    static bool IsNameChar(byte b) => IsNameStart(b) || (uint)(b - '0') <= 9 || b == '-' || b == '.';

    void SkipSpace()
    {
        while (mPosition < mText.Length && IsSpace(mText[mPosition])) mPosition++;
    }

    readonly bool At(ReadOnlySpan<byte> token) => mText[mPosition..].StartsWith(token);

    bool Take(byte b)
    {
        if (mPosition >= mText.Length || mText[mPosition] != b) return false;
        mPosition++;
        return true;
    }
}

/// <summary>A run of the table's bytes: where it starts and how long it is.</summary>
internal readonly record struct TextRun(int Start, int Length)
{
    public ReadOnlySpan<byte> In(ReadOnlySpan<byte> text) => text.Slice(Start, Length);
}
