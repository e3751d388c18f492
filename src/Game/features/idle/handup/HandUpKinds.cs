using Platform.Templates;

namespace Game;

/// <summary>Makes the idle panel's popups known to templates; the framework's registration calls it.</summary>
public static class HandUpKinds
{
    public static void Register()
    {
        ComponentKinds.Register<HandUpFastHandUpPopup>();
        ComponentKinds.Register<HandUpMopupPopup>();
        ComponentKinds.Register<HangUpFastRewardPopup>();
        ComponentKinds.Register<NightFairPopup>();
        ComponentKinds.Register<VipLimitPopup>();
        ComponentKinds.Register<UIVipLimitTitleItemRenderer>();
    }
}
