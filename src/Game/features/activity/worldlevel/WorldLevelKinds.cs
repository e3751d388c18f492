using Platform.Templates;

namespace Game;

/// <summary>Makes the world level page and its step cell known to templates.</summary>
public static class WorldLevelKinds
{
    public static void Register()
    {
        ComponentKinds.Register<WorldLevelController>();
        ComponentKinds.Register<UIWorldLevelItemRenderer>();
    }
}
