/*
 * Registers each component class used by this feature's templates, by type and with no other
 * state. It belongs before those templates are instantiated, and a new screen, window or cell
 * class needs its own line here.
 */
using Platform.Templates;

namespace Game;

/// <summary>Makes the daily automatic fight's screens, windows and cells known to templates.</summary>
public static class FightingKinds
{
    public static void Register()
    {
        ComponentKinds.Register<FightingController>();
        ComponentKinds.Register<FightingAfterController>();
        ComponentKinds.Register<FightingDescription>();
        ComponentKinds.Register<FightingTodayInfoWin>();
        ComponentKinds.Register<FightingTodayDescWin>();
        ComponentKinds.Register<FightingInfoItemRenderer>();
        ComponentKinds.Register<FightingBoxItemRenderer>();
        ComponentKinds.Register<FightingDescItemRenderer>();
    }
}
