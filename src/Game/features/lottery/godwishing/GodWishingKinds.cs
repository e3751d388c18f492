/*
 * Registers the page, its two views, their cells and the two discount popups with ComponentKinds;
 * it creates none of them, and a further component class meant for these templates needs its own
 * line in Register.
 */
using Platform.Templates;

namespace Game;

/// <summary>Makes the god-wishing page's views, cells and popups known to templates.</summary>
public static class GodWishingKinds
{
    public static void Register()
    {
        ComponentKinds.Register<GodWishingController>();
        ComponentKinds.Register<GodWishingMainController>();
        ComponentKinds.Register<GodWishingOthersController>();
        ComponentKinds.Register<UIGodWishingRewardItemRenderer>();
        ComponentKinds.Register<GodWishingDiscountPopup>();
        ComponentKinds.Register<UIGodWishingDiscountItemRenderer>();
        ComponentKinds.Register<GodWishingDiscountUsePopup>();
        ComponentKinds.Register<UIGodWishingDayWishItemRenderer>();
        ComponentKinds.Register<UIGodWishingExchangeItemRenderer>();
        ComponentKinds.Register<UIGodWishingDayPayItemRenderer>();
        ComponentKinds.Register<UIGodWishingDayConsumeItemRenderer>();
    }
}
