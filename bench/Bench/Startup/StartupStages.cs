using System.Diagnostics;
using System.Globalization;
using Game;
using Platform.Diagnostics;

namespace Bench.Startup;

/// <summary>
/// Where the wait from the login tap to the city goes. Each mark is the first time the client reaches a step, in
/// milliseconds since the tap: the models' notices where there is one, else the line a test package logs at that step
/// (the archive's lines, the first initial-data request). Marks before the tap count too: the login screen may have
/// decoded the cached archive already.
/// </summary>
sealed class StartupStages : ILogSink
{
    public const string Prefix = "stage ";

    /// <summary>The marks: key, what the client has done by then, and the log line that tells it (null: a notice).</summary>
    public static readonly (string Key, string Done, string? Line)[] Marks =
    [
        ("enter", "enter reply handled, loading screen made", null),
        ("download", "loading screen asks for the archive", "开始下载配置: "),
        ("decoded", "archive decoded, table parses still running", "XmlData列表数量"),
        ("read", "loading screen has the cached archive (its bytes, or its tables decoded ahead)", "读取本地配置: "),
        ("stored", "every table stored, initial data asked for", "发送数据: 2 - 1 - "),
        ("complete", "initial data stored", null),
        ("city", "city started: templates, textures, first frame", null),
    ];

    /// <summary>
    /// Figures of the whole wait beside the stages: compile time on the frame thread, and GC pauses; then the pauses
    /// of the city's first second, where a collection the road's allocations made due can fall, alone and (under the
    /// wait's goal) with the wait's: a pause moved past the city's first frame is not one saved.
    /// </summary>
    public static readonly (string Key, string Name, double? Goal)[] Totals =
    [
        ("jit", "of the whole wait, compiling on the frame thread", 30),
        ("gc", "of the whole wait, GC pauses (all threads stopped)", 50),
        (CityPausesKey, "in the city's first second after it, GC pauses", null),
        (WithCityKey, "the wait's and the city's first second's GC pauses together", 50),
        (LeftYoungKey, "left young after that: a gen1 collection then, its pause", null),
    ];

    public const string CityPausesKey = "city-gc";
    const string WithCityKey = "gc-with-city";
    const string LeftYoungKey = "left-young";

    readonly Stopwatch mClock = Stopwatch.StartNew();
    readonly Dictionary<string, double> mAt = [];
    TimeSpan mTap, mJit, mPauses;

    /// <summary>Listens from the child's start, so that a step the login screen already took has its time.</summary>
    public StartupStages() => Log.AddSink(this);

    /// <summary>The tap: the zero of every mark. The login model's enter notice and the player model's completion are watched from here.</summary>
    public void Tap()
    {
        mTap = mClock.Elapsed;
        mJit = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
        mPauses = GC.GetTotalPauseDuration();
        LoginModel.GetInstance().AddOnceObserver(LoginEventType.ENTER_SUCCEED, _ => Mark("enter"));
        ModelManager.GetModel<GlobalModel>().AddOnceObserver(GlobalEventType.COMPLETE, _ => Mark("complete"));
    }

    /// <summary>The city has started: the last mark. Stops listening and writes every mark and total as a line.</summary>
    public void Finish(TextWriter output)
    {
        Mark("city");
        Log.RemoveSink(this);
        lock (mAt)
        {
            foreach (var (key, _, _) in Marks)
                if (mAt.TryGetValue(key, out var at)) output.WriteLine(Line(key, at - mTap.TotalMilliseconds));
        }
        output.WriteLine(Line("jit", (System.Runtime.JitInfo.GetCompilationTime(currentThread: true) - mJit).TotalMilliseconds));
        output.WriteLine(Line("gc", (GC.GetTotalPauseDuration() - mPauses).TotalMilliseconds));
    }

    /// <summary>The GC pauses since <paramref name="since"/> (a <see cref="GC.GetTotalPauseDuration"/>) as the city's line.</summary>
    public static void WriteCityPauses(TextWriter output, TimeSpan since) =>
        output.WriteLine(Line(CityPausesKey, (GC.GetTotalPauseDuration() - since).TotalMilliseconds));

    /// <summary>
    /// What the road left for the city's later collections, taken after every figure: a gen1 collection run then
    /// promotes the young rows still waiting (and compacts them where the runtime would). A setting that only keeps
    /// the rows young past the measured second shows here, beside its smaller pauses; the figure is no part of a goal.
    /// </summary>
    public static void WriteLeftYoung(TextWriter output)
    {
        var before = GC.GetTotalPauseDuration();
        GC.Collect(1, GCCollectionMode.Forced, blocking: true);
        output.WriteLine(Line(LeftYoungKey, (GC.GetTotalPauseDuration() - before).TotalMilliseconds));
    }

    static string Line(string key, double ms) => Prefix + key + " " + ms.ToString("F1", CultureInfo.InvariantCulture);

    void Mark(string key)
    {
        double at = mClock.Elapsed.TotalMilliseconds;
        lock (mAt) mAt.TryAdd(key, at);
    }

    public void Write(LogLevel level, string message)
    {
        foreach (var (key, _, line) in Marks)
            if (line != null && message.Contains(line, StringComparison.Ordinal)) Mark(key);
    }

    /// <summary>
    /// The marks' medians over the runs, under the figure's line, in time order, each with the time since the mark
    /// before it (the stage that ends there); a negative time is before the tap. Then the totals' medians.
    /// </summary>
    public static void Print(IReadOnlyList<Dictionary<string, double>> runs)
    {
        var medians = new List<(double At, string Done, int Runs)>();
        foreach (var (key, done, _) in Marks)
        {
            var times = runs.Where(r => r.ContainsKey(key)).Select(r => r[key]).ToList();
            if (times.Count > 0) medians.Add((Median(times), done, times.Count));
        }
        double last = 0;
        foreach (var (at, done, count) in medians.OrderBy(m => m.At))
        {
            var runsNote = count == runs.Count ? "" : $" (in {count} of {runs.Count} runs)";
            Console.WriteLine($"    {at,6:F0} ms  (+{Math.Max(0, at - last),4:F0})  {done}{runsNote}");
            last = Math.Max(last, at);
        }
        foreach (var run in runs)
            if (run.TryGetValue("gc", out var wait) && run.TryGetValue(CityPausesKey, out var city)) run[WithCityKey] = wait + city;
        foreach (var (key, name, goal) in Totals)
        {
            var times = runs.Where(r => r.ContainsKey(key)).Select(r => r[key]).ToList();
            if (times.Count == 0) continue;
            double median = Median(times);
            var verdict = goal is { } under ? $" (goal under {under:F0} ms: {(median < under ? "meets its goal" : "misses its goal")})" : "";
            Console.WriteLine($"    {name}: {median:F0} ms{verdict}");
        }
    }

    /// <summary>A child's "stage KEY MS" line into <paramref name="run"/>; false for any other line.</summary>
    public static bool TryRead(string line, Dictionary<string, double> run)
    {
        if (!line.StartsWith(Prefix, StringComparison.Ordinal)) return false;
        var parts = line[Prefix.Length..].Split(' ');
        if (parts.Length != 2 || !double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var ms)) return false;
        run[parts[0]] = ms;
        return true;
    }

    static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }
}
