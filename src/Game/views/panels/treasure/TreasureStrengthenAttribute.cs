/*
 * Fills a treasure's strengthen view from values the caller has already worked out; the work here
 * is mostly text formatting. SetAttributeChange alone governs the preview: one string decides the
 * gain's text, its visibility and the level's blink, so there is no separate switch to call.
 */
using Platform.Engine;
using Platform.UI;

namespace Game.PartTreasurePopup;

/// <summary>The treasure strengthen popup's figures: level, experience bars, attributes, their gain and the skill.</summary>
public class TreasureStrengthenAttribute : Component
{
    public UILabel? treasureName;
    public UILabel? addition;
    public UILabel? attribute;
    public UILabel? attributeChange;
    public UILabel? skill;
    public UILabel? level;
    public UILabel? exp;
    public UIProgressBar? expProgress;
    public UIProgressBar? expLight;
    public TweenAlpha? levelTween;

    public void SetName(string? value, int quality)
    {
        if (treasureName == null) return;
        treasureName.Color = ColorConfig.GetColor(quality);
        treasureName.Text = value ?? "";
    }

    public void SetLevel(int value) => level?.Text = value.ToString();

    public void SetAddition(int value) => addition?.Text = "+" + value;

    public void SetExpProgress(float value) => expProgress?.value = value;

    public void SetExpLight(float value) => StrengthenBars.SetLight(expLight, value);

    /// <summary>
    /// A max of 0 shows "Max" whatever now is, instead of a fraction; 30 of 100 shows "30/100".
    /// </summary>
    public void SetExpLabel(int now, int max) => exp?.Text = max == 0 ? "Max" : now + "/" + max;

    public void SetAttribute(string? value) => attribute?.Text = value ?? "";

    public void SetSkill(string? value) => skill?.Text = value ?? "";

    /// <summary>With a text the gain shows and the level blinks green at the level the materials would reach.</summary>
    public void SetAttributeChange(string? value)
    {
        bool on = !string.IsNullOrEmpty(value);
        if (attributeChange != null)
        {
            attributeChange.Node.SetActive(on);
            // When hidden, the label keeps its old text, unseen until the next gain replaces it.
            if (on) attributeChange.Text = value!;
        }
        // Outside the null check, so the blink follows the text even without a gain label.
        StrengthenBars.Blink(level, levelTween, on);
    }
}
