using Platform.Templates;

namespace Game;

/// <summary>Makes the prison merchant's screen and goods cell known to templates.</summary>
public static class HellStoreKinds
{
    public static void Register()
    {
        ComponentKinds.Register<HellStoreController>();
        ComponentKinds.Register<UIHellStoreItemRenderer>();
    }
}
