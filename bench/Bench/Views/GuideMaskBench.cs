using System.Diagnostics;
using Game;
using Platform.Hosting;
using Platform.UI;

namespace Bench.Views;

/// <summary>
/// The guide's overlay from its shipped template, headless: each of many holes is shown (the four plates laid, the ring
/// restarted, the mask of the template's dimming picture filled pixel by pixel) and the frame that draws it built (the
/// draw list the window would draw). A guide does this once per step; both together should stay inside 2 ms.
/// </summary>
static class GuideMaskBench
{
    public const string Flag = "--guide-mask";
    const double GoalMs = 2;
    const int Holes = 2000;

    public static int Run()
    {
        using var host = ViewHost.Create();
        var runner = AssetManager.LoadModule(ModuleName.Guide);
        if (runner == null)
        {
            Console.WriteLine("the guide's template does not load");
            return 1;
        }
        PopupManager.AddPopup(runner, true, false, null);
        host.Step();
        var overlay = runner.GetComponentInChildren<GuideOverlay>(true)!;
        overlay.Show(UIRect.FromCenter(0, 0, 100, 80));
        host.Step();
        var root = UIRoot.Find(host.Scene)!;
        var random = new Random(7);
        var fill = new double[Holes];
        var frame = new double[Holes];
        for (int i = 0; i < Holes; i++)
        {
            var hole = UIRect.FromCenter(random.Next(-300, 300), random.Next(-540, 540), random.Next(0, 400), random.Next(0, 400));
            long start = Stopwatch.GetTimestamp();
            overlay.Show(hole);
            long shown = Stopwatch.GetTimestamp();
            root.BuildDrawList();
            long drawn = Stopwatch.GetTimestamp();
            fill[i] = Stopwatch.GetElapsedTime(start, shown).TotalMilliseconds;
            frame[i] = Stopwatch.GetElapsedTime(start, drawn).TotalMilliseconds;
        }
        Print($"mask fill ({overlay.TextureWidth}x{overlay.TextureHeight} px)", fill);
        Print("mask fill and redraw", frame);
        return 0;
    }

    static void Print(string name, double[] times)
    {
        Array.Sort(times);
        double median = times[times.Length / 2], p99 = times[(int)(times.Length * 0.99)];
        Console.WriteLine($"guide {name,-30} median {median:F3} ms, 99th percentile {p99:F3} ms over {times.Length} holes"
            + $" (goal 99th under {GoalMs:0.#} ms: {(p99 < GoalMs ? "meets its goal" : "misses its goal")})");
    }
}
