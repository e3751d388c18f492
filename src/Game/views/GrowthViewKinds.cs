using Platform.Templates;

namespace Game;

/// <summary>Makes the growth pickers and views, the refine card, the sell list and its filters and the coupon choice known to templates.</summary>
public static class GrowthViewKinds
{
    public static void Register()
    {
        ComponentKinds.Register<StrengthenMaterialPopup>();
        ComponentKinds.Register<HeroStrengthenPopup>();
        ComponentKinds.Register<TreasureStrengthenPopup>();
        ComponentKinds.Register<TreasureRefinePopup>();
        ComponentKinds.Register<TreasureRefineSuccPopup>();
        ComponentKinds.Register<UIGoodsNumItemRenderer>();
        ComponentKinds.Register<UITreasureStoneMaterialItemRenderer>();
        ComponentKinds.Register<SellItemPopup>();
        ComponentKinds.Register<UseCouponPopup>();
        ComponentKinds.Register<SellFilterPanel>();
        ComponentKinds.Register<TreasureSellFilterPanel>();
        ComponentKinds.Register<UIBagDirectSellRenderer>();
    }
}
