using System.Diagnostics.Tracing;
using System.Runtime.InteropServices;
using Microsoft.Diagnostics.NETCore.Client;
using Microsoft.Diagnostics.Tracing.Etlx;
using Microsoft.Diagnostics.Tracing.Parsers;
using Microsoft.Diagnostics.Tracing.Parsers.Clr;

namespace Bench.Frames;

/// <summary>
/// Where a screen's frames allocate: the runtime's allocation samples (one per ~100 KB a thread allocates) taken
/// through an event-pipe session on this very process while the frames run, each sample's call stack resolved
/// afterwards and the stacks grouped by their innermost frames. Only the frame loop's own thread is counted, as the
/// per-frame figure counts it. A sample stands for ~100 KB, so a run must allocate some megabytes to say much:
/// the caller runs many frames. Samples whose stack passes through <see cref="IdleEncounter"/> (the idle encounter, which
/// replays a battle under the city) are summed on one line, so that the rest shows.
/// </summary>
sealed class AllocationProfile : IDisposable
{
    const int Depth = 9;
    readonly int mShown;

    readonly string mPath = Path.Combine(Path.GetTempPath(), $"frames-{Environment.ProcessId}-{Guid.NewGuid():N}.nettrace");
    readonly EventPipeSession mSession;
    readonly FileStream mFile;
    readonly Task mCopy;
    readonly int mThread = Gettid();

    /// <summary>Words of the idle encounter's frames: its panel's and the replay's classes.</summary>
    static readonly string[] IdleEncounter = ["HandUp", "BattleReplay", "BattleHostParts", "BattleDropout", "DamageNumber", "NumberSprite"];

    readonly string[] mSetApart;

    public AllocationProfile(bool setApartIdleEncounter, int shown = 12)
    {
        mShown = shown;
        mSetApart = setApartIdleEncounter ? IdleEncounter : [];
        var keywords = ClrTraceEventParser.Keywords.GC | ClrTraceEventParser.Keywords.Jit | ClrTraceEventParser.Keywords.Loader;
        var providers = new[] { new EventPipeProvider(ClrTraceEventParser.ProviderName, EventLevel.Verbose, (long)keywords) };
        mSession = new DiagnosticsClient(Environment.ProcessId).StartEventPipeSession(providers, requestRundown: true, circularBufferMB: 256);
        mFile = File.Create(mPath);
        mCopy = Task.Run(() => mSession.EventStream.CopyTo(mFile));
    }

    const int Listed = 40;
    long mQuietFrames, mQuietBytes, mEncounterBytes;
    int mQuietAllocating, mEncounters;
    bool mWasEncounter;
    readonly List<(int Frame, long Bytes)> mQuietList = new(Listed);

    /// <summary>One frame's bytes, told apart by whether the idle encounter was on stage: the frames without it show
    /// exactly what the rest of the screen allocates, and when.</summary>
    public void Frame(int index, long bytes, bool encounter)
    {
        if (encounter && !mWasEncounter) mEncounters++;
        mWasEncounter = encounter;
        if (encounter)
        {
            mEncounterBytes += bytes;
            return;
        }
        mQuietFrames++;
        if (bytes == 0) return;
        mQuietBytes += bytes;
        mQuietAllocating++;
        if (mQuietList.Count < Listed) mQuietList.Add((index, bytes));
    }

    /// <summary>Ends the session and prints the heaviest stacks, as bytes per frame over <paramref name="frames"/>.</summary>
    public void Report(TextWriter output, int frames)
    {
        mSession.Stop();
        mCopy.Wait();
        mFile.Dispose();
        var etlx = TraceLog.CreateFromEventPipeDataFile(mPath);
        var groups = new Dictionary<string, (long Bytes, int Samples)>();
        long total = 0, apart = 0;
        int apartSamples = 0;
        using (var log = new TraceLog(etlx))
        {
            foreach (var data in log.Events)
            {
                if (data is not GCAllocationTickTraceData tick || (mThread != 0 && tick.ThreadID != mThread)) continue;
                total += tick.AllocationAmount64;
                var stack = StackOf(tick);
                if (stack.Any(frame => mSetApart.Any(word => frame.Contains(word, StringComparison.Ordinal))))
                {
                    apart += tick.AllocationAmount64;
                    apartSamples++;
                    continue;
                }
                // The allocating frames, and where the frame loop entered the game's code for them.
                var entry = stack.LastOrDefault(frame => frame.StartsWith("Game.", StringComparison.Ordinal));
                var key = $"{tick.TypeName}\n{string.Join('\n', stack.Take(Depth))}" + (stack.Count > Depth && entry != null ? $"\n... {entry}" : "");
                var (bytes, samples) = groups.GetValueOrDefault(key);
                groups[key] = (bytes + tick.AllocationAmount64, samples + 1);
            }
        }
        File.Delete(mPath);
        File.Delete(etlx);
        if (mQuietFrames > 0)
        {
            output.WriteLine($"  frames without the idle encounter: {mQuietFrames}, {mQuietBytes / (double)mQuietFrames:F2} B/frame; {mQuietAllocating} of them allocated, at (second: bytes):");
            output.WriteLine("    " + string.Join(", ", mQuietList.Select(f => $"{f.Frame / 60.0:F1}: {f.Bytes}")));
        }
        if (mEncounters > 0)
            output.WriteLine($"  idle encounters: {mEncounters}, {mEncounterBytes / 1024.0 / mEncounters:F2} KB each (from its first frame to its last)");
        output.WriteLine($"  sampled on the frame thread: {total / (double)frames:F1} bytes per frame in {groups.Values.Sum(g => g.Samples) + apartSamples} samples");
        if (mSetApart.Length > 0)
            output.WriteLine($"  {apart / (double)frames,7:F1} B/frame ({apartSamples} samples) the idle encounter, set apart; {(total - apart) / (double)frames:F1} B/frame the rest:");
        foreach (var (key, (bytes, samples)) in groups.OrderByDescending(g => g.Value.Bytes).Take(mShown))
        {
            var lines = key.Split('\n');
            output.WriteLine($"  {bytes / (double)frames,7:F1} B/frame ({samples} samples) {lines[0]}");
            foreach (var line in lines.Skip(1)) output.WriteLine($"      {line}");
        }
    }

    /// <summary>The sample's frames from the allocation outwards, a recursion's repeats folded.</summary>
    static List<string> StackOf(GCAllocationTickTraceData tick)
    {
        var names = new List<string>();
        for (var frame = tick.CallStack(); frame != null; frame = frame.Caller)
        {
            var name = frame.CodeAddress.FullMethodName;
            if (string.IsNullOrEmpty(name)) name = $"?{frame.CodeAddress.ModuleName}";
            if (names.Count == 0 || names[^1] != name) names.Add(name);
        }
        return names;
    }

    public void Dispose()
    {
        mSession.Dispose();
        mFile.Dispose();
    }

    [DllImport("libc", EntryPoint = "gettid")]
    static extern int LinuxGettid();

    /// <summary>The OS id of this thread, as the samples name it; 0 (every thread counted) where it cannot be read.</summary>
    static int Gettid()
    {
        try { return OperatingSystem.IsLinux() ? LinuxGettid() : 0; }
        catch (EntryPointNotFoundException) { return 0; }
    }
}
