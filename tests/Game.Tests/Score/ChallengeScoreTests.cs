using Game.Tests.Framework.Core;

namespace Game.Tests.Score;

/// <summary>
/// The challenges through the real client against the test server that keeps score: the tower's floor climbs with
/// each won fight and its sweeps, resets and special rewards are counted, the bosses open and close, and a price the
/// player cannot pay is refused with its shortage.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class ChallengeScoreTests
{
    static T Model<T>() where T : Model, new() => ModelManager.GetModel<T>();

    [Fact]
    public void A_won_tower_fight_clears_its_floor_and_a_sweep_spends_a_sweep_pays_its_floor_and_ends_with_its_push()
    {
        using var world = new ScoreWorld();
        world.EnterCity();
        var tower = Model<LockDemonTowerModel>();
        tower.DoGetTowerList();
        world.Until(() => tower.Data.max == 5, "the tower state");
        Assert.Equal((6, 3), (tower.Data.cur, tower.Data.num));

        ModelManager.GetModel<BattleModel>().StartBattle(new BattleTowerValue { floor = 6 });
        world.Until(() => world.Book.Play("hero01", (state, _) => state.contests.tower.fields.GetValueOrDefault("max").ToString(System.Globalization.CultureInfo.InvariantCulture)) == "6", "the floor's fight");
        tower.DoGetTowerList();
        world.Until(() => tower.Data.max == 6, "the cleared floor");
        Assert.Equal(7, tower.Data.cur);

        // Floor 3's row pays 3000 silver and one item 12093; the push moves the view past the swept floor.
        long silver = GlobalModel.GetUser().silver;
        tower.Data.cur = 3;
        tower.DoWipeOutTower(3);
        world.Until(() => tower.Data.cur == 4, "the sweep's push");
        Assert.Equal(2, tower.Data.num);
        world.Until(() => GlobalModel.GetUser().silver == silver + 3000, "the floor's silver");
        tower.DoGetTowerList();
        world.Until(() => tower.Data.num == 2 && tower.Data.cur == 4, "the state after the sweep");
    }

    [Fact]
    public void A_tower_reset_bought_without_the_gold_is_refused_with_the_gold_alert_and_a_special_reward_pays_once()
    {
        using var world = new ScoreWorld();
        world.Book.Play("hero01", (state, profile) => { state.Set("gold", 40, 0); return ""; });
        world.EnterCity();
        var tower = Model<LockDemonTowerModel>();
        using var alerts = new State.RecordingHooks();
        tower.DoBuyTowerReset();
        world.Until(() => alerts.Calls.Contains("ShowGoldShortage"), "the gold shortage");
        Assert.Equal(40, GlobalModel.GetUser().gold);

        // Floor 5's special reward is claimed in the fixture already.
        var claims = new List<TowerMopupRewardData>();
        tower.AddObserver(LockDemonTowerEventType.TOWER_GET_FLOOR_REWARD_SUCCESS, data => claims.Add((TowerMopupRewardData)data!));
        tower.DoGetFloorReward(5);
        world.Until(() => alerts.Calls.Any(c => c.Contains("奖励已领取")), "the refused second claim");
        Assert.Empty(claims);
    }
}
