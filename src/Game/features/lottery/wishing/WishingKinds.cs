using Platform.Templates;

namespace Game;

/// <summary>Makes the offering machine and its reel known to templates.</summary>
public static class WishingKinds
{
    public static void Register()
    {
        ComponentKinds.Register<WishingController>();
        ComponentKinds.Register<UIWishingGoldCellItemRenderer>();
    }
}
