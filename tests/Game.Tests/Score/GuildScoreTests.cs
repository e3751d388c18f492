using Game.Tests.Framework.Core;

namespace Game.Tests.Score;

/// <summary>
/// The guild through the real client against the test server that keeps score, as veteran01 (the leader of
/// "百战军团"): the dungeon's fights and purchases move its counters and its countdown runs on the server's clock,
/// the buildings, shops, warehouse and wheel spend what their rows ask, and a shortage is refused with its message.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class GuildScoreTests
{
    const string Leader = "veteran01";

    static ArmyGroupModel Guild => ModelManager.GetModel<ArmyGroupModel>();

    static GetFamilyBpBossListVO Dungeon(ScoreWorld world)
    {
        Guild.FamilyBpBossList = null;
        Guild.DoOpenFamilyFuben();
        world.Until(() => Guild.FamilyBpBossList != null, "the dungeon");
        return Guild.FamilyBpBossList!;
    }

    [Fact]
    public void A_guild_dungeon_fight_spends_a_fight_and_damages_the_boss_and_the_countdown_turns_the_day()
    {
        using var world = new ScoreWorld();
        long now = 1_800_000_000;
        world.Rules.Clock = () => now;
        world.EnterCity(Leader);
        var first = Dungeon(world);
        Assert.Equal((2, 5), (first.fightnum, first.ctime));
        long hp = first.fblist.Single(b => b.fuben_id == 800003).hp;

        Guild.DoBeginFamilyFubenFight(800003);
        world.Until(() => Guild.FamilyBpBossList!.fightnum == 1, "the fight's counter");
        now += 3;
        var after = Dungeon(world);
        Assert.Equal((1, 2), (after.fightnum, after.ctime));
        Assert.True(after.fblist.Single(b => b.fuben_id == 800003).hp < hp);

        // The VIP row's first bought fight costs 30 gold.
        long gold = GlobalModel.GetUser().gold;
        Guild.DoFubenBuyProc();
        world.Until(() => GlobalModel.GetUser().gold == gold - 30, "the bought fight's gold");
        Assert.Equal((2, 1), (Dungeon(world).fightnum, Dungeon(world).buy_proc));

        // The countdown's end turns the day: the fixture's two fights again, and a day to the next.
        now += 10;
        var day = Dungeon(world);
        Assert.Equal((2, 0, 86400 + 5 - 13), (day.fightnum, day.buy_proc, day.ctime));
    }

    [Fact]
    public void A_guild_dungeon_fight_bought_without_the_gold_is_refused_and_a_kill_reward_pays_once()
    {
        using var world = new ScoreWorld();
        world.Book.Play(Leader, (state, profile) => { state.Set("gold", 10, 0); return ""; });
        world.EnterCity(Leader);
        Dungeon(world);
        using var alerts = new State.RecordingHooks();
        Guild.DoFubenBuyProc();
        world.Until(() => alerts.Calls.Contains("ShowGoldShortage"), "the gold shortage");
        Assert.Equal(2, Dungeon(world).fightnum);

        // Boss 800001's kill reward: 20000 silver and two of item 12001, once.
        long silver = GlobalModel.GetUser().silver;
        Guild.DoGetFamilyFubenReward(800001, 0);
        world.Until(() => GlobalModel.GetUser().silver == silver + 20000, "the kill reward");
        Assert.Equal(2, Dungeon(world).fblist.Single(b => b.fuben_id == 800001).rstatus);
        Guild.DoGetFamilyFubenReward(800001, 0);
        world.Until(() => alerts.Calls.Any(c => c.Contains("没有可领取的奖励")), "the refused second claim");
        world.Screen.Settle();
        Assert.Equal(silver + 20000, GlobalModel.GetUser().silver);
    }

    static T Reply<T>(ScoreWorld world, string name, Action ask) where T : class
    {
        T? got = null;
        Guild.AddOnceObserver(name, data => got = (T)data!);
        ask();
        world.Until(() => got != null, name);
        return got!;
    }

    static FamilySelfValue Self(ScoreWorld world)
    {
        bool got = false;
        Guild.AddOnceObserver(ArmyGroupEventType.OPEN_FAMILY_MAIN, _ => got = true);
        Guild.OnOpenSelfFamily();
        world.Until(() => got, "the player's guild");
        return Guild.MyFamilyData!;
    }

    [Fact]
    public void The_halls_upgrade_spends_construction_points_and_the_shop_and_the_warehouse_take_what_they_hand_out()
    {
        using var world = new ScoreWorld();
        world.EnterCity(Leader);
        using var alerts = new State.RecordingHooks();
        var self = Self(world);
        Assert.Equal((5200, 3, 1250), (self.familyInfo!.allscore, self.familyInfo.level, self.pcon));

        // The hall from level 3 costs 4000 construction points; level 4 the 5000 the guild no longer has.
        Guild.OnFamilyBuildUplevel(200001);
        world.Until(() => alerts.Calls.Contains("ShowToast:建筑升级成功"), "the upgrade");
        self = Self(world);
        Assert.Equal((1200, 4), (self.familyInfo!.allscore, self.teachInfo.Single(b => b.tid == 200001).lv));
        Guild.OnFamilyBuildUplevel(200001);
        world.Until(() => alerts.Calls.Any(c => c.EndsWith("帮派建设度不足", StringComparison.Ordinal)), "the refused upgrade");

        // The treasure shop's 12001 costs 100 contribution and leaves four in the guild's stock.
        int stack = ScoreWorld.Player.GetDirectByID(12001)!.num;
        Guild.OnBuyFamilyFine(new ASObject { ["item_id"] = 12001, ["num"] = 1L });
        world.Until(() => ScoreWorld.Player.GetDirectByID(12001)!.num == stack + 1, "the bought goods");
        var shop = Reply<FamilyShopValue>(world, ArmyGroupEventType.OPEN_STORE_FINE_SUCC, Guild.OnFamilyStoreFine);
        Assert.Equal((1150, 4), (shop.devote, shop.shopListVO.Cast<FamilyShopListValue>().Single(g => g.id == 12001).limit));

        // The warehouse holds three 苍火果 (12005): handed out, they are gone, and a second hand-out is refused.
        var house = Reply<FamilyWarehouseValue>(world, ArmyGroupEventType.GET_STORE_HOUSE,
            () => Guild.OnGiveItemPlayer(new ASObject { ["to_userid"] = 880100, ["reward_str"] = "12005:3" }));
        Assert.DoesNotContain(house.itemListVO, i => i.id == 12005);
        Guild.OnGiveItemPlayer(new ASObject { ["to_userid"] = 880100, ["reward_str"] = "12005:1" });
        world.Until(() => alerts.Calls.Any(c => c.EndsWith("仓库物品不足", StringComparison.Ordinal)), "the refused hand-out");
    }

    [Fact]
    public void A_wheel_spin_takes_a_guild_coin_a_spin_and_pays_the_slots_it_names()
    {
        using var world = new ScoreWorld();
        world.EnterCity(Leader);
        var wheel = ModelManager.GetModel<ArmyGroupTurntableModel>();
        Assert.Equal(64, ScoreWorld.Player.GetDirectByID(12137)!.num);
        int prize = ScoreWorld.Player.GetDirectByID(12006)!.num;
        int[]? won = null;
        wheel.AddOnceObserver(ArmyGroupTurntableModel.PROC_BP_DRAW_SUCCESS, data => won = ((IEnumerable<int>)data!).ToArray());
        wheel.DoRollLuckyPlate(1);
        world.Until(() => won != null, "the spin");
        Assert.Equal([204], won!);
        world.Until(() => ScoreWorld.Player.GetDirectByID(12137)!.num == 63, "the coin spent");
        world.Until(() => ScoreWorld.Player.GetDirectByID(12006)!.num == prize + 2, "the slot's prize");
    }
}
