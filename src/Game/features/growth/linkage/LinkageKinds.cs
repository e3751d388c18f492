using Platform.Templates;

namespace Game;

/// <summary>Makes the linkage screen's popups and cells known to templates.</summary>
public static class LinkageKinds
{
    public static void Register()
    {
        ComponentKinds.Register<LinkageSettingPopup>();
        ComponentKinds.Register<UILinkageSettingRender>();
    }
}
