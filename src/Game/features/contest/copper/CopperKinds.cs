/*
 * Registers the orchard's component types with ComponentKinds, so that templates can refer to
 * them.
 */
using Platform.Templates;

namespace Game;

/// <summary>Makes the orchard screen, its panels and cells known to templates.</summary>
public static class CopperKinds
{
    /// <summary>
    /// A new orchard panel or cell type needs its line here too. The screens look these types up on
    /// template nodes with GetComponent and skip a node that lacks one, so an omission would tend
    /// to show as an absent cell, not as an error.
    /// </summary>
    public static void Register()
    {
        ComponentKinds.Register<CopperController>();
        ComponentKinds.Register<CopperPanelController>();
        ComponentKinds.Register<CopperItemRendererController>();
        ComponentKinds.Register<CopperBtnPageItemRenderer>();
        ComponentKinds.Register<CopperBtnRegionItemRenderer>();
        ComponentKinds.Register<CopperUserInfoItemRenderer>();
        ComponentKinds.Register<CopperExplainController>();
        ComponentKinds.Register<CopperInfoPanelController>();
        ComponentKinds.Register<CopperInfoItemRenderer>();
        ComponentKinds.Register<CopperBtnItemRenderer>();
        ComponentKinds.Register<CopperMailPanelController>();
        ComponentKinds.Register<CopperMailItemRenderer>();
        ComponentKinds.Register<CopperMsgPanelController>();
        ComponentKinds.Register<CopperMsgItemRenderer>();
    }
}
