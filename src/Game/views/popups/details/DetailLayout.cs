using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// Fits a detail popup's scrolling content to the screen height: the clip window is the screen less
/// the popup's chrome, its top edge stays where the design put it, and the frame and the backdrop
/// follow the window.
/// </summary>
static class DetailLayout
{
    public static void Fit(UIPanel? panel, UIWidget? outline, UIWidget? background, float designHeight, float chrome)
    {
        var height = MathF.Truncate(Config.RealHeight - chrome);
        var shift = (designHeight - height) / 2;
        if (panel != null)
        {
            var clip = panel.ClipRegion;
            panel.ClipRegion = new Vector4(clip.X, shift, clip.Z, height);
            var at = panel.Node.LocalPosition;
            panel.Node.LocalPosition = new Vector3(at.X, 16 - shift, at.Z);
        }
        if (outline != null) outline.Height = (int)height;
        ScreenCover.Fit(background);
    }
}
