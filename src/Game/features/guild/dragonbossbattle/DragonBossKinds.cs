/*
 * Registers component classes by type with ComponentKinds, so Register has to run before templates
 * that use these classes are instantiated.
 */
using Platform.Templates;

namespace Game;

/// <summary>Makes the guild dragon boss's screen, panel, popups and cells known to templates.</summary>
public static class DragonBossKinds
{
    /// <summary>
    /// The classes are listed by hand and nothing here scans for them, so a component added to this
    /// list needs its own line.
    /// </summary>
    public static void Register()
    {
        ComponentKinds.Register<DragonBossBattleController>();
        ComponentKinds.Register<DragonBossBattleAttack>();
        ComponentKinds.Register<DragonBossBattleItemRenderer>();
        ComponentKinds.Register<DragonBossBattleFinish>();
        ComponentKinds.Register<DragonBossBattleReward>();
        ComponentKinds.Register<DragonBossBattleRewardItemRenderer>();
        ComponentKinds.Register<DragonBossBattleMaxCanvas>();
        ComponentKinds.Register<DragonBossBattleHelp>();
        ComponentKinds.Register<DragonBossBattleTopTenController>();
        ComponentKinds.Register<DragonBossBattleLabelItemRenderer>();
    }
}
