namespace Game;

// The replays of season fights and top battles, and the season currency a won fight shows once, after its replay.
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
        // The gain belongs to the fight that earned it, replayed first: a later replay won by its attacker shows none.
        int gain = mCurSPNum;
        mCurSPNum = 0;
        if (Battle.Result != BattleResult.Victory || gain <= 0) return;
        RewardPopup.Show([new ResourceValue { bid = CurrencyKind, id = CurrencyId, num = gain }], null, "", RewardDepth, RewardPopup.Animated, RewardButton);
    }
}
