using System.Text;
using Pelta.Util;

namespace Game;

/// <summary>
/// Starts each table's parse while the archive is still being decoded: as soon as a file's text
/// is complete it goes to a worker under the name the index "Config.txt" gives it. Until the
/// index has been read, a file named like a row type ("XmlHero.xml") is parsed under that name on
/// trust, and parsed again should the index name it otherwise. Runs on the file map's thread.
/// </summary>
internal sealed class TableParses
{
    const string IndexFile = "Config.txt";
    const string TableExtension = ".xml";

    readonly Func<string, OrderedDictionary<string, string>> mReadIndex;
    readonly Dictionary<string, FileMember> mFiles = new(StringComparer.Ordinal);
    readonly Dictionary<FileMember, (string Table, Task<OrderedDictionary<string, object>> Rows)> mParses = new();

    public TableParses(Func<string, OrderedDictionary<string, string>> readIndex) => mReadIndex = readIndex;

    /// <summary>File name to table name, once the index has been read.</summary>
    public OrderedDictionary<string, string>? Index { get; private set; }

    /// <summary>A complete member of the file map; a later member of the same name replaces an earlier one.</summary>
    public void Add(FileMember file)
    {
        mFiles[file.Name] = file;
        if (file.Name == IndexFile)
        {
            Index = mReadIndex(Encoding.UTF8.GetString(file.Text.Span));
            foreach (var (name, table) in Index)
                if (mFiles.TryGetValue(name, out var known)) Parse(known, table);
            return;
        }
        if (Index != null)
        {
            if (Index.TryGetValue(file.Name, out var table)) Parse(file, table);
        }
        else if (file.Name.EndsWith(TableExtension, StringComparison.Ordinal) && XmlRowTypes.IsRegistered(file.Name[..^TableExtension.Length]))
        {
            Parse(file, file.Name[..^TableExtension.Length]);
        }
    }

    /// <summary>The parse of the file now named <paramref name="file"/> under <paramref name="table"/>, or null when the map has no such file.</summary>
    public ParsedTable? Get(string file, string table) =>
        mFiles.TryGetValue(file, out var member) ? new ParsedTable(table, Parse(member, table)) : null;

    Task<OrderedDictionary<string, object>> Parse(FileMember file, string table)
    {
        if (mParses.TryGetValue(file, out var started) && started.Table == table) return started.Rows;
        var rows = Task.Run(() => XmlTableReader.ReadXml(file.Text, table));
        mParses[file] = (table, rows);
        return rows;
    }
}
