using Platform.UI;

namespace Game;

/// <summary>Sizes a full-screen backdrop set up in code, as <see cref="UIFullScreenAdjustor"/> sizes those of the templates.</summary>
public static class ScreenCover
{
    /// <summary>
    /// The screen's height (plus <paramref name="extra"/> units) and, in a window wider than the
    /// design, at least the screen's width, so that no band shows beside the design either.
    /// </summary>
    public static void Fit(UIWidget? widget, int extra = 0) =>
        widget?.SetDimensions(Math.Max(widget.Width, (int)MathF.Ceiling(Config.RealWidth)), (int)Config.RealHeight + extra);
}
