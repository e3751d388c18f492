/*
 * Plays the tower, world boss, city boss and prison features from the client's models down to the
 * server's kept score. Each test makes a ScoreWorld, adjusts the server's state or clock if it
 * needs to, enters the city and then calls model methods that send requests. Answers and pushes
 * arrive later, so nearly every action is followed by a wait on the value it should change. Models
 * are reached through static managers, which is why the class belongs to the global-state
 * collection and does not run beside its other tests.
 */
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
        // The fixture has floor 5 cleared, so floor 6 is the current one, and three sweeps are
        // left.
        Assert.Equal((6, 3), (tower.Data.cur, tower.Data.num));

        ModelManager.GetModel<BattleModel>().StartBattle(new BattleTowerValue { floor = 6 });
        // This polls the server's own record, not the client's model, which still holds the old
        // floor until the list is asked for again below.
        world.Until(() => world.Book.Play("hero01", (state, _) => state.contests.tower.fields.GetValueOrDefault("max").ToString(System.Globalization.CultureInfo.InvariantCulture)) == "6", "the floor's fight");
        tower.DoGetTowerList();
        world.Until(() => tower.Data.max == 6, "the cleared floor");
        Assert.Equal(7, tower.Data.cur);

        // Floor 3's row pays 3000 silver and one item 12093; the push moves the view past the swept floor.
        long silver = GlobalModel.GetUser().silver;
        // The current floor is 7 here. It is set back to 3 on the client so that the push to 4 is
        // a visible change.
        tower.Data.cur = 3;
        tower.DoWipeOutTower(3);
        world.Until(() => tower.Data.cur == 4, "the sweep's push");
        Assert.Equal(2, tower.Data.num);
        world.Until(() => GlobalModel.GetUser().silver == silver + 3000, "the floor's silver");
        tower.DoGetTowerList();
        // Asks the server again, to show that the spent sweep and the moved floor are kept there
        // and not just in the client's view.
        world.Until(() => tower.Data.num == 2 && tower.Data.cur == 4, "the state after the sweep");
    }

    [Fact]
    public void A_tower_reset_bought_without_the_gold_is_refused_with_the_gold_alert_and_a_special_reward_pays_once()
    {
        using var world = new ScoreWorld();
        // Done before entering the city, so that the client loads the lowered gold with the rest
        // of the player.
        world.Book.Play("hero01", (state, profile) => { state.Set("gold", 40, 0); return ""; });
        world.EnterCity();
        var tower = Model<LockDemonTowerModel>();
        using var alerts = new State.RecordingHooks();
        tower.DoBuyTowerReset();
        world.Until(() => alerts.Calls.Contains("ShowGoldShortage"), "the gold shortage");
        Assert.Equal(40, GlobalModel.GetUser().gold);

        // Floor 5's special reward is claimed in the fixture already.
        var claims = new List<TowerMopupRewardData>();
        // Listens for a success only. The list is checked after the refusal has been shown, so an
        // empty list means that the claim was answered and paid nothing.
        tower.AddObserver(LockDemonTowerEventType.TOWER_GET_FLOOR_REWARD_SUCCESS, data => claims.Add((TowerMopupRewardData)data!));
        tower.DoGetFloorReward(5);
        world.Until(() => alerts.Calls.Any(c => c.Contains("奖励已领取")), "the refused second claim");
        Assert.Empty(claims);
    }

    /// <summary>
    /// Asks for the boss's state afresh on each call. The one-time observer is added before the
    /// request, and the captured variable stays null until the answer comes, so an earlier answer
    /// can't be taken for this one.
    /// </summary>
    static BossBattleVO WorldBoss(ScoreWorld world)
    {
        var bosses = Model<BossBattleModel>();
        BossBattleVO? state = null;
        bosses.AddOnceObserver(BossBattleModel.GET_BOSS_BATTLE_RESULT, data => state = (BossBattleVO)data!);
        bosses.DoGetBossBattleRequest();
        world.Until(() => state != null, "the world boss's state");
        return state!;
    }

    /// <summary>Unix seconds of a day's time in UTC.</summary>
    static long At(int hours, int minutes) => 1_800_000_000L / 86400 * 86400 + hours * 3600 + minutes * 60;

    [Fact]
    public void The_world_boss_is_open_in_its_windows_only_and_a_gold_inspiration_takes_its_gold_and_adds_its_bonus()
    {
        using var world = new ScoreWorld();
        long now = At(11, 0);
        // The clock reads the local variable at each call, so a later assignment to now moves the
        // server's time. At cuts the base to midnight, 1,799,971,200, and adds the time of day.
        world.Rules.Clock = () => now;
        world.EnterCity();
        // Its windows are 11:30-12:00 and 20:30-21:00.
        var closed = WorldBoss(world);
        // From 11:00 to the opening at 11:30 is 1800 seconds, so while closed left_time counts to
        // the opening.
        Assert.Equal((0, 1800), (closed.open_flag, closed.left_time));
        using var alerts = new State.RecordingHooks();
        Model<BossBattleModel>().DoInspirProcRequest(new ASObject { ["proc_type"] = 2 });
        world.Until(() => alerts.Calls.Contains("ShowToast:活动尚未开始"), "the refused inspiration");

        now = At(11, 50);
        var open = WorldBoss(world);
        // While open it counts to the close instead: 11:50 to 12:00 is 600 seconds. The bonus
        // stands at 10 before any inspiration.
        Assert.Equal((1, 600, 10), (open.open_flag, open.left_time, open.ht_add));
        long gold = GlobalModel.GetUser().gold;
        Model<BossBattleModel>().DoInspirProcRequest(new ASObject { ["proc_type"] = 2 });
        world.Until(() => GlobalModel.GetUser().gold == gold - 20, "the inspiration's gold");
        Assert.Equal(15, WorldBoss(world).ht_add);
        // The inspiration's cool-down of 3 s holds the next one back.
        Model<BossBattleModel>().DoInspirProcRequest(new ASObject { ["proc_type"] = 1 });
        world.Until(() => alerts.Calls.Contains("ShowToast:鼓舞冷却中"), "the cooling inspiration");
        // Three seconds on the server's clock end the cool-down without waiting. The bonus then
        // goes from 15 to 20.
        now += 3;
        Model<BossBattleModel>().DoInspirProcRequest(new ASObject { ["proc_type"] = 1 });
        // Each check sends a new state request and waits for its answer, because the bonus is read
        // only from such an answer.
        world.Until(() => WorldBoss(world).ht_add == 20, "the silver inspiration");
    }

    static CityBossInfoValue CityBoss(ScoreWorld world)
    {
        var boss = Model<CityBossModel>();
        CityBossInfoValue? info = null;
        boss.AddOnceObserver(CityBossEventType.INIT_SUCCEED, data => info = (CityBossInfoValue)data!);
        boss.DoInitialize();
        world.Until(() => info != null, "the city boss");
        return info!;
    }

    [Fact]
    public void A_won_city_boss_fight_spends_a_fight_and_endurance_and_doubles_the_bounty_which_is_collected_once()
    {
        using var world = new ScoreWorld();
        world.EnterCity();
        Assert.Equal((3, 40), (CityBoss(world).fight_count, CityBoss(world).win_num));
        ModelManager.GetModel<BattleModel>().StartCityBossBattle(3);
        world.Until(() => GlobalModel.GetUser().endurace == 18, "the fight's endurance");
        // The win takes one of three fights and turns the bounty of 40 into 80, which is the sum
        // collected below.
        Assert.Equal((2, 80), (CityBoss(world).fight_count, CityBoss(world).win_num));

        long gold = GlobalModel.GetUser().gold;
        Model<CityBossModel>().DoGetReward();
        world.Until(() => GlobalModel.GetUser().gold == gold + 80, "the bounty");
        Assert.Equal(0, CityBoss(world).win_num);

        // A puzzle piece (two of item 12310 held) takes its place once.
        var pieces = new List<int[]>();
        // The placed positions sit under "data" in the event's object. They are copied into a new
        // array, so each entry keeps what that event carried.
        Model<CityBossModel>().AddObserver(CityBossEventType.INSERT_SUCCEED, data => pieces.Add([.. ((CityBossInsertValue)((ASObject)data!)["data"]!).pintu!]));
        Model<CityBossModel>().DoInsertPuzzle(23262, 5);
        world.Until(() => pieces.Count == 1, "the placed piece");
        Assert.Equal([5], pieces[0]);
        world.Until(() => ScoreWorld.Player.GetDirectByTID(23262)!.num == 1, "the piece taken from the bag");
        using var alerts = new State.RecordingHooks();
        // One piece is still in the bag, so the refusal is about the taken place and not about a
        // missing piece.
        Model<CityBossModel>().DoInsertPuzzle(23262, 5);
        world.Until(() => alerts.Calls.Contains("ShowToast:该位置已有碎片"), "the taken place's refusal");
    }

    [Fact]
    public void The_prisons_attempts_gift_and_merchant_take_their_gold_and_wood_and_a_third_attempt_is_refused()
    {
        using var world = new ScoreWorld();
        world.EnterCity();
        var prison = Model<HellBattleModel>();
        long gold = GlobalModel.GetUser().gold;
        prison.DoBuyHellReseResquest();
        world.Until(() => GlobalModel.GetUser().gold == gold - 50, "the first attempt's gold");
        prison.DoBuyHellReseResquest();
        // Measured from the gold at the start: 50 for the first attempt and 100 for the second
        // make 150.
        world.Until(() => GlobalModel.GetUser().gold == gold - 150, "the second attempt's gold");
        using var alerts = new State.RecordingHooks();
        prison.DoBuyHellReseResquest();
        world.Until(() => alerts.Calls.Any(c => c.EndsWith("今日购买次数已用完", StringComparison.Ordinal)), "the third attempt's refusal");

        // The mystery gift: 120 gold for 20 养魂木 (12093); the merchant's first slot: 10 of them for five of item 12001.
        int wood = Stack(12093), goods = Stack(12001);
        prison.DoBuyUnderHell();
        world.Until(() => Stack(12093) == wood + 20, "the gift");
        // The two attempts' 150 and the gift's 120 make 270.
        Assert.Equal(gold - 270, GlobalModel.GetUser().gold);
        ModelManager.GetModel<HellStoreModel>().DoBuyHellStoreItem(1, 12001);
        world.Until(() => Stack(12001) == goods + 5, "the slot's goods");
        // Twenty came with the gift and ten went to the merchant, which leaves ten more than at
        // the start.
        Assert.Equal(wood + 10, Stack(12093));
    }

    /// <summary>
    /// A missing bag record counts as zero, so differences before and after hold even when none of
    /// the item was held.
    /// </summary>
    static int Stack(int item) => ScoreWorld.Player.GetDirectByID(item)?.num ?? 0;
}
