/*
 * Registers the component types of the collector, its summary and the handbook screens with
 * ComponentKinds, so that templates can carry them; CollectActivityController relies on this when
 * it takes CollectHandbookCanvas from an instantiated template.
 */
using Platform.Templates;

namespace Game;

/// <summary>Makes the collector's views known to templates.</summary>
public static class CollectActivityKinds
{
    public static void Register()
    {
        ComponentKinds.Register<CollectActivityController>();
        ComponentKinds.Register<CollectActivitySumPopup>();
        ComponentKinds.Register<CollectActivitySumCanvas>();
        ComponentKinds.Register<CollectHandbookCanvas>();
        ComponentKinds.Register<UICollectHandbookItemRenderer>();
        ComponentKinds.Register<CollectHandbookDetailCanvas>();
        ComponentKinds.Register<UICollectHandbookCellItemRenderer>();
        ComponentKinds.Register<UICollectHandbookCellBaseItemRenderer>();
        ComponentKinds.Register<UICollectAchievementItemRenderer>();
    }
}
