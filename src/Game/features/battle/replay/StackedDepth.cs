using Platform.Hosting;
using Platform.UI;

namespace Game;

/// <summary>
/// Counts the floating views of one kind that have started and are not yet destroyed, and gives
/// each new one the depth above those alive (base, base + 1, ...). The count belongs to the running engine: the views
/// of an engine let go without destroying them (a test host's) are not counted under the next one.
/// </summary>
internal sealed class StackedDepth(int baseDepth)
{
    int mCount;
    Runtime? mRuntime;

    public int Count => Runtime.CurrentOrNull == mRuntime ? mCount : 0;

    /// <summary>Gives <paramref name="panel"/> the next depth and counts the view; <paramref name="countedIn"/> remembers
    /// the engine it was counted under, for <see cref="Leave"/>.</summary>
    public void Enter(UIPanel? panel, ref Runtime? countedIn)
    {
        var runtime = Runtime.Current;
        if (runtime != mRuntime)
        {
            mRuntime = runtime;
            mCount = 0;
        }
        if (panel != null) panel.Depth = baseDepth + mCount;
        mCount++;
        countedIn = runtime;
    }

    public void Leave(ref Runtime? countedIn)
    {
        if (countedIn != null && countedIn == mRuntime) mCount--;
        countedIn = null;
    }
}
