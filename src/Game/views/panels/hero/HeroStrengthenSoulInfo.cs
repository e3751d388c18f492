/*
 * Writes the figures of a strengthen step as text with a colour prefix. The soul and silver
 * setters go through Set, which fills a caption label and a number label, while SetExpCount puts
 * caption and number into one label.
 */
using Platform.UI;

namespace Game.PartHeroPopup;

/// <summary>The strengthen popup's soul, silver and experience figures.</summary>
public class HeroStrengthenSoulInfo : Platform.Engine.Component
{
    public UILabel? soulCount;
    public UILabel? soulCost;
    public UILabel? silverCost;
    public UILabel? expCount;
    public UILabel? soulCountTitle;
    public UILabel? soulCostTitle;
    public UILabel? sliverCostTitle;

    public void SetSoulCount(int value) => Set(soulCountTitle, "现有元气:", soulCount, value);

    public void SetSoulCost(int value) => Set(soulCostTitle, "升至下级需元气:", soulCost, value);

    public void SetSilverCost(int value) => Set(sliverCostTitle, "消耗银币:", silverCost, value);

    public void SetExpCount(int value) => expCount?.Text = ColorConfig.MiniumString + "获得经验: " + ColorConfig.BlackString + value;

    /// <summary>
    /// Either label may be missing on its own; the other is still written.
    /// </summary>
    static void Set(UILabel? title, string name, UILabel? label, int value)
    {
        title?.Text = ColorConfig.MiniumString + name;
        label?.Text = ColorConfig.BlackString + value;
    }
}
