using Platform.Diagnostics;

namespace Game;

/// <summary>One node of the talent tree: the configured rows of one <c>skill_tpye</c> and the level reached.</summary>
public class SkillTreeItemValue
{
    /// <summary>The belong value of a node learned level by level up to its single row's <c>talent_lv</c>.</summary>
    public const int Repeatable = 4;

    public int nowLevel;
    public int skill_type;
    public int belong;
    public bool isSelected;
    public bool isActive;
    public bool isPre;
    /// <summary>In table order; for an ordinary node row k stands for level k + 1.</summary>
    public List<XmlTree> skills = [];
    public bool isLevelUp;

    public bool IsRepeatable => belong == Repeatable;

    /// <summary>The row of the level reached: the first row before any level and for a repeatable node's single row. A
    /// level beyond an ordinary node's rows (a server ahead of the table) takes the last row, with a warning.</summary>
    public XmlTree? CurrentRow()
    {
        if (skills.Count == 0) return null;
        if (nowLevel <= 0 || IsRepeatable) return skills[0];
        if (nowLevel <= skills.Count) return skills[nowLevel - 1];
        Log.Warning($"talent node {skill_type} is at level {nowLevel} but has {skills.Count} rows; its last row stands in");
        return skills[^1];
    }
}
