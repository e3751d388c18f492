/*
 * Hands the battle's component classes to ComponentKinds by type, one call each; a deleted class
 * breaks the build here, but a new one left out compiles without complaint, so whoever adds a
 * component that templates use must add its line too.
 */
using Platform.Templates;

namespace Game;

/// <summary>Makes the battle views known to templates; the framework's registration calls it.</summary>
public static class BattleViewKinds
{
    public static void Register()
    {
        ComponentKinds.Register<BattleSceneShaker>();
        ComponentKinds.Register<GuideShaker>();
        ComponentKinds.Register<UIBattleNumberRenderer>();
        ComponentKinds.Register<UIBattleGlobalDamageRenderer>();
        ComponentKinds.Register<UIBattleLabelRenderer>();
        ComponentKinds.Register<UIBattleTextRenderer>();
        ComponentKinds.Register<UIBattleBuffRenderer>();
        ComponentKinds.Register<UIBattleRageRender>();
        ComponentKinds.Register<UIBattleHalfBodyRender>();
        ComponentKinds.Register<BattleSceneController>();
        ComponentKinds.Register<BattleRewardController>();
        ComponentKinds.Register<BattleDropout>();
        ComponentKinds.Register<BattleLinkage>();
        ComponentKinds.Register<UIBattleTacticsRender>();
        ComponentKinds.Register<BattleUserController>();
        ComponentKinds.Register<UIBattleGuideHeroBody>();
        ComponentKinds.Register<UIBattleDragDropHeroRender>();
        ComponentKinds.Register<UIBattleDragDropSurface>();
        ComponentKinds.Register<BattleDiamondUserController>();
        ComponentKinds.Register<UIBattleSplashInk>();
        ComponentKinds.Register<UIBattleLinkageSplashInk>();
        ComponentKinds.Register<UIBattleSpecialLinkage>();
        // One class per guide scene, skill cells 1,12 to 1,17 in order. The scenes differ in Act
        // and in settings such as HasShaker, so each has its own entry, and a further guide action
        // would need another.
        ComponentKinds.Register<GuideAction1>();
        ComponentKinds.Register<GuideAction2>();
        ComponentKinds.Register<GuideAction3>();
        ComponentKinds.Register<GuideAction4>();
        ComponentKinds.Register<GuideAction5>();
        ComponentKinds.Register<GuideAction6>();
        ComponentKinds.Register<BattleController>();
    }
}
