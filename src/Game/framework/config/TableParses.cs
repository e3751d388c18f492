using System.Text;
using Pelta.Util;

namespace Game;

/// <summary>
/// Starts each table's parse while the archive is still being decoded: as soon as a file's text
/// is complete it goes to a worker under the name the index "Config.txt" gives it. Until the
/// index has been read, a file named like a row type ("XmlHero.xml") is parsed under that name on
/// trust, and parsed again should the index name it otherwise. A file's text goes back to the pool as soon as no
/// parse reads it and none can start on it any more: once the index is known, or a later file of the same name has
/// replaced it. Members arrive on the file map's thread; parses end on the workers.
/// </summary>
internal sealed class TableParses
{
    const string IndexFile = "Config.txt";
    const string TableExtension = ".xml";

    readonly object mGate = new();
    readonly Func<string, OrderedDictionary<string, string>> mReadIndex;
    readonly Dictionary<string, FileMember> mFiles = new(StringComparer.Ordinal);
    readonly Dictionary<FileMember, (string Table, Task<OrderedDictionary<string, object>> Rows)> mParses = new();
    /// <summary>The parses running on each member's text.</summary>
    readonly Dictionary<FileMember, int> mReading = new();

    public TableParses(Func<string, OrderedDictionary<string, string>> readIndex) => mReadIndex = readIndex;

    /// <summary>File name to table name, once the index has been read.</summary>
    public OrderedDictionary<string, string>? Index { get; private set; }

    /// <summary>A complete member of the file map; a later member of the same name replaces an earlier one.</summary>
    public void Add(FileMember file)
    {
        lock (mGate)
        {
            var replaced = mFiles.GetValueOrDefault(file.Name);
            mFiles[file.Name] = file;
            if (replaced != null) ReleaseIfDone(replaced);
            if (file.Name == IndexFile)
            {
                Index = mReadIndex(Encoding.UTF8.GetString(file.Text.Span));
                foreach (var (name, table) in Index)
                    if (mFiles.TryGetValue(name, out var known)) Parse(known, table);
                foreach (var known in mFiles.Values) ReleaseIfDone(known);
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
            ReleaseIfDone(file);
        }
    }

    /// <summary>The parse of the file now named <paramref name="file"/> under <paramref name="table"/>, or null when the map has no such file.</summary>
    public ParsedTable? Get(string file, string table)
    {
        lock (mGate) return mFiles.TryGetValue(file, out var member) ? new ParsedTable(table, Parse(member, table)) : null;
    }

    Task<OrderedDictionary<string, object>> Parse(FileMember file, string table)
    {
        if (mParses.TryGetValue(file, out var started) && started.Table == table) return started.Rows;
        // Only a second index can name a file otherwise after its parse under the first one ended and let it go.
        if (!file.HasText) return Task.FromException<OrderedDictionary<string, object>>(new InvalidDataException("a later index names " + file.Name + " otherwise after its text was parsed and let go"));
        mReading[file] = mReading.GetValueOrDefault(file) + 1;
        var rows = Task.Run(() =>
        {
            try
            {
                return XmlTableReader.ReadXml(file.Text, table);
            }
            finally
            {
                Ended(file);
            }
        });
        mParses[file] = (table, rows);
        return rows;
    }

    void Ended(FileMember file)
    {
        lock (mGate)
        {
            if (--mReading[file] == 0) mReading.Remove(file);
            ReleaseIfDone(file);
        }
    }

    void ReleaseIfDone(FileMember file)
    {
        if (mReading.ContainsKey(file)) return;
        if (Index != null || !ReferenceEquals(mFiles.GetValueOrDefault(file.Name), file)) file.Release();
    }
}
