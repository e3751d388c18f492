using Platform.Templates;

namespace Game;

/// <summary>Makes the ranked season's cells known to templates.</summary>
public static class HeroRankKinds
{
    public static void Register()
    {
        ComponentKinds.Register<UIHeroRankBattleItemRender>();
        ComponentKinds.Register<UIHeroRankRankItemRender>();
        ComponentKinds.Register<UIHeroRankRankRewardItemRenderer>();
        ComponentKinds.Register<UIHeroRankWinRewardItemRender>();
    }
}
