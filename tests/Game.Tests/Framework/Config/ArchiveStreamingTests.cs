/*
 * Runs one encrypted archive through three routes and expects the same outcome: DecodedFirst,
 * which reads the whole map before the index, ParseConfigTables, which parses while decoding, and
 * ParseConfigData. Rows turns a table into text and Outcome joins the tables into one string, or
 * gives the exception's type name, so successes and failures compare in the same way. Cases holds
 * the map bytes by name, and Archives pairs each name with both LZMA roads. The remaining tests
 * cover logging, storing, damaged streams and wrong passwords.
 */
using System.Text;
using System.Text.Json;
using Game.Tests.Framework.Core;
using Pelta.Util;
using Platform.Diagnostics;
using TestServer.Content;

namespace Game.Tests.Framework.Configuration;

/// <summary>
/// The loading screen parses each table while the rest of the archive is still being decoded.
/// Whatever order the archive keeps its files and index in, and however its texts fall across
/// the decoder's output steps, it must give the tables and rows of decoding first and parsing
/// after, or fail the same way; and so must the decode alone, which reads the map alongside too.
/// </summary>
[Collection(ConsoleCollection.Name)]
public class ArchiveStreamingTests
{
    /// <summary>
    /// Holds an XML entity and backslashes, so the text needs unescaping once as JSON and once more
    /// as XML.
    /// </summary>
    static readonly string SmallHero = TestArchives.Table("id=\"1\" name=\"a\"", "id=\"2\" name=\"b &amp; \\\\ c\"");
    static readonly string Vip = TestArchives.Table("vip_level=\"0\"", "vip_level=\"3\"");
    /// <summary>Over a megabyte with a quote every few bytes: many output steps, escapes on their edges.</summary>
    static readonly string BigHero = TestArchives.Table(Enumerable.Range(1, 9000).Select(i => $"id=\"{i}\" name=\"英雄{i} \\\"{i % 7}\\\"\" quality=\"{i % 6}\"").ToArray());
    /// <summary>
    /// The closing tag becomes a second opening one. The map around it stays valid JSON, so only
    /// the parsing of this table fails.
    /// </summary>
    static readonly string Broken = TestArchives.Table("id=\"1\" name=\"a\"").Replace("</root>", "<root>");

    public static TheoryData<string, LzmaRoad> Archives()
    {
        var data = new TheoryData<string, LzmaRoad>();
        // Passes the name and not the bytes, which keeps test names readable; the test looks the
        // bytes up in Cases.
        foreach (var name in Cases.Keys)
            foreach (var road in new[] { LzmaRoad.Native, LzmaRoad.Managed })
                data.Add(name, road);
        return data;
    }

    /// <summary>
    /// Static fields are initialised in textual order, so the texts above must stay above this.
    /// Faults are placed deep inside the big table so that they turn up once parsing is under way:
    /// the control character goes in at 700,000, and 0xC3 0x28 is invalid because 0xC3 must be
    /// followed by a byte from 0x80 to 0xBF. Dropping the last character of a quoted text removes
    /// its closing quote.
    /// </summary>
    static readonly Dictionary<string, byte[]> Cases = new()
    {
        ["index first"] = Map(("Config.txt", "XmlHero=XmlHero\nXmlVip.xml=XmlVip"), ("XmlHero.xml", BigHero), ("XmlVip.xml", Vip)),
        // Files named like row types are parsed on trust before the index comes; one is named otherwise after all.
        ["index last, naming a file otherwise"] = Map(("XmlHero.xml", BigHero), ("XmlVip.xml", SmallHero), ("heroes2.xml", SmallHero),
            ("Config.txt", "XmlHero=XmlHero\nXmlVip.xml=XmlHero\nheroes2.xml = XmlHero\n")),
        ["index twice, the later one holds"] = Map(("XmlHero.xml", BigHero), ("Config.txt", "XmlVip=XmlVip"), ("XmlVip.xml", Vip),
            ("Config.txt", "XmlVip=XmlVip\nXmlHero=XmlHero")),
        ["a file twice, the later one holds"] = Map(("Config.txt", "XmlHero=XmlHero"), ("XmlHero.xml", SmallHero), ("XmlHero.xml", BigHero)),
        ["a missing file, a broken table, a table without a row type"] = Map(("XmlHero.xml", Broken), ("Other.xml", SmallHero),
            ("Config.txt", "XmlHero=XmlHero\nB=XmlVip\nOther=XmlNoSuchTable")),
        ["no index"] = Map(("XmlHero.xml", BigHero)),
        ["no object"] = Encoding.UTF8.GetBytes("  \n"),
        ["null"] = Encoding.UTF8.GetBytes("null"),
        ["a bad escape far into the map"] = Bytes("{\"Config.txt\": \"XmlHero=XmlHero\", \"XmlHero.xml\": " + Quoted(BigHero) + ", \"x\": \"a\\x\"}"),
        ["a control character in a big text"] = Bytes("{\"XmlHero.xml\": " + Quoted(BigHero).Insert(700_000, "\u0001") + ", \"Config.txt\": \"XmlHero=XmlHero\"}"),
        ["text that is not UTF-8"] = [.. Bytes("{\"Config.txt\": \"XmlHero=XmlHero\", \"XmlHero.xml\": \"" + BigHero[..400_000]), 0xC3, 0x28, .. Bytes("\"}")],
        ["data after the object"] = Bytes("{\"Config.txt\": \"XmlHero=XmlHero\", \"XmlHero.xml\": " + Quoted(BigHero) + "} {}"),
        ["a map that ends inside a text"] = Bytes("{\"Config.txt\": \"XmlHero=XmlHero\", \"XmlHero.xml\": " + Quoted(BigHero)[..^1]),
        ["a lone surrogate in a name"] = Bytes("{\"Config.txt\": \"XmlHero=XmlHero\", \"\\ud800\": \"a\"}"),
    };

    [SkippableTheory]
    [MemberData(nameof(Archives))]
    public void Parsing_while_decoding_gives_the_tables_and_rows_of_decoding_first(string name, LzmaRoad road)
    {
        var archive = ArchiveBuilder.Encrypt(ArchiveBuilder.Compress(Cases[name]), TestArchives.Key);
        var decoder = TestArchives.Decoder(road);

        // The sequences are lazy. They are passed as functions and enumerated inside Outcome, so
        // an exception thrown while reading them is caught there.
        var expected = Outcome(() => DecodedFirst(archive, road).Select(t => (t.Name, Rows(() => XmlTableReader.ReadXml(t.Text, t.Name)))));
        var streamed = Outcome(() => decoder.ParseConfigTables(archive).Select(t => (t.name, Rows(() => t.Rows))));
        var decoded = Outcome(() => decoder.ParseConfigData(archive).Select(t => (t.name, Rows(() => XmlTableReader.ReadXml(t.Utf8, t.name)))));

        // Comparing one string covers table order, names, rows and the kind of failure together.
        Assert.Equal(expected, streamed);
        Assert.Equal(expected, decoded);
    }

    [Fact]
    public void A_missing_file_and_a_failed_table_are_logged_and_the_others_stored()
    {
        var archive = ArchiveBuilder.Encrypt(ArchiveBuilder.Compress(Cases["a missing file, a broken table, a table without a row type"]), TestArchives.Key);
        using var log = new LogCapture();

        var tables = TestArchives.Decoder().ParseConfigTables(archive);
        var store = new XmlModel();
        // ToArray makes the stores happen here; left lazy, they would not have run before the log
        // is checked.
        var stored = tables.Select(t => XmlTableReader.StoreInto(store, t)).ToArray();

        // The entry for B has no file and drops out, while the broken table and the one without a
        // row type are still listed. Those two fail only when they are stored, each giving false.
        Assert.Equal(["XmlHero", "XmlNoSuchTable"], tables.Select(t => t.name));
        Assert.Equal([false, false], stored);
        Assert.Contains("配置文件缺失: B.xml", log.Messages(LogLevel.Error));
        Assert.Contains(log.Messages(LogLevel.Error), m => m.StartsWith("Error: Load XmlHero.xml failed!", StringComparison.Ordinal));
    }

    [SkippableTheory]
    [MemberData(nameof(LzmaAloneTests.Roads), MemberType = typeof(LzmaAloneTests))]
    public void A_damaged_compressed_stream_fails_while_tables_are_being_parsed(LzmaRoad road)
    {
        var lzma = ArchiveBuilder.Compress(Cases["index first"]);
        // The first half stays intact, so tables can already be in progress when the damage is
        // met. The call must throw all the same and not return the tables finished so far.
        for (int i = lzma.Length / 2; i < lzma.Length; i++) lzma[i] ^= 0xA5;

        Assert.Throws<InvalidDataException>(() => TestArchives.Decoder(road).ParseConfigTables(ArchiveBuilder.Encrypt(lzma, TestArchives.Key)));
    }

    [Fact]
    public void A_wrong_password_gives_no_tables()
    {
        // Decryption fails before any table is read, and the result is empty, not an exception, as
        // with ParseConfigData.
        Assert.Empty(TestArchives.Decoder("wrongpass999").ParseConfigTables(ArchiveBuilder.Encrypt(ArchiveBuilder.Compress(Cases["index first"]), TestArchives.Key)));
    }

    /// <summary>The yardstick: the whole stream decoded first, then its map read in one pass, then the index.</summary>
    static IEnumerable<(string Name, ReadOnlyMemory<byte> Text)> DecodedFirst(byte[] archive, LzmaRoad road)
    {
        var files = DecryptorUtil.ParseLzmaData(DecryptorUtil.AESDecrypt(archive, TestArchives.Key.Password)!, road);
        // files is null when the content holds no object. That and a missing index both count as
        // an archive without tables.
        if (files == null || !files.TryGetValue("Config.txt", out var index)) return [];
        // Keys are file names and values table names. The order is the index's, and entries whose
        // file is absent are left out.
        return CfgMgr.Ins.ParseConfigTxt(Encoding.UTF8.GetString(index.Span)).Where(e => files.ContainsKey(e.Key)).Select(e => (e.Value, files[e.Key]));
    }

    static byte[] Map(params (string Name, string Text)[] files) => ArchiveBuilder.JsonMap(files);

    static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(text);

    static string Quoted(string text) => JsonSerializer.Serialize(text);

    /// <summary>
    /// A table name without a row type becomes plain text here, so the archive's other tables are
    /// still compared.
    /// </summary>
    static string Rows(Func<OrderedDictionary<string, object>> rows)
    {
        try { return TableRoadsTests.Outcome(rows); }
        catch (KeyNotFoundException) { return "no row type"; }
    }

    /// <summary>
    /// Only the exception's type name is kept, so the routes may word their messages differently
    /// but must throw the same type. Exceptions not listed here pass through and fail the test.
    /// </summary>
    static string Outcome(Func<IEnumerable<(string Name, string Rows)>> tables)
    {
        try { return string.Join("\n", tables().Select(t => t.Name + "\n" + t.Rows)); }
        catch (Exception e) when (e is JsonException or InvalidDataException or ArgumentException) { return e.GetType().Name; }
    }
}
