/*
 * Registers the dojo war's component classes with ComponentKinds, in one call that has to come
 * before the war's templates are instantiated.
 */
using Platform.Templates;

namespace Game;

/// <summary>Makes the dojo war's screen, panels, popups and cells known to templates.</summary>
public static class WarFamilyKinds
{
    /// <summary>
    /// The screen and its panels look up their component with GetComponent right after Instantiate
    /// and give up or skip the cell when it is null. A new panel, popup or cell class that a
    /// template uses therefore needs its own line here.
    /// </summary>
    public static void Register()
    {
        ComponentKinds.Register<WarFamilyController>();
        ComponentKinds.Register<UIWarFamilyBattleItemRenderer>();
        ComponentKinds.Register<WarFamilyBattleSelectController>();
        ComponentKinds.Register<UIWarFamilyBattleSelectItemRenderer>();
        ComponentKinds.Register<UIWarFamilyBattleSelectRankItemRenderer>();
        ComponentKinds.Register<WarFamilyBattleSelectDetailPopup>();
        ComponentKinds.Register<WarFamilyRankController>();
        ComponentKinds.Register<UIWarFamilyRankItemRenderer>();
        ComponentKinds.Register<UIWarFamilyRankCellItemRenderer>();
        ComponentKinds.Register<WarFamilySelfRankController>();
        ComponentKinds.Register<UIWarFamilySelfRankItemRenderer>();
        ComponentKinds.Register<WarFamilyBattleRankRewardPopup>();
        ComponentKinds.Register<UIWarFamilyBattleRankRewardItemRenderer>();
        ComponentKinds.Register<WarFamilyBattleRecordController>();
        ComponentKinds.Register<UIWarFamilyBattleRecordItemRenderer>();
        ComponentKinds.Register<WarFamilyWinRewardController>();
        ComponentKinds.Register<UIWarFamilyWinRewardItemRender>();
        ComponentKinds.Register<WarFamilyBattleFightController>();
    }
}
