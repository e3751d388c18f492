/*
 * Registers the component types of the lineup view with ComponentKinds in a single call, which has
 * to run before a template naming one of them is built.
 */
using Platform.Templates;

namespace Game;

/// <summary>Makes another player's lineup view, its cells and the lineup's shared pieces known to templates.</summary>
public static class CheckFormationKinds
{
    /// <summary>
    /// A new component used by these templates needs its own line here; the type argument is all
    /// that is given for each.
    /// </summary>
    public static void Register()
    {
        ComponentKinds.Register<CheckFormationPopup>();
        ComponentKinds.Register<UICheckFormationHeadItemRenderer>();
        ComponentKinds.Register<UICheckFormationBodyItemRenderer>();
        ComponentKinds.Register<UICollectionDetailItemRenderer>();
        ComponentKinds.Register<UICheckFormationPartnerController>();
        ComponentKinds.Register<FormationAttributeController>();
        ComponentKinds.Register<UIFormationEquipCellRenderer>();
        ComponentKinds.Register<UIFormationTreasureCellRenderer>();
        ComponentKinds.Register<UIFormationGenuineItemRenderer>();
        ComponentKinds.Register<UIFormationParnerGroupItemRenderer>();
        ComponentKinds.Register<UIPartnerAttributeRenderer>();
    }
}
