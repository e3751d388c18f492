/*
 * Packs the same table folder twice, once with the installed xz and openssl and once with
 * ArchiveBuilder under the same key and IV, and expects both archives to read alike. Load flattens
 * each archive into name/key/field=value lines, so one list comparison covers rows, values and
 * order. The literal lines checked afterwards pin known values, because two equal lists could
 * still share one mistake.
 */
using System.Collections;
using System.Globalization;
using Pelta.Data;
using Pelta.Util;
using TestServer.Content;

namespace Game.Tests.Framework.Configuration;

[Collection(ConsoleCollection.Name)]
public class ExternalArchiveTests
{
    [SkippableTheory]
    [MemberData(nameof(LzmaAloneTests.Roads), MemberType = typeof(LzmaAloneTests))]
    public void An_archive_made_with_xz_and_openssl_reads_into_the_same_rows(LzmaRoad road)
    {
        Skip.IfNot(ExternalTools.Available, "xz or openssl is not installed");
        var files = Directory.GetFiles(TestArchives.TableFolder)
            .Select(p => (Path.GetFileName(p), File.ReadAllText(p)));
        var json = ArchiveBuilder.JsonMap(files);
        var external = ExternalTools.OpensslEncrypt(ExternalTools.XzLzma(json), TestArchives.Key.KeyBytes(), TestArchives.Key.IVBytes());
        var ours = ArchiveBuilder.BuildFolder(TestArchives.TableFolder, TestArchives.Key);

        var fromTools = Load(external, road);
        var fromBuilder = Load(ours, road);

        Assert.Equal(fromBuilder, fromTools);
        Assert.Contains("XmlHero/10001/name=赵云", fromTools);
        Assert.Contains("XmlOpenConditions/HellBattle/guide_step=70000", fromTools);
        // Unfilled slots print as null, so this line checks the whole array: 6 values and 18 nulls
        // make 24 slots.
        Assert.Contains("XmlBagAdd/2/expand=3,0,50,3,0,100" + string.Concat(Enumerable.Repeat(",null", 18)), fromTools);
        Assert.StartsWith("XmlHeroLevelUp/1/lv=10,40,90,", fromTools.Single(r => r.StartsWith("XmlHeroLevelUp/1/lv=")));
    }

    /// <summary>Every row of every table of the archive, one line per field.</summary>
    static List<string> Load(byte[] archive, LzmaRoad road)
    {
        var store = new XmlModel();
        var tables = TestArchives.Decoder(road).ParseConfigData(archive);
        foreach (var table in tables) Assert.True(XmlTableReader.ParseInto(store, table), table.name);
        var lines = new List<string>();
        // Rows are fetched by table name, so a name that came twice would have its rows listed
        // twice without Distinct.
        foreach (var name in tables.Select(t => t.name).Distinct())
            foreach (var (key, row) in store.GetXml(name)!)
                foreach (var field in row.GetType().GetFields())
                    lines.Add($"{name}/{key}/{field.Name}={Text(field.GetValue(row))}");
        return lines;
    }

    /// <summary>
    /// The string arm must stand before IEnumerable, since a string is a sequence of characters and
    /// "ab" would print as "a,b".
    /// </summary>
    static string Text(object? value) => value switch
    {
        null => "null",
        string s => s,
        IEnumerable items => string.Join(",", items.Cast<object?>().Select(Text)),
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString()!,
    };
}
