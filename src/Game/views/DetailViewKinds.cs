/*
 * Registers the popup, store and detail-panel components under their types, so that templates can
 * refer to them. Register is one flat run of generic calls: two item-source windows, the secret
 * store and its cell, two sell cells, then the hero panels and the treasure panels with their row
 * renderers. It holds no state and passes nothing but the type argument.
 */
using Game.PartHeroPopup;
using Game.PartTreasurePopup;
using Platform.Templates;

namespace Game;

/// <summary>Makes the item-source popups, the secret store and the detail panels known to templates by their type names.</summary>
public static class DetailViewKinds
{
    /// <summary>
    /// The list is written by hand and nothing scans the assembly, so a new panel of this group
    /// needs its own line here. Because each entry is a type argument, removing or renaming a class
    /// stops the build at its line, while a name written in a template gets no such check.
    /// </summary>
    public static void Register()
    {
        ComponentKinds.Register<ChartDropSearchController>();
        ComponentKinds.Register<GoldBuyWin>();
        ComponentKinds.Register<SecretStoreController>();
        ComponentKinds.Register<UISecretStoreItemRenderer>();
        ComponentKinds.Register<UIHeroSellItemRenderer>();
        ComponentKinds.Register<UIBagTreasureSellRenderer>();
        ComponentKinds.Register<HeroAttribute>();
        ComponentKinds.Register<HeroDescription>();
        ComponentKinds.Register<HeroSkill>();
        ComponentKinds.Register<HeroSkillText>();
        ComponentKinds.Register<HeroAwakeSkill>();
        ComponentKinds.Register<HeroUnion>();
        ComponentKinds.Register<UIHeroAwakeSkillRender>();
        ComponentKinds.Register<UIHeroAwakeSkillTextRenderer>();
        ComponentKinds.Register<UIHeroUnionRender>();
        ComponentKinds.Register<UIHeroUnionTextRenderer>();
        ComponentKinds.Register<HeroReliveAttribute>();
        ComponentKinds.Register<HeroReliveMaterial>();
        ComponentKinds.Register<HeroReliveSuccAttribute>();
        ComponentKinds.Register<HeroStrengthenAttribute>();
        ComponentKinds.Register<HeroStrengthenMaterial>();
        ComponentKinds.Register<HeroStrengthenSoulInfo>();
        ComponentKinds.Register<UIHeroMaterialItemRenderer>();
        ComponentKinds.Register<UIHeroReliveMaterialRender>();
        ComponentKinds.Register<TreasureAttribute>();
        ComponentKinds.Register<TreasureRefineAttribute>();
        ComponentKinds.Register<TreasureRefineMaterial>();
        ComponentKinds.Register<TreasureStrengthenAttribute>();
        ComponentKinds.Register<TreasureStrengthenMaterial>();
        ComponentKinds.Register<TreasureUnion>();
        ComponentKinds.Register<UITreasureUnionRenderer>();
        ComponentKinds.Register<UITreasureMaterialItemRenderer>();
    }
}
