using Platform.Diagnostics;

namespace Game;

/// <summary>The choice list of one skill slot: the hero's own skill first, then every talent node granting a skill of
/// that kind, in the tree's order.</summary>
public static class SkillTreeChoices
{
    /// <summary>The node row id whose skill now replaces the slot's skill (entry 2 of the talent state's list), 0 for none.</summary>
    public static int InUse(SkillTreeModel model, int type)
    {
        var state = model.GetHeroNatureListValue?.listvo;
        var ids = type == 1 ? state?.normalskill_id : state?.rageskill_id;
        return ids is { Count: > 2 } ? ids[2] : 0;
    }

    /// <summary>The hero's own skill of that kind, from the main hero's row.</summary>
    public static XmlBaseSkill? OwnSkill(int type)
    {
        var hero = XmlModel.Get<XmlHero>(GlobalModel.GetUser().hero_id);
        return hero == null ? null : XmlModel.Get<XmlBaseSkill>(type == 1 ? hero.normalskill_id : hero.rageskill_id);
    }

    public static ListCollection For(int type, SkillTreeModel model, ListCollection? nodes)
    {
        int inUse = InUse(model, type);
        var list = new ListCollection { new SkillTreeSkillItemValue { type = type, baseSkills = OwnSkill(type), isActive = true, isBackup = inUse != 0 } };
        var current = inUse > 0 ? model.GetSkillTreeItemByID(inUse) : null;
        if (inUse > 0 && current == null) Log.Warning($"the talent row {inUse} in use for skill kind {type} belongs to no node");
        foreach (var item in nodes ?? [])
        {
            if (item is not SkillTreeItemValue node || node.skills.Count == 0 || node.skills[0].nororrage != type) continue;
            list.Add(new SkillTreeSkillItemValue
            {
                type = type,
                skills = node,
                isActive = node.nowLevel > 0,
                isBackup = inUse <= 0 || current?.skill_type != node.skill_type,
            });
        }
        return list;
    }

    /// <summary>The skill a node grants the main hero of the user's sex, at the node's level.</summary>
    public static XmlBaseSkill? Skill(SkillTreeItemValue node)
    {
        var parts = RuleText.Split(node.CurrentRow()?.skill_num, '|');
        int index = GlobalModel.GetUser().sex - 1;
        return index >= 0 && index < parts.Length && RuleText.TryInt(parts[index], out var id) ? XmlModel.Get<XmlBaseSkill>(id) : null;
    }
}
