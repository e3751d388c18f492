/*
 * Hands the qi-orb controllers, popups and cell renderers to ComponentKinds, one generic call per
 * type; it keeps no state of its own.
 */
using Platform.Templates;

namespace Game;

/// <summary>Makes the qi-orb screens, popups and cells known to templates.</summary>
public static class GenuineKinds
{
    /// <summary>
    /// The list is the place to extend when a template gains another qi-orb component.
    /// GenuineShopController and GenuineSmartController fetch their cells, ball and lists by
    /// component type from instantiated nodes, so types such as GenuineEquipItemRenderer and
    /// GenuineBallController are registered here.
    /// </summary>
    public static void Register()
    {
        ComponentKinds.Register<GenuineItemRenderer>();
        ComponentKinds.Register<GenuineBallController>();
        ComponentKinds.Register<GenuineAlert>();
        ComponentKinds.Register<GenuineAlertBtnItemRenderer>();
        ComponentKinds.Register<GenuineSuitDetailPopup>();
        ComponentKinds.Register<UIGenuineSuitDetailItemRenderer>();
        ComponentKinds.Register<UIGenuineSuitDetailCellItemRenderer>();
        ComponentKinds.Register<GenuineStrengController>();
        ComponentKinds.Register<GenuineSuccintController>();
        ComponentKinds.Register<UIGenuineSuccintItemRenderer>();
        ComponentKinds.Register<UIGenuineSuccintMaterialItemRenderer>();
        ComponentKinds.Register<GenuineSmartController>();
        ComponentKinds.Register<UIGenuineSmartSelectItemRenderer>();
        ComponentKinds.Register<GenuineController>();
        ComponentKinds.Register<GenuineGetController>();
        ComponentKinds.Register<GenuineShopController>();
        ComponentKinds.Register<GenuineBagController>();
        ComponentKinds.Register<GenuineEquipItemRenderer>();
    }
}
