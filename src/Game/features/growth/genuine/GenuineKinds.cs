using Platform.Templates;

namespace Game;

/// <summary>Makes the qi-orb screens, popups and cells known to templates.</summary>
public static class GenuineKinds
{
    public static void Register()
    {
        ComponentKinds.Register<GenuineItemRenderer>();
        ComponentKinds.Register<GenuineBallController>();
        ComponentKinds.Register<GenuineAlert>();
        ComponentKinds.Register<GenuineAlertBtnItemRenderer>();
        ComponentKinds.Register<GenuineSuitDetailPopup>();
        ComponentKinds.Register<UIGenuineSuitDetailItemRenderer>();
        ComponentKinds.Register<UIGenuineSuitDetailCellItemRenderer>();
    }
}
