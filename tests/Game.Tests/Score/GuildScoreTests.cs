/*
 * Drives the guild, wheel and dragon models of the real client and checks both what the models
 * then hold and what the server's rules answer. Each test opens a ScoreWorld of its own and enters
 * the city as the leader. Requests are answered later, so a test sends one, waits with Until for a
 * visible effect, and only then compares numbers. Where play would take too long, a test sets the
 * account's state through world.Book or asks world.Rules directly. Tests about time replace the
 * rules' clock with a local variable they move by hand.
 */
using System.Buffers.Binary;
using System.Net.Sockets;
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

    /// <summary>
    /// Opens the dungeon and returns the list from the new reply. The old list is cleared first;
    /// otherwise the wait would end at once on stale data and the callers would compare the
    /// counters from before their last action.
    /// </summary>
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
        // The clock's lambda captures this variable, so adding to it moves the server's time in
        // seconds without any real waiting.
        long now = 1_800_000_000;
        world.Rules.Clock = () => now;
        world.EnterCity(Leader);
        var first = Dungeon(world);
        Assert.Equal((2, 5), (first.fightnum, first.ctime));
        long hp = first.fblist.Single(b => b.fuben_id == 800003).hp;

        Guild.DoBeginFamilyFubenFight(800003);
        // The fight has to be counted before the clock moves, or it could be answered at the later
        // time.
        world.Until(() => Guild.FamilyBpBossList!.fightnum == 1, "the fight's counter");
        now += 3;
        var after = Dungeon(world);
        // Three seconds have passed, so the countdown of 5 shows 2, and one of the two fights is
        // left.
        Assert.Equal((1, 2), (after.fightnum, after.ctime));
        Assert.True(after.fblist.Single(b => b.fuben_id == 800003).hp < hp);

        // The VIP row's first bought fight costs 30 gold.
        long gold = GlobalModel.GetUser().gold;
        Guild.DoFubenBuyProc();
        world.Until(() => GlobalModel.GetUser().gold == gold - 30, "the bought fight's gold");
        // The bought fight brings the one left back to two. Each Dungeon call asks the server
        // anew, but the clock stands still between them, so both see the same day.
        Assert.Equal((2, 1), (Dungeon(world).fightnum, Dungeon(world).buy_proc));

        // The countdown's end turns the day: the fixture's two fights again, and a day to the next.
        now += 10;
        var day = Dungeon(world);
        // The clock has moved 3 + 10 = 13 seconds in all and the first countdown ended after 5, so
        // the new day is 8 seconds old: 86400 - 8 = 86392 are left. The purchase count starts
        // again at 0.
        Assert.Equal((2, 0, 86400 + 5 - 13), (day.fightnum, day.buy_proc, day.ctime));
    }

    [Fact]
    public void A_guild_dungeon_fight_bought_without_the_gold_is_refused_and_a_kill_reward_pays_once()
    {
        using var world = new ScoreWorld();
        // The gold is set before the city is entered, so the client starts with the 10 that cannot
        // pay the price of 30.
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
        // The refusal alone does not show that no silver came with it, so the screen settles
        // before the balance is compared again.
        world.Screen.Settle();
        Assert.Equal(silver + 20000, GlobalModel.GetUser().silver);
    }

    /// <summary>
    /// Sends a request and returns the data of the named notification. The observer is added before
    /// asking, so a quick answer cannot be missed, and it listens once, so later notifications
    /// leave the result alone. A payload of another type fails the cast.
    /// </summary>
    static T Reply<T>(ScoreWorld world, string name, Action ask) where T : class
    {
        T? got = null;
        Guild.AddOnceObserver(name, data => got = (T)data!);
        ask();
        world.Until(() => got != null, name);
        return got!;
    }

    /// <summary>
    /// Asks for the player's own guild again. The notification only signals that the answer has
    /// come; the values are read from the model afterwards, so callers need a new call after each
    /// change they want to see.
    /// </summary>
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
        // These starting values carry the sums below: 5200 construction points less 4000 leave
        // 1200, and 1250 contribution less 100 leaves 1150.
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
        // The stack is compared with its size before the purchase, so the test does not depend on
        // how many the sample holds.
        world.Until(() => ScoreWorld.Player.GetDirectByID(12001)!.num == stack + 1, "the bought goods");
        var shop = Reply<FamilyShopValue>(world, ArmyGroupEventType.OPEN_STORE_FINE_SUCC, Guild.OnFamilyStoreFine);
        Assert.Equal((1150, 4), (shop.devote, shop.shopListVO.Cast<FamilyShopListValue>().Single(g => g.id == 12001).limit));

        // The warehouse holds three 苍火果 (12005): handed out, they are gone, and a second hand-out is refused.
        var house = Reply<FamilyWarehouseValue>(world, ArmyGroupEventType.GET_STORE_HOUSE,
            () => Guild.OnGiveItemPlayer(new ASObject { ["to_userid"] = 880100, ["reward_str"] = "12005:3" }));
        // The hand-out is answered with the warehouse's contents. Giving all three, written as
        // id:count, has to remove the item's entry rather than leave it with a count of zero.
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
        // The payload is copied into an array when it arrives; a null array means that the spin
        // has not been answered yet.
        wheel.AddOnceObserver(ArmyGroupTurntableModel.PROC_BP_DRAW_SUCCESS, data => won = ((IEnumerable<int>)data!).ToArray());
        wheel.DoRollLuckyPlate(1);
        world.Until(() => won != null, "the spin");
        Assert.Equal([204], won!);
        // The coins and the prize are waited for separately from the spin's result, as the
        // player's stacks may change only after the result is told.
        world.Until(() => ScoreWorld.Player.GetDirectByID(12137)!.num == 63, "the coin spent");
        world.Until(() => ScoreWorld.Player.GetDirectByID(12006)!.num == prize + 2, "the slot's prize");
    }

    /// <summary>Another player's client, as bare frames on a connection of its own.</summary>
    static void Send(NetworkStream stream, int sn, int dest, int cmd, ASObject args)
    {
        // The header takes 28 bytes, with big-endian integers for the magic number, length,
        // sequence, destination and command; bytes 20 to 27 stay zero. The length leaves out the
        // first 8 bytes: a body of 10 bytes makes a frame of 38 and a length field of 30.
        var body = Network.AMFCoder.Encode(args);
        var frame = new byte[28 + body.Length];
        BinaryPrimitives.WriteInt32BigEndian(frame, TestServer.ReplyFrame.Magic);
        BinaryPrimitives.WriteInt32BigEndian(frame.AsSpan(4), frame.Length - 8);
        BinaryPrimitives.WriteInt32BigEndian(frame.AsSpan(8), sn);
        BinaryPrimitives.WriteInt32BigEndian(frame.AsSpan(12), dest);
        BinaryPrimitives.WriteInt32BigEndian(frame.AsSpan(16), cmd);
        body.CopyTo(frame, 28);
        stream.Write(frame);
    }

    [Fact]
    public void Another_players_application_to_the_leaders_guild_lights_the_leaders_member_button_at_once()
    {
        using var world = new ScoreWorld();
        world.EnterCity(Leader);
        var flags = new List<(string? Type, int State)>();
        // The leader sends no request for this notice, so the observer has to be in place before
        // the other player applies.
        Guild.AddObserver(ArmyGroupEventType.UPDATE_FLAG, data => flags.Add((((ArmyNavigationUpdateFlagValue)data!).type, ((ArmyNavigationUpdateFlagValue)data!).state)));

        using var other = new TcpClient("127.0.0.1", world.Screen.Game.Port);
        var stream = other.GetStream();
        // The login goes first on this connection, so that the application after it is made as
        // hero01.
        Send(stream, 1, 99, 1, new ASObject { ["userName"] = "hero01", ["passWord"] = "123456" });
        Send(stream, 2, 9, 4, new ASObject { ["family_id"] = 7001 });
        world.Until(() => flags.Contains(("Member", 1)), "the application notice");
        // The applicant finds the guild by part of its name, marked as applied to.
        var fixtures = new TestServer.FixtureStore(TestServer.FixtureStore.DefaultFolder);
        // The search is put to the rules directly as hero01, since the client in this world is the
        // leader's.
        var search = new TestServer.ReceivedRequest(3, 9, 36, 0, new ASObject { ["family_name"] = "百战" }, []);
        var rows = (object?[])((ASObject)world.Rules.Answer("hero01", search, fixtures.Find(9, 36, "hero01"), fixtures)!.Answer.Body!)["listVO"]!;
        var row = rows.Cast<ASObject>().Single();
        Assert.Equal((7001, "百战军团", 1), ((int)row["family_id"]!, (string)row["family_name"]!, (int)row["have_apply"]!));
    }

    [Fact]
    public void A_killed_dungeon_boss_tells_of_the_new_team_and_the_team_list_starts_the_teams_fight()
    {
        using var world = new ScoreWorld();
        world.EnterCity(Leader);
        Dungeon(world);
        // Boss 800003 has one hit point left; the kill is fought on the server alone, so no playback runs.
        world.Book.Play(Leader, (state, _) => { state.contests.guild_dungeon.damage[800003] = 1_799_999; return ""; });
        var fixtures = new TestServer.FixtureStore(TestServer.FixtureStore.DefaultFolder);
        var fight = new TestServer.ReceivedRequest(1, 9, 68, 0, new ASObject { ["fbid"] = 800003 }, []);
        // Answering is what fights the battle: the rules change the leader's stored state, and the
        // reply itself is only checked to exist.
        Assert.NotNull(world.Rules.Answer(Leader, fight, fixtures.Find(9, 68, Leader), fixtures));

        var asked = new List<string>();
        var dungeon = Dungeon(world);
        // The killed boss is marked 2 with its reward ready to claim (1), and the boss after it
        // now stands open.
        Assert.Equal((2, 1, 1), (dungeon.fblist.Single(b => b.fuben_id == 800003).opend, dungeon.fblist.Single(b => b.fuben_id == 800003).rstatus,
            dungeon.fblist.Single(b => b.fuben_id == 800004).opend));
        world.Until(() =>
        {
            while (world.Screen.Game.TryTakeRequest(out var request)) asked.Add(request.Key);
            // Each poll empties the queue of requests, and the list keeps them in the order they
            // were taken.
            return asked.Contains("20-2");
        }, "the team battle's report");
        Assert.True(asked.IndexOf("9-28") < asked.IndexOf("20-2"));
        // The next opening tells of no new team.
        asked.Clear();
        Dungeon(world);
        world.Screen.Settle();
        while (world.Screen.Game.TryTakeRequest(out var request)) asked.Add(request.Key);
        Assert.DoesNotContain("9-28", asked);
    }

    [Fact]
    public void A_dragon_attack_waits_out_its_cool_down_tells_the_guild_of_its_hit_and_the_killing_hit_pays_the_event()
    {
        using var world = new ScoreWorld();
        long now = 1_800_000_000;
        // The clock never moves in this test, so the cool-down cannot run out by itself and only
        // the revive can end it.
        world.Rules.Clock = () => now;
        world.EnterCity(Leader);
        var dragon = ModelManager.GetModel<DragonBossBattleModel>();
        var told = new List<string>();
        foreach (var name in new[] { DragonBossBattleModel.GET_BOSS_HP, DragonBossBattleModel.GET_DRAGON_BOSS_FINISH, DragonBossBattleModel.GET_FAMILY_BOSS_INFO })
            dragon.AddObserver(name, _ => told.Add(name));
        dragon.DoGetFamilyBossInfoRequest();
        world.Until(() => told.Contains(DragonBossBattleModel.GET_FAMILY_BOSS_INFO), "the dragon's state");

        // The state's cool-down of 35 s holds the attack back; a revive for 35 gold clears it and pushes the change.
        using var alerts = new State.RecordingHooks();
        dragon.DoFamilyDragonFightRequest(15252);
        world.Until(() => alerts.Calls.Contains("ShowToast:冷却中"), "the cooling attack");
        long gold = GlobalModel.GetUser().gold;
        // The state was already told once above; without clearing the list the next wait would end
        // before the push arrived.
        told.Clear();
        dragon.DoFamilyDragonDecColdRequest();
        world.Until(() => told.Contains(DragonBossBattleModel.GET_FAMILY_BOSS_INFO), "the state the cool-down push asks for");
        Assert.Equal(gold - 35, GlobalModel.GetUser().gold);

        // The dragon has one hit point left: the attack kills it and ends the event with each member's reward.
        world.Book.Play(Leader, (state, _) => { state.contests.dragons.damage[15252] = 599_999; return ""; });
        long silver = GlobalModel.GetUser().silver;
        told.Clear();
        dragon.DoFamilyDragonFightRequest(15252);
        world.Until(() => told.Contains(DragonBossBattleModel.GET_DRAGON_BOSS_FINISH), "the event's end");
        // The hit's own notice has to have come by the time the event's end is told.
        Assert.Contains(DragonBossBattleModel.GET_BOSS_HP, told);
        // At least 50000 is asked for, so other silver paid by the same attack would not fail the
        // test.
        world.Until(() => GlobalModel.GetUser().silver >= silver + 50000, "the kill reward");
    }
}
