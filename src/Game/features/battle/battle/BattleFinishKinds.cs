/*
 * Registers the component type of each result screen in one call, which must run before a template
 * that uses one of them is built.
 */
using Platform.Templates;

namespace Game;

/// <summary>Makes the single battle's result screens known to templates; the framework's registration calls it.</summary>
public static class BattleFinishKinds
{
    public static void Register()
    {
        ComponentKinds.Register<BattleNormalFinishController>();
        ComponentKinds.Register<BattleBossFinishController>();
        ComponentKinds.Register<BattleMoneyFinishController>();
        ComponentKinds.Register<BattleDragonFinishController>();
        ComponentKinds.Register<BattleReportFinishController>();
        // Adds nothing to BattleReportFinishController, yet it is a type of its own and so has its
        // own entry.
        ComponentKinds.Register<BattleHeroRankFinishController>();
        ComponentKinds.Register<BattleDiamondFinishController>();
        ComponentKinds.Register<BattlePeentoFinishController>();
        ComponentKinds.Register<BattleDragFinishController>();
        ComponentKinds.Register<UIBattleDrawItemRender>();
    }
}
