/*
 * Registers the lineup module's component types with ComponentKinds, so that templates can carry
 * them. It has to run before the first of these templates is instantiated, because the popups'
 * Show methods fetch their component from the new node and, finding none, destroy the node and
 * return null.
 */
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
        // Works with the two kinds that follow: the grid collects the surfaces among its children
        // as cells and takes a card renderer from each card template, adding no more cards once
        // that lookup gives null.
        ComponentKinds.Register<FormationGridController>();
        ComponentKinds.Register<UIFormationDragDropSurface>();
        ComponentKinds.Register<UIFormationDesignCardRenderer>();
        ComponentKinds.Register<FormationGenuineMasterPopup>();
        // FormationGenuineMasterPopup looks up two of these, for the current and next levels, and
        // skips a null one silently.
        ComponentKinds.Register<UIHeroGenuineSuitAttributeItemRenderer>();
        ComponentKinds.Register<UIHeroGenuineSuitItemRenderer>();
        ComponentKinds.Register<FormationController>();
        ComponentKinds.Register<FormationLineupController>();
        ComponentKinds.Register<FormationToggleTabController>();
        ComponentKinds.Register<FormationBackupController>();
        ComponentKinds.Register<UIFormationBackupHeroRenderer>();
        ComponentKinds.Register<UIFormationBackupEquipRenderer>();
        ComponentKinds.Register<UIFormationBackupTreasureRenderer>();
        ComponentKinds.Register<UIFormationBackupGenuineRenderer>();
        ComponentKinds.Register<UIFormationPartnerController>();
        ComponentKinds.Register<UIFormationPartnerItemRenderer>();
        ComponentKinds.Register<UIPartnerHeadItemRenderer>();
        ComponentKinds.Register<UIFormationParnerHeadItemRenderer>();
        ComponentKinds.Register<UIFormationIntensifyMasterItemRenderer>();
        ComponentKinds.Register<FormationCombinePopup>();
        ComponentKinds.Register<UIFormationCombineCellItemRenderer>();
    }
}
