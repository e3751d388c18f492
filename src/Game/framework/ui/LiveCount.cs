using Platform.Hosting;

namespace Game;

/// <summary>
/// Counts the views of one kind that are alive (entered and not yet left). The count belongs to the running engine:
/// views an engine let go without destroying them (a test host's) are not counted under the next one, and only a
/// view counted under the current engine lowers the count when it leaves.
/// </summary>
internal sealed class LiveCount
{
    int mCount;
    /// <summary>Held weakly: a dropped engine (a test host's, with its whole scene) is not kept alive by a count.</summary>
    readonly WeakReference<Runtime?> mRuntime = new(null);

    public int Value => IsCurrent(Runtime.CurrentOrNull) ? mCount : 0;

    bool IsCurrent(Runtime? runtime) => runtime != null && mRuntime.TryGetTarget(out var counted) && counted == runtime;

    /// <summary>Counts one view; <paramref name="countedIn"/> remembers the engine it was counted under, for <see cref="Leave"/>.</summary>
    public void Enter(ref Runtime? countedIn)
    {
        var runtime = Runtime.Current;
        if (!IsCurrent(runtime))
        {
            mRuntime.SetTarget(runtime);
            mCount = 0;
        }
        mCount++;
        countedIn = runtime;
    }

    /// <summary>Counts the view off once, if it was counted under the current count's engine.</summary>
    public void Leave(ref Runtime? countedIn)
    {
        if (IsCurrent(countedIn)) mCount--;
        countedIn = null;
    }
}
