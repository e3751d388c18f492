using Platform.Templates;

namespace Game;

/// <summary>Makes the VIP welfare's page, panels and cells known to templates.</summary>
public static class VipWelfareViewKinds
{
    public static void Register()
    {
        ComponentKinds.Register<VipWelfareController>();
        ComponentKinds.Register<VipWelfareInfoController>();
        ComponentKinds.Register<UIVipWelfareItemRenderer>();
        ComponentKinds.Register<UIVipWelfareWeekItemRenderer>();
    }
}
