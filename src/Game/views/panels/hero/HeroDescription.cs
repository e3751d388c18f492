using Platform.Engine;
using Platform.UI;

namespace Game.PartHeroPopup;

/// <summary>The hero's description, its box resized to the text.</summary>
public class HeroDescription : Component
{
    public UILabel? desc;
    public UIAutoSize? autoSize;

    public void SetDesc(string? value)
    {
        desc?.Text = value ?? "";
        autoSize?.Resize();
    }
}
