using Platform.UI;

namespace Game;

/// <summary>
/// Counts the floating views of one kind that have started and are not yet destroyed, and gives
/// each new one the depth above those alive (base, base + 1, ...).
/// </summary>
internal sealed class StackedDepth(int baseDepth)
{
    int mCount;

    public int Count => mCount;

    /// <summary>Gives <paramref name="panel"/> the next depth and counts the view; <paramref name="counted"/> remembers it for <see cref="Leave"/>.</summary>
    public void Enter(UIPanel? panel, ref bool counted)
    {
        if (panel != null) panel.Depth = baseDepth + mCount;
        mCount++;
        counted = true;
    }

    public void Leave(ref bool counted)
    {
        if (counted) mCount--;
        counted = false;
    }
}
