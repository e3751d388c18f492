using Platform.UI;

namespace Game.PartHeroPopup;

/// <summary>
/// One skill line: the name, then its text in the body colour. Placeholders show "+0%" until the
/// hero's awakening reaches a level that grows the skill; the highest such level decides.
/// Data: a dictionary with "skillid" (int) and "heroData" (the hero).
/// </summary>
public class HeroSkillText : HeroLineRenderer
{
    public const string SkillColor = "[823c14]";
    public const string GrowColor = "[006600]";
    const int LineWidth = 490;

    protected override void CommitData()
    {
        if (mData is not IDictionary<string, object?> entry) return;
        entry.TryGetValue("skillid", out var skillId);
        entry.TryGetValue("heroData", out var heroData);
        var skill = XmlModel.Get<XmlBaseSkill>(TypeHelper.ToInt32(skillId));
        var hero = heroData as HeroValue;
        mTitle?.Text = skill?.name ?? "";
        mDescription?.Text = skill == null ? "" : Describe(skill, hero);
        PanelText.PlaceAfter(mTitle, mDescription, 5, LineWidth);
    }

    public static string Describe(XmlBaseSkill skill, HeroValue? hero)
    {
        var text = SkillColor + (skill.info ?? "").Replace("X", "+0%").Replace("Y", "+0%").Replace("Z", "+0%");
        var row = hero == null ? null : XmlModel.Get<XmlHero>(hero.hero_id);
        var awaken = HeroHelper.AwakenLine(row);
        if (awaken == null || hero == null) return text;
        foreach (var part in (awaken.add_baseskill ?? "").Split(','))
            if (int.TryParse(part, out int level) && level <= hero.awaken_lv)
                text = AwakeHelper.GetDesc(skill, level, SkillColor, GrowColor);
        return text;
    }
}
