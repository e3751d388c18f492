using Platform.Templates;

namespace Game;

/// <summary>Makes the fate screen, its balls and its panels known to templates.</summary>
public static class FateKinds
{
    public static void Register()
    {
        ComponentKinds.Register<FateController>();
        ComponentKinds.Register<UIFateBallItemRenderer>();
        ComponentKinds.Register<FateAttributeController>();
        ComponentKinds.Register<FateUserInfoController>();
    }
}
