/*
 * Writes an advancement's result as bare numbers into five labels; SetLevel and SetAttribute touch
 * different labels, so they may run in either order, and a label that is not assigned is skipped.
 */
using Platform.Engine;
using Platform.UI;

namespace Game.PartHeroPopup;

/// <summary>The advancement-success figures: the new level and the four attributes, numbers only.</summary>
public class HeroReliveSuccAttribute : Component
{
    public UILabel? level;
    public UILabel? hp;
    public UILabel? damage;
    public UILabel? phyDefend;
    public UILabel? magDefend;

    public void SetLevel(int value) => level?.Text = value.ToString();

    public void SetAttribute(AttributeValue value)
    {
        hp?.Text = PanelText.Whole(value.hp);
        damage?.Text = PanelText.Whole(value.damage);
        phyDefend?.Text = PanelText.Whole(value.phyDefend);
        magDefend?.Text = PanelText.Whole(value.magDefend);
    }
}
