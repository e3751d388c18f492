using Platform.Templates;

namespace Game;

/// <summary>Makes the limited hero draw's page, its two cells and its result view known to templates.</summary>
public static class LimitHeroKinds
{
    public static void Register()
    {
        ComponentKinds.Register<LimitHeroController>();
        ComponentKinds.Register<UILimitHeroRender>();
        ComponentKinds.Register<UILimitHeroRankRender>();
        ComponentKinds.Register<LimitHeroShowController>();
    }
}
