using Platform.Templates;

namespace Game;

/// <summary>Makes the demon catch's screen, panels, popups and cells known to templates; the reset panel is also
/// attached by name.</summary>
public static class GhostKinds
{
    public static void Register()
    {
        ComponentKinds.Register<GhostController>();
        ComponentKinds.Register<GhostChooseController>();
        ComponentKinds.Register<GhostTargetController>();
        ComponentKinds.Register<GhostExchangeController>();
        ComponentKinds.Register<UIGhostChooseItemRenderer>();
        ComponentKinds.Register<UIGhostTargetItemRenderer>();
        ComponentKinds.Register<UIGhostExchangeItemRenderer>();
        ComponentKinds.Register<UIGhostResetCatchPanel>();
        ComponentKinds.Register<GhostRewardPreviewPopup>();
        ComponentKinds.Register<UIGhostRewardPreviewItemRenderer>();
    }
}
