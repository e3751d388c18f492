namespace Game;

/// <summary>The calls the city makes into features built around it, named after those features' members.</summary>
public interface ICityFeatures
{
    /// <summary><c>ArenaModel.DoExchangeList</c>: (14,4), whose reply fills the arena's exchange red dot.</summary>
    void DoExchangeList();
    /// <summary><c>DungeonModel.DoGetActivityFuben</c>: (4,11).</summary>
    void DoGetActivityFuben();
    /// <summary><c>HeroRankModel.DoOpenHeroRank</c>: (14,10).</summary>
    void DoOpenHeroRank();
    /// <summary><c>SnatchTreasureModel.DoGetFragmentList</c>: (16,1) {typeid, treasureid}.</summary>
    void DoGetFragmentList(int typeid, int treasureid);
    /// <summary><c>CityBossModel.DoInitialize</c>: (24,34).</summary>
    void DoGetMonsterBoss();

    /// <summary><c>HandUpModel.mIsInBossBattle</c>.</summary>
    bool IsInBossBattle { get; }
    /// <summary><c>CommonTextDialog.Show(text, title)</c>.</summary>
    void ShowTextDialog(string text, string title);
    /// <summary><c>TreasureMapModel.DoClose</c>.</summary>
    void CloseTreasureMap();
    /// <summary><c>StrongestMatchModel.mOpenType</c>, <c>VipWelfareModel.mOpenType</c>, <c>ArmyGroupModel.ShowType</c>,
    /// <c>GroupWarModel.OPEN_TYPE</c>: the open kind a feature reads when its module opens.</summary>
    void SetOpenType(string feature, int type);
    /// <summary><c>CupPlayController.Show</c>: empty in this client.</summary>
    void ShowCupPlay();
}
