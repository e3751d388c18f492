/*
 * Registers the guild feature's component types with ComponentKinds, so that templates of this
 * feature can carry them. The single static method holds no state and reads none: it is a flat run
 * of generic calls in which the type argument is the only input. Windows such as ArmyCopyWin later
 * instantiate a template by name and fetch the component from its node, so registration has to
 * come before the first such template is built.
 */
using Platform.Templates;

namespace Game;

/// <summary>Makes the guild screen, its windows, menus and list cells known to templates.</summary>
public static class GuildKinds
{
    /// <summary>
    /// Run this before a guild template is instantiated. ArmyCopyWin, for one, gets its panels with
    /// GetComponent on the freshly made node and simply opens nothing when that returns null, so a
    /// component absent from its template shows up as a button without effect rather than as an
    /// error.
    /// </summary>
    public static void Register()
    {
        ComponentKinds.Register<ArmyGroupController>();
        ComponentKinds.Register<ArmyNavigations>();
        ComponentKinds.Register<ArmyGroupListWin>();
        ComponentKinds.Register<CreateArmyGroupWin>();
        ComponentKinds.Register<ArmyGroupMainWin>();
        ComponentKinds.Register<ArmyHallWin>();
        ComponentKinds.Register<ArmyShopWin>();
        ComponentKinds.Register<ArmyYasukuniWin>();
        ComponentKinds.Register<ArmyMemberWin>();
        ComponentKinds.Register<ArmyDynamicWin>();
        ComponentKinds.Register<ArmyCopyWin>();
        ComponentKinds.Register<UIArmyCopyItemRenderer>();
        // This panel also shows an ItemListSprite, which it loads from the Dungeon module and
        // which is not registered in this list.
        ComponentKinds.Register<ArmyCopyFightWin>();
        ComponentKinds.Register<ArmyCopyDangerPopup>();
        ComponentKinds.Register<UIArmyCopyDangerItemRenderer>();
        ComponentKinds.Register<ArmyCopyRewardWin>();
        ComponentKinds.Register<UIArmyCopyRewardItemRenderer>();
        ComponentKinds.Register<ArmyActivityWin>();
        ComponentKinds.Register<ArmyWarehouse>();
        ComponentKinds.Register<ArmyPatternDesignWin>();
        ComponentKinds.Register<UIArmyGroupItemRenderer>();
        ComponentKinds.Register<UIArmyGroupListItemRenderer>();
        ComponentKinds.Register<ManagementPopup>();
        ComponentKinds.Register<MilitaryAffairsPopup>();
        ComponentKinds.Register<ModifyManifestoPopup>();
        ComponentKinds.Register<UIArmyBuildItemRenderer>();
        ComponentKinds.Register<UpgradeBuildWin>();
        ComponentKinds.Register<UIFamilyMemberItemRenderer>();
        ComponentKinds.Register<UIFamilyAuditItemRenderer>();
        ComponentKinds.Register<UIArmyBuildCanvasRenderer>();
        ComponentKinds.Register<RewardTipCanvas>();
        ComponentKinds.Register<UIFamilyRewardTipsItemRenderer>();
        ComponentKinds.Register<UIFamilyDynamicItemRenderer>();
        ComponentKinds.Register<UIArmyActivityBtnItemRenderer>();
        ComponentKinds.Register<UIPearlNumItemRenderer>();
        ComponentKinds.Register<UIArmyCopyStandingsItemRenderer>();
        ComponentKinds.Register<UIArmyShopItemRenderer>();
        ComponentKinds.Register<UIArmyPatternPartItemRenderer>();
        ComponentKinds.Register<UIWarehouseMemberItemRenderer>();
        ComponentKinds.Register<UIAllRewardItemRenderer>();
        ComponentKinds.Register<UIAllocationAddItemRenderer>();
        ComponentKinds.Register<UIAllocationLogItemRenderer>();
        ComponentKinds.Register<AssignedAmountWin>();
        ComponentKinds.Register<AllocationLogWin>();
        ComponentKinds.Register<ArmyGroupTurntableController>();
    }
}
