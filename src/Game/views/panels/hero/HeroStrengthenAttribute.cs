/*
 * Fills the labels and bars of a hero's strengthen view; a figure whose label is not assigned is
 * skipped. The gain takes two independent steps: SetAttributeChange only writes the four texts,
 * while SetAttributeChangeActive shows or hides their node and switches the level's blink with it.
 * A caller that previews a gain therefore needs both.
 */
using Platform.Engine;
using Platform.UI;

namespace Game.PartHeroPopup;

/// <summary>The hero strengthen popup's figures: level, experience bars, the four attributes and their gain.</summary>
public class HeroStrengthenAttribute : Component
{
    public UILabel? level;
    public UILabel? hp;
    public UILabel? damage;
    public UILabel? phyDefend;
    public UILabel? magDefend;
    public UIProgressBar? expProgress;
    public UIProgressBar? expLight;
    public TweenAlpha? levelTween;
    public Node? attributeChange;
    public UILabel? changeHP;
    public UILabel? changeDamage;
    public UILabel? changePhyDefend;
    public UILabel? changeMagDefend;

    public void SetLevel(int value) => level?.Text = value.ToString();

    public void SetExpProgress(float value) => expProgress?.value = value;

    public void SetExpLight(float value) => StrengthenBars.SetLight(expLight, value);

    public void SetAttribute(AttributeValue value)
    {
        hp?.Text = ColorConfig.GetAttribute("生命: ", PanelText.Whole(value.hp));
        damage?.Text = ColorConfig.GetAttribute("攻击: ", PanelText.Whole(value.damage));
        phyDefend?.Text = ColorConfig.GetAttribute("物防: ", PanelText.Whole(value.phyDefend));
        magDefend?.Text = ColorConfig.GetAttribute("法防: ", PanelText.Whole(value.magDefend));
    }

    public void SetAttributeChangeActive(bool on)
    {
        attributeChange?.SetActive(on);
        StrengthenBars.Blink(level, levelTween, on);
    }

    /// <summary>
    /// Takes the gain itself, already subtracted, and puts a plus before each number, so an hp of
    /// 120 reads "+120"; whether the texts are visible is left unchanged.
    /// </summary>
    public void SetAttributeChange(AttributeValue value)
    {
        changeHP?.Text = "+" + PanelText.Whole(value.hp);
        changeDamage?.Text = "+" + PanelText.Whole(value.damage);
        changePhyDefend?.Text = "+" + PanelText.Whole(value.phyDefend);
        changeMagDefend?.Text = "+" + PanelText.Whole(value.magDefend);
    }
}
