using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game.PartHeroPopup;

/// <summary>One side of the advancement comparison: name, advancement, aptitude rating, level and attributes, and on the target side their gain.</summary>
public class HeroReliveAttribute : Component
{
    public UILabel? heroName;
    public UILabel? reliveLevel;
    public UILabel? qualification;
    public UILabel? attribute;
    public UILabel? change;

    public void SetHeroName(string? value) => heroName?.Text = value ?? "";

    public void SetReliveLevel(int value) => reliveLevel?.Text = "+" + value;

    public void SetQualification(int value) => qualification?.Text = "资质: " + value;

    public void SetAttribute(int lv, AttributeValue value) => attribute?.Text = PanelText.Lines(
        ("等    级: ", lv),
        ("生    命: ", PanelText.Whole(value.hp)),
        ("攻    击: ", PanelText.Whole(value.damage)),
        ("物理防御: ", PanelText.Whole(value.phyDefend)),
        ("法术防御: ", PanelText.Whole(value.magDefend)));

    /// <summary>The gains line up with the attribute lines: the first line (the level's) stays empty.</summary>
    public void SetAttributeChange(AttributeValue oldValue, AttributeValue newValue)
    {
        var text = "\n+" + PanelText.Whole(newValue.hp - oldValue.hp)
            + "\n+" + PanelText.Whole(newValue.damage - oldValue.damage)
            + "\n+" + PanelText.Whole(newValue.phyDefend - oldValue.phyDefend)
            + "\n+" + PanelText.Whole(newValue.magDefend - oldValue.magDefend);
        if (change == null) return;
        if (attribute != null)
        {
            var right = attribute.Node.LocalPosition.X + attribute.LocalRect.XMax;
            change.Node.LocalPosition = new Vector3(right + 5 - change.LocalRect.XMin, attribute.Node.LocalPosition.Y, change.Node.LocalPosition.Z);
        }
        change.Text = text;
    }
}
