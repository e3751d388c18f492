using Platform.Templates;

namespace Game;

/// <summary>Makes the mining contest's screens and cells known to templates; the contest's views are attached by code.</summary>
public static class DiamondBattleKinds
{
    public static void Register()
    {
        ComponentKinds.Register<DiamondBattleShopController>();
        ComponentKinds.Register<DiamondBattleStoreItemRenderer>();
        ComponentKinds.Register<DiamondBattleController>();
        ComponentKinds.Register<DiamondBattleTopRankItemRenderer>();
        ComponentKinds.Register<DiamondBattleRankItemRenderer>();
        ComponentKinds.Register<DiamondBattleBattleItemRenderer>();
        ComponentKinds.Register<DiamondBattleDriveItemRenderer>();
    }
}
