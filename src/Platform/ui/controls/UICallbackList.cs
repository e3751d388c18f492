using Platform.Diagnostics;
using Platform.Engine;

namespace Platform.UI;

/// <summary>
/// An ordered list of callbacks, each lasting or one-shot. Called in the order added; a one-shot
/// callback is removed once it has run. A failing callback is logged and the rest still run.
/// </summary>
public sealed class UICallbackList
{
    readonly List<(Action Call, bool OneShot)> mItems = new();
    readonly List<(Action Call, bool OneShot)> mRunning = new();
    // Snapshots for calls made from inside a run, one per nesting level, made the first time that level is reached.
    List<List<(Action Call, bool OneShot)>>? mNested;
    int mDepth;

    public int Count => mItems.Count;

    public void Add(Action call, bool oneShot = false) => mItems.Add((call, oneShot));

    public bool Remove(Action call)
    {
        int i = mItems.FindIndex(x => x.Call == call);
        if (i < 0) return false;
        mItems.RemoveAt(i);
        return true;
    }

    public void Clear() => mItems.Clear();

    /// <summary>A list of its own for a copied component: the callbacks bound inside the copied tree, rebound to the copies.</summary>
    public UICallbackList CloneFor(CloneMap map)
    {
        var copy = new UICallbackList();
        foreach (var (call, oneShot) in mItems)
            if (map.RemapDelegate(call) is Action remapped) copy.mItems.Add((remapped, oneShot));
        return copy;
    }

    /// <summary>Runs the callbacks with <paramref name="current"/> (a sender's "current" field) naming the sender meanwhile.</summary>
    public void InvokeAs<T>(ref T? current, T sender) where T : class
    {
        var previous = current;
        current = sender;
        try { Invoke(); }
        finally { current = previous; }
    }

    public void Invoke()
    {
        if (mItems.Count == 0) return;
        // A callback may announce through this same list again (a change handler that writes
        // the value back): the nested call runs from a snapshot of its own, so the outer run
        // keeps its list.
        var running = mDepth == 0 ? mRunning : Nested(mDepth - 1);
        running.AddRange(mItems);
        mItems.RemoveAll(x => x.OneShot);
        mDepth++;
        try
        {
            foreach (var (call, _) in running)
            {
                try { call(); }
                catch (Exception e) { Log.Error($"widget callback failed: {e}"); }
            }
        }
        finally
        {
            mDepth--;
            running.Clear();
        }
    }

    List<(Action Call, bool OneShot)> Nested(int level)
    {
        mNested ??= new();
        if (level == mNested.Count) mNested.Add(new(mItems.Count));
        return mNested[level];
    }
}
