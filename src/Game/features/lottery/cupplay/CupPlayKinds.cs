using Platform.Templates;

namespace Game;

/// <summary>Makes the cups game and its cells known to templates; its board is attached by code.</summary>
public static class CupPlayKinds
{
    public static void Register()
    {
        ComponentKinds.Register<CupPlayController>();
        ComponentKinds.Register<CupPlayItemRenderer>();
        ComponentKinds.Register<CupPlayGoodItemRenderer>();
    }
}
