/*
 * Calls the request methods of DragonBossBattleModel against a loopback server and checks both
 * ends: what was sent, and what the model told its observers. A test sets a reply with Answer
 * before the call that fetches it, then reads the sent arguments with Request and takes the
 * notifications in order with Next. Because Next removes what it returns, an empty Events at the
 * end proves that nothing further was told. Refusals are checked through the recorded alerts,
 * since the model picks a message, a toast or the gold shortage by command and status. Replies are
 * told apart by (dest, cmd), with (9,39) being the state that several other actions ask for again.
 */
using Game.Tests.Battle;
using Game.Tests.Framework.Core;

namespace Game.Tests.DragonBoss;

/// <summary>The guild dragon's model over loopback: its state, summon, inspire, cool-down and switch replies, the
/// ranking, the fight's refresh and its three pushes.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class DragonBossBattleModelTests : IDisposable
{
    readonly DragonWorld mWorld = new();

    public void Dispose() => mWorld.Dispose();

    [Fact]
    public void The_state_maps_the_record_and_a_refusal_tells_the_screen_to_fall_back()
    {
        // No Answer is set first, so this reads the fixture's own state: dragon 15252 with 600000
        // of 1000000 hit points.
        mWorld.Model.DoGetFamilyBossInfoRequest();
        var (name, data) = mWorld.Next();
        Assert.Equal(DragonBossBattleModel.GET_FAMILY_BOSS_INFO, name);
        var state = Assert.IsType<DragonBossBattleVO>(data);
        Assert.Equal((15252, 600000, 1000000, 2, 35, 20, 35, 1), (state.boss_id, state.boss_hp, state.max_boss_hp, state.battle_status,
            state.cold_time, state.consume, state.reset_proc, state.inspir_proc));
        // Three numbers in a fixed order: attacks made, damage dealt and rank. The attack panel
        // prints them as 2, 40000 and 3.
        Assert.Equal([2, 40000, 3], state.self_hurt!);
        // The first winner's name contains colour markup and must come through the model
        // unchanged; escaping it is left to whoever draws it.
        Assert.Equal(["[ff0000]屠龙者", "青衫"], state.last_win_name!.Select(w => w.kname));
        // The archive's dragon of that state: its row, and the hero the row names.
        var dragon = XmlModel.Get<XmlBoss>(state.boss_id - DragonBossBattleVO.BossRowOffset)!;
        // Two lookups: boss_id less BossRowOffset is the key of the XmlBoss row, and that row's
        // dragon_id is the key of the hero who supplies the name. The price text is the one the
        // inspire price is read from.
        Assert.Equal(("青龙", "10,5,20|3,0,40|3,0,60"), (XmlModel.Get<XmlHero>(dragon.dragon_id)!.name, dragon.price));

        // A refused state raises its own event with null data besides the server's message, so
        // observers of the normal event are not handed a missing record.
        mWorld.Answer(9, 39, new ASObject { ["actionResult"] = DragonWorld.Refusal(0, "你没有军团") });
        mWorld.Model.DoGetFamilyBossInfoRequest();
        Assert.Equal((DragonBossBattleModel.GET_FAMILY_BOSS_INFO_FALSE, null), mWorld.Next());
        Assert.Equal(["ShowMessage:你没有军团"], mWorld.Alerts.Calls);
    }

    [Fact]
    public void A_summon_asks_the_state_and_a_refused_one_is_told_so_the_picture_comes_back()
    {
        mWorld.Model.DoCallDragonRequest(new ASObject { ["dragon_id"] = 15252 });
        Assert.Equal(15252, Convert.ToInt32(mWorld.Request(9, 40).Args!["dragon_id"]));
        // Order matters here: CALL_DRAGON is told first, and the model then sends (9,39) by
        // itself, so the new dragon arrives as a second notification without the caller asking.
        Assert.Equal(DragonBossBattleModel.CALL_DRAGON, mWorld.Next().Name);
        mWorld.Request(9, 39);
        Assert.Equal(DragonBossBattleModel.GET_FAMILY_BOSS_INFO, mWorld.Next().Name);

        // The (9,40) reply is the result block itself, whereas (9,39) and (9,41) nest theirs under
        // actionResult.
        mWorld.Answer(9, 40, DragonWorld.Refusal(0, "龙珠不足"));
        mWorld.Model.DoCallDragonRequest(new ASObject { ["dragon_id"] = 15252 });
        Assert.Equal(DragonBossBattleModel.CALL_DRAGON_FALSE, mWorld.Next().Name);
        // After a refusal the state is not asked again, so CALL_DRAGON_FALSE is the one signal a
        // waiting screen gets to undo its summon.
        Assert.False(mWorld.Asks(9, 39));
        Assert.Empty(mWorld.Events);
        Assert.Equal(["ShowMessage:龙珠不足"], mWorld.Alerts.Calls);
    }

    /// <summary>
    /// suc_flag says whether the inspire took effect, not whether the request was accepted. Both
    /// values raise FAMILY_INSPIR_PROC, and the observer must read the flag from the data.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void An_inspire_succeeds_whatever_its_effect_and_a_refusal_of_status_0_is_a_toast(int effect)
    {
        mWorld.Answer(9, 41, new ASObject { ["actionResult"] = new ASObject { ["result"] = 1 }, ["suc_flag"] = effect, ["coldtime"] = 3 });
        mWorld.Model.DoFamilyInspirProcRequest(new ASObject { ["proc_type"] = 2 });
        Assert.Equal(2, Convert.ToInt32(mWorld.Request(9, 41).Args!["proc_type"]));
        var (name, data) = mWorld.Next();
        Assert.Equal(DragonBossBattleModel.FAMILY_INSPIR_PROC, name);
        var result = Assert.IsType<ASObject>(data);
        Assert.Equal((3, effect), (Convert.ToInt32(result["coldtime"]), Convert.ToInt32(result["suc_flag"])));

        mWorld.Answer(9, 41, new ASObject { ["actionResult"] = DragonWorld.Refusal(0, "鼓舞次数已满") });
        mWorld.Model.DoFamilyInspirProcRequest(new ASObject { ["proc_type"] = 2 });
        // Waiting for the toast shows that the refusal was handled; settling afterwards gives a
        // wrong notification time to turn up before Events is checked for being empty.
        mWorld.Fixture.Until(() => mWorld.Alerts.Calls.Count > 0, "the refusal");
        mWorld.Settle();
        // This command tells a status 0 refusal as a toast, while the state and the summon tell
        // theirs with ShowMessage.
        Assert.Equal(["ShowToast:鼓舞次数已满"], mWorld.Alerts.Calls);
        Assert.Empty(mWorld.Events);
    }

    [Fact]
    public void The_cool_down_and_switch_replies_are_result_blocks_and_a_refusal_tells_nothing()
    {
        mWorld.Model.DoFamilyDragonDecColdRequest();
        Assert.Equal(DragonBossBattleModel.FAMILY_DRAGON_DEC_COLD, mWorld.Next().Name);
        mWorld.Model.DoFamilyDragonAutoAttackRequest();
        Assert.Equal(DragonBossBattleModel.FAMILY_DRAGON_AUTO_ATTACK, mWorld.Next().Name);
        mWorld.Model.DoStopDragonAutoAttackRequest();
        Assert.Equal(DragonBossBattleModel.STOP_DRAGON_AUTO_ATTACK, mWorld.Next().Name);

        // Status 99902 opens the gold shortage prompt in place of the server's text, which is why
        // the message given here appears in no recorded call.
        mWorld.Answer(9, 43, DragonWorld.Refusal(99902, "元宝不足"));
        mWorld.Model.DoFamilyDragonDecColdRequest();
        mWorld.Fixture.Until(() => mWorld.Alerts.Calls.Count > 0, "the refusal");
        mWorld.Settle();
        Assert.Equal(["ShowGoldShortage"], mWorld.Alerts.Calls);
        Assert.Empty(mWorld.Events);
    }

    [Fact]
    public void The_ranking_keeps_the_servers_order_numbered_from_1_and_an_empty_one_is_an_empty_list()
    {
        mWorld.Model.DoGetDragonTopTenRequest();
        var list = Assert.IsType<List<BossBattleTopListVO>>(mWorld.Next().Data);
        // rank is the row's position counted from 1: ten rows give 1 to 10 in the order received.
        Assert.Equal(Enumerable.Range(1, 10), list.Select(r => r.rank));
        // A name with markup is kept as sent, and a player without a guild has an empty family
        // name rather than null.
        Assert.Equal(("[ff0000]红名", ""), (list[0].nickname, list[3].family_name));

        // An empty listvo must still notify, with an empty list, so that a screen can clear old
        // rows without a null check.
        mWorld.Answer(9, 46, new ASObject { ["actionResult"] = new ASObject { ["result"] = 1 }, ["listvo"] = Array.Empty<object>() });
        mWorld.Model.DoGetDragonTopTenRequest();
        Assert.Empty(Assert.IsType<List<BossBattleTopListVO>>(mWorld.Next().Data));
    }

    [Fact]
    public void The_attack_fights_the_summoned_dragon_and_a_won_fight_asks_the_state()
    {
        mWorld.Model.DoFamilyDragonFightRequest(15252);
        Assert.Equal(15252, Convert.ToInt32(mWorld.Request(9, 42).Args!["dragon_id"]));
        // Nothing in the test asks for the state; the model sends (9,39) itself once the fight's
        // reply counts as won.
        mWorld.Request(9, 39);
        Assert.Equal(DragonBossBattleModel.GET_FAMILY_BOSS_INFO, mWorld.Next().Name);
        // Recorded events are matched by prefix because an entry may hold more than the event's
        // name.
        mWorld.Fixture.Until(() => mWorld.Fixture.Events.Any(e => e.StartsWith(BattleEventType.BATTLE_START, StringComparison.Ordinal)), "the fight's start");
    }

    [Fact]
    public void A_fight_reply_that_is_no_win_of_the_request_asks_nothing()
    {
        // An undecodable body makes the fight end in BATTLE_ERROR. Waiting for that event first
        // means the check for a missing (9,39) runs after the reply was dealt with.
        mWorld.Server.InjectFault(new TestServer.ReplyFault { Dest = 9, Cmd = 42, UndecodableBody = true });
        mWorld.Model.DoFamilyDragonFightRequest(15252);
        mWorld.Fixture.Until(() => mWorld.Fixture.Events.Any(e => e.StartsWith(BattleEventType.BATTLE_ERROR, StringComparison.Ordinal)), "the failed fight");
        Assert.False(mWorld.Asks(9, 39));
        Assert.Empty(mWorld.Events);
    }

    [Fact]
    public void The_pushes_tell_the_hit_and_the_reward_and_a_cool_down_push_asks_the_state_even_without_a_dragon()
    {
        // The hit push (130,1) is passed on as a raw ASObject, unlike the reward push below, which
        // is mapped to a typed record.
        mWorld.Push(130, 1);
        var (name, data) = mWorld.Next();
        Assert.Equal(DragonBossBattleModel.GET_BOSS_HP, name);
        Assert.Equal("[ff0000]飞雪", Assert.IsType<ASObject>(data)["nickname"]);

        mWorld.Push(100, 117);
        var reward = Assert.IsType<BossBattleNormalRewardVO>(mWorld.Next().Data);
        Assert.Equal(("青衫", 3, 40000L), (reward.kill_name, reward.order_num, reward.hurt_hp));
        Assert.Equal(["silver", "item_consume"], reward.reward!.Select(r => r.ctype));

        // The reply must be in place before the push, since (100,118) carries no state and makes
        // the model ask for it. A boss_id of 0 means no dragon and is still told as a normal
        // record.
        mWorld.Answer(9, 39, new ASObject { ["actionResult"] = new ASObject { ["result"] = 1 }, ["bossInfo"] = new ASObject { ["boss_id"] = 0 } });
        mWorld.Push(100, 118);
        mWorld.Request(9, 39);
        Assert.Equal(0, Assert.IsType<DragonBossBattleVO>(mWorld.Next().Data).boss_id);
    }
}
