using System.Diagnostics.Tracing;
using System.Runtime.InteropServices;
using Microsoft.Diagnostics.NETCore.Client;
using Microsoft.Diagnostics.Tracing;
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

    /// <summary>Every object counted (the runtime's per-type object events, whose counts cover the objects between
    /// two events), instead of one sample per ~100 KB; allocation is much slower meanwhile.</summary>
    readonly bool mObjects;

    /// <summary>Most one idle encounter may allocate, when the figure is judged.</summary>
    readonly double? mEncounterGoalKB;

    public AllocationProfile(bool setApartIdleEncounter, int shown = 12, bool objects = false, double? encounterGoalKB = null)
    {
        mEncounterGoalKB = encounterGoalKB;
        mShown = shown;
        mObjects = objects;
        // Made at its full size: a list growing inside the measured frames would count as theirs.
        mQuietWindows = new(objects ? 100_000 : 0);
        mSetApart = setApartIdleEncounter ? IdleEncounter : [];
        var keywords = ClrTraceEventParser.Keywords.GC | ClrTraceEventParser.Keywords.Jit | ClrTraceEventParser.Keywords.Loader;
        if (objects) keywords |= ClrTraceEventParser.Keywords.GCSampledObjectAllocationHigh | ClrTraceEventParser.Keywords.Type;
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
    readonly (int Frame, long Bytes)[] mQuietLast = new (int, long)[Listed];
    /// <summary>The clock's span of each frame without the encounter that allocated: the objects of those frames are listed apart.</summary>
    readonly List<(long Start, long End)> mQuietWindows;

    bool InQuietFrame(long stamp)
    {
        int lo = 0, hi = mQuietWindows.Count - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) / 2;
            var (start, end) = mQuietWindows[mid];
            if (stamp < start) hi = mid - 1;
            else if (stamp > end) lo = mid + 1;
            else return true;
        }
        return false;
    }

    /// <summary>One frame's bytes, told apart by whether the idle encounter was on stage: the frames without it show
    /// exactly what the rest of the screen allocates, and when.</summary>
    public void Frame(int index, long bytes, bool encounter, long startStamp = 0, long endStamp = 0)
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
        if (mObjects && mQuietWindows.Count < 100_000) mQuietWindows.Add((startStamp, endStamp));
        // The first ones and the last ones: what a cache costs until it is full, and what is left in the long run.
        if (mQuietList.Count < Listed) mQuietList.Add((index, bytes));
        else mQuietLast[mQuietAllocating % Listed] = (index, bytes);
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
        var types = new Dictionary<ulong, string>();
        var byType = new Dictionary<string, (long Bytes, long Count)>();
        var quiet = new Dictionary<string, (long Bytes, int Samples)>();
        using (var log = new TraceLog(etlx))
        {
            foreach (var data in log.Events)
            {
                if (data is GCBulkTypeTraceData bulk)
                {
                    for (int i = 0; i < bulk.Count; i++) types[bulk.Values(i).TypeID] = bulk.Values(i).TypeName;
                    continue;
                }
                string typeName;
                long amount;
                if (mObjects && data is GCSampledObjectAllocationTraceData objects)
                {
                    typeName = types.GetValueOrDefault(objects.TypeID) ?? TypeOf(objects.TypeID);
                    amount = objects.TotalSizeForTypeSample;
                    if (mThread == 0 || data.ThreadID == mThread)
                    {
                        var (b, c) = byType.GetValueOrDefault(typeName);
                        byType[typeName] = (b + amount, c + objects.ObjectCountForTypeSample);
                    }
                }
                else if (!mObjects && data is GCAllocationTickTraceData tick)
                {
                    typeName = tick.TypeName;
                    amount = tick.AllocationAmount64;
                }
                else continue;
                if (mThread != 0 && data.ThreadID != mThread) continue;
#pragma warning disable CS0618 // the raw stamp is the one the frames' clock gives
                bool quietFrame = mObjects && InQuietFrame(data.TimeStampQPC);
#pragma warning restore CS0618
                if (quietFrame)
                {
                    var quietKey = $"{typeName}\n{string.Join('\n', StackOf(data).Take(Depth + 6))}";
                    var (qb, qs) = quiet.GetValueOrDefault(quietKey);
                    quiet[quietKey] = (qb + amount, qs + 1);
                }
                total += amount;
                var stack = StackOf(data);
                if (stack.Any(frame => mSetApart.Any(word => frame.Contains(word, StringComparison.Ordinal))))
                {
                    apart += amount;
                    apartSamples++;
                    continue;
                }
                // The allocating frames, and where the frame loop entered the game's code for them.
                var entry = stack.LastOrDefault(frame => frame.StartsWith("Game.", StringComparison.Ordinal));
                var key = $"{typeName}\n{string.Join('\n', stack.Take(Depth))}" + (stack.Count > Depth && entry != null ? $"\n... {entry}" : "");
                var (bytes, samples) = groups.GetValueOrDefault(key);
                groups[key] = (bytes + amount, samples + 1);
            }
        }
        File.Delete(mPath);
        File.Delete(etlx);
        if (mQuietFrames > 0)
        {
            output.WriteLine($"  frames without the idle encounter: {mQuietFrames}, {mQuietBytes / (double)mQuietFrames:F2} B/frame; {mQuietAllocating} of them allocated, at (second: bytes):");
            output.WriteLine("    " + string.Join(", ", mQuietList.Select(f => $"{f.Frame / 60.0:F1}: {f.Bytes}")));
            var last = mQuietLast.Where(f => f.Bytes > 0).OrderBy(f => f.Frame).ToList();
            if (last.Count > 0) output.WriteLine("    ... the last ones: " + string.Join(", ", last.Select(f => $"{f.Frame / 60.0:F1}: {f.Bytes}")));
        }
        if (mEncounters > 0)
        {
            double each = mEncounterBytes / 1024.0 / mEncounters;
            output.WriteLine($"  idle encounters: {mEncounters}, {each:F2} KB each (from its first frame to its last)" +
                             (mEncounterGoalKB is { } goal ? $" (goal under {goal:0.#} KB: {(each < goal ? "meets its goal" : "misses its goal")})" : ""));
        }
        output.WriteLine($"  sampled on the frame thread: {total / (double)frames:F1} bytes per frame in {groups.Values.Sum(g => g.Samples) + apartSamples} samples");
        if (mEncounters > 0)
            foreach (var (type, (bytes, count)) in byType.OrderByDescending(t => t.Value.Bytes))
                output.WriteLine($"  {bytes / (double)mEncounters,8:F1} B per encounter, {count / (double)mEncounters,6:F2} objects: {type}");
        foreach (var (key, (bytes, samples)) in quiet.OrderByDescending(g => g.Value.Bytes).Take(20))
        {
            var lines = key.Split('\n');
            output.WriteLine($"  in the frames without the encounter: {bytes} B ({samples} events) {lines[0]}");
            foreach (var line in lines.Skip(1)) output.WriteLine($"      {line}");
        }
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
    static List<string> StackOf(TraceEvent tick)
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

    /// <summary>The name of a type by its method table: the events come from this very process.</summary>
    static string TypeOf(ulong id)
    {
        if ((nint)id == typeof(string).TypeHandle.Value) return "System.String";
        try
        {
            var name = Type.GetTypeFromHandle(RuntimeTypeHandle.FromIntPtr((nint)id))?.ToString();
            return string.IsNullOrEmpty(name) ? $"type {id:x}" : name;
        }
        catch (Exception) { return $"type {id:x}"; }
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
