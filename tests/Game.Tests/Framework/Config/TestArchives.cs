using System.Text;
using Pelta.Data;
using Pelta.Util;
using TestServer.Content;

namespace Game.Tests.Framework.Configuration;

/// <summary>Archives for the decoding tests, made with the test server's builder and the fixture key.</summary>
static class TestArchives
{
    public static readonly string FixtureDir = FixtureArchive.Dir;
    public static readonly string TableFolder = Path.Combine(FixtureDir, "site", "qz2", "Xml", "test.rbin");
    public static readonly ArchiveKey Key = FixtureArchive.Key;

    public static CfgMgr Decoder(string? password = null) => new() { zipPassword = password ?? Key.Password };

    /// <summary>A decoder on one LZMA road; skips the test where that road is missing.</summary>
    public static CfgMgr Decoder(LzmaRoad road)
    {
        LzmaAloneTests.SkipWithout(road);
        return new() { zipPassword = Key.Password, lzmaRoad = road };
    }

    public static byte[] Build(params (string Name, string Text)[] files) => ArchiveBuilder.Build(files, Key);

    public static byte[] Build(ArchiveKey key, params (string Name, string Text)[] files) => ArchiveBuilder.Build(files, key);

    /// <summary>An archive whose content layer is <paramref name="json"/> as it stands.</summary>
    public static byte[] BuildRaw(string json) =>
        ArchiveBuilder.Encrypt(ArchiveBuilder.Compress(Encoding.UTF8.GetBytes(json)), Key);

    public static string Table(params string[] rows) =>
        "<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<root>\n" + string.Concat(rows.Select(r => "  <data " + r + "/>\n")) + "</root>\n";

    public static string[] Names(List<XmlData> list) => list.Select(d => d.name).ToArray();
}
