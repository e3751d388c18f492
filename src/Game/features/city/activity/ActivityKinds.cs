using Platform.Templates;

namespace Game;

/// <summary>Makes the activity hall's screen and image cell known to templates.</summary>
public static class ActivityKinds
{
    public static void Register()
    {
        ComponentKinds.Register<ActivityController>();
        ComponentKinds.Register<UIActivityItemRenderer>();
        ComponentKinds.Register<UIActivityListContent>();
    }
}
