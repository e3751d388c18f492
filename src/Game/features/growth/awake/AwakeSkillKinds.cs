using Platform.Templates;

namespace Game;

/// <summary>Makes the awakening-skill cells, views and popups, and the prize cell they borrow, known to templates.</summary>
public static class AwakeSkillKinds
{
    public static void Register()
    {
        ComponentKinds.Register<AwakeSkillItemRenderer>();
        ComponentKinds.Register<AwakeSkillRandomCanvas>();
        ComponentKinds.Register<AwakeSkillChooseCanvas>();
        ComponentKinds.Register<UIAwakeSkillChooseItemRenderer>();
        ComponentKinds.Register<AwakeSkillPopup>();
        ComponentKinds.Register<AwakeHeroSkillPopup>();
        ComponentKinds.Register<AwakeHeroSkillDesc>();
        ComponentKinds.Register<AwakeHeroSkillDescItemRenderer>();
        ComponentKinds.Register<LuxuryDrawItemRenderer>();
    }
}
