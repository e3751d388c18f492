using Platform.Resources;
using Platform.Templates;

namespace Platform.Animation;

/// <summary>Makes clips loadable by every asset store made afterwards and the clip player known to templates.</summary>
public static class AnimationKinds
{
    public static void Register()
    {
        AssetStore.RegisterDefault<AnimationClipLoader>();
        ComponentKinds.Register<ClipPlayer>();
    }
}
