/*
 * Registers the equipment feature's component types with ComponentKinds, one generic call per
 * type, so that templates can carry them. EquipStrengthenPopup.Show, for example, instantiates its
 * template and then looks for its own component on the node, giving up with null when none is
 * there. A component newly placed in an equipment template therefore needs its entry here.
 */
using Platform.Templates;

namespace Game;

/// <summary>Makes the equipment screen, its cells and windows, the growth popup and its views known to templates.</summary>
public static class EquipKinds
{
    public static void Register()
    {
        ComponentKinds.Register<UIEquipFragmentItemRenderer>();
        ComponentKinds.Register<UILvUpChangeItemRenderer>();
        ComponentKinds.Register<UIFashionItemRenderer>();
        // The base class EquipGrowthView is abstract and has no entry; concrete views such as this
        // one are what a template can hold.
        ComponentKinds.Register<EquipStrengthenController>();
        ComponentKinds.Register<EquipStrengthenPopup>();
        ComponentKinds.Register<EquipSuccinctController>();
        ComponentKinds.Register<UIEquipSuccinctMaterialItemRenderer>();
        ComponentKinds.Register<EquipSuccinctQuickPopup>();
        ComponentKinds.Register<UIEquipSuccinctQuickMaterialItemRenderer>();
        ComponentKinds.Register<EquipPromotePopup>();
        ComponentKinds.Register<UIEquipPromoteHeadItemRenderer>();
        ComponentKinds.Register<TreasureUpgradeController>();
        ComponentKinds.Register<TreasureUpgradeMaterialController>();
        ComponentKinds.Register<TreasureUpgradeEffectPopup>();
        ComponentKinds.Register<EquipController>();
        ComponentKinds.Register<UIEquipItemRenderer>();
        ComponentKinds.Register<SellItemWin>();
        ComponentKinds.Register<UIEquipSellItemRenderer>();
        ComponentKinds.Register<UIEquipFragSellItemRenderer>();
        ComponentKinds.Register<StarToSellWin>();
        ComponentKinds.Register<UIStarBtnItemRenderer>();
        ComponentKinds.Register<EquipSuccinctWin>();
        ComponentKinds.Register<UIBonusesItemRenderer>();
    }
}
