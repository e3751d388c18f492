/*
 * Registers the component types that SkillTreeController and its views look up on loaded
 * templates, so Register has to run before those templates are instantiated.
 */
using Platform.Templates;

namespace Game;

/// <summary>Makes the talent screen, its views and cells known to templates.</summary>
public static class SkillTreeKinds
{
    public static void Register()
    {
        ComponentKinds.Register<SkillTreeController>();
        ComponentKinds.Register<SkillTreeTreeController>();
        ComponentKinds.Register<SkillTreeSkillController>();
        ComponentKinds.Register<SkillTreePointController>();
        ComponentKinds.Register<UISkillTreeItemRenderer>();
        ComponentKinds.Register<UISkillTreeSkillItemRenderer>();
        ComponentKinds.Register<UISkillTreeGemMaterialItemRenderer>();
    }
}
