/*
 * Fills one hero cell through setters that touch separate widgets, so a caller may use them in any
 * order. No data object is kept: a value goes straight to its widget. A missing widget is skipped,
 * and null name or description text becomes an empty string.
 */
using Platform.Engine;
using Platform.UI;

namespace Game.PartTreasurePopup;

/// <summary>One hero that a treasure's fetter strengthens: head, name, fetter and a lineup or owned flag.</summary>
public class UITreasureUnionRenderer : Component
{
    public UISprite? headColor;
    public UISprite? headBorder;
    public UISprite? headIcon;
    public UILabel? heroName;
    public UILabel? unionName;
    public UILabel? unionDescription;
    public UISprite? flag;

    public void SetHeadQuality(int quality)
    {
        PanelIcon.Set(headColor, headBorder, null, null, null, quality, PanelIcon.ItemFrame);
        heroName?.Color = ColorConfig.GetColor(quality);
    }

    public void SetHeadIcon(string? value)
    {
        if (headIcon == null) return;
        headIcon.Atlas = PanelIcon.Atlas(PanelIcon.HeadIcon);
        headIcon.SpriteName = value;
    }

    public void SetHeroName(string? value) => heroName?.Text = value ?? "";

    public void SetUnionName(string? value) => unionName?.Text = value ?? "";

    public void SetUnionDescription(string? value) => unionDescription?.Text = value ?? "";

    /// <summary>
    /// Hiding returns before the sprite is touched, so value matters only when enable is true.
    /// Resizing follows the new sprite name.
    /// </summary>
    public void SetFlag(bool enable, string? value)
    {
        if (flag == null) return;
        flag.Node.SetActive(enable);
        if (!enable) return;
        flag.SpriteName = value;
        flag.MakePixelPerfect();
    }
}
