using Platform.UI;

namespace Game;

/// <summary>What the robbing cells share: an item's icon from its atlas of the module "Common" with the quality
/// frame and plate of the atlas "Controls", and the name colour by quality.</summary>
static class SnatchCellArt
{
    public static void Item(UISprite? icon, UISprite? border, UISprite? plate, string atlasName, string? head, int quality)
    {
        if (icon != null)
        {
            icon.Atlas = AssetManager.LoadAtCommon(atlasName, typeof(UIAtlas)) as UIAtlas;
            icon.SpriteName = head ?? "";
        }
        var controls = AssetManager.LoadAtCommon("Controls", typeof(UIAtlas)) as UIAtlas;
        if (border != null)
        {
            border.Atlas = controls;
            border.SpriteName = "item_frame_" + quality;
        }
        if (plate != null)
        {
            plate.Atlas = controls;
            plate.SpriteName = "frame_color_" + quality;
        }
    }

    /// <summary>The colour tag of a treasure's name by quality; none outside 1 to 6.</summary>
    public static string NameColour(int quality) => quality switch
    {
        1 => "[FFFFFF]",
        2 => ColorConfig.GreenString,
        3 => ColorConfig.BlueString,
        4 => ColorConfig.PurpleString,
        5 => ColorConfig.OrangeString,
        6 => ColorConfig.RedString,
        _ => "",
    };
}
