using Platform.Diagnostics;

namespace Game;

/// <summary>Stands in for the feature models until they are installed: each call becomes a log line. The
/// return to login, the logged-in-elsewhere dialog and the SDK's role report are always real.</summary>
public sealed class LoggingStateFeatures : IStateFeatures
{
    public int DaoHengHeroTid => 0;
    public SnatchTreasureValue? SnatchTreasure => null;
    public bool HasHeroNatureList => false;
    public void InitSkillTreeListData(ASObject reply) => Log.Debug("[features] skill tree received");
    public void InvalidateRewardCenter() => Log.Debug("[features] reward centre stale");
    public void InvalidateMail() => Log.Debug("[features] mail stale");
    public void CityUpdateVisible(string name, bool visible) => Log.Debug("[features] city shows " + name);
    public void CityUpdateFlag(string name, bool value, int num) => Log.Debug("[features] city flag " + name);
    public void ArmyGroupUpdateFlag(ArmyNavigationUpdateFlagValue value) => Log.Debug("[features] guild flag " + value.type);
    public void BecomeStrongUpdateFlag(string type) => Log.Debug("[features] task flag " + type);
    public void UpRoleInfoLevelUp() => QuickMgr.GetIns().UpRoleInfoLevelUp();
    public void ShowCrossAccountDialog() => ViewUtil.ShowCrossAccountDialog();
    public void RetrunLogin() => GameManager.GetInstance().RetrunLogin();
}
