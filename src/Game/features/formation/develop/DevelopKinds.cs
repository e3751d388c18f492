/*
 * Registers the component types of the hero development panels, cells and popups with
 * ComponentKinds, so that templates can carry them. It has to run before DevelopPanels.Make
 * instantiates such a template, because Make takes its panel from the new node with GetComponent.
 */
using Platform.Templates;

namespace Game;

/// <summary>Makes the hero development panels, their cells and popups known to templates.</summary>
public static class DevelopKinds
{
    public static void Register()
    {
        ComponentKinds.Register<FormationHeroStrengthenController>();
        ComponentKinds.Register<FormationHeroReliveController>();
        ComponentKinds.Register<FormationHeroFriendshipController>();
        ComponentKinds.Register<FormationHeroAssociationController>();
        ComponentKinds.Register<FormationHeroAssociationResetPopup>();
        ComponentKinds.Register<FormationOthersViewPopup>();
        ComponentKinds.Register<FormationHeroStoneController>();
        ComponentKinds.Register<UIHeroReliveAttributeItemRenderer>();
        ComponentKinds.Register<UIHeroReliveMaterialItemRenderer>();
        ComponentKinds.Register<UIHeroAssociationItemRenderer>();
    }
}
