using Platform.Hosting;
using Platform.UI;

namespace Game;

/// <summary>
/// Counts the floating views of one kind that have started and are not yet destroyed, and gives
/// each new one the depth above those alive (base, base + 1, ...), counted per engine (<see cref="LiveCount"/>).
/// </summary>
internal sealed class StackedDepth(int baseDepth)
{
    readonly LiveCount mLive = new();

    public int Count => mLive.Value;

    /// <summary>Gives <paramref name="panel"/> the next depth and counts the view; <paramref name="countedIn"/> remembers
    /// the engine it was counted under, for <see cref="Leave"/>.</summary>
    public void Enter(UIPanel? panel, ref Runtime? countedIn)
    {
        mLive.Enter(ref countedIn);
        if (panel != null) panel.Depth = baseDepth + mLive.Value - 1;
    }

    public void Leave(ref Runtime? countedIn) => mLive.Leave(ref countedIn);
}
