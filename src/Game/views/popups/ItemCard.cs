using Platform.UI;

namespace Game;

/// <summary>The widgets of an information card about one thing: quality plate and border, icon, name, count and
/// description; the popups that show such a card keep the widgets and draw them through this.</summary>
readonly record struct ItemCard(UISprite? FrameColor, UISprite? FrameBorder, UISprite? Icon, UILabel? Name, UILabel? Number, UILabel? Description)
{
    /// <summary>Draws the thing: frame by quality, icon from the common atlas named, the name in the quality colour, "数量: " and the count.</summary>
    public void Draw(int quality, string atlas, string? icon, string? name, long count, string? description)
    {
        if (FrameColor != null) FrameColor.SpriteName = "frame_color_" + quality;
        if (FrameBorder != null) FrameBorder.SpriteName = "item_frame_" + quality;
        if (Icon != null)
        {
            Icon.Atlas = AssetManager.LoadAtCommon(atlas, typeof(UIAtlas)) as UIAtlas;
            Icon.SpriteName = icon ?? "";
        }
        if (Name != null)
        {
            Name.Text = name ?? "";
            Name.Color = ColorConfig.GetColor(quality);
        }
        if (Number != null) Number.Text = "数量: " + count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (Description != null) Description.Text = description ?? "";
    }
}
