/*
 * Hands the forge hall's concrete component classes to the ComponentKinds registry, one call per
 * class in a single static pass. The abstract bases they share, such as DragonPanel and
 * DragonSelectCell, are left out, since only a concrete class can be instantiated.
 */
using Platform.Templates;

namespace Game;

/// <summary>Makes the forge hall's screen, panels, popups and cells known to templates.</summary>
public static class DragonKinds
{
    public static void Register()
    {
        ComponentKinds.Register<DragonController>();
        ComponentKinds.Register<DragonSmeltController>();
        ComponentKinds.Register<DragonSmeltExplainController>();
        ComponentKinds.Register<DragonRecastController>();
        ComponentKinds.Register<DragonRecastExplainController>();
        ComponentKinds.Register<DragonRewardPopupController>();
        ComponentKinds.Register<DragonMaterial>();
        ComponentKinds.Register<DragonSelectController>();
        ComponentKinds.Register<DragonHeroController>();
        ComponentKinds.Register<DragonEquipController>();
        ComponentKinds.Register<DragonTreasureController>();
        ComponentKinds.Register<DragonDressItemRenderer>();
    }
}
