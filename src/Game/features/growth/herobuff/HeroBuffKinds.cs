/*
 * Registers the component types of the hero, equipment and treasure collection panels in one call;
 * a new component that their templates use needs its own line in Register.
 */
using Platform.Templates;

namespace Game;

/// <summary>Makes the collection panels, their cells and popups known to templates.</summary>
public static class HeroBuffKinds
{
    public static void Register()
    {
        ComponentKinds.Register<HeroBuffController>();
        ComponentKinds.Register<HeroBuffItemRenderer>();
        ComponentKinds.Register<HeroBuffLabelItemRenderer>();
        ComponentKinds.Register<HeroBuffAlert>();
        ComponentKinds.Register<TreasureBuffController>();
        ComponentKinds.Register<EquipBuffController>();
        ComponentKinds.Register<EquipBuffUpController>();
        ComponentKinds.Register<EquipBuffUpItemRenderer>();
    }
}
