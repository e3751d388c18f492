using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>
/// Backdrops of screens hung from the top of the screen (the module origin): a template draws them for the
/// 1136-unit design height, so on a taller screen they stop short and the city shows, and takes taps, below.
/// </summary>
static class ScreenBackdrop
{
    /// <summary>Stretches the sprite from <paramref name="top"/> below the screen's top to its bottom (a collider without a size follows it).</summary>
    public static void Fill(UISprite? sprite, float top = 0)
    {
        if (sprite == null) return;
        float h = Config.RealHeight;
        sprite.Height = (int)MathF.Ceiling(h - top);
        var at = sprite.Node.LocalPosition;
        sprite.Node.LocalPosition = new Vector3(at.X, -(top + (h - top) / 2), at.Z);
    }
}
