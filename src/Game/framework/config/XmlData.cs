using System.Text;

namespace Pelta.Data;

/// <summary>One table file taken from the configuration archive.</summary>
public class XmlData
{
    ReadOnlyMemory<byte> mUtf8;
    string? mText;

    public XmlData() { }

    /// <summary>A table as the archive holds it: UTF-8, a slice of the decompressed archive.</summary>
    public XmlData(string name, ReadOnlyMemory<byte> utf8)
    {
        this.name = name;
        mUtf8 = utf8;
    }

    /// <summary>The table name: the short name of the table's row type, e.g. XmlHero.</summary>
    public string name = "";

    /// <summary>
    /// The table file's XML text. A table from the archive makes it only when asked (the parser
    /// reads <see cref="Utf8"/>), since a whole table as a string is twice its bytes again.
    /// </summary>
    public string data
    {
        get => mText ?? Encoding.UTF8.GetString(mUtf8.Span);
        set
        {
            mText = value;
            mUtf8 = default;
        }
    }

    /// <summary>The table file's text as UTF-8.</summary>
    public ReadOnlyMemory<byte> Utf8 => mText != null ? Encoding.UTF8.GetBytes(mText) : mUtf8;
}
