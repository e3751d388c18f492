using Platform.Templates;

namespace Game;

/// <summary>Makes the hero bag's screen and cells known to templates.</summary>
public static class HeroKinds
{
    public static void Register()
    {
        ComponentKinds.Register<HeroController>();
        ComponentKinds.Register<UIHeroItemRenderer>();
        ComponentKinds.Register<UIHeroDebrisItemRenderer>();
        ComponentKinds.Register<HeroPromotePopup>();
    }
}
