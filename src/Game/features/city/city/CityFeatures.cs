using Platform.Diagnostics;

namespace Game;

/// <summary>The city's calls into other features: the requests go out as those features define them, the text dialog
/// opens and the guild's, the tournaments' and the VIP welfare's open kinds are set; an open kind for any other
/// feature is only logged.</summary>
public sealed class CityFeatures : ICityFeatures
{
    static SocketManager Socket => SocketManager.GetInstance();

    public void DoExchangeList() => ModelManager.GetModel<ArenaModel>().DoExchangeList();
    public void DoGetActivityFuben() => ModelManager.GetModel<DungeonModel>().DoGetActivityFuben();
    public void DoOpenHeroRank() => ModelManager.GetModel<HeroRankModel>().DoOpenHeroRank();
    public void DoGetFragmentList(int typeid, int treasureid) => ModelManager.GetModel<SnatchTreasureModel>().DoGetFragmentList(typeid, treasureid);
    public void DoGetMonsterBoss() => ModelManager.GetModel<CityBossModel>().DoInitialize();

    public bool IsInBossBattle => ModelManager.GetModel<HandUpModel>().IsInBossBattle;
    public void ShowTextDialog(string text, string title) => CommonTextDialog.Show(text, title, null, null);
    public void CloseTreasureMap() => ModelManager.GetModel<TreasureMapModel>().DoClose();
    public void SetOpenType(string feature, int type)
    {
        if (feature == ModuleName.ArmyGroup) ArmyGroupModel.ShowType = type;
        else if (feature == ModuleName.GroupWar) GroupWarModel.OPEN_TYPE = type;
        else if (feature == ModuleName.StrongestMatch) ModelManager.GetModel<StrongestMatchModel>().GetStrongestMatchOpenType = (StrongesMatchOpenType)type;
        else if (feature == ModuleName.VipWelfare) ModelManager.GetModel<VipWelfareModel>().OpenType = type;
        else Log.Debug("[city] " + feature + " open type " + type);
    }
    public void ShowCupPlay() => CupPlayController.Show(null);
}
