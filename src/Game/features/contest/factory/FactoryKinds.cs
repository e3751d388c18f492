/*
 * Registers the component classes of the contest's plot, furnace, battle, ranking and store
 * screens with ComponentKinds, so that templates can carry them. Register does all the work in one
 * pass and keeps no state of its own. It has to run before a template that uses one of these
 * classes is made, since code such as FactoryPanelController looks the component up on the made
 * node.
 */
using Platform.Templates;

namespace Game;

/// <summary>Makes the peach plots' views, popups and cells known to templates.</summary>
public static class FactoryKinds
{
    /// <summary>
    /// A new view, popup or cell class that a template names needs its own call here.
    /// </summary>
    public static void Register()
    {
        ComponentKinds.Register<FactoryPanelController>();
        ComponentKinds.Register<UIFactoryItemRenderer>();
        ComponentKinds.Register<FactoryDisuseController>();
        ComponentKinds.Register<FactoryToggleTabController>();
        ComponentKinds.Register<FactoryDetailPopup>();
        ComponentKinds.Register<FactoryPublicPraisePopup>();
        ComponentKinds.Register<FactoryRewardPopup>();
        ComponentKinds.Register<FactoryAddTimePopup>();
        ComponentKinds.Register<FactoryOTPopup>();
        ComponentKinds.Register<FactoryProcesseController>();
        ComponentKinds.Register<FactoryStartWorkPopup>();
        ComponentKinds.Register<FactoryLevelUpPopup>();
        ComponentKinds.Register<FactoryBattleAreaController>();
        ComponentKinds.Register<FactoryController>();
        ComponentKinds.Register<UIFactoryMyItemRenderer>();
        ComponentKinds.Register<FactoryBattleReportController>();
        ComponentKinds.Register<FactoryBattleRankPopup>();
        ComponentKinds.Register<UIFactoryBattleRankItemRenderer>();
        ComponentKinds.Register<FactoryRankPopup>();
        ComponentKinds.Register<UIFactoryRankItemRenderer>();
        ComponentKinds.Register<FactoryStoreController>();
        ComponentKinds.Register<UIFactoryStoreItemRenderer>();
    }
}
