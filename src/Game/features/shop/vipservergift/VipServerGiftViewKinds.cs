using Platform.Templates;

namespace Game;

/// <summary>Makes the VIP server gift's page and cells known to templates.</summary>
public static class VipServerGiftViewKinds
{
    public static void Register()
    {
        ComponentKinds.Register<VipServerGiftController>();
        ComponentKinds.Register<UIVipServerGiftItemRenderer>();
        ComponentKinds.Register<UIVipServerGiftBoxItemRenderer>();
    }
}
