using Platform.Templates;

namespace Game;

/// <summary>Makes the common activity page, its view and its mission cell known to templates.</summary>
public static class CommonActivityKinds
{
    public static void Register()
    {
        ComponentKinds.Register<CommonActivityController>();
        ComponentKinds.Register<CommonActivityCanvas>();
        ComponentKinds.Register<CommonActivityItemRenderer>();
    }
}
