using System.Collections.Concurrent;
using System.Globalization;
using System.Xml.Linq;

namespace TestServer.Rules;

/// <summary>
/// The configuration tables the content host packs, read straight from its table folder ("XmlName.xml" files): a row
/// is its attributes by name, keyed by its first attribute (as the client keys them). A file is read again once it changes.
/// </summary>
public sealed class Tables
{
    readonly ConcurrentDictionary<string, (DateTime Written, IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> Rows)> mRead = new();

    public Tables(string folder) => Folder = folder;

    /// <summary>The table folder shipped beside the server: the content host's "qz2/Xml/test.rbin".</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "fixtures", "content", "site", "qz2", "Xml", "test.rbin");

    public string Folder { get; }

    /// <summary>The row of a table by its key, or null when the table or the row is missing.</summary>
    public IReadOnlyDictionary<string, string>? Row(string table, int id) =>
        Rows(table).GetValueOrDefault(id.ToString(CultureInfo.InvariantCulture));

    /// <summary>An attribute of a row as a number; 0 when the row, the attribute or its number is missing.</summary>
    public long Number(string table, int id, string attribute) =>
        Row(table, id)?.GetValueOrDefault(attribute) is { } text && long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long n) ? n : 0;

    /// <summary>A level table of <c>XmlHeroLevelUp</c> ("lv1", "lv2" ... as the client reads them into lv[0], lv[1] ...),
    /// up to its first missing or empty entry; empty when the row is missing.</summary>
    public long[] Levels(int id)
    {
        var row = Row("XmlHeroLevelUp", id);
        var levels = new List<long>();
        while (row?.GetValueOrDefault("lv" + (levels.Count + 1).ToString(CultureInfo.InvariantCulture)) is { } text
               && long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long need) && need > 0)
            levels.Add(need);
        return [.. levels];
    }

    public IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> Rows(string table)
    {
        var path = Path.Combine(Folder, table + ".xml");
        if (!File.Exists(path)) return new Dictionary<string, IReadOnlyDictionary<string, string>>();
        var written = File.GetLastWriteTimeUtc(path);
        if (mRead.TryGetValue(table, out var read) && read.Written == written) return read.Rows;
        var rows = new Dictionary<string, IReadOnlyDictionary<string, string>>(StringComparer.Ordinal);
        foreach (var row in XDocument.Load(path).Root?.Elements() ?? [])
        {
            var first = row.Attributes().FirstOrDefault();
            if (first == null) continue;
            rows[first.Value] = row.Attributes().ToDictionary(a => a.Name.LocalName, a => a.Value, StringComparer.Ordinal);
        }
        mRead[table] = (written, rows);
        return rows;
    }
}
