/*
 * Registers the component classes of the ranked season with ComponentKinds, in one call that has
 * to come before the season's templates are used.
 */
using Platform.Templates;

namespace Game;

/// <summary>Makes the ranked season's screen, views, popup and cells known to templates.</summary>
public static class HeroRankKinds
{
    /// <summary>
    /// A new view or cell class that a template refers to needs its own entry here.
    /// HeroRankFamousContrller needs just one, although both the race view and the popup show it.
    /// </summary>
    public static void Register()
    {
        ComponentKinds.Register<HeroRankController>();
        ComponentKinds.Register<HeroRankReadyController>();
        ComponentKinds.Register<HeroRankPointRaceController>();
        ComponentKinds.Register<HeroRankStoreController>();
        ComponentKinds.Register<HeroRankTopBattleReportController>();
        ComponentKinds.Register<HeroRankFamousContrller>();
        ComponentKinds.Register<HeroRankFamousPopup>();
        ComponentKinds.Register<UIHeroRankBattleItemRender>();
        ComponentKinds.Register<UIHeroRankRankItemRender>();
        ComponentKinds.Register<UIHeroRankRankRewardItemRenderer>();
        ComponentKinds.Register<UIHeroRankWinRewardItemRender>();
        ComponentKinds.Register<UIHeroRankStoreItemRender>();
        ComponentKinds.Register<UIHeroRankTopBattleReportItemRender>();
        ComponentKinds.Register<UIHeroRankBattleReportItemRender>();
        ComponentKinds.Register<UIHeroRankFamousItemRender>();
    }
}
