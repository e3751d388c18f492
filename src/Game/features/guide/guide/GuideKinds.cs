using Platform.Templates;

namespace Game;

/// <summary>Makes the guide runner and its overlay, arrow, dialogue box, function-open popup and opening animation, and
/// the story popup, known to templates.</summary>
public static class GuideKinds
{
    public static void Register()
    {
        ComponentKinds.Register<GuideController>();
        ComponentKinds.Register<GuideOverlay>();
        ComponentKinds.Register<GuideArrow>();
        ComponentKinds.Register<GuideTalker>();
        ComponentKinds.Register<GuidePopup>();
        ComponentKinds.Register<GuideAnimation>();
        ComponentKinds.Register<GuideStoryPopup>();
    }
}
