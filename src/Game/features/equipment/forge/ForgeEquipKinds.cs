using Platform.Templates;

namespace Game;

/// <summary>Makes the forging view, its popups and its cells known to templates.</summary>
public static class ForgeEquipKinds
{
    public static void Register()
    {
        ComponentKinds.Register<ForgeEquipController>();
        ComponentKinds.Register<ForgeEquipListPopup>();
        ComponentKinds.Register<UIForgeEquipListItemRenderer>();
        ComponentKinds.Register<ForgeEquipLevelUpEffectPopup>();
        ComponentKinds.Register<UIForgeEquipMaterialItemRenderer>();
        ComponentKinds.Register<UIForgeEquipAttributeItemRenderer>();
    }
}
