namespace Game;

/// <summary>The talent tree model's events.</summary>
public static class SkillTreeTypeEvent
{
    public const string OPEN_NATURE_TREE_SUCCEED = "OpenNatureTreeSucceed";
    /// <summary>Data: the learned row's id.</summary>
    public const string UP_NATURE_TREE_SUCCEED = "UpNatureTreeSucceed";
    public const string RESET_NATURE_TREE_SUCCEED = "ResetNatureTreeSucceed";
    /// <summary>Data: the absorbed crystals' etids joined by "|".</summary>
    public const string CHANGE_GEM_POINT_SUCCEED = "ChangeGemPointSucceed";
    /// <summary>Data: the request's "type", "skill_tpye" and "id".</summary>
    public const string REPLACE_NATURE_TREE_SUCCEED = "ReplaceNatureTreeSucceed";
}
