using System.Diagnostics;
using System.Globalization;
using Game;
using Platform.Diagnostics;

namespace Bench.Startup;

/// <summary>
/// Where the wait from the login tap to the city goes. Each mark is the first time the client reaches a step, in
/// milliseconds since the tap: the models' notices where there is one, else the line a test package logs at that step
/// (the loading screen's archive lines, the first initial-data request). A stage is the time from the mark before it;
/// a mark the client never reached leaves its stage to the next one.
/// </summary>
sealed class StartupStages : ILogSink
{
    public const string Prefix = "stage ";

    /// <summary>The marks in road order: key, the stage that ends there, and the log line that tells it (null: a notice).</summary>
    public static readonly (string Key, string Stage, string? Line)[] Marks =
    [
        ("enter", "enter request and reply, loading screen made", null),
        ("read", "loading screen up, cached archive read", "读取本地配置: "),
        ("download", "loading screen up, archive download asked", "开始下载配置: "),
        ("decoded", "archive decoded, table parses alongside", "XmlData列表数量"),
        ("stored", "last parses done, rows stored", "发送数据: 2 - 1 - "),
        ("complete", "initial data: requests out, replies stored", null),
        ("city", "city: templates, textures, first frame", null),
    ];

    /// <summary>Figures of the whole wait beside the stages: compile time on the frame thread, and GC pauses.</summary>
    public static readonly (string Key, string Name)[] Totals =
    [
        ("jit", "compiling on the frame thread"),
        ("gc", "GC pauses (all threads stopped)"),
    ];

    readonly Stopwatch mClock = Stopwatch.StartNew();
    readonly Dictionary<string, double> mAt = [];
    readonly TimeSpan mJit = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
    readonly TimeSpan mPauses = GC.GetTotalPauseDuration();

    /// <summary>Starts the clock at the tap; the login model's enter notice and the player model's completion are watched from here.</summary>
    public StartupStages()
    {
        Log.AddSink(this);
        LoginModel.GetInstance().AddOnceObserver(LoginEventType.ENTER_SUCCEED, _ => Mark("enter"));
        ModelManager.GetModel<GlobalModel>().AddOnceObserver(GlobalEventType.COMPLETE, _ => Mark("complete"));
    }

    public double Elapsed => mClock.Elapsed.TotalMilliseconds;

    /// <summary>The city has started: the last mark. Stops listening and writes every mark and total as a line.</summary>
    public void Finish(TextWriter output)
    {
        Mark("city");
        Log.RemoveSink(this);
        lock (mAt)
        {
            foreach (var (key, _, _) in Marks)
                if (mAt.TryGetValue(key, out var at)) output.WriteLine(Line(key, at));
        }
        output.WriteLine(Line("jit", (System.Runtime.JitInfo.GetCompilationTime(currentThread: true) - mJit).TotalMilliseconds));
        output.WriteLine(Line("gc", (GC.GetTotalPauseDuration() - mPauses).TotalMilliseconds));
    }

    static string Line(string key, double ms) => Prefix + key + " " + ms.ToString("F1", CultureInfo.InvariantCulture);

    void Mark(string key)
    {
        double at = Elapsed;
        lock (mAt) mAt.TryAdd(key, at);
    }

    public void Write(LogLevel level, string message)
    {
        foreach (var (key, _, line) in Marks)
            if (line != null && message.Contains(line, StringComparison.Ordinal)) Mark(key);
    }

    /// <summary>
    /// The stages' medians over the runs, under the figure's line: each run's marks as stages (a mark's time less
    /// the time of the last mark before it that the run reached), then the median of each stage over the runs that
    /// reached it. The medians need not add up to the figure's median.
    /// </summary>
    public static void Print(IReadOnlyList<Dictionary<string, double>> runs)
    {
        var stages = new Dictionary<string, List<double>>();
        foreach (var run in runs)
        {
            double last = 0;
            foreach (var (key, _, _) in Marks)
            {
                if (!run.TryGetValue(key, out var at)) continue;
                Add(stages, key, at - last);
                last = at;
            }
            foreach (var (key, _) in Totals)
                if (run.TryGetValue(key, out var ms)) Add(stages, key, ms);
        }
        foreach (var (key, stage, _) in Marks)
            if (stages.TryGetValue(key, out var times)) Console.WriteLine($"    {stage,-48} {Median(times),6:F0} ms");
        foreach (var (key, name) in Totals)
            if (stages.TryGetValue(key, out var times)) Console.WriteLine($"    of the whole wait, {name,-29} {Median(times),6:F0} ms");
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

    static void Add(Dictionary<string, List<double>> stages, string key, double ms)
    {
        if (!stages.TryGetValue(key, out var list)) stages[key] = list = [];
        list.Add(ms);
    }

    static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }
}
