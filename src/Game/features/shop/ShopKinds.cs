/*
 * Registers the shop's component classes with ComponentKinds in one pass, keeping no state of its
 * own. Pages, popups and list cells are listed alike, while models such as ShopModel are not,
 * since those are reached through ModelManager. A new component class left out of the list still
 * compiles, so the omission shows only at run time.
 */
using Platform.Templates;

namespace Game;

/// <summary>Makes the shop's screens, popups and cells known to templates; the framework's registration calls it.</summary>
public static class ShopKinds
{
    public static void Register()
    {
        // LimitShopPopup.Show creates this class from the controls template of the same name.
        ComponentKinds.Register<LimitShopPopup>();
        ComponentKinds.Register<VipOnlyContoller>();
        ComponentKinds.Register<RechargePopup>();
        ComponentKinds.Register<UIRechargeItemRenderer>();
        ComponentKinds.Register<VipPrivilegeController>();
        ComponentKinds.Register<VipPrivilegeTittleItemRenderer>();
        ComponentKinds.Register<VipPrivilegeItemRenderer>();
        ComponentKinds.Register<VipPrivilegeDescItemRenderer>();
        ComponentKinds.Register<RewardPreviewPopup>();
        ComponentKinds.Register<ShopController>();
        ComponentKinds.Register<ShopExplain>();
        ComponentKinds.Register<UIPackageHeroItemRenderer>();
        ComponentKinds.Register<GoldHeroTearWin>();
        ComponentKinds.Register<ShopHeroShowWin>();
        ComponentKinds.Register<UIShopHeroItemRender>();
        ComponentKinds.Register<UIShopGoodsItemRenderer>();
        ComponentKinds.Register<UIShopPacksItemRenderer>();
        ComponentKinds.Register<UIShopCouponItemRenderer>();
        ComponentKinds.Register<ShopBuyWin>();
        ComponentKinds.Register<PacksShowWin>();
        ComponentKinds.Register<UIPacksShowItemRenderer>();
        ComponentKinds.Register<SuperGiftController>();
        ComponentKinds.Register<SuperGiftItemRenderer>();
        // This popup and GiftCodeController are separate screens over one request: both send their
        // code through ActiveNumModel.Redeem.
        ComponentKinds.Register<ActiveNumController>();
        ComponentKinds.Register<GiftCodeController>();
        ComponentKinds.Register<RewardCenterController>();
        ComponentKinds.Register<UIRewardCenterRender>();
        ComponentKinds.Register<MonthCardController>();
        ComponentKinds.Register<MonthCardRechargePopup>();
        // The page and its reward cell are separate entries because the page loads the cell from a
        // template of its own, FirstChargeItemRenderer.
        ComponentKinds.Register<FirstChargeController>();
        ComponentKinds.Register<FirstChargeItemRenderer>();
        ComponentKinds.Register<RechargeRelaxController>();
        ComponentKinds.Register<DayDiscountCanvas>();
        ComponentKinds.Register<UIRechargeRelaxRewardItemRenderer>();
        ComponentKinds.Register<UIRewardPreviewItemRenderer>();
    }
}
