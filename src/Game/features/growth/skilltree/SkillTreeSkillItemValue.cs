namespace Game;

/// <summary>One skill choice of the skill configuration: a talent node's skill, or the hero's own.</summary>
public class SkillTreeSkillItemValue
{
    /// <summary>1 the normal attack skill slot, 2 the rage skill slot.</summary>
    public int type;
    /// <summary>The node that grants the skill, or null for the hero's own skill.</summary>
    public SkillTreeItemValue? skills;
    /// <summary>The hero's own skill when <see cref="skills"/> is null.</summary>
    public XmlBaseSkill? baseSkills;
    public bool isActive;
    /// <summary>Not the one in use, so it can be chosen.</summary>
    public bool isBackup;
}
