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
}
