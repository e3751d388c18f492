using Platform.Engine;

namespace Game;

/// <summary>The guild members window with its members (tab 1) and applications (tab 2) (data: the tab number). Until
/// its own screen exists it is a titled stand-in with the members the guild screen calls.</summary>
public class ArmyMemberWin : ArmyWin
{
    Node? mApplyTab;

    protected override void Bind() => mApplyTab = OndraHelper.GetNode(this, "ApplyTab");

    /// <summary>Shows or clears the red dot of the applications tab.</summary>
    public void ShowTabFlag(int state)
    {
        EnsureBound();
        if (mApplyTab == null) return;
        if (state == 1) RedDotBadge.Raise(mApplyTab, 0);
        else RedDotBadge.Clear(mApplyTab);
    }
}
