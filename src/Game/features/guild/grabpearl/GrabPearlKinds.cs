/*
 * Registers the pearl snatch's component classes with ComponentKinds in one call, so that
 * templates naming them can be resolved. Register has to run before such a template is loaded, and
 * a new window or cell for this feature needs its own line in it.
 */
using Platform.Templates;

namespace Game;

/// <summary>Makes the pearl snatch's screen, windows, cells and summon popup known to templates.</summary>
public static class GrabPearlKinds
{
    public static void Register()
    {
        ComponentKinds.Register<GrabPearlController>();
        ComponentKinds.Register<UIPearlItemRenderer>();
        ComponentKinds.Register<UIGrabPageItemRenderer>();
        ComponentKinds.Register<UIMountainsItemRenderer>();
        ComponentKinds.Register<SnatchWin>();
        ComponentKinds.Register<SnatchLogWin>();
        ComponentKinds.Register<UISnatchLogItemRenderer>();
        ComponentKinds.Register<GrabTeamWin>();
        ComponentKinds.Register<UIGtMemberItemRenderer>();
        ComponentKinds.Register<UIPlayCanvasItemRenderer>();
        ComponentKinds.Register<GrabTeamBuyPopup>();
    }
}
