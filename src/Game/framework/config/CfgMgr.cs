using System.Text;
using Pelta.Data;
using Pelta.Util;
using Platform.Diagnostics;

namespace Game;

/// <summary>
/// Turns the configuration archive's bytes into its table files, in the order of the archive's
/// index "Config.txt". Decoding is one synchronous call and keeps nothing afterwards.
/// </summary>
public class CfgMgr
{
    const string IndexFile = "Config.txt";
    const string TableExtension = ".xml";

    static CfgMgr? _ins;

    /// <summary>The archive password; empty for an archive without the encryption layer.</summary>
    public string zipPassword = Config.ArchivePassword;

    /// <summary>Which LZMA decoder reads the archive: the system's liblzma where present.</summary>
    internal LzmaRoad lzmaRoad = LzmaAlone.DefaultRoad;

    public static CfgMgr Ins => _ins ??= new CfgMgr();

    /// <summary>
    /// The tables of the archive, or an empty list for a failure handled here (the cipher rejects
    /// the data, the content holds no object, the index is missing).
    /// </summary>
    /// <exception cref="ArgumentException">The deciphered data is shorter than 13 bytes.</exception>
    /// <exception cref="InvalidDataException">The compressed stream is damaged or too large.</exception>
    /// <exception cref="System.Text.Json.JsonException">The content is not a JSON object of strings.</exception>
    public List<XmlData> ParseConfigData(byte[] aesBytes)
    {
        var result = new List<XmlData>();
        byte[]? bytes = zipPassword.Length > 0 ? DecryptorUtil.AESDecrypt(aesBytes, zipPassword) : aesBytes;
        if (bytes == null) return result;

        // Each text is unescaped on a worker as soon as the map has read it, while the decoder goes on.
        var files = new Dictionary<string, Task<ReadOnlyMemory<byte>>>(StringComparer.Ordinal);
        if (!Decode(bytes, file => files[file.Name] = Task.Run(() => file.Text))) return result;
        if (!files.TryGetValue(IndexFile, out var indexText))
        {
            Log.Error("Config.txt未找到！");
            return result;
        }
        foreach (var (file, table) in ParseConfigTxt(Encoding.UTF8.GetString(indexText.Result.Span)))
        {
            if (files.TryGetValue(file, out var text)) result.Add(new XmlData(table, text.Result));
            else Log.Error("配置文件缺失: " + file);
        }
        DebugUtil.LogColor(string.Format("XmlData列表数量: {0}", result.Count), false);
        return result;
    }

    /// <summary>
    /// The tables of the archive in index order, as <see cref="ParseConfigData"/> gives them, with
    /// each table's parse started while the rest of the archive was still being decoded; their
    /// rows come as each worker ends. Fails as <see cref="ParseConfigData"/> does.
    /// </summary>
    /// <exception cref="ArgumentException">The deciphered data is shorter than 13 bytes.</exception>
    /// <exception cref="InvalidDataException">The compressed stream is damaged or too large.</exception>
    /// <exception cref="System.Text.Json.JsonException">The content is not a JSON object of strings.</exception>
    public List<ParsedTable> ParseConfigTables(byte[] aesBytes) => ParseConfigTables(aesBytes, zipPassword);

    /// <summary>As <see cref="ParseConfigTables(byte[])"/>, under <paramref name="password"/>: a worker decoding ahead
    /// uses the password it was started with, whatever the field holds by then.</summary>
    public List<ParsedTable> ParseConfigTables(byte[] aesBytes, string password)
    {
        var result = new List<ParsedTable>();
        byte[]? bytes = password.Length > 0 ? DecryptorUtil.AESDecrypt(aesBytes, password) : aesBytes;
        if (bytes == null) return result;

        var parses = new TableParses(ParseConfigTxt);
        if (!Decode(bytes, parses.Add)) return result;
        if (parses.Index == null)
        {
            Log.Error("Config.txt未找到！");
            return result;
        }
        foreach (var (file, table) in parses.Index)
        {
            if (parses.Get(file, table) is { } parsed) result.Add(parsed);
            else Log.Error("配置文件缺失: " + file);
        }
        DebugUtil.LogColor(string.Format("XmlData列表数量: {0}", result.Count), false);
        return result;
    }

    /// <summary>
    /// Decodes the archive's LZMA stream, its file map read alongside on a thread of its own and each member handed to
    /// <paramref name="onMember"/> there as soon as its last byte is decoded; whether the map held an object.
    /// </summary>
    bool Decode(byte[] lzmaBytes, Action<FileMember> onMember)
    {
        var (properties, size, offset) = DecryptorUtil.ParseLzmaAloneHeader(lzmaBytes);
        // liblzma keeps a dictionary of its own, so the texts can be unescaped where they lie in its output; the
        // managed decoder copies its matches from its output, so its texts go into buffers of their own.
        var map = new StreamedFileMap(onMember, lzmaRoad == LzmaRoad.Native ? null : new TextBufferPool());
        map.Start();
        try
        {
            LzmaAlone.Decode(lzmaBytes, offset, properties, size, Config.ArchiveMaxUnpackedBytes, lzmaRoad, map.Publish);
        }
        catch
        {
            map.Abort();
            throw;
        }
        map.Finish();
        return map.HasObject;
    }

    /// <summary>
    /// The archive index: file name to table name in the order of first appearance. A later line
    /// for the same file renames its table but keeps its place.
    /// </summary>
    public OrderedDictionary<string, string> ParseConfigTxt(string configTxt)
    {
        var index = new OrderedDictionary<string, string>(StringComparer.Ordinal);
        // A byte-order mark left by the editor that saved the index is not part of its first file name.
        if (configTxt.StartsWith('\uFEFF')) configTxt = configTxt[1..];
        foreach (var raw in configTxt.Split('\n'))
        {
            var line = raw.Trim();
            if (line.Length == 0 || line[0] == '?') continue;
            int eq = line.IndexOf('=');
            if (eq < 0) continue;
            var file = line[..eq].Trim();
            var table = line[(eq + 1)..].Trim();
            if (file.Length == 0 || table.Length == 0) continue;
            if (!file.EndsWith(TableExtension, StringComparison.Ordinal)) file += TableExtension;
            index[file] = table;
        }
        return index;
    }
}
