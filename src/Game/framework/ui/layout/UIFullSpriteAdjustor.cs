using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>Scales its sprite by how far the screen's shape is from the sprite's, so that it covers the screen.</summary>
public class UIFullSpriteAdjustor : Component
{
    protected override void Start()
    {
        var sprite = Node.GetComponent<UISprite>();
        if (sprite == null || sprite.Height == 0) return;
        var a = ScreenPixels.Aspect;
        var b = sprite.Width / (float)sprite.Height;
        ScreenPixels.ScaleBy(Node, a > b ? a / b : b / a);
    }
}
