using Platform.Templates;

namespace Game;

/// <summary>Makes the equipment cells, the strengthening and refining views and the forging views known to templates.</summary>
public static class EquipKinds
{
    public static void Register()
    {
        ComponentKinds.Register<UIEquipFragmentItemRenderer>();
        ComponentKinds.Register<UILvUpChangeItemRenderer>();
        ComponentKinds.Register<UIFashionItemRenderer>();
        ComponentKinds.Register<EquipStrengthenController>();
        ComponentKinds.Register<EquipStrengthenPopup>();
        ComponentKinds.Register<EquipSuccinctController>();
        ComponentKinds.Register<UIEquipSuccinctMaterialItemRenderer>();
        ComponentKinds.Register<EquipSuccinctQuickPopup>();
        ComponentKinds.Register<UIEquipSuccinctQuickMaterialItemRenderer>();
        ComponentKinds.Register<EquipPromotePopup>();
        ComponentKinds.Register<UIEquipPromoteHeadItemRenderer>();
        ComponentKinds.Register<TreasureUpgradeController>();
    }
}
