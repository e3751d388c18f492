namespace Game;

/// <summary>The diamond store's return module: its back button opens this module, or only closes the store when it is empty.
/// The store screen itself comes with the mining contest.</summary>
public static class DiamondBattleShopController
{
    public static string RES_OPEN_MODULE = "";
}
