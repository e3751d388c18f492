using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>One stone slot of the inlay and smelting views: its icon and the stone it shows (none when empty).</summary>
public class UIStonePart : Component
{
    public UISprite? icon;
    public StoneValue? value;
}
