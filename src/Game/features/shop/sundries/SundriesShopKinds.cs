using Platform.Templates;

namespace Game;

/// <summary>Makes the sundries shop's page and quantity window known to templates (its goods cell is the festival
/// shop's registration).</summary>
public static class SundriesShopKinds
{
    public static void Register()
    {
        ComponentKinds.Register<SundriesShopController>();
        ComponentKinds.Register<SundriesShopBuyWin>();
    }
}
