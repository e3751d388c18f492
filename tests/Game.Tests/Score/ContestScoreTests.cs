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
        world.Until(() => GlobalModel.GetUser().endurace == 18, "the endurance the challenge costs");
        world.Until(() => arena.RankChangeDesc == ArenaModel.RankChangeTitle + "40", "the rank-change push");
        world.Until(() => GlobalModel.GetUser().gold == 1500, "the rank-change gold");

        var ranks = new List<(int User, int Rank)>();
        arena.AddOnceObserver(ArenaEventType.GET_CHALLENGE_LIST_SUCC, data =>
            ranks.AddRange(((ListCollection)data!).Cast<ArenaDefianterInfoValue>().Select(e => (e.userid, e.order_num))));
        arena.DoChallengeList();
        world.Until(() => ranks.Count > 0, "the challenge list");
        Assert.Equal((40, 40), (arena.athleticsVal.order_num, arena.athleticsVal.max_order));
        Assert.Contains((880040, 80), ranks);
        Assert.Equal(40, ranks.Single(r => r.User == 880000).Rank);

        // A won fight against a worse rank moves nothing and pays no push.
        arena.DoRankingFight(new ArenaDefianterInfoValue { userid = 880060, order_num = 60 });
        world.Until(() => GlobalModel.GetUser().endurace == 16, "the second challenge's endurance");
        arena.DoChallengeList();
        world.Until(() => arena.athleticsVal.endus == 16, "the list after the second fight");
        Assert.Equal((40, 1500L), (arena.athleticsVal.order_num, GlobalModel.GetUser().gold));
    }

    [Fact]
    public void An_arena_challenge_without_the_endurance_is_refused_with_the_endurance_alert_and_moves_nothing()
    {
        using var world = new ScoreWorld();
        Set(world, "endurace", 1);
        world.EnterCity();
        var arena = Model<ArenaModel>();
        using var alerts = new State.RecordingHooks();
        arena.DoRankingFight(new ArenaDefianterInfoValue { userid = 880040, order_num = 40 });
        world.Until(() => alerts.Calls.Contains("ShowEnduraceShortage"), "the endurance shortage alert");
        arena.DoChallengeList();
        world.Until(() => arena.athleticsVal.order_num != 0, "the challenge list");
        Assert.Equal((80, 1), (arena.athleticsVal.order_num, GlobalModel.GetUser().endurace));
    }

    [Fact]
    public void An_arena_exchange_takes_its_rows_currency_and_a_used_up_or_unpaid_one_is_refused()
    {
        using var world = new ScoreWorld();
        world.EnterCity();
        var arena = Model<ArenaModel>();
        int Left(int exid) => arena.mExchangeList!.Cast<ArenaExchangeListValue>().Single(o => o.exid == exid).extime;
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
        world.Until(() => arena.athleticsVal.medal == 52, "the badges after it");
        Assert.Equal((1500, 1), (arena.athleticsVal.score, Left(111)));
        world.Until(() => Stack(12004) == stack + 1, "the goods in the bag");

        // Offer 110 names both prices: prestige, 30, is the one paid.
        arena.DoExchangeGoods(110, 1);
        world.Until(() => results.Count == 2, "the prestige exchange");
        arena.DoExchangeList();
        world.Until(() => arena.athleticsVal.score == 1470, "the prestige after it");
        Assert.Equal(52, arena.athleticsVal.medal);
        arena.DoExchangeGoods(110, 1);
        world.Until(() => results.Count == 3, "the used-up exchange");
        // 104's hero costs 2000 prestige.
        using var alerts = new State.RecordingHooks();
        arena.DoExchangeGoods(104, 1);
        world.Until(() => results.Count == 4, "the unpaid exchange");
        Assert.Equal(["done", "done", "refused", "refused"], results);
        Assert.Contains("ShowToast:声望不足", alerts.Calls);
    }
}
