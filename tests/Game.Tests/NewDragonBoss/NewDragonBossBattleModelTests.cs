/*
 * Drives the model against a loopback server and checks both sides: the requests that reach the
 * server and the events the model raises. A list request (9-52) leads on to a state request (9-39)
 * when a dragon in the list is summoned, and ends with the list itself when none is. Purchases
 * (9-53), attacks (9-42) and the ranking (9-46) build on the dragon_id that the model or the
 * caller holds. Tests take events in the order they were raised, so an event left untaken would be
 * read by the next check.
 */
using Game.Tests.Framework.Core;

namespace Game.Tests.NewDragonBoss;

/// <summary>The multi-dragon boss model over loopback: the list to the first summoned dragon's state, the list without
/// one, the attack through the battle entry, purchases with and without a dragon shown, the ranking and the price.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class NewDragonBossBattleModelTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each starts with its own world
    /// and Dispose ends it.
    /// </summary>
    readonly NewDragonWorld mWorld = new();

    public void Dispose() => mWorld.Dispose();

    static int Arg(TestServer.ReceivedRequest request, string name) => Convert.ToInt32(request.Args![name]);

    /// <summary>
    /// Builds a new object at each use, so no two replies share one.
    /// </summary>
    static ASObject Ok => new() { ["result"] = 1 };

    [Fact]
    public void The_list_goes_to_the_first_summoned_dragons_state_with_the_counts_and_the_list()
    {
        Assert.Same(mWorld.Model, ModelManager.GetModel("NewDragonBossBattleModel") as INewDragonBossBattleModel);
        mWorld.Model.DoGetDragonDataRequest();
        // The test passes no dragon id: the model took 15254 from the list reply before asking for
        // the state.
        Assert.Equal(15254, Arg(mWorld.Request(9, 39), "dragon_id"));
        var (name, data) = mWorld.Next();
        Assert.Equal(NewDragonBossBattlEventType.GET_FAMILY_BOSSINFO_RESULT, name);
        var state = Assert.IsType<DragonBossBattleVO>(data);
        Assert.Equal((15254, 2400000, 3000000), (state.boss_id, state.boss_hp, state.max_boss_hp));
        Assert.Equal((4, 5, 0), (state.cnum, state.mnum, state.bnum));
        // The flag marks the dragon whose state is shown, here the third of the list.
        Assert.Equal([0, 0, 1], state.listBoss!.Select(d => d.select));
        Assert.Same(mWorld.Model.mBossData, state.listBoss);
        Assert.Equal(15254, mWorld.Model.dragon_id);
    }

    [Fact]
    public void A_list_without_a_summoned_dragon_is_told_as_it_is_and_keeps_the_last_summoned_list()
    {
        // This first round fills mBossData, so that there is a list to keep, and its event and
        // 9-39 request are taken so that the checks below concern the second list alone.
        mWorld.Model.DoGetDragonDataRequest();
        mWorld.Next();
        mWorld.Request(9, 39);
        var kept = mWorld.Model.mBossData;
        mWorld.Answer(9, 52, new ASObject { ["actionResult"] = Ok, ["cnum"] = 5, ["mnum"] = 5, ["bnum"] = 2,
            ["listvo"] = new object[] { new ASObject { ["draid"] = 15252, ["alive"] = 0, ["num"] = 1 } } });
        mWorld.Model.DoGetDragonDataRequest();
        var (name, data) = mWorld.Next();
        Assert.Equal(NewDragonBossBattlEventType.GET_DRAGONDATA_RESULT, name);
        var info = Assert.IsType<NewDragonBossInfoData>(data);
        Assert.Equal((15252, 5, 2), (info.listvo!.Single().draid, info.cnum, info.bnum));
        // dragon_id falls back from 15254 to 0, while bnum follows the new reply.
        Assert.Equal((0, 2), (mWorld.Model.dragon_id, mWorld.Model.bnum));
        Assert.Same(kept, mWorld.Model.mBossData);
        Assert.False(mWorld.Asks(9, 39));
    }

    [Fact]
    public void A_purchase_refreshes_the_dragon_shown_or_without_one_the_list()
    {
        mWorld.Model.DoGetFamilyBossInfoRequest(new ASObject { ["dragon_id"] = 15253 });
        mWorld.Next();
        mWorld.Model.DoBuyDragonProcRequest();
        var (name, data) = mWorld.Next();
        Assert.Equal(NewDragonBossBattlEventType.BUY_DRAGONPROC_RESULT, name);
        Assert.Equal(15253, Convert.ToInt32(((ASObject)data!)["dragon_id"]));
        Assert.Equal(1, mWorld.Model.bnum);
        Assert.Equal(["ShowToast:购买成功"], mWorld.Alerts.Calls);

        // With dragon_id at 0 the purchase has no dragon to refresh, so 9-52 follows 9-53. That
        // list holds a summoned dragon again, which is why the next event is a state and not a
        // purchase result.
        mWorld.Model.dragon_id = 0;
        mWorld.Model.DoBuyDragonProcRequest();
        mWorld.Request(9, 53);
        mWorld.Request(9, 52);
        Assert.Equal(NewDragonBossBattlEventType.GET_FAMILY_BOSSINFO_RESULT, mWorld.Next().Name);

        mWorld.Answer(9, 53, Battle.ModelWorld<NewDragonBossBattleModel>.Refusal(0, "元宝不足"));
        mWorld.Model.DoBuyDragonProcRequest();
        mWorld.Fixture.Until(() => mWorld.Alerts.Calls.Contains("ShowMessage:元宝不足"), "the refusal");
        // Settling after the refusal gives a wrongly raised event time to arrive before the queue
        // is checked for being empty.
        mWorld.Settle();
        Assert.Empty(mWorld.Events);
    }

    [Fact]
    public void The_ranking_numbers_its_rows_in_the_servers_order()
    {
        mWorld.Model.DoGetDragonTopTenRequest(new ASObject { ["dragon_id"] = 15254 });
        Assert.Equal(15254, Arg(mWorld.Request(9, 46), "dragon_id"));
        var rows = Assert.IsType<List<BossBattleTopListVO>>(mWorld.Next().Data);
        // Ranks must run 1, 2, 3 and on by position in the reply.
        Assert.Equal(Enumerable.Range(1, rows.Count), rows.Select(r => r.rank));
        Assert.Equal(("[ff0000]红名", 10), (rows[0].nickname, rows.Count));
    }

    [Fact]
    public void An_attack_goes_through_the_battle_entry_and_a_won_reply_names_the_dragon()
    {
        var battle = ModelManager.GetModel<BattleModel>();
        mWorld.Model.DoBeginFamilyDragonFightRequest(new ASObject { ["dragon_id"] = 15252 });
        // The model must already be listening for the battle's start when the call returns, before
        // the reply is awaited.
        Assert.True(battle.HasObserver(BattleEventType.BATTLE_START));
        Assert.Equal(15252, Arg(mWorld.Request(9, 42), "dragon_id"));
        var (name, data) = mWorld.Next();
        Assert.Equal(NewDragonBossBattlEventType.BEGIN_FAMILY_DRAGONFIGHT_RESULT, name);
        Assert.Equal(15252, Convert.ToInt32(((ASObject)data!)["dragon_id"]));
    }

    /// <summary>
    /// The three numbers are first price, step and highest price: two bought give 10 + 2 * 10 = 30,
    /// and nine would give 100 but stop at 50. Only the entry before the first bar counts, so three
    /// bought give 5 * 3 + 10 = 25, held to 20. An entry with fewer than three numbers, an empty
    /// text or null gives no price.
    /// </summary>
    [Theory]
    [InlineData("10,10,50", 0, 10)]
    [InlineData("10,10,50", 2, 30)]
    [InlineData("10,10,50", 4, 50)]
    [InlineData("10,10,50", 9, 50)]
    // The archive's rows also hold the guild dragon screen's inspire prices after the first entry.
    [InlineData("10,5,20|3,0,40|3,0,60", 1, 15)]
    [InlineData("10,5,20|3,0,40|3,0,60", 3, 20)]
    [InlineData("10,10", 0, null)]
    [InlineData("", 0, null)]
    [InlineData(null, 0, null)]
    public void One_bought_attack_costs_the_first_price_plus_a_step_for_each_bought_up_to_the_highest(string? price, int bought, int? gold) =>
        Assert.Equal(gold, NewDragonBossBattleModel.Price(price, bought));
}
