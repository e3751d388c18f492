using Platform.Templates;

namespace Game;

/// <summary>Makes the hero challenge's screen, cell and fight view known to templates.</summary>
public static class HeroChallanceKinds
{
    public static void Register()
    {
        ComponentKinds.Register<HeroChallanceController>();
        ComponentKinds.Register<HeroChallanceItemRenderer>();
        ComponentKinds.Register<UIHeroChallanceFightView>();
    }
}
