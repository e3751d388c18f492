/*
 * Registers the linkage components with ComponentKinds by type, one generic call each, and keeps
 * no state of its own; a further component that linkage templates must know needs its own line in
 * this list.
 */
using Platform.Templates;

namespace Game;

/// <summary>Makes the linkage screen, its popups and cells known to templates.</summary>
public static class LinkageKinds
{
    public static void Register()
    {
        ComponentKinds.Register<LinkageSettingPopup>();
        ComponentKinds.Register<UILinkageSettingRender>();
        ComponentKinds.Register<LinkageController>();
        ComponentKinds.Register<UILinkageSelectorRender>();
        ComponentKinds.Register<UILinkageStrengthenRender>();
        ComponentKinds.Register<UILinkageStrengthenPopup>();
        ComponentKinds.Register<UILinkageMaterialRender>();
        ComponentKinds.Register<UILinkageIconRender>();
        ComponentKinds.Register<UILinkageParter>();
    }
}
