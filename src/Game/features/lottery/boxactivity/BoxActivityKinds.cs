using Platform.Templates;

namespace Game;

/// <summary>Makes the box-opening page's cell known to templates; the page and its views are attached by code.</summary>
public static class BoxActivityKinds
{
    public static void Register()
    {
        ComponentKinds.Register<BoxActivityController>();
        ComponentKinds.Register<BoxActivityItemRenderer>();
    }
}
