namespace Game;

/// <summary>The feature models and screens that the player state tells about its changes and pushes, named after
/// the calls it makes. <see cref="GameStateFeatures"/> answers them; a test may install its own in
/// <see cref="StateHooks.Features"/>.</summary>
public interface IStateFeatures
{
    /// <summary><c>SnatchTreasureModel.snatchTreasureValue</c>: null until the robbing model has received its list.</summary>
    SnatchTreasureValue? SnatchTreasure { get; }

    /// <summary>Whether <c>SkillTreeModel.mGetHeroNatureListValue</c> is set: the skill tree takes only its first reply.</summary>
    bool HasHeroNatureList { get; }
    /// <summary>Maps the skill-tree reply whole onto the skill-tree model's record and builds its data
    /// (<c>SkillTreeModel.InitSkillTreeListData</c>).</summary>
    void InitSkillTreeListData(ASObject reply);

    /// <summary><c>RewardCenterModel.invalidate</c> = true.</summary>
    void InvalidateRewardCenter();
    /// <summary><c>MailModel.invalidate</c> = true.</summary>
    void InvalidateMail();
    /// <summary><c>CityModel.UpdateVisible</c>.</summary>
    void CityUpdateVisible(string name, bool visible);
    /// <summary><c>CityModel.UpdateFlag</c>.</summary>
    void CityUpdateFlag(string name, bool value, int num);
    /// <summary><c>ArmyGroupModel.UpdateFlag</c>.</summary>
    void ArmyGroupUpdateFlag(ArmyNavigationUpdateFlagValue value);
    /// <summary><c>BecomeStrongModel.UpdateFlag</c>.</summary>
    void BecomeStrongUpdateFlag(string type);
    /// <summary><c>QuickMgr.GetIns().UpRoleInfoLevelUp</c>.</summary>
    void UpRoleInfoLevelUp();
    /// <summary><c>ViewUtil.ShowCrossAccountDialog</c>.</summary>
    void ShowCrossAccountDialog();
    /// <summary><c>GameManager.RetrunLogin</c>.</summary>
    void RetrunLogin();
}
