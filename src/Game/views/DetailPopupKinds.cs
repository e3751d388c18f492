using Platform.Templates;

namespace Game;

/// <summary>Makes the hero, equipment, fashion and treasure detail popups known to templates by their type names.</summary>
public static class DetailPopupKinds
{
    public static void Register()
    {
        ComponentKinds.Register<DressPopup>();
        ComponentKinds.Register<EquipBasePopup>();
        ComponentKinds.Register<EquipSuitPopup>();
        ComponentKinds.Register<UIEquipSuitItemRender>();
        ComponentKinds.Register<HeroPopup>();
        ComponentKinds.Register<TreasureUnionPopup>();
        ComponentKinds.Register<TreasureBasePopup>();
        ComponentKinds.Register<HeroReliveSuccPopup>();
        ComponentKinds.Register<HeroRelivePopup>();
        ComponentKinds.Register<HeroReliveMaterialPopup>();
    }
}
