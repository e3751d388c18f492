/*
 * Compares three ways of undoing one generated configuration archive. Setup builds it once and
 * keeps the same bytes in memory, for the two in-process benchmarks, and in a temporary file, for
 * the shell pipeline. One key serves the builder, the command line and the decoder, so all of them
 * must agree on it. Setup has to run before any decode, because it also sets the IV the game code
 * holds statically.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using BenchmarkDotNet.Attributes;
using Game;
using TestServer.Content;

namespace Bench.Config;

/// <summary>
/// Decoding and parsing a configuration archive of a few megabytes of tables, beside the
/// command-line tools that undo the same two outer layers: `openssl enc -d | xz -d` (the
/// baseline; it neither reads the JSON map nor parses a table).
/// Run: dotnet run -c Release --project bench/Bench -- --filter *ConfigArchive*
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class ConfigArchiveBench
{
    static readonly ArchiveKey Key = new("benchpass123", "0123456789abcdef");

    byte[] archive = [];
    string path = "";

    [GlobalSetup]
    public void Setup()
    {
        // The decoder is handed only the password and the bytes; the IV goes in through this
        // static setting.
        Game.Config.ArchiveIV = Key.IV;
        var tables = Tables();
        archive = ArchiveBuilder.Build(tables, Key);
        // The process id keeps benchmark processes running at the same time from overwriting or
        // deleting each other's file.
        path = Path.Combine(Path.GetTempPath(), $"bench-{Environment.ProcessId}.rbin");
        File.WriteAllBytes(path, archive);
        // The leading slashes make BenchmarkDotNet's output treat the line as a remark, not as a
        // measurement.
        Console.WriteLine($"// archive: {archive.Length / 1024} KiB enciphered, {ArchiveBuilder.JsonMap(tables).Length / 1024} KiB of JSON");
    }

    [GlobalCleanup]
    public void Cleanup() => File.Delete(path);

    /// <summary>
    /// The time includes starting the shell and its three tools and reading the file. The result is
    /// the number of decompressed bytes, as counted by wc.
    /// </summary>
    [Benchmark(Baseline = true)]
    public long OpensslAndXz()
    {
        var start = new ProcessStartInfo("sh") { RedirectStandardOutput = true };
        start.ArgumentList.Add("-c");
        // The key and IV are passed as raw hex, so openssl derives nothing from a password.
        start.ArgumentList.Add($"openssl enc -d -aes-256-cbc -K {Convert.ToHexString(Key.KeyBytes())} -iv {Convert.ToHexString(Key.IVBytes())} -in '{path}' | xz -d --format=lzma | wc -c");
        using var process = Process.Start(start)!;
        // Output is drained before waiting; the other order can hang when a child fills the pipe.
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return long.Parse(output.Trim(), CultureInfo.InvariantCulture);
    }

    [Benchmark]
    public int Decode() => new CfgMgr { zipPassword = Key.Password }.ParseConfigData(archive).Count;

    /// <summary>
    /// A new store for each run keeps rows from piling up between runs. Only entries that ParseInto
    /// accepts add to the count, so an entry it turns down is never looked up.
    /// </summary>
    [Benchmark]
    public int DecodeAndParse()
    {
        var store = new XmlModel();
        int rows = 0;
        foreach (var table in new CfgMgr { zipPassword = Key.Password }.ParseConfigData(archive))
            if (XmlTableReader.ParseInto(store, table)) rows += store.GetXml(table.name)!.Count;
        return rows;
    }

    /// <summary>A few MiB of XML: heroes, equipment, and level curves of 200 numbered attributes.</summary>
    static List<(string Name, string Text)> Tables()
    {
        // Values built from i vary by row while the rest repeat: row 7 gets id 10007, gender 2,
        // race 3, quality 1 and base_hp 9021.
        var heroes = Table(3000, i => $"id=\"{10000 + i}\" name=\"英雄{i}\" info=\"第{i}位英雄的介绍文字\" head_icon=\"h{i}\" body_img=\"b{i}\" major_type=\"1\" gender=\"{i % 2 + 1}\" race=\"{i % 4}\" quality=\"{i % 6}\" qualifications=\"{10 + i % 8}\" physical=\"80\" strength=\"85\" magic=\"75\" base_attack=\"{1000 + i}\" base_hp=\"{9000 + i * 3}\" base_physical_defend=\"300\" base_magic_defend=\"280\" grow_attack=\"60\" grow_hp=\"480\" grow_physical_defend=\"15\" grow_magic_defend=\"14\" normalskill_id=\"{i}1\" rageskill_id=\"{i}2\" union_id_group=\"2001|2002|2003\" awakeskill_id_group=\"3001|3002\" sell_able=\"1\" sell_type=\"2\" sell_num=\"1,2,5000\" level_exp=\"1\" awake_consume=\"1\" piece_id=\"{20000 + i}\" compose_num=\"80\"");
        var arms = Table(3000, i => $"id=\"{30000 + i}\" name=\"装备{i}\" info=\"锋利的兵器\" body_img=\"e{i}\" head_icon=\"e{i}\" major_type=\"3\" minor_type=\"{i % 4 + 1}\" quality=\"{i % 6}\" qualifications=\"12\" sell_able=\"1\" sell_type=\"1\" sell_num=\"{i * 10}\" max_stack=\"1\" suit=\"{i % 50}\" base_hp=\"100\" base_attack=\"50\" grow_hp=\"10\" grow_attack=\"5\" forge_hp_limit=\"1,100|2,200\" strengthenfee_id=\"1\" list_attribute3=\"1,100|2,50\" refine_cost=\"1,2,100\"");
        // Few rows but wide ones: 300 rows of 200 level attributes make 60,000 values. Attribute
        // lvN of row i is N * (i + 1), so lv50 of row 2 is 150.
        var curves = Table(300, i => $"id=\"{i}\" name=\"曲线{i}\" " + string.Join(" ", Enumerable.Range(1, 200).Select(l => $"lv{l}=\"{l * (i + 1)}\"")));
        // One line per table, with the file name on the left and the table name on the right.
        var index = "XmlHero.xml=XmlHero\nXmlItemArm.xml=XmlItemArm\nXmlHeroLevelUp.xml=XmlHeroLevelUp\n";
        return [("XmlHero.xml", heroes), ("XmlItemArm.xml", arms), ("XmlHeroLevelUp.xml", curves), ("Config.txt", index)];
    }

    /// <summary>
    /// Wraps each row's attribute text in a data element under one root. Nothing is escaped, so the
    /// callback must return well-formed attributes.
    /// </summary>
    static string Table(int rows, Func<int, string> row)
    {
        var text = new StringBuilder("<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<root>\n");
        for (int i = 0; i < rows; i++) text.Append("  <data ").Append(row(i)).Append("/>\n");
        return text.Append("</root>\n").ToString();
    }
}
