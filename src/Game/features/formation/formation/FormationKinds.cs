using Platform.Templates;

namespace Game;

/// <summary>Makes the lineup module's popups and cells known to templates.</summary>
public static class FormationKinds
{
    public static void Register()
    {
        ComponentKinds.Register<FormationHeroAttributeDetailPopup>();
        ComponentKinds.Register<UIAttributeCellRenderer>();
        ComponentKinds.Register<UIFormationHeadRenderer>();
        ComponentKinds.Register<UIFormationBodyRenderer>();
        ComponentKinds.Register<FormationDesignPopup>();
        ComponentKinds.Register<FormationGridController>();
        ComponentKinds.Register<UIFormationDragDropSurface>();
        ComponentKinds.Register<UIFormationDesignCardRenderer>();
        ComponentKinds.Register<FormationGenuineMasterPopup>();
        ComponentKinds.Register<UIHeroGenuineSuitAttributeItemRenderer>();
        ComponentKinds.Register<UIHeroGenuineSuitItemRenderer>();
    }
}
