/*
 * Fills the texts of a treasure's detail and switches its refine section. The setters are
 * independent and turn a null text into an empty one. Only SetRefineActive changes the geometry:
 * it shows or hides the refine node, lays the box out again and gives the background one of two
 * fixed heights.
 */
using Platform.Engine;
using Platform.UI;

namespace Game.PartTreasurePopup;

/// <summary>The treasure detail popups' name block: name, refine addition, level, description and attribute texts.</summary>
public class TreasureAttribute : Component
{
    /// <summary>
    /// Background heights with the refine section shown and hidden.
    /// </summary>
    public const int RefineHeight = 550;
    public const int PlainHeight = 450;

    public UILayoutBox? layoutBox;
    public UISprite? background;
    public UILabel? treasureName;
    public UILabel? addition;
    public UILabel? level;
    public UILabel? description;
    public Node? refine;
    public UILabel? normalAttribute;
    public UILabel? refineAttribute;
    public UILabel? unlockAttribute;

    public void SetName(string? value, int quality)
    {
        if (treasureName == null) return;
        treasureName.Color = ColorConfig.GetColor(quality);
        treasureName.Text = value ?? "";
    }

    public void SetAddition(int value) => addition?.Text = "+" + value;

    public void SetLevel(int value) => level?.Text = "等级: " + value;

    public void SetDescription(string? value) => description?.Text = value ?? "";

    public void SetNormalAttribute(string? value) => normalAttribute?.Text = value ?? "";

    public void SetRefineAttribute(string? value) => refineAttribute?.Text = value ?? "";

    public void SetUnlockAttribute(string? value) => unlockAttribute?.Text = value ?? "";

    /// <summary>Only a change of the refine section's shown state lays the box out and resizes the background.</summary>
    public void SetRefineActive(bool on)
    {
        // When the node already has the requested state, the background keeps its present height,
        // whatever that is.
        if (refine == null || refine.ActiveSelf == on) return;
        refine.SetActive(on);
        // Comes after the switch, so the box is arranged with the section's new state.
        layoutBox?.Layout();
        background?.SetDimensions(background.Width, on ? RefineHeight : PlainHeight);
    }
}
