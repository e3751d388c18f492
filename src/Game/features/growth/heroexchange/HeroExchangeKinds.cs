using Platform.Templates;

namespace Game;

/// <summary>Makes the hero exchange view, its cells and popups known to templates.</summary>
public static class HeroExchangeKinds
{
    public static void Register()
    {
        ComponentKinds.Register<HeroExchangeController>();
        ComponentKinds.Register<HeroExchangeCenterController>();
        ComponentKinds.Register<UIHeroExchangeTargetItemRender>();
        ComponentKinds.Register<HeroExchangeSelectController>();
        ComponentKinds.Register<UIHeroExchangeSelectItemRenderer>();
        ComponentKinds.Register<HeroExchangeListPopup>();
    }
}
