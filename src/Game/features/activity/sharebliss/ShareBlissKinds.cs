using Platform.Templates;

namespace Game;

/// <summary>Makes the share rewards page and its goal cell known to templates.</summary>
public static class ShareBlissKinds
{
    public static void Register()
    {
        ComponentKinds.Register<ShareBlissController>();
        ComponentKinds.Register<UIShareBlissRewardItemRenderer>();
    }
}
