using System.Numerics;
using Platform.Engine;
using Platform.Hosting;

namespace Game;

/// <summary>The screen in pixels as the screen adjustors read it, and their one operation: scaling an object on all three axes.</summary>
internal static class ScreenPixels
{
    /// <summary>The screen's width over its height, in pixels (the design's when no engine runs).</summary>
    public static float Aspect
    {
        get
        {
            var screen = Runtime.CurrentOrNull?.Screen;
            return screen == null ? Config.DesignAspect : screen.PixelWidth / (float)screen.PixelHeight;
        }
    }

    /// <summary>Multiplies the current local scale: a repeated run compounds.</summary>
    public static void ScaleBy(Node node, float factor) => node.LocalScale *= new Vector3(factor);
}
