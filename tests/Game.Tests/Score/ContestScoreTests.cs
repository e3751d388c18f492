/*
 * Takes the arena, ranked season, treasure robbing, exploration and mining through the client's
 * models to the server's kept score and back. A test makes a ScoreWorld, sets server state or the
 * clock where needed, enters the city, and then acts and waits for the resulting value, event or
 * alert. Small helpers fetch a fresh state for features whose answer would otherwise be hard to
 * tell from an older one. Numbers carry over from step to step within a test, so a changed price
 * or an added action shifts the later expectations.
 */
using Game.Tests.Framework.Core;

namespace Game.Tests.Score;

/// <summary>
/// The contests through the real client against the test server that keeps score: a fight spends its endurance or
/// its challenge and moves the rank or the season currency, an exchange takes its row's price, a shortage is refused
/// with its status, and the pushes a fight makes due arrive after it.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class ContestScoreTests
{
    static T Model<T>() where T : Model, new() => ModelManager.GetModel<T>();

    static int Stack(int item) => ScoreWorld.Player.GetDirectByID(item)?.num ?? 0;

    /// <summary>
    /// Writes to the server's state, not the client's. Call it before EnterCity, so that the client
    /// loads the changed value.
    /// </summary>
    static void Set(ScoreWorld world, string field, long value) =>
        world.Book.Play("hero01", (state, profile) => { state.Set(field, value, 0); return ""; });

    [Fact]
    public void A_won_arena_challenge_spends_endurance_takes_the_better_rank_and_pushes_the_best_rank_reward()
    {
        using var world = new ScoreWorld();
        world.EnterCity();
        var arena = Model<ArenaModel>();
        Assert.Equal((20, 1000L), (GlobalModel.GetUser().endurace, GlobalModel.GetUser().gold));

        // The rank-40 player is better than the player's 80 and than its best, 45.
        arena.DoRankingFight(new ArenaDefianterInfoValue { userid = 880040, order_num = 40 });
        // The cost comes with the fight while the rank text and the 500 gold come by push, so each
        // gets its own wait and no order among them is assumed.
        world.Until(() => GlobalModel.GetUser().endurace == 18, "the endurance the challenge costs");
        world.Until(() => arena.RankChangeDesc == ArenaModel.RankChangeTitle + "40", "the rank-change push");
        world.Until(() => GlobalModel.GetUser().gold == 1500, "the rank-change gold");

        var ranks = new List<(int User, int Rank)>();
        arena.AddOnceObserver(ArenaEventType.GET_CHALLENGE_LIST_SUCC, data =>
            ranks.AddRange(((ListCollection)data!).Cast<ArenaDefianterInfoValue>().Select(e => (e.userid, e.order_num))));
        arena.DoChallengeList();
        world.Until(() => ranks.Count > 0, "the challenge list");
        Assert.Equal((40, 40), (arena.athleticsVal.order_num, arena.athleticsVal.max_order));
        // A win swaps the two ranks: the beaten player takes the 80 that the winner left, and the
        // winner stands at 40.
        Assert.Contains((880040, 80), ranks);
        Assert.Equal(40, ranks.Single(r => r.User == 880000).Rank);

        // A won fight against a worse rank moves nothing and pays no push.
        arena.DoRankingFight(new ArenaDefianterInfoValue { userid = 880060, order_num = 60 });
        world.Until(() => GlobalModel.GetUser().endurace == 16, "the second challenge's endurance");
        arena.DoChallengeList();
        // The rank would read 40 from the earlier list as well. Waiting for the endurance of 16
        // inside the list's own data makes sure this is the answer sent after the second fight.
        world.Until(() => arena.athleticsVal.endus == 16, "the list after the second fight");
        Assert.Equal((40, 1500L), (arena.athleticsVal.order_num, GlobalModel.GetUser().gold));

        // A refresh of the opponents costs the record's 10 gold.
        arena.DoChallengeRefeash();
        world.Until(() => GlobalModel.GetUser().gold == 1490, "the refresh's gold");
    }

    [Fact]
    public void An_arena_challenge_without_the_endurance_is_refused_with_the_endurance_alert_and_moves_nothing()
    {
        using var world = new ScoreWorld();
        // One is below the 2 that a challenge costs, as the won challenge in the test above shows
        // by going from 20 to 18.
        Set(world, "endurace", 1);
        world.EnterCity();
        var arena = Model<ArenaModel>();
        using var alerts = new State.RecordingHooks();
        arena.DoRankingFight(new ArenaDefianterInfoValue { userid = 880040, order_num = 40 });
        world.Until(() => alerts.Calls.Contains("ShowEnduraceShortage"), "the endurance shortage alert");
        arena.DoChallengeList();
        // The rank is zero until the list arrives, so any other value means that the server has
        // answered.
        world.Until(() => arena.athleticsVal.order_num != 0, "the challenge list");
        Assert.Equal((80, 1), (arena.athleticsVal.order_num, GlobalModel.GetUser().endurace));
    }

    [Fact]
    public void An_arena_exchange_takes_its_rows_currency_and_a_used_up_or_unpaid_one_is_refused()
    {
        using var world = new ScoreWorld();
        world.EnterCity();
        var arena = Model<ArenaModel>();
        // Gives the exchanges left for an offer in the list last received, so DoExchangeList has
        // to be answered before a change shows. It throws if the offer is missing or listed twice.
        int Left(int exid) => arena.mExchangeList!.Cast<ArenaExchangeListValue>().Single(o => o.exid == exid).extime;
        // Both outcomes go into one list, so its count tells when an exchange has been answered
        // and its order shows which ones were refused.
        var results = new List<string>();
        arena.AddObserver(ArenaEventType.EXCHANGE_GOODS_RESULT, _ => results.Add("done"));
        arena.AddObserver(ArenaEventType.EXCHANGE_FAIL, _ => results.Add("refused"));
        arena.DoExchangeList();
        world.Until(() => arena.mExchangeList != null, "the exchange list");
        Assert.Equal((1500, 60, 2), (arena.athleticsVal.score, arena.athleticsVal.medal, Left(111)));
        int stack = Stack(12004);

        // Offer 111 is priced in badges only: 8 a unit.
        arena.DoExchangeGoods(111, 1);
        world.Until(() => results.Count == 1, "the badge exchange");
        arena.DoExchangeList();
        // The list is no longer null after the first answer, so the wait is on the new balance
        // instead: 60 badges less 8 is 52.
        world.Until(() => arena.athleticsVal.medal == 52, "the badges after it");
        Assert.Equal((1500, 1), (arena.athleticsVal.score, Left(111)));
        world.Until(() => Stack(12004) == stack + 1, "the goods in the bag");

        // Offer 110 names both prices: prestige, 30, is the one paid.
        arena.DoExchangeGoods(110, 1);
        world.Until(() => results.Count == 2, "the prestige exchange");
        arena.DoExchangeList();
        // 1500 less 30 is 1470, and the badges stay at 52, which shows that just one of the two
        // prices was taken.
        world.Until(() => arena.athleticsVal.score == 1470, "the prestige after it");
        Assert.Equal(52, arena.athleticsVal.medal);
        // The same offer again: 1470 would still pay the 30, so the refusal comes from the used-up
        // count and not from the price.
        arena.DoExchangeGoods(110, 1);
        world.Until(() => results.Count == 3, "the used-up exchange");
        // 104's hero costs 2000 prestige.
        using var alerts = new State.RecordingHooks();
        // Here the price is the reason: 1470 prestige is less than the 2000 asked, and the alert
        // names the shortage.
        arena.DoExchangeGoods(104, 1);
        world.Until(() => results.Count == 4, "the unpaid exchange");
        Assert.Equal(["done", "done", "refused", "refused"], results);
        Assert.Contains("ShowToast:声望不足", alerts.Calls);
    }

    [Fact]
    public void A_ranked_season_fight_adds_its_season_currency_and_points_and_the_store_spends_them()
    {
        using var world = new ScoreWorld();
        world.EnterCity();
        var season = Model<HeroRankModel>();
        season.DoOpenHeroRankBattle(1, 0);
        world.Until(() => season.Money == 800, "the battle list's balance");

        // The fight's result: won, 30 points and 100 of the season's currency; the model asks for the list again.
        season.DoFightHeroRank("900100", "1", 1, 10, true);
        world.Until(() => season.CurSPNum == 100, "the fight's result");
        // The balance of 800 and the 100 won make 900, which arrives with the list that is asked
        // for after the fight.
        world.Until(() => season.Money == 900, "the currency after the fight");
        Assert.Equal((1230, 3), (season.Num, season.WinNum));
        // Cleared on the client so that 900 can come only from the store's answer and not from the
        // balance already shown.
        season.Money = 0;
        season.DoOpenHeroRankStore();
        world.Until(() => season.Money == 900, "the store after the fight");

        // Goods 4, a hero, costs 800; then goods 2 (500) is more than the 100 left.
        int heroes = ScoreWorld.Player.Heroes.Count;
        season.DoBuyHeroRankStore(new ASObject { ["id"] = 4, ["num"] = 1 });
        // 900 less the price of 800 leaves 100. The hero comes into the player's list separately
        // and has its own wait.
        world.Until(() => season.Money == 100, "the balance after the purchase");
        world.Until(() => ScoreWorld.Player.Heroes.Count == heroes + 1, "the bought hero");
        using var alerts = new State.RecordingHooks();
        season.DoBuyHeroRankStore(new ASObject { ["id"] = 2, ["num"] = 1 });
        world.Until(() => alerts.Calls.Contains("ShowMessage:斗魂不足"), "the currency shortage");
        Assert.Equal(100, season.Money);
    }

    static SnatchTreasureValue Fragments(ScoreWorld world)
    {
        var snatch = Model<SnatchTreasureModel>();
        // The old list is dropped before the request, so the wait below ends only with the new
        // answer.
        snatch.snatchTreasureValue = null;
        snatch.DoGetFragmentList(1, 0);
        world.Until(() => snatch.snatchTreasureValue != null, "the fragment list");
        return snatch.snatchTreasureValue!;
    }

    /// <summary>
    /// Reads a fragment's count from a list fetched earlier; it does not ask again. Single throws
    /// if the treasure or the fragment has no entry, so a zero means that it is listed with none
    /// held.
    /// </summary>
    static int Held(SnatchTreasureValue list, int treasure, int fragment) =>
        list.fragment!.Single(t => t.treaid == treasure).frag!.Single(f => f.item_id == fragment).num;

    [Fact]
    public void One_key_robbing_spends_endurance_for_the_missing_fragment_and_a_compose_takes_a_full_set()
    {
        using var world = new ScoreWorld();
        world.EnterCity();
        var snatch = Model<SnatchTreasureModel>();
        using var alerts = new State.RecordingHooks();
        // Treasure 5005 lacks fragment 5502: its compose is refused.
        Assert.Equal(0, Held(Fragments(world), 5005, 5502));
        var failed = false;
        // The observer is added before the compose is sent, so the refusal cannot pass unseen.
        snatch.AddOnceObserver(SnatchTreasureType.FRAGMENT_SYNTHESIS_DEFAIL, _ => failed = true);
        snatch.DoFragmentSynthesis(5005);
        world.Until(() => failed, "the refused compose");
        Assert.Contains("ShowToast:碎片不足", alerts.Calls);

        // The fixture's pattern wins on its fourth attempt: four attempts, 8 endurance, 4600 silver.
        long silver = GlobalModel.GetUser().silver;
        snatch.DoOneClickSnatch(5005);
        world.Until(() => snatch.snatchTreasureOneKeyRewardList is { Count: 4 }, "the one-key attempts");
        // Index 3 is the fourth attempt, the one that wins the missing fragment and ends the run.
        Assert.Equal(5502, snatch.snatchTreasureOneKeyRewardList![3].fragmentid);
        // Four attempts at 2 endurance each take 8 from the 20 at the start.
        world.Until(() => GlobalModel.GetUser().endurace == 12, "the endurance of four attempts");
        Assert.Equal(silver + 4600, GlobalModel.GetUser().silver);
        Assert.Equal(1, Held(Fragments(world), 5005, 5502));

        // Now a set is complete: the compose takes one of each fragment and adds the treasure.
        int treasures = ScoreWorld.Player.GetTresaureCountByID(5005);
        snatch.DoFragmentSynthesis(5005);
        world.Until(() => ScoreWorld.Player.GetTresaureCountByID(5005) == treasures + 1, "the composed treasure");
        var after = Fragments(world);
        Assert.Equal((0, 0, 1), (Held(after, 5005, 5501), Held(after, 5005, 5502), Held(after, 5005, 5503)));
    }

    static ExploreSearchingListVO Search(ScoreWorld world)
    {
        var explore = Model<ExploreModel>();
        var got = false;
        // The event only tells that the answer is in; the state itself is then read from the
        // model. Registering before the request keeps an earlier state from being returned as the
        // new one.
        explore.AddOnceObserver(ExploreEventType.OPEN_SEARCHING_SUCCEED, _ => got = true);
        explore.DoOpenSearching();
        world.Until(() => got, "the search state");
        return explore.GetExploreSearchingVO!;
    }

    [Fact]
    public void An_exploration_pays_its_node_once_and_rests_the_party_for_its_rows_time()
    {
        using var world = new ScoreWorld();
        long now = 1_800_000_000;
        // The server's time is the local variable, so the party's rest can be ended below by
        // adding to it.
        world.Rules.Clock = () => now;
        world.EnterCity();
        var explore = Model<ExploreModel>();
        Assert.Equal((5, 0), (Search(world).getnum, Search(world).ctime));

        // Node 1 (青石林) gives three of item 12001 and rests the party 600 s (00:10:00).
        int stack = Stack(12001);
        // The second argument chooses the action: 2 explores the node and 0 collects its gift,
        // which is why the gift is asked for only after istick has become 1.
        explore.DoGetSearchingReward(1, 2);
        world.Until(() => explore.GetExploreSearchingVO!.istick == 1, "the node explored");
        explore.DoGetSearchingReward(1, 0);
        world.Until(() => Stack(12001) == stack + 3, "the node's gift");
        var rested = Search(world);
        // One of five explorations is spent, the rest of 600 seconds has begun, istick is back at
        // 0 and the node's cang is 0.
        Assert.Equal((4, 600, 0, 0), (rested.getnum, rested.ctime, rested.istick, rested.listvo!.Single(n => n!.id == 1)!.cang));

        using var alerts = new State.RecordingHooks();
        explore.DoGetSearchingReward(2, 2);
        world.Until(() => alerts.Calls.Contains("ShowToast:队伍正在休息中，请稍后进行探索"), "the resting party's refusal");
        // Node 1 is tried again only after the rest has run out, so the refusal names the explored
        // node and not the resting party.
        now += 600;
        Assert.Equal(0, Search(world).ctime);
        explore.DoGetSearchingReward(1, 2);
        world.Until(() => alerts.Calls.Contains("ShowToast:该地区已探索"), "the explored node's refusal");
    }

    /// <summary>
    /// Sends a new request on each call and returns what that answer's event carried, so two calls
    /// in one assertion are two separate round trips.
    /// </summary>
    static DiamondBattleInfoValue Mining(ScoreWorld world)
    {
        var mining = Model<DiamondBattleModel>();
        DiamondBattleInfoValue? info = null;
        mining.AddOnceObserver(DiamondBattleEventType.GET_DIAMONDBATTLEINFO_RESULT, data => info = (DiamondBattleInfoValue)data!);
        mining.DoGetDiamondBattleInfoRequest();
        world.Until(() => info != null, "the contest's state");
        return info!;
    }

    [Fact]
    public void A_mining_dig_spends_a_try_the_participation_reward_pays_once_and_the_store_takes_its_red_diamonds()
    {
        using var world = new ScoreWorld();
        world.EnterCity();
        var mining = Model<DiamondBattleModel>();
        Assert.Equal((2, 1), (Mining(world).times, Mining(world).driver));
        // Heap 2 meets no opponent: its 20 red diamonds (12113) come with the dig.
        int diamonds = Stack(12113);
        mining.DoMatchBattleRequest(new ASObject { ["is_cross"] = 0, ["server_id"] = 1, ["pos"] = 2 });
        world.Until(() => Stack(12113) == diamonds + 20, "the dig's diamonds");
        // The dig used one of the two tries seen at the start.
        Assert.Equal(1, Mining(world).times);

        long gold = GlobalModel.GetUser().gold;
        mining.DoDriverRewardRequest();
        world.Until(() => GlobalModel.GetUser().gold == gold + 50, "the participation reward");
        // The driver value goes from 1 to 0 once the reward is paid, which marks it as collected.
        Assert.Equal(0, Mining(world).driver);

        // Goods 1 costs 20 red diamonds (its XmlRedShop row) and is bought once.
        var store = Model<DiamondBattleStroeModel>();
        int stack = Stack(12001);
        store.DoBuyDiamondStoreRequest(1, 12001);
        world.Until(() => Stack(12001) == stack + 5, "the goods");
        // The dig's 20 and the participation reward's 10, less the price.
        Assert.Equal(diamonds + 20 + 10 - 20, Stack(12113));
        using var alerts = new State.RecordingHooks();
        // The store's single purchase is used up by now, so this one is refused with the alert for
        // goods already exchanged.
        store.DoBuyDiamondStoreRequest(1, 12001);
        world.Until(() => alerts.Calls.Contains("ShowToast:该商品已兑换"), "the second purchase's refusal");
    }
}
