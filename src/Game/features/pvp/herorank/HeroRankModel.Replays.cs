namespace Game;

// The replays of season fights and top battles, and the season currency a won fight shows after its replay.
public partial class HeroRankModel
{
    static BattleModel Battle => ModelManager.GetModel<BattleModel>();

    /// <summary>Replays a point-race fight.</summary>
    public void DoStartReportBattle(string key)
    {
        Battle.StartTopHeroRank1ReportBattle(key);
        Battle.AddObserver(BattleEventType.BATTLE_FINISH, OnBattleFinish);
    }

    /// <summary>Replays a ranked-race fight or a top battle.</summary>
    public void DoCheckTopBattleRecord(string key)
    {
        Battle.StartTopHeroRank2ReportBattle(key);
        Battle.AddObserver(BattleEventType.BATTLE_FINISH, OnBattleFinish);
    }

    public void OnBattleFinish(object? data)
    {
        Battle.RemoveObserver(BattleEventType.BATTLE_FINISH, OnBattleFinish);
        if (Battle.Result != BattleResult.Victory || mCurSPNum <= 0) return;
        RewardPopup.Show([new ResourceValue { bid = CurrencyKind, id = CurrencyId, num = mCurSPNum }], null, "", RewardDepth, 0, RewardButton);
    }
}
