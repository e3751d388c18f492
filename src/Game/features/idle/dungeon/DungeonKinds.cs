/*
 * Registers the component types used by the dungeon feature's templates with the platform, in one
 * static call that keeps no state of its own.
 */
using Platform.Templates;

namespace Game;

/// <summary>Makes the campaign's strip, popups and cells known to templates.</summary>
public static class DungeonKinds
{
    /// <summary>
    /// Callers instantiate a template and then ask its node for one of these types;
    /// DungeonGoldBuyFightNum.Show, for one, destroys the node and returns null when the component
    /// is not there. A new popup or cell that templates carry therefore needs its own entry here,
    /// as does a renamed or split one.
    /// </summary>
    public static void Register()
    {
        ComponentKinds.Register<ItemListSprite>();
        ComponentKinds.Register<UIItemListItemRenderers>();
        ComponentKinds.Register<UIItemDetailRenderer>();
        ComponentKinds.Register<DungeonFightController>();
        ComponentKinds.Register<DungeonNodeDifficulty>();
        ComponentKinds.Register<DungeonGoldBuyFightNum>();
        ComponentKinds.Register<DungeonEliteFightController>();
        ComponentKinds.Register<DungeonBoxRewardController>();
        ComponentKinds.Register<DungeonCollectStar>();
        ComponentKinds.Register<DungeonExtraRewardController>();
        ComponentKinds.Register<DungeonFightEndRewardController>();
        ComponentKinds.Register<DungeonController>();
        ComponentKinds.Register<DungeonMapController>();
        ComponentKinds.Register<CpointSprite>();
        ComponentKinds.Register<DungeonNextAlert>();
        ComponentKinds.Register<UIDungeonsItemRenderer>();
        ComponentKinds.Register<DungeonNewFightSelect>();
        ComponentKinds.Register<UIDungeonNewFightSelectItemRenderer>();
        ComponentKinds.Register<DungeonFarmFight>();
        ComponentKinds.Register<UIDungeonFarmValueItemRenderer>();
        ComponentKinds.Register<RankController>();
        ComponentKinds.Register<UIRankItemRenderer>();
        ComponentKinds.Register<UILimitShopGoods>();
    }
}
