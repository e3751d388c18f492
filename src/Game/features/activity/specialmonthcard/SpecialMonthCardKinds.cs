using Platform.Templates;

namespace Game;

/// <summary>Makes the special month card page and its reward cell known to templates.</summary>
public static class SpecialMonthCardKinds
{
    public static void Register()
    {
        ComponentKinds.Register<SpecialMonthCardController>();
        ComponentKinds.Register<UISpecialMonthCardRewardItemRenderer>();
    }
}
