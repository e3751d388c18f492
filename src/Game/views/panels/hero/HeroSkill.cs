using Platform.Engine;

namespace Game.PartHeroPopup;

/// <summary>The normal and the rage skill, one text cell each, stacked by the layout box.</summary>
public class HeroSkill : Component
{
    public HeroSkillText? normal;
    public HeroSkillText? rage;
    public UILayoutBox? layout;

    public void SetSkill(object? normalData, object? rageData)
    {
        normal?.Data = normalData;
        rage?.Data = rageData;
        layout?.Layout();
    }
}
