using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Bench.Net;
using Game;
using Network;
using Pelta.Util;
using TestServer.Content;

namespace Bench.LoadPath;

/// <summary>
/// The login's load path against its yardsticks, each pair timed in the same run on the same
/// bytes, with every output checked equal to its yardstick's before timing:
/// - the configuration archive (about 25 MB of generated tables) decoded by the client, beside
///   `openssl enc -d | xz -d` on the same file, and decoded and parsed into rows;
/// - the peak memory of decode and parse (in a fresh process) beside the decoded text's size;
/// - AMF3 decoding of 3,000 and 30,000 hero records and the bytes it allocates per input byte,
///   and encoding beside System.Text.Json serialising the same records.
/// Run: dotnet run -c Release --project bench/Bench -- --loadpath [archive | amf3]
/// </summary>
static class LoadPathBench
{
    public const string Flag = "--loadpath";
    public const string PeakFlag = "--loadpath-peak";

    static readonly ArchiveKey Key = new("benchpass123", "0123456789abcdef");

    /// <summary>The figures go here; the client's own log lines (the console) are silenced.</summary>
    static TextWriter Out = Console.Out;
    const int Rounds = 7;
    const int Heroes = 14_000, Arms = 10_500, Curves = 1_500;

    /// <summary>The goals of the default road, as ratios to `openssl | xz` and to the decoded text.</summary>
    const double DecodeGoal = 1.10, RowsGoal = 1.15, PeakGoal = 2.50;

    public static int Run(string[] args)
    {
        Out = Console.Out;
        Console.SetOut(TextWriter.Null);
        if (args.Length == 2 && args[0] == PeakFlag) return MeasurePeak(args[1]);
        Game.Config.ArchiveIV = Key.IV;
        var part = args.Length > 1 ? args[1] : "";
        if (part is "" or "archive") Archive();
        if (part is "" or "amf3") Amf3();
        return 0;
    }

    static void Archive()
    {
        var tables = TableSet.Generate(heroes: Heroes, arms: Arms, curves: Curves, seed: 20261227);
        var json = ArchiveBuilder.JsonMap(tables);
        var archive = ArchiveBuilder.Build(tables, Key);
        var path = Path.Combine(Path.GetTempPath(), $"loadpath-{Environment.ProcessId}.rbin");
        File.WriteAllBytes(path, archive);
        try
        {
            Out.WriteLine($"archive: {Mb(archive.Length)} enciphered, {Mb(json.Length)} of JSON ({json.Length / (double)archive.Length:F1}x)");

            // Every road yields the pipeline's bytes, and the tables come back as they were written.
            var piped = Pipeline(path, capture: true);
            var plain = DecryptorUtil.AESDecrypt(archive, Key.Password)!;
            var (properties, size, offset) = DecryptorUtil.ParseLzmaAloneHeader(plain);
            Check(piped.AsSpan().SequenceEqual(json), "the pipeline's output is the JSON map");
            foreach (var road in Roads())
                Check(LzmaAlone.Decode(plain, offset, properties, size, long.MaxValue, road).AsSpan().SequenceEqual(piped), $"the {road} road gives the pipeline's bytes");
            var decoded = Decoder(LzmaAlone.DefaultRoad).ParseConfigData(archive);
            Check(decoded.Count == 3 && decoded.Select(d => d.data).SequenceEqual(tables.Take(3).Select(t => t.Text)), "the tables decode to their texts");
            int rows = Parse(decoded);
            Check(rows == Heroes + Arms + Curves, $"every row is parsed ({rows})");
            Check(Store(Decoder(LzmaAlone.DefaultRoad).ParseConfigTables(archive)) == rows, "the parse alongside the decode gives every row");

            // Each figure is timed in turn with the pipeline (A B A B ...), and its ratio taken pair by pair.
            Func<object?> pipeline = () => Pipeline(path, capture: false);
            foreach (var road in Roads())
                Print($"decode, {road} road", Paired(pipeline, () => Decoder(road).ParseConfigData(archive)),
                    goal: road == LzmaAlone.DefaultRoad ? DecodeGoal : null);
            Print("decode, then parse into rows", Paired(pipeline, () => Parse(Decoder(LzmaAlone.DefaultRoad).ParseConfigData(archive))));
            foreach (var road in Roads())
                Print($"decode + rows, parsed alongside, {road} road", Paired(pipeline, () => Store(Decoder(road).ParseConfigTables(archive))),
                    goal: road == LzmaAlone.DefaultRoad ? RowsGoal : null);

            // Where the decode's time goes.
            var aes = Time(() => DecryptorUtil.AESDecrypt(archive, Key.Password));
            var lzma = Time(() => LzmaAlone.Decode(plain, offset, properties, size, long.MaxValue, LzmaAlone.DefaultRoad));
            var map = Time(() => JsonFileMap.Read((byte[])json.Clone()));
            Out.WriteLine($"  the decode's parts: AES {Ms(aes)}, LZMA {Ms(lzma)}, JSON map {Ms(map)} (with a copy of the map)");
            var tablesOnly = string.Join(", ", decoded.Select(t => $"{t.name} {Ms(Time(() => Parse([t])))}"));
            Out.WriteLine($"  the parse alone: {Ms(Time(() => Parse(decoded)))} ({tablesOnly})");

            // The median of three fresh processes.
            long peak = new[] { PeakOfChild(path), PeakOfChild(path), PeakOfChild(path) }.Order().ElementAt(1);
            double times = peak / (double)json.Length;
            Out.WriteLine($"peak memory of decode + parse   {Mb(peak)}  {times:F2}x the decoded text ({Mb(json.Length)}; goal {PeakGoal:F2}x: {(times <= PeakGoal ? "meets its goal" : "misses its goal")})");
        }
        finally
        {
            File.Delete(path);
        }
    }

    static IEnumerable<LzmaRoad> Roads() =>
        LzmaNative.Instance != null ? [LzmaRoad.Native, LzmaRoad.Managed] : [LzmaRoad.Managed];

    static CfgMgr Decoder(LzmaRoad road) => new() { zipPassword = Key.Password, lzmaRoad = road };

    static int Parse(List<Pelta.Data.XmlData> tables)
    {
        var store = new XmlModel();
        int rows = 0;
        foreach (var table in tables)
            if (XmlTableReader.ParseInto(store, table)) rows += store.GetXml(table.name)!.Count;
        return rows;
    }

    /// <summary>The loading screen's road: the rows stored in index order as each table's worker ends.</summary>
    static int Store(List<ParsedTable> tables)
    {
        var store = new XmlModel();
        int rows = 0;
        foreach (var table in tables)
            if (XmlTableReader.StoreInto(store, table)) rows += store.GetXml(table.name)!.Count;
        return rows;
    }

    static byte[] Pipeline(string path, bool capture)
    {
        var start = new ProcessStartInfo("sh") { RedirectStandardOutput = capture };
        start.ArgumentList.Add("-c");
        start.ArgumentList.Add($"openssl enc -d -aes-256-cbc -K {Convert.ToHexString(Key.KeyBytes())} -iv {Convert.ToHexString(Key.IVBytes())} -in '{path}' | xz -d --format=lzma" + (capture ? "" : " > /dev/null"));
        using var process = Process.Start(start)!;
        var output = new MemoryStream();
        if (capture) process.StandardOutput.BaseStream.CopyTo(output);
        process.WaitForExit();
        Check(process.ExitCode == 0, "the pipeline succeeds");
        return output.ToArray();
    }

    /// <summary>Decode and parse in a fresh process: its resident peak above where it stood before.</summary>
    static long PeakOfChild(string path)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true };
        start.ArgumentList.Add(PeakFlag);
        start.ArgumentList.Add(path);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return long.Parse(output.Trim(), CultureInfo.InvariantCulture);
    }

    static int MeasurePeak(string path)
    {
        Game.Config.ArchiveIV = Key.IV;
        // A small archive of the same tables first, so that the figure leaves out the code's first-run costs.
        Parse(Decoder(LzmaAlone.DefaultRoad).ParseConfigData(ArchiveBuilder.Build(TableSet.Generate(50, 50, 50, seed: 1), Key)));
        GC.Collect();
        var archive = File.ReadAllBytes(path);
        long before = Status("VmRSS");
        var store = new XmlModel();
        foreach (var table in Decoder(LzmaAlone.DefaultRoad).ParseConfigTables(archive)) XmlTableReader.StoreInto(store, table);
        long peak = Status("VmHWM");
        GC.KeepAlive(store);
        Out.WriteLine(peak - before);
        return 0;
    }

    static long Status(string field)
    {
        var line = File.ReadLines("/proc/self/status").First(l => l.StartsWith(field + ":", StringComparison.Ordinal));
        return long.Parse(line[(field.Length + 1)..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) * 1024;
    }

    static void Amf3()
    {
        double small = DecodeFigures(3_000);
        double large = DecodeFigures(30_000);
        Out.WriteLine($"AMF3 decode, 30,000 vs 3,000 records: {large / small:F2}x the time for 10x the records");

        var reply = HeroReplies.HeroList(30_000);
        var amf = AMFCoder.Encode(reply);
        var text = JsonSerializer.SerializeToUtf8Bytes(reply);
        Check(SameJson(JsonDocument.Parse(text).RootElement, reply), "System.Text.Json writes the same records");
        var encode = Time(() => AMFCoder.Encode(reply));
        var serialise = Time(() => JsonSerializer.SerializeToUtf8Bytes(reply));
        Out.WriteLine($"AMF3 encode, 30,000 records     {Ms(encode)}  {30_000 / encode / 1000:F0}k records/s, {Mb(amf.Length)}");
        Out.WriteLine($"System.Text.Json (yardstick)    {Ms(serialise)}  {30_000 / serialise / 1000:F0}k records/s, {Mb(text.Length)}  (AMF3 takes {encode / serialise:F2}x its time)");
    }

    /// <summary>The median seconds of one decode of <paramref name="heroes"/> records; prints it with its allocation per input byte.</summary>
    static double DecodeFigures(int heroes)
    {
        var reply = HeroReplies.HeroList(heroes);
        var body = AMFCoder.Encode(reply);
        Check(Same(AMFCoder.Decode(body), reply), $"the {heroes} records decode to what was encoded");
        long before = GC.GetAllocatedBytesForCurrentThread();
        AMFCoder.Decode(body);
        double perByte = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)body.Length;
        double seconds = Time(() => AMFCoder.Decode(body), heroes < 10_000 ? 31 : Rounds);
        Out.WriteLine($"AMF3 decode, {heroes,6:N0} records     {Ms(seconds)}  {Mb(body.Length)} of input, {perByte:F1} bytes allocated per input byte");
        return seconds;
    }

    static void Print(string what, (double Baseline, double Candidate, double Ratio) figures, double? goal = null) =>
        Out.WriteLine($"{what,-30}  {Ms(figures.Candidate)}  beside openssl | xz {Ms(figures.Baseline)}: {figures.Ratio:F2}x its time"
            + (goal is double g ? $" (goal {g:F2}x: {(figures.Ratio <= g ? "meets its goal" : "misses its goal")})" : ""));

    /// <summary>Medians of both, timed in turn, and the median of their ratios pair by pair.</summary>
    static (double Baseline, double Candidate, double Ratio) Paired(Func<object?> baseline, Func<object?> candidate, int rounds = 9)
    {
        GC.KeepAlive(baseline());
        GC.KeepAlive(candidate());
        var a = new double[rounds];
        var b = new double[rounds];
        var ratios = new double[rounds];
        for (int i = 0; i < rounds; i++)
        {
            a[i] = TimeOnce(baseline);
            b[i] = TimeOnce(candidate);
            ratios[i] = b[i] / a[i];
        }
        return (Median(a), Median(b), Median(ratios));
    }

    static double TimeOnce(Func<object?> action)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var watch = Stopwatch.StartNew();
        GC.KeepAlive(action());
        return watch.Elapsed.TotalSeconds;
    }

    static double Median(double[] values)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }

    /// <summary>The median of <paramref name="rounds"/> timed runs after one warm-up, each started from a collected heap.</summary>
    static double Time(Func<object?> action, int rounds = Rounds)
    {
        GC.KeepAlive(action());
        var times = new double[rounds];
        for (int i = 0; i < rounds; i++) times[i] = TimeOnce(action);
        return Median(times);
    }

    static bool Same(object? decoded, object? source) => (decoded, source) switch
    {
        (ASObject a, ASObject b) => a.Count == b.Count && b.All(e => a.TryGetValue(e.Key, out var v) && Same(v, e.Value)),
        (object?[] a, object?[] b) => a.Length == b.Length && a.Zip(b).All(p => Same(p.First, p.Second)),
        _ => Equals(decoded, source),
    };

    static bool SameJson(JsonElement json, object? source) => source switch
    {
        ASObject o => json.ValueKind == JsonValueKind.Object && json.EnumerateObject().Count() == o.Count
                      && o.All(e => json.TryGetProperty(e.Key, out var v) && SameJson(v, e.Value)),
        object?[] a => json.ValueKind == JsonValueKind.Array && json.GetArrayLength() == a.Length
                       && json.EnumerateArray().Zip(a).All(p => SameJson(p.First, p.Second)),
        int i => json.ValueKind == JsonValueKind.Number && json.GetInt32() == i,
        string s => json.ValueKind == JsonValueKind.String && json.GetString() == s,
        _ => false,
    };

    static void Check(bool condition, string what)
    {
        if (!condition) throw new InvalidOperationException("check failed: " + what);
    }

    static string Ms(double seconds) => $"{seconds * 1000,8:F1} ms";

    static string Mb(long bytes) => $"{bytes / 1048576.0:F1} MB";
}
