/*
 * Registers the component types of the exploration feature in one call, so that templates can
 * carry them. Register has to run before the first of these templates is used, and a new component
 * that sits in a template needs its own entry here.
 */
using Platform.Templates;

namespace Game;

/// <summary>Makes the exploration's screen, shop, popups, expedition views and their cells known to templates.</summary>
public static class ExploreKinds
{
    public static void Register()
    {
        ComponentKinds.Register<UIExploreShop>();
        ComponentKinds.Register<UIExploreExchange>();
        ComponentKinds.Register<UIExploreShopRender>();
        ComponentKinds.Register<ExploreStonePopup>();
        ComponentKinds.Register<ExploreStoneRewardPopup>();
        ComponentKinds.Register<UIExploreStoneRewardRender>();
        // The screen relies on the next two kinds as well: UIExploreNodeRender is the cell of its
        // list, and UIExploreHeroRender is the hero it looks up for the walk.
        ComponentKinds.Register<ExploreController>();
        ComponentKinds.Register<UIExploreNodeRender>();
        ComponentKinds.Register<UIExploreHeroRender>();
        ComponentKinds.Register<UIExploreArea>();
        ComponentKinds.Register<UIExploreMap>();
        ComponentKinds.Register<UIExploreNode>();
        ComponentKinds.Register<UIExploreTimeSelector>();
        ComponentKinds.Register<UIExploreMeeting>();
        ComponentKinds.Register<UIExploreMeetRender>();
        ComponentKinds.Register<UIExploreMeetSelector>();
        ComponentKinds.Register<UIExploreReport>();
        ComponentKinds.Register<UIExploreReportRender>();
        ComponentKinds.Register<UIExploreHeadRender>();
        ComponentKinds.Register<UIExploreTotal>();
        ComponentKinds.Register<UIExploreRewardRender>();
    }
}
