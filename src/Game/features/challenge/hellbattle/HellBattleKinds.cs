/*
 * Registers the prison feature's component types with ComponentKinds in a single call. The screen
 * finds its panels on template nodes and attaches others by type name, so Register has to run
 * before the screen or one of its cell templates is made.
 */
using Platform.Templates;

namespace Game;

/// <summary>Makes the prison screen, its panels and cells known to templates and to attachment by name (the
/// automatic run's two behaviours are attached by the screen).</summary>
public static class HellBattleKinds
{
    /// <summary>
    /// A new panel or cell of this feature needs its own line here. Plain data classes such as
    /// HellBattleBuyVO are not components and stay out.
    /// </summary>
    public static void Register()
    {
        ComponentKinds.Register<HellBattleController>();
        ComponentKinds.Register<HellBattleExplain>();
        ComponentKinds.Register<HellBattleRankController>();
        ComponentKinds.Register<HellBattleBuffController>();
        ComponentKinds.Register<HellBattleBuffItemRenderer>();
        ComponentKinds.Register<HellBattleStartController>();
        ComponentKinds.Register<HellBattleWinBuffController>();
        ComponentKinds.Register<HellBattleWinBuffItemRenderer>();
        ComponentKinds.Register<HellBattleCopyController>();
        ComponentKinds.Register<HellBattleCopyItemRenderer>();
        // HellBattleLabel.Fill makes this one from its own template and then looks for the
        // component on the new node.
        ComponentKinds.Register<HellBattleLabel>();
        ComponentKinds.Register<HellBattleRewardController>();
        ComponentKinds.Register<HellBattleRewardItemRenderer>();
        ComponentKinds.Register<HellBattleBuyController>();
        // HellBattleController.Start attaches this type and HellBattleAutoRewardController by
        // their full type names.
        ComponentKinds.Register<HellBattleAutoController>();
        ComponentKinds.Register<HellBattleAtuoItemRenderer>();
        ComponentKinds.Register<HellBattleAutoRewardController>();
        ComponentKinds.Register<HellBattleMysteryGiftPopup>();
        ComponentKinds.Register<HellBattleRewardOneClickController>();
        ComponentKinds.Register<HellBattleRankItemRenderer>();
        ComponentKinds.Register<HellBattleWinBuffOneClickController>();
        ComponentKinds.Register<HellBattleWinBuffOneClickGrid>();
        ComponentKinds.Register<HellBattleWinBuffOneClickItemRenderer>();
    }
}
