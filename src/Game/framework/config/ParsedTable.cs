namespace Game;

/// <summary>
/// One table of the configuration archive on its way into rows: its parse started on a worker
/// as soon as the table's last byte was decoded, and may still be running.
/// </summary>
public sealed class ParsedTable
{
    readonly Task<OrderedDictionary<string, object>> mRows;

    internal ParsedTable(string name, Task<OrderedDictionary<string, object>> rows)
    {
        this.name = name;
        mRows = rows;
    }

    /// <summary>The table name: the short name of the table's row type, e.g. XmlHero.</summary>
    public readonly string name;

    /// <summary>The rows by key, once parsed (see <see cref="XmlTableReader.ReadXml(ReadOnlyMemory{byte}, string)"/>).</summary>
    /// <exception cref="KeyNotFoundException">No row type is registered under the table's name.</exception>
    /// <exception cref="System.Xml.XmlException">The text is not well-formed XML.</exception>
    /// <exception cref="FormatException">An integer-array attribute holds no 32-bit integer.</exception>
    public OrderedDictionary<string, object> Rows => mRows.GetAwaiter().GetResult();
}
