/*
 * Registers with ComponentKinds the component classes that the magic match's templates carry, so
 * that lookups such as GetComponent can find them on an instantiated template. A new component
 * placed in such a template needs its own line here. MatchMagicalModel is absent because it comes
 * from ModelManager, not from a template.
 */
using Platform.Templates;

namespace Game;

/// <summary>Makes the magic match's screen, pages, popups and cells known to templates.</summary>
public static class MatchMagicalKinds
{
    public static void Register()
    {
        ComponentKinds.Register<MatchMagicalController>();
        ComponentKinds.Register<MatchMagicalPanel>();
        ComponentKinds.Register<MagicBattleRevise>();
        ComponentKinds.Register<MatchMagicalMyGame>();
        ComponentKinds.Register<MatchMagicCheerPopup>();
        ComponentKinds.Register<MatchMagicalMoneyItemRenderer>();
        ComponentKinds.Register<MatchBattleItemRenderer>();
        ComponentKinds.Register<MatchMagicalBattleCardItemRenderer>();
        ComponentKinds.Register<MatchMagicalHalfBodyRenderController>();
        ComponentKinds.Register<MatchMagicalHeadRenderController>();
        ComponentKinds.Register<MatchMyGameItemRenderer>();
        ComponentKinds.Register<MatchMagicalWorshipPopup>();
        ComponentKinds.Register<MatchMagicReward>();
        ComponentKinds.Register<MatchRewardTipsItemRenderer>();
        ComponentKinds.Register<MatchMagicalExplain>();
    }
}
