using System.Diagnostics.Tracing;
using System.Globalization;

namespace Bench.Startup;

/// <summary>
/// Every collection of one login road, from the runtime's own GC events heard in the child: its generation, whether it
/// moved what survived (compacting) or left it in place (sweeping), what it promoted and how long it stopped every
/// thread. The road's GC figure is the sum of the pauses; which collections make it, and why, is read here: a young
/// set of rows compacted costs a few times what the same set swept does.
/// </summary>
sealed class StartupCollections : EventListener
{
    public const string Prefix = "collection ";

    const string RuntimeSource = "Microsoft-Windows-DotNETRuntime";
    const long GcKeyword = 0x1;
    const uint CompactionMechanism = 0x2;
    const uint ConcurrentMechanism = 0x1;
    const uint BackgroundType = 1;

    readonly object mGate = new();
    readonly List<string> mLines = [];
    readonly ManualResetEventSlim mCaughtUp = new();
    DateTime mFrom = DateTime.MaxValue, mUntil = DateTime.MaxValue, mCity = DateTime.MaxValue;
    bool mCityMarked;
    DateTime mSuspended;
    string? mPending;
    uint mMechanisms;
    int mGeneration;
    bool mOpensBackground;
    string? mReason;

    /// <summary>The runtime's reasons for a collection, by the number its start event carries.</summary>
    static readonly string[] Reasons =
    [
        "small allocations", "induced", "low memory", "empty", "large allocations", "no space for small objects",
        "no space for large objects", "induced, not forced", "stress", "low memory, induced", "induced, compacting",
        "low memory in a container", "induced, not blocking", "pinned allocations",
    ];

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == RuntimeSource) EnableEvents(source, EventLevel.Informational, (EventKeywords)GcKeyword);
    }

    /// <summary>Counts the collections from now on.</summary>
    public void Start()
    {
        lock (mGate) mFrom = DateTime.UtcNow;
    }

    /// <summary>Marks the city's first frame: the collections after it are listed under a line of their own.</summary>
    public void CityStarted()
    {
        lock (mGate) mCity = DateTime.UtcNow;
    }

    /// <summary>
    /// Stops counting and returns one line per collection in time order. The events arrive late, on a thread of their
    /// own: <paramref name="collect"/>, which must run a collection, marks how far they have come.
    /// </summary>
    public List<string> Stop(Action collect)
    {
        lock (mGate) mUntil = DateTime.UtcNow;
        collect();
        mCaughtUp.Wait(TimeSpan.FromSeconds(5));
        lock (mGate) return [.. mLines];
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        lock (mGate)
        {
            if (e.TimeStamp > mUntil)
            {
                mCaughtUp.Set();
                return;
            }
            if (e.TimeStamp < mFrom) return;
            switch (e.EventName)
            {
                case "GCSuspendEEBegin_V1":
                    mSuspended = e.TimeStamp;
                    if (e.TimeStamp > mCity && !mCityMarked)
                    {
                        mLines.Add("then, in the city's first second:");
                        mCityMarked = true;
                    }
                    break;
                case "GCStart_V2":
                    // A pause's first start gives its reason: a background gen2 opening with a young collection starts twice.
                    int reason = Convert.ToInt32(Payload(e, "Reason"), CultureInfo.InvariantCulture);
                    mReason ??= reason >= 0 && reason < Reasons.Length ? Reasons[reason] : "reason " + reason;
                    // A background gen2 starts with a blocking collection of the young generations in the same pause.
                    if (Convert.ToUInt32(Payload(e, "Type"), CultureInfo.InvariantCulture) == BackgroundType) mOpensBackground = true;
                    break;
                case "GCGlobalHeapHistory_V2" or "GCGlobalHeapHistory_V3" or "GCGlobalHeapHistory_V4":
                    mMechanisms = Convert.ToUInt32(Payload(e, "GlobalMechanisms"), CultureInfo.InvariantCulture);
                    mGeneration = Convert.ToInt32(Payload(e, "CondemnedGeneration"), CultureInfo.InvariantCulture);
                    break;
                case "GCHeapStats_V2":
                    // A background gen2's figures come at its end, long after its pauses.
                    if ((mMechanisms & ConcurrentMechanism) == 0) mPending = Describe(e);
                    break;
                case "GCRestartEEEnd_V1":
                    double pause = (e.TimeStamp - mSuspended).TotalMilliseconds;
                    var what = mPending ?? "a background gen2's own pause";
                    if (mPending != null && mOpensBackground) what += " (opening a background gen2)";
                    if (mPending != null && mReason != null) what += ", for " + mReason;
                    mLines.Add(what + string.Create(CultureInfo.InvariantCulture, $", pause {pause:F1} ms, {(mSuspended - mFrom).TotalMilliseconds:F0} ms after the tap"));
                    mPending = null;
                    mOpensBackground = false;
                    mReason = null;
                    break;
            }
        }
    }

    /// <summary>A blocking collection's kind and what it promoted, once its heap figures are in.</summary>
    string Describe(EventWrittenEventArgs stats)
    {
        double promoted = (Bytes(stats, "TotalPromotedSize0") + Bytes(stats, "TotalPromotedSize1")) / 1e6;
        var kind = (mMechanisms & CompactionMechanism) != 0 ? "compacting" : "sweeping";
        return string.Create(CultureInfo.InvariantCulture, $"{kind} gen{mGeneration}, {promoted:F1} MB promoted");
    }

    static long Bytes(EventWrittenEventArgs e, string name) => Convert.ToInt64(Payload(e, name), CultureInfo.InvariantCulture);

    static object? Payload(EventWrittenEventArgs e, string name)
    {
        int index = e.PayloadNames?.IndexOf(name) ?? -1;
        return index >= 0 ? e.Payload![index] : null;
    }
}
