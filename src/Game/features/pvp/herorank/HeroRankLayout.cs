using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>The season's lists fill the screen's height below their tops: the clip is the design height less what
/// the view keeps for itself, its top 5 below the list's panel.</summary>
public static class HeroRankLayout
{
    /// <summary>Sets the clip's height to the screen's design height less <paramref name="reserved"/>; the clip's x
    /// centre and width stay.</summary>
    public static void Fit(UIPanel? panel, int reserved)
    {
        if (panel == null) return;
        int height = ArenaController.DesignHeight() - reserved;
        var clip = panel.ClipRegion;
        panel.ClipRegion = new Vector4(clip.X, -height * 0.5f - 5, clip.Z, height);
    }
}
