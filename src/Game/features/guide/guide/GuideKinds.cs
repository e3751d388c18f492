using Platform.Templates;

namespace Game;

/// <summary>Makes the guide runner, its overlay and its arrow known to templates.</summary>
public static class GuideKinds
{
    public static void Register()
    {
        ComponentKinds.Register<GuideController>();
        ComponentKinds.Register<GuideOverlay>();
        ComponentKinds.Register<GuideArrow>();
    }
}
