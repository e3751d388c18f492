namespace Game;

// A single challenge: the fight goes out through the battle model, which reports its end once.
public partial class ArenaModel
{
    BattleModel Battle => ModelManager.GetModel<BattleModel>();

    /// <summary>Fights the opponent <paramref name="data"/> (an <see cref="ArenaDefianterInfoValue"/>; anything else
    /// fights no one, rank 0).</summary>
    public void DoRankingFight(object? data)
    {
        var opponent = data as ArenaDefianterInfoValue;
        var value = new BattleArenaValue { order_num = opponent?.order_num ?? 0, opponentid = opponent?.userid ?? 0 };
        Battle.AddOnceObserver(BattleEventType.BATTLE_FINISH, OnBattleFinish);
        Battle.AddOnceObserver(BattleEventType.BATTLE_ERROR, OnBattleError);
        Battle.StartBattle(value);
    }

    void OnBattleFinish(object? data)
    {
        // The other end's observer would outlive this fight and answer a later robbery's or replay's end.
        RemoveBattleObservers();
        switch (data is BattleResult result ? result : BattleResult.Error)
        {
            case BattleResult.Victory:
                NotifyAnObserver(ArenaEventType.CHANGE_MY_RANK, null);
                break;
            case BattleResult.Error:
                DoChallengeList();
                break;
        }
        NotifyAnObserver(ArenaEventType.UPDATE_AREA_USER, null);
    }

    void OnBattleError(object? data)
    {
        RemoveBattleObservers();
        DoChallengeList();
    }

    void RemoveBattleObservers()
    {
        var battle = ModelManager.GetInstance().Get(nameof(BattleModel)) as BattleModel;
        battle?.RemoveOnceObserver(BattleEventType.BATTLE_FINISH, OnBattleFinish);
        battle?.RemoveOnceObserver(BattleEventType.BATTLE_ERROR, OnBattleError);
    }
}
