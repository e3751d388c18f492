/*
 * Hands the component types of the fashion screen to ComponentKinds in one call, so a new page,
 * cell or panel class needs its own line here.
 */
using Platform.Templates;

namespace Game;

/// <summary>Makes the fashion screen, its pages, cells and panels known to templates.</summary>
public static class DressKinds
{
    /// <summary>
    /// DressStrengthenHost has no line because the controllers create it with new.
    /// </summary>
    public static void Register()
    {
        ComponentKinds.Register<DressController>();
        ComponentKinds.Register<DressListController>();
        ComponentKinds.Register<DressBackupItemRenderer>();
        ComponentKinds.Register<DressStrengthenPopup>();
        ComponentKinds.Register<DressHouseController>();
        ComponentKinds.Register<DressHouseRender>();
        ComponentKinds.Register<DressOutput>();
        ComponentKinds.Register<DressTry>();
        ComponentKinds.Register<DressBuffUpController>();
        ComponentKinds.Register<DressBuffUpItemRenderer>();
    }
}
