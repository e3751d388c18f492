using Platform.Templates;

namespace Game;

/// <summary>Makes the gift lists' screens and cells known to templates: the level gifts, the sign-in page, the
/// new-server gifts, the online reward, the growth plans and the hero presents.</summary>
public static class LevelGiftKinds
{
    public static void Register()
    {
        ComponentKinds.Register<LevelGiftController>();
        ComponentKinds.Register<LevelGiftItemRenderer>();
        ComponentKinds.Register<SignController>();
        ComponentKinds.Register<ServiceGiftController>();
        ComponentKinds.Register<ServiceGiftItemRenderer>();
        ComponentKinds.Register<NewServiceGiftItemRenderer>();
        ComponentKinds.Register<OnlineRewardController>();
        ComponentKinds.Register<GrowthProjectController>();
        ComponentKinds.Register<UIGrowthProjectRewardItemRenderer>();
        ComponentKinds.Register<HeroPresentsController>();
    }
}
