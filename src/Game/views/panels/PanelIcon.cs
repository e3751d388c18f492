using Platform.UI;

namespace Game;

/// <summary>The quality plate, border and icon of a slot in the detail panels, and the atlases icons come from.</summary>
public static class PanelIcon
{
    public const string HeadIcon = "HeadIcon";
    public const string TreasureIcon = "TreasureIcon";
    public const string EquipIcon = "EquipIcon";
    public const string DirectIcon = "DirectIcon";
    public const string ItemFrame = "item_frame_";
    public const string HeroFrame = "hero_frame_";

    /// <summary>The icon atlas of a common template; null (after the store's warning) when it is missing.</summary>
    public static UIAtlas? Atlas(string name) => AssetManager.LoadAtCommon(name, typeof(UIAtlas)) as UIAtlas;

    public static void Set(UISprite? plate, UISprite? border, UISprite? icon, UIAtlas? atlas, string? sprite, int quality, string borderPrefix)
    {
        plate?.SpriteName = "frame_color_" + quality;
        border?.SpriteName = borderPrefix + quality;
        if (icon == null) return;
        icon.Atlas = atlas;
        icon.SpriteName = sprite;
    }
}
