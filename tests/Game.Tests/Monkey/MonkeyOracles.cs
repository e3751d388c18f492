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
    /// <summary>Error lines of faults whose mend is under way elsewhere, let through.</summary>
    public int KnownLines { get; private set; }
    public MonkeyHoldings? First { get; private set; }
    public MonkeyHoldings? Last { get; private set; }
    public int Returns { get; private set; }

    /// <summary>
    /// Takes every error line, and every other line that carries an exception caught on the way (a timer's or a delayed
    /// call's handler logs its failure below error level): a failure with its stack.
    /// </summary>
    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Error || message.Contains(" failed: ", StringComparison.Ordinal) && message.Contains("\n   at ", StringComparison.Ordinal))
            mErrors.Enqueue(message);
    }

    /// <summary>Fails on the first error line, overlay or stack beyond its bound since the last check.</summary>
    public void Check(MonkeyClient client, IReadOnlyList<Node> layers)
    {
        while (mErrors.TryDequeue(out var line))
        {
            if (mKnown.Any(k => k(line)))
            {
                KnownLines++;
                continue;
            }
            ErrorLines++;
            throw new MonkeyFault("an error was logged (with its stack): " + line);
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
    /// first return's memory, and the first return since the last login's cells and nodes (a login starts the models
    /// and screens afresh) and observers. Observers are judged one by one (a model's event and the method observing
    /// it): one that the session had not held before may be held once, as a view the city keeps for the login takes its
    /// observers on its first use (the idle panel's battle view, at its first encounter); one held more times than at
    /// the first return that held it is left behind by a visit, and each such visit adds it again.
    /// </summary>
    public MonkeyHoldings Returned(MonkeyClient client)
    {
        var now = Holdings(client);
        Returns++;
        var grown = Judge(now, Observers(), client.Logins);
        if (grown.Count > 0) throw new MonkeyFault("the city holds more than at the first return: " + string.Join("; ", grown));
        return now;
    }

    readonly Dictionary<string, int> mObserversFirst = new(StringComparer.Ordinal);

    /// <summary>What grew, judged as <see cref="Returned"/> says, of holdings taken at a return in the session of login <paramref name="session"/>.</summary>
    public List<string> Judge(MonkeyHoldings now, IReadOnlyDictionary<string, int> observers, int session)
    {
        First ??= now;
        if (mSession != session)
        {
            (mSession, mSessionFirst) = (session, now);
            mObserversFirst.Clear();
            foreach (var (key, count) in observers) mObserversFirst[key] = count;
        }
        Last = now;
        var first = First.Value;
        var grown = new List<string>();
        if (now.Memory - first.Memory > MemoryMargin) grown.Add($"memory grew {first.Memory / 1024} -> {now.Memory / 1024} KiB");
        var left = new List<string>();
        var excess = 0;
        foreach (var (key, count) in observers.OrderBy(o => o.Key, StringComparer.Ordinal))
        {
            if (!mObserversFirst.TryGetValue(key, out var held)) mObserversFirst[key] = held = Math.Min(count, 1);
            if (count <= held) continue;
            excess += count - held;
            left.Add($"{key} {held} -> {count}");
        }
        if (excess > ObserverMargin)
            grown.Add($"observers grew {mSessionFirst.Observers} -> {now.Observers}, held more often than at their first return: {string.Join(", ", left)}");
        if (now.Cells - mSessionFirst.Cells > CellMargin) grown.Add($"list cells grew {mSessionFirst.Cells} -> {now.Cells}");
        if (now.Nodes - mSessionFirst.Nodes > NodeMargin) grown.Add($"nodes grew {mSessionFirst.Nodes} -> {now.Nodes}");
        return grown;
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

    /// <summary>Every observer the models hold, counted by "Model.event: Type.Method".</summary>
    static Dictionary<string, int> Observers()
    {
        var all = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var m in ModelManager.GetInstance().Models)
        {
            if (m is not Model model) continue;
            foreach (var (name, observer) in model.Observers)
            {
                var key = $"{model.GetType().Name}.{name}: {observer.Method.DeclaringType?.Name}.{observer.Method.Name}";
                all[key] = all.GetValueOrDefault(key) + 1;
            }
        }
        return all;
    }

    static int Count(Node node)
    {
        var n = 1;
        for (var i = 0; i < node.ChildCount; i++) n += Count(node.GetChild(i));
        return n;
    }

    public void Dispose() => Log.RemoveSink(this);
}
