namespace Game;

/// <summary>Talent nodes by their node key, ascending; the tree list is untyped, so anything else sorts last.</summary>
public sealed class SkillTreeComparer : ElementComparer<SkillTreeComparer>
{
    public override int Compare(object? a, object? b) => (a, b) switch
    {
        (SkillTreeItemValue x, SkillTreeItemValue y) => SortKeys.Ascending(x.skill_type, y.skill_type),
        (SkillTreeItemValue, _) => -1,
        (_, SkillTreeItemValue) => 1,
        _ => 0,
    };
}
