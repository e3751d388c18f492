using Platform.Templates;

namespace Game;

/// <summary>Makes the shop's screens, popups and cells known to templates; the framework's registration calls it.</summary>
public static class ShopKinds
{
    public static void Register()
    {
        ComponentKinds.Register<RechargePopup>();
        ComponentKinds.Register<UIRechargeItemRenderer>();
        ComponentKinds.Register<VipPrivilegeController>();
        ComponentKinds.Register<VipPrivilegeTittleItemRenderer>();
        ComponentKinds.Register<VipPrivilegeItemRenderer>();
        ComponentKinds.Register<VipPrivilegeDescItemRenderer>();
        ComponentKinds.Register<RewardPreviewPopup>();
    }
}
