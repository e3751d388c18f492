using Platform.Templates;

namespace Game;

/// <summary>Makes the prison exchange shop, its row cell and its count window known to templates.</summary>
public static class HellStoreNewKinds
{
    public static void Register()
    {
        ComponentKinds.Register<HellStoreNewController>();
        ComponentKinds.Register<UIHellStoreExchangeItemRenderer>();
        ComponentKinds.Register<HellStoreChangeWindowController>();
    }
}
