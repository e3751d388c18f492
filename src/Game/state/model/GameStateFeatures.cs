
namespace Game;

/// <summary>The feature models the player state tells about its changes: the talent tree, the robbing model's
/// fragment list, the mail model's and the reward centre's staleness, the guild's and the daily tasks' red dots, the
/// return to login, the logged-in-elsewhere dialog, the role report and the city's badges.</summary>
public sealed class GameStateFeatures : IStateFeatures
{
    // Looked up, never created: the robbing model exists once the city's check or the screen has asked for its list.
    public SnatchTreasureValue? SnatchTreasure => (ModelManager.GetInstance().Get(nameof(SnatchTreasureModel)) as SnatchTreasureModel)?.snatchTreasureValue;
    public bool HasHeroNatureList => ModelManager.GetModel<SkillTreeModel>().GetHeroNatureListValue != null;

    public void InitSkillTreeListData(ASObject reply)
    {
        var model = ModelManager.GetModel<SkillTreeModel>();
        model.GetHeroNatureListValue = ObjectHelper.Get<GetHeroNatureListValue>(reply);
        model.InitSkillTreeListData(model.GetHeroNatureListValue);
    }

    public void InvalidateRewardCenter() => ModelManager.GetModel<RewardCenterModel>().invalidate = true;
    public void InvalidateMail() => ModelManager.GetModel<MailModel>().invalidate = true;
    public void CityUpdateVisible(string name, bool visible) => ModelManager.GetModel<CityModel>().UpdateVisible(name, visible);
    public void CityUpdateFlag(string name, bool value, int num) => ModelManager.GetModel<CityModel>().UpdateFlag(name, value, num);
    public void ArmyGroupUpdateFlag(ArmyNavigationUpdateFlagValue value) => ModelManager.GetModel<ArmyGroupModel>().UpdateFlag(value);
    public void BecomeStrongUpdateFlag(string type) => ModelManager.GetModel<BecomeStrongModel>().UpdateFlag(type);
    public void UpRoleInfoLevelUp() => QuickMgr.GetIns().UpRoleInfoLevelUp();
    public void ShowCrossAccountDialog() => ViewUtil.ShowCrossAccountDialog();
    public void RetrunLogin() => GameManager.GetInstance().RetrunLogin();
}
