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

    /// <summary>What ends a run of plain attribute text: its quote, markup, an entity, a control character or the lead of U+FFFE and U+FFFF.</summary>
    static byte[] ValueStops(char quote) => [(byte)quote, (byte)'<', (byte)'&', 0xEF, .. Enumerable.Range(0, 0x20).Select(b => (byte)b)];

    readonly ReadOnlySpan<byte> mText;
    int mPosition;
    readonly List<Range> mNames = [];

    XmlTableScanner(ReadOnlySpan<byte> text) => mText = text;

    /// <summary>Characters XML forbids: control characters other than tab and line ends, U+FFFE and U+FFFF.</summary>
    static bool HasForbidden(ReadOnlySpan<byte> text) =>
        text.ContainsAny(ControlCharacters) || text.IndexOf("\uFFFE"u8) >= 0 || text.IndexOf("\uFFFF"u8) >= 0;

    /// <summary>
    /// The rows of <paramref name="text"/> by the rules of <see cref="XmlTableReader"/>, or null
    /// when the text is not in the plain form (the caller then reads it with the XML reader).
    /// </summary>
    /// <exception cref="FormatException">An integer-array attribute holds no 32-bit integer.</exception>
    public static OrderedDictionary<string, object>? TryRead(ReadOnlySpan<byte> text, XmlRowPlan plan, List<string> failures)
    {
        var scanner = new XmlTableScanner(text);
        var rows = new OrderedDictionary<string, object>(StringComparer.Ordinal);
        var row = new XmlRowFiller(plan);
        return scanner.Document(row, rows, failures) ? rows : null;
    }

    bool Document(XmlRowFiller filler, OrderedDictionary<string, object> rows, List<string> failures)
    {
        if (mText.StartsWith("<?xml"u8) && !Declaration()) return false;
        var open = new List<Range>();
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
                if (name.Start.Value == name.End.Value || open.Count == 0 || !mText[name].SequenceEqual(mText[open[^1]])) return false;
                open.RemoveAt(open.Count - 1);
                SkipSpace();
                if (!Take((byte)'>')) return false;
                continue;
            }
            mPosition++;
            var element = Name();
            if (element.Start.Value == element.End.Value) return false; // "<?", "<!" and the rest
            if (open.Count == 0 && rootSeen) return false; // a second root
            rootSeen = true;
            bool isRow = mText[element].SequenceEqual("data"u8);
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
        empty = false;
        while (true)
        {
            int before = mPosition;
            SkipSpace();
            if (mPosition == mText.Length) return false;
            if (Take((byte)'>')) return true;
            if (At("/>"u8))
            {
                mPosition += 2;
                empty = true;
                return true;
            }
            if (mPosition == before) return false; // attributes are separated by white space
            var name = Name();
            if (name.Start.Value == name.End.Value) return false;
            SkipSpace();
            if (!Take((byte)'=')) return false;
            SkipSpace();
            if (mPosition == mText.Length) return false;
            byte quote = mText[mPosition++];
            if (quote != '"' && quote != '\'') return false;
            int start = mPosition;
            if (!ValueEnd(quote)) return false;
            var value = new Range(start, mPosition);
            mPosition++;
            if (row != null ? !row.Attribute(mText, name, value) : !Distinct(name)) return false;
        }
    }

    /// <summary>Moves to the closing quote of plain attribute text; false for anything else.</summary>
    bool ValueEnd(byte quote)
    {
        var stops = quote == '"' ? DoubleQuoted : SingleQuoted;
        while (true)
        {
            int length = mText[mPosition..].IndexOfAny(stops);
            if (length < 0) return false;
            mPosition += length;
            byte stop = mText[mPosition];
            if (stop == quote) return true;
            // 0xEF leads many characters (full-width punctuation among them); only two are forbidden.
            if (stop != 0xEF || HasForbidden(mText.Slice(mPosition, Math.Min(3, mText.Length - mPosition)))) return false;
            mPosition++;
        }
    }

    /// <summary>An element that is not a row keeps its attribute names only to refuse a repeated one.</summary>
    bool Distinct(Range name)
    {
        foreach (var other in mNames)
            if (mText[other].SequenceEqual(mText[name])) return false;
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
    Range Name()
    {
        int start = mPosition;
        if (mPosition < mText.Length && IsNameStart(mText[mPosition]))
        {
            mPosition++;
            while (mPosition < mText.Length && IsNameChar(mText[mPosition])) mPosition++;
        }
        // A name that goes on in a character outside ASCII or a colon is the XML reader's.
        if (mPosition < mText.Length && (mText[mPosition] >= 0x80 || mText[mPosition] == ':')) return new Range(start, start);
        return new Range(start, mPosition);
    }

    static bool IsNameStart(byte b) => (uint)((b | 0x20) - 'a') <= 'z' - 'a' || b == '_';

    static bool IsNameChar(byte b) => IsNameStart(b) || (uint)(b - '0') <= 9 || b == '-' || b == '.';

    void SkipSpace()
    {
        while (mPosition < mText.Length && mText[mPosition] is (byte)' ' or (byte)'\n' or (byte)'\r' or (byte)'\t') mPosition++;
    }

    readonly bool At(ReadOnlySpan<byte> token) => mText[mPosition..].StartsWith(token);

    bool Take(byte b)
    {
        if (mPosition >= mText.Length || mText[mPosition] != b) return false;
        mPosition++;
        return true;
    }
}
