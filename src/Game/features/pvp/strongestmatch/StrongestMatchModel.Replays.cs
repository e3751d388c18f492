namespace Game;

// The replays of the tournament's fights through battle playback's factory report (20,6). The model watches the end
// of playback with plain observers that remove themselves on either notification.
public partial class StrongestMatchModel
{
    /// <summary>Replays a preliminary fight; when playback ends the preliminary view is told to refresh.</summary>
    public void StartStrongestMatchPreBattle(string key)
    {
        mBattleModel.AddObserver(BattleEventType.BATTLE_FINISH, OnPreBattleEnd);
        mBattleModel.AddObserver(BattleEventType.BATTLE_ERROR, OnPreBattleEnd);
        mBattleModel.StartFactoryBattleReportBattle(key);
    }

    /// <summary>Replays one bout of the elites or the finals.</summary>
    public void StartStrongestMatchBattle(string key)
    {
        mBattleModel.AddObserver(BattleEventType.BATTLE_FINISH, OnBoutEnd);
        mBattleModel.AddObserver(BattleEventType.BATTLE_ERROR, OnBoutEnd);
        mBattleModel.StartFactoryBattleReportBattle(key);
    }

    void OnPreBattleEnd(object? data)
    {
        mBattleModel.RemoveObserver(BattleEventType.BATTLE_FINISH, OnPreBattleEnd);
        mBattleModel.RemoveObserver(BattleEventType.BATTLE_ERROR, OnPreBattleEnd);
        NotifyAnObserver(StrongestMatchEventType.TOP_FIGHT_TUSEDAY_BATTLE_SUCCESS, null);
    }

    void OnBoutEnd(object? data)
    {
        mBattleModel.RemoveObserver(BattleEventType.BATTLE_FINISH, OnBoutEnd);
        mBattleModel.RemoveObserver(BattleEventType.BATTLE_ERROR, OnBoutEnd);
    }

    void StopReplayObservers()
    {
        OnBoutEnd(null);
        mBattleModel.RemoveObserver(BattleEventType.BATTLE_FINISH, OnPreBattleEnd);
        mBattleModel.RemoveObserver(BattleEventType.BATTLE_ERROR, OnPreBattleEnd);
    }
}
