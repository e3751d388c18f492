/*
 * Registers the tournament's component classes with ComponentKinds, one call for each class. The
 * module's code instantiates a template and then looks up its component by type, as
 * StrongestMatchGuessView.OnCell does, so Register has to run before the first of these templates
 * is instantiated.
 */
using Platform.Templates;

namespace Game;

/// <summary>Makes the weekly tournament's screen, views and cells known to templates.</summary>
public static class StrongestMatchKinds
{
    /// <summary>
    /// A new screen, view or cell class that a template of this module carries needs its own call
    /// here. Nested cells count too, not only the root component of a template.
    /// </summary>
    public static void Register()
    {
        ComponentKinds.Register<UIStrongestMatchTeamFightHeadItem>();
        ComponentKinds.Register<StrongestMatchPreView>();
        ComponentKinds.Register<StrongestMatchPreRoleItem>();
        ComponentKinds.Register<StrongestMatchPrimaryRankView>();
        ComponentKinds.Register<UIStrongestMatchPrimaryRankItemRender>();
        ComponentKinds.Register<UIUIStrongestMatchPrimaryMyRankInfo>();
        ComponentKinds.Register<StrongestRankView>();
        ComponentKinds.Register<StrongestRankViewMyInfo>();
        ComponentKinds.Register<UIStrongestRankHeadItem>();
        ComponentKinds.Register<StrongestMatchTeamFightView>();
        ComponentKinds.Register<UIStrongestMatchTeamFightTeamItem>();
        ComponentKinds.Register<UIStrongestMatchTeamFightTeam8Item>();
        ComponentKinds.Register<UIStrongestMatchTeamFightGroupItem>();
        ComponentKinds.Register<UIStrongestMatchTeamFight8GroupItem>();
        ComponentKinds.Register<UIStrongestMatchTeamFight4GroupItem>();
        ComponentKinds.Register<UIStrongestMatchTeamFightKingHeadItem>();
        ComponentKinds.Register<StrongestMatchReportPopup>();
        ComponentKinds.Register<UIStrongestMatchReportItemRenderer>();
        ComponentKinds.Register<StrongestMatchShowView>();
        ComponentKinds.Register<StrongestMatchShowRoleItem>();
        ComponentKinds.Register<StrongestMatchController>();
        // StrongestMatchExplainPopup.Show looks for this component on the instantiated node, and
        // destroys the node and returns null when it is not there.
        ComponentKinds.Register<StrongestMatchExplainPopup>();
        ComponentKinds.Register<StrongestMatchTeamFightRewardView>();
        ComponentKinds.Register<UIStrongestMatchRewardItem>();
        ComponentKinds.Register<StrongestMatchElitesView>();
        ComponentKinds.Register<UIStrongestMatchElitesItemRenderer>();
        ComponentKinds.Register<StrongestMatchGuessView>();
        // The betting list uses a copy of this cell's template as its item renderer.
        ComponentKinds.Register<UIStrongestMatchGuessItemRenderer>();
        ComponentKinds.Register<StrongestMatchGuessSelectView>();
        // StrongestMatchGuessSelectView looks this type up on its nodes Guess1 to Guess3.
        ComponentKinds.Register<UIStrongestMatchGuessSelectItemRenderer>();
    }
}
