using Platform.Templates;

namespace Game;

/// <summary>Makes the welfare gift page and its pack cell known to templates.</summary>
public static class WelfareGiftKinds
{
    public static void Register()
    {
        ComponentKinds.Register<WelfareGiftController>();
        ComponentKinds.Register<UIWelfareGiftItemRenderer>();
    }
}
