using System.Diagnostics;
using System.Globalization;
using Bench.Client;
using Bench.LoadPath;
using Game;
using Game.Tests.Login;

namespace Bench.Startup;

/// <summary>
/// The waits a player feels at start-up, through the real client headless against the loopback
/// servers, each the median of five fresh processes:
/// - process start to the login screen (the runtime's own start, then the client's boot to its
///   first login frame; the loopback servers start in between and are left out);
/// - the login tap (进入游戏) to the city, with the configuration archive cached in the data folder;
/// - the same with an empty data folder: the download, decode and parse of the fixture tables
///   and about 25 MB of generated ones included.
/// Under each login-tap figure, the medians of its stages (see <see cref="StartupStages"/>).
/// Run: dotnet run -c Release --project bench/Bench -- --startup; with "-- --startup gc", each login-tap run's
/// collections are listed under its figure too (see <see cref="StartupCollections"/>).
/// </summary>
static class StartupBench
{
    public const string Flag = "--startup";
    const string ChildFlag = "--startup-child";
    const string CollectionsFlag = "gc";
    const int Runs = 5;

    /// <summary>When this process's Main began, for the child's first figure.</summary>
    static readonly DateTime MainEntered = DateTime.Now;

    static readonly (string Name, string Mode, double Goal)[] Figures =
    [
        ("process start to the login screen", "login", 1000),
        ("login tap to the city, empty data folder", "empty", 800),
        ("login tap to the city, archive cached", "cached", 400),
    ];

    public static int Run(string[] args)
    {
        if (args.Length is 3 or 4 && args[0] == ChildFlag) return Child(args[1], args[2], collections: args.Length == 4);
        bool collections = args.Skip(1).Contains(CollectionsFlag);
        var data = Path.Combine(Path.GetTempPath(), "GameClient-startup", Guid.NewGuid().ToString("N"));
        try
        {
            foreach (var (name, mode, goal) in Figures)
            {
                var times = new double[Runs];
                var stages = new List<Dictionary<string, double>>();
                var runCollections = new List<List<string>>();
                for (int i = 0; i < Runs; i++)
                {
                    // Each cached start reads a copy of the folder one empty start left behind.
                    var folder = Path.Combine(data, mode + i);
                    if (mode == "cached") CopyFolder(Path.Combine(data, "empty0"), folder);
                    var marks = new Dictionary<string, double>();
                    var listed = new List<string>();
                    times[i] = Spawn(mode, folder, marks, collections && mode != "login" ? listed : null);
                    stages.Add(marks);
                    runCollections.Add(listed);
                }
                var order = times.ToArray();
                Array.Sort(times);
                double median = times[Runs / 2];
                Console.WriteLine($"{name,-42} {median,7:F0} ms (runs {string.Join(", ", times.Select(t => t.ToString("F0", CultureInfo.InvariantCulture)))}; goal under {goal:F0} ms: {(median < goal ? "meets its goal" : "misses its goal")}; load average {LoadAverage()})");
                if (mode != "login") StartupStages.Print(stages);
                for (int i = 0; i < Runs && collections && mode != "login"; i++)
                {
                    Console.WriteLine($"    run {i + 1} ({order[i]:F0} ms), GC pauses {stages[i].GetValueOrDefault("gc"):F0} ms:");
                    foreach (var line in runCollections[i]) Console.WriteLine("        " + line);
                }
            }
        }
        finally
        {
            try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        }
        return 0;
    }

    /// <summary>
    /// One fresh process's figure; its stage marks, if it printed any, go into <paramref name="marks"/>, and its
    /// collections into <paramref name="collections"/> when that is given.
    /// </summary>
    static double Spawn(string mode, string folder, Dictionary<string, double> marks, List<string>? collections)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(ChildFlag);
        start.ArgumentList.Add(mode);
        start.ArgumentList.Add(folder);
        if (collections != null) start.ArgumentList.Add(CollectionsFlag);
        using var process = Process.Start(start)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        foreach (var line in lines)
        {
            if (StartupStages.TryRead(line, marks)) continue;
            if (line.StartsWith(StartupCollections.Prefix, StringComparison.Ordinal)) collections?.Add(line[StartupCollections.Prefix.Length..]);
        }
        var last = lines.LastOrDefault() ?? "";
        if (process.ExitCode != 0 || !double.TryParse(last, NumberStyles.Float, CultureInfo.InvariantCulture, out var ms))
            throw new InvalidOperationException($"the {mode} start failed ({process.ExitCode}): {output}");
        return ms;
    }

    static int Child(string mode, string folder, bool collections)
    {
        double sinceProcessStart = (MainEntered - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        var output = Console.Out;
        Console.SetOut(TextWriter.Null);
        var clock = new Stopwatch();
        var stages = new StartupStages();
        using var listener = collections ? new StartupCollections() : null;
        using var screen = new LoginScreen(realCity: true, dataPath: folder, before: s =>
        {
            if (mode == "empty") AddGeneratedTables(s);
            // A kept folder remembers the server of the start that made it; this one listens elsewhere.
            if (mode == "cached") s.Settings.SetInt("channelPort", s.Game.Port);
            clock.Start();
        });
        if (mode == "login")
        {
            screen.Until(() => screen.Screen is { IsStarted: true }, "the login screen");
            output.WriteLine((sinceProcessStart + clock.Elapsed.TotalMilliseconds).ToString("F1", CultureInfo.InvariantCulture));
            return 0;
        }
        CityRoad.LogIn(screen, remembered: mode == "cached");
        stages.Tap();
        listener?.Start();
        clock.Restart();
        CityRoad.Enter(screen);
        double total = clock.Elapsed.TotalMilliseconds;
        stages.Finish(output);
        // The city goes on for a second: a collection the road made due but did not run falls here, not out of sight.
        var pauses = GC.GetTotalPauseDuration();
        listener?.CityStarted();
        var second = Stopwatch.StartNew();
        screen.Until(() => second.Elapsed.TotalSeconds >= 1, "a second of the city");
        StartupStages.WriteCityPauses(output, pauses);
        // The collection that measures what was left young also tells the listener how far its events have come.
        var listed = listener?.Stop(() => StartupStages.WriteLeftYoung(output));
        if (listener == null) StartupStages.WriteLeftYoung(output);
        foreach (var line in listed ?? []) output.WriteLine(StartupCollections.Prefix + line);
        output.WriteLine(total.ToString("F1", CultureInfo.InvariantCulture));
        return 0;
    }

    /// <summary>
    /// The generated tables beside the fixture's own, under the same table names: their rows have keys of their own
    /// (from 100000), so the fixture's rows stay the ones the city reads.
    /// </summary>
    static void AddGeneratedTables(LoginScreen screen)
    {
        var folder = screen.SitePath("/qz2/Xml/test.rbin");
        var index = new List<string>();
        foreach (var (name, text) in TableSet.Generate(heroes: 14_000, arms: 10_500, curves: 1_500, seed: 20261227))
        {
            if (name == "Config.txt") continue;
            var file = "Generated" + name;
            File.WriteAllText(Path.Combine(folder, file), text);
            index.Add(file + "=" + Path.GetFileNameWithoutExtension(name));
        }
        File.AppendAllText(Path.Combine(folder, "Config.txt"), "\n" + string.Join("\n", index) + "\n");
        // The test host packs an archive at its first request, which takes seconds for this one: not the client's wait.
        using var http = new HttpClient();
        http.GetByteArrayAsync(new Uri(screen.Content.Address, "qz2/Xml/test.rbin")).GetAwaiter().GetResult();
    }

    /// <summary>The one-minute load average, for reading a figure taken on a busy machine; "?" where the system has none.</summary>
    static string LoadAverage()
    {
        try { return File.ReadAllText("/proc/loadavg").Split(' ')[0]; }
        catch (IOException) { return "?"; }
        catch (UnauthorizedAccessException) { return "?"; }
    }

    static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
