/*
 * Builds small archives in memory and checks what ParseConfigData makes of them, layer by layer:
 * AES decryption, LZMA Alone decompression, a JSON map from file names to texts, and the
 * Config.txt index that names the tables. The layers fail in different ways, and the tests hold
 * each to its own. A wrong key gives an empty list and a console line, a damaged stream or
 * malformed map throws, and a missing index or table file is logged as an error. ConsoleCapture
 * swaps the process's console output, so classes using it belong to ConsoleCollection.
 */
using System.Text.Json;
using Game.Tests.Framework.Core;
using Pelta.Util;
using Platform.Diagnostics;
using TestServer.Content;

namespace Game.Tests.Framework.Configuration;

[Collection(ConsoleCollection.Name)]
public class ArchiveDecodingTests
{
    static readonly string Hero = TestArchives.Table("id=\"1\" name=\"a\"");
    static readonly string Vip = TestArchives.Table("vip_level=\"0\"");

    [Fact]
    public void Tables_come_in_index_order_with_their_table_names()
    {
        // The map holds XmlVip.xml first, but the result follows the index. The line starting with
        // ? is ignored, a name without an extension gets .xml, and two files may feed the same
        // table name.
        var archive = TestArchives.Build(
            ("XmlVip.xml", Vip), ("XmlHero.xml", Hero), ("heroes2.xml", Hero),
            ("Config.txt", "XmlHero=XmlHero\n?XmlVip.xml=XmlVip\nXmlVip.xml=XmlVip\nheroes2.xml = XmlHero\n"));

        var list = TestArchives.Decoder().ParseConfigData(archive);

        Assert.Equal(["XmlHero", "XmlVip", "XmlHero"], TestArchives.Names(list));
        Assert.Equal(Hero, list[0].data);
        Assert.Equal(Vip, list[1].data);
    }

    /// <summary>
    /// Runs once for each decompressor that LzmaAloneTests.Roads offers, so they are held to the
    /// same result.
    /// </summary>
    [SkippableTheory]
    [MemberData(nameof(LzmaAloneTests.Roads), MemberType = typeof(LzmaAloneTests))]
    public void The_fixture_folder_builds_into_an_archive_that_decodes(LzmaRoad road)
    {
        var archive = ArchiveBuilder.BuildFolder(TestArchives.TableFolder, TestArchives.Key);

        var list = TestArchives.Decoder(road).ParseConfigData(archive);

        Assert.Contains("XmlHero", TestArchives.Names(list));
        Assert.Contains("XmlHeroLevelUp", TestArchives.Names(list));
        Assert.Contains(list, d => d.data.Contains("赵云"));
    }

    [Fact]
    public void A_wrong_password_gives_an_empty_list_and_one_console_line()
    {
        var archive = TestArchives.Build(("XmlHero.xml", Hero), ("Config.txt", "XmlHero=XmlHero"));

        // Must be in place before decoding, because the failure is written to the console and not
        // thrown.
        using var console = new ConsoleCapture();
        var list = TestArchives.Decoder("wrongpass999").ParseConfigData(archive);

        Assert.Empty(list);
        Assert.Single(console.Lines, l => l.StartsWith("解密异常: ", StringComparison.Ordinal));
    }

    [Fact]
    public void An_IV_of_the_wrong_length_is_refused_like_a_wrong_key()
    {
        var archive = TestArchives.Build(("Config.txt", ""));
        using var console = new ConsoleCapture();

        // The password is right and only the IV is wrong: AES needs 16 bytes and gets 5. The
        // result is null, which ParseConfigData turns into an empty list in the test above.
        Assert.Null(DecryptorUtil.AESDecrypt(archive, TestArchives.Key.Password, "short"u8.ToArray()));
        Assert.Single(console.Lines, l => l.StartsWith("解密异常: ", StringComparison.Ordinal));
    }

    [Fact]
    public void An_archive_without_the_encryption_layer_is_read_with_an_empty_password()
    {
        // ArchiveKey.None leaves the encryption out when building, and the empty password makes
        // the decoder skip decryption to match.
        var archive = TestArchives.Build(ArchiveKey.None, ("XmlHero.xml", Hero), ("Config.txt", "XmlHero=XmlHero"));

        var list = TestArchives.Decoder("").ParseConfigData(archive);

        Assert.Equal(["XmlHero"], TestArchives.Names(list));
    }

    [Fact]
    public void Deciphered_data_shorter_than_the_header_is_an_argument_error()
    {
        // The LZMA Alone header takes 13 bytes, 5 of properties and 8 of size, so 12 is the
        // longest input that falls short. It is encrypted with the right key so that decryption
        // succeeds and the length check is reached.
        var archive = ArchiveBuilder.Encrypt(new byte[12], TestArchives.Key);

        var e = Assert.Throws<ArgumentException>(() => TestArchives.Decoder().ParseConfigData(archive));
        Assert.StartsWith("LZMA Alone数据长度不足13字节", e.Message);
    }

    [Fact]
    public void A_missing_index_gives_an_empty_list_and_an_error_line()
    {
        var archive = TestArchives.Build(("XmlHero.xml", Hero));
        using var log = new LogCapture();

        Assert.Empty(TestArchives.Decoder().ParseConfigData(archive));
        Assert.Contains("Config.txt未找到！", log.Messages(LogLevel.Error));
    }

    [Fact]
    public void A_missing_file_is_logged_and_the_other_tables_still_come()
    {
        var archive = TestArchives.Build(
            ("A.xml", Hero), ("C.xml", Vip), ("Config.txt", "A=XmlHero\nB=XmlHero\nC=XmlVip"));
        using var log = new LogCapture();

        var list = TestArchives.Decoder().ParseConfigData(archive);

        // The gap left by B closes up and the order of the others is kept. The logged name is
        // B.xml, with the extension the index rules add.
        Assert.Equal(["XmlHero", "XmlVip"], TestArchives.Names(list));
        Assert.Single(log.Messages(LogLevel.Error), l => l == "配置文件缺失: B.xml");
    }

    /// <summary>
    /// Blank content and a JSON null count as an archive with nothing in it, in contrast to the
    /// malformed maps below, which throw.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("  \n")]
    [InlineData("null")]
    public void Content_without_an_object_gives_an_empty_list(string json)
    {
        Assert.Empty(TestArchives.Decoder().ParseConfigData(TestArchives.BuildRaw(json)));
    }

    [Theory]
    [InlineData("{\"Config.txt\": 5}")]
    [InlineData("{\"Config.txt\": null}")]
    [InlineData("[\"Config.txt\"]")]
    [InlineData("{\"Config.txt\": \"a\"")]
    [InlineData("{\"Config.txt\": \"a\"} {}")]
    [InlineData("{\"Config.txt\": \"a\",}")]
    [InlineData("{\"Config.txt\" \"a\"}")]
    [InlineData("{\"Config.txt\": \"a\\x\"}")]
    [InlineData("{\"Config.txt\": \"\\ud800\"}")]
    [InlineData("{\"Config.txt\": \"\\ud800\\u0041\"}")]
    [InlineData("{\"Config.txt\": \"\\u12\"}")]
    [InlineData("{\"Config.txt\": \"a\nb\"}")]
    public void Content_that_is_not_an_object_of_strings_fails(string json)
    {
        Assert.ThrowsAny<JsonException>(() => TestArchives.Decoder().ParseConfigData(TestArchives.BuildRaw(json)));
    }

    /// <summary>Escapes are undone inside the decompressed bytes, where the texts stay.</summary>
    [Fact]
    public void Escaped_texts_come_out_as_they_were_written()
    {
        var json = "{\"Config.txt\": \"A=XmlHero\\nB.xml=XmlVip\", \"A.xml\": \"q\\\"b\\\\s\\/\\t\\u4e2d\\u00e9\\ud83d\\ude00\\r\\b\\f 赵云\", \"B.xml\": \"\"}";

        var list = TestArchives.Decoder().ParseConfigData(TestArchives.BuildRaw(json));

        Assert.Equal(["XmlHero", "XmlVip"], TestArchives.Names(list));
        Assert.Equal("q\"b\\s/\t中é😀\r\b\f 赵云", list[0].data);
        Assert.Equal("", list[1].data);
    }

    [SkippableTheory]
    [MemberData(nameof(LzmaAloneTests.Roads), MemberType = typeof(LzmaAloneTests))]
    public void A_damaged_compressed_stream_fails_without_a_partial_list(LzmaRoad road)
    {
        var json = ArchiveBuilder.JsonMap([("XmlHero.xml", Hero), ("Config.txt", "XmlHero=XmlHero")]);
        var lzma = ArchiveBuilder.Compress(json);
        // Starts past the 13-byte header, so properties and size stay valid and the failure comes
        // from the stream itself. XOR with a nonzero value changes each byte it touches.
        for (int i = 20; i < lzma.Length; i++) lzma[i] ^= 0xA5;

        Assert.Throws<InvalidDataException>(() => TestArchives.Decoder(road).ParseConfigData(ArchiveBuilder.Encrypt(lzma, TestArchives.Key)));
    }

    [Fact]
    public void The_header_gives_properties_size_and_offset()
    {
        var lzma = ArchiveBuilder.Compress(new byte[1000]);

        var (properties, size, offset) = DecryptorUtil.ParseLzmaAloneHeader(lzma);

        // The first 5 bytes are the properties and the next 8 the unpacked size, so the stream
        // starts at 13.
        Assert.Equal(lzma[..5], properties);
        Assert.Equal(1000, size);
        Assert.Equal(13, offset);
    }
}

[CollectionDefinition(Name)]
public class ConsoleCollection
{
    /// <summary>Tests that redirect the process's console run one at a time.</summary>
    public const string Name = "Console";
}

/// <summary>
/// Catches console output from construction to Dispose. Console.Out belongs to the whole process,
/// so tests running alongside would write into the same capture.
/// </summary>
sealed class ConsoleCapture : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the earlier writer and not
    /// the capture.
    /// </summary>
    readonly TextWriter original = Console.Out;
    readonly StringWriter writer = new();

    public ConsoleCapture() => Console.SetOut(writer);

    /// <summary>
    /// Trimming also removes the \r of Windows line ends, so StartsWith and Single work alike on
    /// each platform.
    /// </summary>
    public string[] Lines => writer.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    public void Dispose() => Console.SetOut(original);
}
