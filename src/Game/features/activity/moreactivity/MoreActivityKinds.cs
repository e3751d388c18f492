using Platform.Templates;

namespace Game;

/// <summary>Makes the activity hub's screen and button cell, and the hero-show frame and its box, known to templates.</summary>
public static class MoreActivityKinds
{
    public static void Register()
    {
        ComponentKinds.Register<MoreActivityController>();
        ComponentKinds.Register<UIMoreActivityBtnItemRenderer>();
        ComponentKinds.Register<HeroShowActivityController>();
        ComponentKinds.Register<HeroShowActivityRewardController>();
    }
}
