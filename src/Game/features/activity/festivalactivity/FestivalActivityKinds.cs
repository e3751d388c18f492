using Platform.Templates;

namespace Game;

/// <summary>Makes the festival screen and its two cells known to templates (its views are attached by class name).</summary>
public static class FestivalActivityKinds
{
    public static void Register()
    {
        ComponentKinds.Register<FestivalActivityController>();
        ComponentKinds.Register<FestivalAcitvityItemRenderer>();
        ComponentKinds.Register<FestivalActivityShopItemRenderer>();
        ComponentKinds.Register<UISundriesShopGoodItemRenderer>();
    }
}
