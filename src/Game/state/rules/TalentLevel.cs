namespace Game;

/// <summary>What the attribute arithmetic reads of one entry of the talent-tree list
/// (<c>SkillTreeItemValue</c>): its learned level, its kind and its rows, one per level.</summary>
public readonly record struct TalentLevel(int nowLevel, int belong, IReadOnlyList<XmlTree> skills);
