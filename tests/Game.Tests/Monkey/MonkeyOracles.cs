using System.Collections.Concurrent;
using Platform.Diagnostics;
using Platform.Engine;

namespace Game.Tests.Monkey;

/// <summary>A broken oracle: its message names the oracle and the figure that broke it.</summary>
public sealed class MonkeyFault(string message) : Exception(message);

/// <summary>What the client holds that a visit must not grow, taken at the city after a full collection.</summary>
public readonly record struct MonkeyHoldings(long Memory, int Observers, int Cells, int Nodes)
{
    public override string ToString() => $"memory {Memory / 1024} KiB, observers {Observers}, list cells {Cells}, nodes {Nodes}";
}

/// <summary>
/// The checks after every step: no error line was logged (an exception caught by the frame pump, a callback or the
/// router is logged as one), no waiting overlay stays up beyond its own time-out plus a second, and the open
/// screens and popups stay few. After the run, what the client holds at the city has not grown beyond a fixed
/// margin over the first return to the city.
/// </summary>
sealed class MonkeyOracles : ILogSink, IDisposable
{
    /// <summary>Layers open at once (screens, popups, alerts; toasts aside) beyond which the stack is taken as runaway.</summary>
    public const int MaxLayers = 8;
    /// <summary>What the overlay may stay beyond its own time-out: its second before it shows, plus one.</summary>
    const float OverlayGrace = 2f;
    /// <summary>A toast rises, stays a second and leaves by itself; one still up after this long is stuck.</summary>
    const float ToastLife = 3f;
    // Margins over the first return to the city: a cache may fill once, a visit must not add every time.
    const long MemoryMargin = 64L * 1024 * 1024;
    const int ObserverMargin = 4;
    const int CellMargin = 60;
    const int NodeMargin = 600;

    readonly ConcurrentQueue<string> mErrors = new();
    readonly List<Func<string, bool>> mKnown;
    readonly Dictionary<Node, double> mToasts = new();
    double? mOverlaySince, mWaitSince;
    int mSession = -1;
    MonkeyHoldings mSessionFirst;

    public MonkeyOracles(IEnumerable<Func<string, bool>> known)
    {
        mKnown = known.ToList();
        Log.AddSink(this);
    }

    public int MostLayers { get; private set; }
    public double LongestOverlay { get; private set; }
    public int ErrorLines { get; private set; }
    public MonkeyHoldings? First { get; private set; }
    public MonkeyHoldings? Last { get; private set; }
    public int Returns { get; private set; }

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Error) mErrors.Enqueue(message);
    }

    /// <summary>Fails on the first error line, overlay or stack beyond its bound since the last check.</summary>
    public void Check(MonkeyClient client, IReadOnlyList<Node> layers)
    {
        while (mErrors.TryDequeue(out var line))
        {
            if (mKnown.Any(k => k(line))) continue;
            ErrorLines++;
            throw new MonkeyFault("an error was logged: " + line);
        }
        // Toasts stack by design, each leaving by itself: their own oracle judges them.
        var open = layers.Count(l => !IsToast(l));
        MostLayers = Math.Max(MostLayers, open);
        if (open > MaxLayers)
            throw new MonkeyFault($"{open} layers open (at most {MaxLayers}): {string.Join(", ", layers.Select(l => l.Name))}");
        Toasts(layers, client.Time);
        Overlay(ref mOverlaySince, ConnectAlert.Instance is { IsBlocking: true }, client.Time, "the connect alert");
        Overlay(ref mWaitSince, WaitAlert.Instance is { } w && w.Node.ActiveSelf, client.Time, "the wait alert");
    }

    public static bool IsToast(Node layer) => layer.GetComponent<LabelAlert>() != null;

    void Toasts(IReadOnlyList<Node> layers, double now)
    {
        foreach (var gone in mToasts.Keys.Where(t => !layers.Contains(t)).ToList()) mToasts.Remove(gone);
        foreach (var toast in layers.Where(IsToast))
        {
            var since = mToasts.TryAdd(toast, now) ? now : mToasts[toast];
            if (now - since > ToastLife) throw new MonkeyFault($"a toast stayed up {now - since:F1} s: {toast.GetComponent<LabelAlert>()!.label?.Text}");
        }
    }

    void Overlay(ref double? since, bool up, double now, string what)
    {
        if (!up)
        {
            since = null;
            return;
        }
        since ??= now;
        var held = now - since.Value;
        LongestOverlay = Math.Max(LongestOverlay, held);
        if (held > Config.Timeout + OverlayGrace) throw new MonkeyFault($"{what} stayed up {held:F1} s (time-out {Config.Timeout} s)");
    }

    /// <summary>
    /// Takes the holdings at a return to the city and fails when they exceed the yardstick by beyond a margin: the
    /// first return's memory, and the first return since the last login's observers, cells and nodes (a login
    /// starts the models and screens afresh).
    /// </summary>
    public MonkeyHoldings Returned(MonkeyClient client)
    {
        var now = Holdings(client);
        Returns++;
        First ??= now;
        if (mSession != client.Logins) (mSession, mSessionFirst) = (client.Logins, now);
        Last = now;
        var first = First.Value;
        var session = mSessionFirst;
        var grown = new List<string>();
        if (now.Memory - first.Memory > MemoryMargin) grown.Add($"memory grew {first.Memory / 1024} -> {now.Memory / 1024} KiB");
        if (now.Observers - session.Observers > ObserverMargin) grown.Add($"observers grew {session.Observers} -> {now.Observers}");
        if (now.Cells - session.Cells > CellMargin) grown.Add($"list cells grew {session.Cells} -> {now.Cells}");
        if (now.Nodes - session.Nodes > NodeMargin) grown.Add($"nodes grew {session.Nodes} -> {now.Nodes}");
        if (grown.Count > 0) throw new MonkeyFault("the city holds more than at the first return: " + string.Join("; ", grown));
        return now;
    }

    static MonkeyHoldings Holdings(MonkeyClient client)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var observers = ModelManager.GetInstance().Models.Sum(m => m is Model model ? model.ObserverCount : 0);
        var lists = new List<UIListContent>();
        var nodes = 0;
        foreach (var root in client.Host.Scene.Roots)
        {
            root.GetComponentsInChildren(lists, includeInactive: true);
            nodes += Count(root);
        }
        return new MonkeyHoldings(GC.GetTotalMemory(false), observers, lists.Sum(l => l.Children.Count), nodes);
    }

    static int Count(Node node)
    {
        var n = 1;
        for (var i = 0; i < node.ChildCount; i++) n += Count(node.GetChild(i));
        return n;
    }

    public void Dispose() => Log.RemoveSink(this);
}
