using System.Globalization;

namespace Bench.Frames;

/// <summary>
/// What a window's frame time is made of, for a 99th percentile that misses: each measured frame's update, its drawing
/// (the pass filling raylib's batch, and the GL driver taking the draws), and the end of the frame (the software
/// rasteriser's threads painting the frame, then the swap), for the slowest 1 % of frames beside the median ones; and
/// how long the process's threads waited runnable for a processor while the frames were measured (the kernel's run
/// queue delay), the rasteriser's threads apart from the main thread. On a loaded machine a frame whose end is long
/// while its rasteriser threads waited on the run queue was held up by their descheduling, not by its work.
/// </summary>
sealed class WindowFrameParts
{
    /// <summary>The parts of the frame just run, in milliseconds; set by the window's frame, read by the measure.</summary>
    public (double Step, double Draw, double End) Last;

    readonly List<(double Total, double Step, double Draw, double End)> mFrames = new(4096);
    Dictionary<int, (string Name, long Waited)> mStart = new();

    /// <summary>Starts a measure: forgets the frames and notes every thread's run queue delay so far.</summary>
    public void Begin()
    {
        mFrames.Clear();
        mStart = Threads();
    }

    /// <summary>The frame just run, whose time was <paramref name="total"/> milliseconds, is one of the measured.</summary>
    public void Measured(double total) => mFrames.Add((total, Last.Step, Last.Draw, Last.End));

    public void Report(TextWriter output, string indent)
    {
        if (mFrames.Count == 0) return;
        var sorted = mFrames.OrderBy(f => f.Total).ToList();
        int slow = Math.Max(1, sorted.Count / 100);
        var slowest = sorted.Skip(sorted.Count - slow).ToList();
        var middle = sorted.Skip(sorted.Count / 2 - slow / 2).Take(slow).ToList();
        string Parts(List<(double Total, double Step, double Draw, double End)> frames) =>
            $"update {frames.Average(f => f.Step):F2}, drawing {frames.Average(f => f.Draw):F2}, end of frame {frames.Average(f => f.End):F2} ms";
        output.WriteLine($"{indent}the slowest 1 % ({slow} frames): {Parts(slowest)}; as many median ones: {Parts(middle)}");
        var now = Threads();
        long raster = 0, most = 0, main = 0;
        int rasterThreads = 0;
        foreach (var (tid, (name, waited)) in now)
        {
            long delta = waited - (mStart.TryGetValue(tid, out var was) ? was.Waited : 0);
            if (name.StartsWith("llvmpipe", StringComparison.Ordinal))
            {
                raster += delta;
                most = Math.Max(most, delta);
                rasterThreads++;
            }
            else if (tid == Environment.ProcessId) main = delta;
        }
        double perFrame = 1e6 * mFrames.Count;
        output.WriteLine($"{indent}waited runnable on the run queue per frame: {rasterThreads} rasteriser threads {raster / perFrame:F2} ms in all " +
                         $"(the most-delayed {most / perFrame:F2} ms), main thread {main / perFrame:F2} ms; load average {LoadAverage()}");
    }

    /// <summary>Each thread of the process: its name and nanoseconds spent runnable but not running (none where the
    /// kernel keeps no such count).</summary>
    static Dictionary<int, (string Name, long Waited)> Threads()
    {
        var threads = new Dictionary<int, (string, long)>();
        try
        {
            foreach (var dir in Directory.GetDirectories("/proc/self/task"))
            {
                if (!int.TryParse(Path.GetFileName(dir), out int tid)) continue;
                try
                {
                    var fields = File.ReadAllText(Path.Combine(dir, "schedstat")).Split(' ');
                    threads[tid] = (File.ReadAllText(Path.Combine(dir, "comm")).Trim(), long.Parse(fields[1], CultureInfo.InvariantCulture));
                }
                catch (IOException) { }
            }
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return threads;
    }

    static string LoadAverage()
    {
        try { return File.ReadAllText("/proc/loadavg").Split(' ')[0]; }
        catch (IOException) { return "unknown"; }
    }
}
