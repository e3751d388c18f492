/*
 * Checks GrabPearlModel by sending real requests through GrabPearlWorld and reading back what the
 * server received and which events the model raised. A test normally calls the model, takes the
 * event with Next or Info, takes the sent request with Request, and then compares the model's
 * static fields. Answer replaces the reply to a command pair before the call that should meet it.
 * The model's state and Config.RealHeight are static, so Dispose puts them back for the tests that
 * follow.
 */
using Game.Tests.Battle;
using Game.Tests.Framework.Core;

namespace Game.Tests.GrabPearl;

/// <summary>The pearl snatch model over loopback: the state with its pages, the player's own crew record and the red
/// dot, the snatch fight's refresh, the log and a bought call.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class GrabPearlModelTests : IDisposable
{
    /// <summary>
    /// A new world for each test also resets the model's static type, hostile list and own record.
    /// </summary>
    readonly GrabPearlWorld mWorld = new();
    /// <summary>
    /// Read before a test changes the height, so that Dispose can restore it even when an assertion
    /// has failed.
    /// </summary>
    readonly float mHeight = Config.RealHeight;

    public void Dispose()
    {
        Config.RealHeight = mHeight;
        mWorld.Dispose();
    }

    static List<int> Counts(object? page) => ((List<FamilyDragonInfValue>)page!).Select(g => g.dragon_ball_num).ToList();

    /// <summary>
    /// The height decides the page size: 1136 and 950 give nine guilds to a page and 900 gives six,
    /// so thirteen guilds split into 9+4 or 6+6+1.
    /// </summary>
    [Theory]
    [InlineData(1136, new[] { 9, 4 })]
    [InlineData(950, new[] { 9, 4 })]
    [InlineData(900, new[] { 6, 6, 1 })]
    public void The_state_pages_the_guilds_most_pearls_first_and_takes_the_player_out_of_the_crew(int height, int[] sizes)
    {
        Config.RealHeight = height;
        var info = mWorld.Info(99913);
        Assert.Equal(99913, Convert.ToInt32(mWorld.Request(9, 37).Args!["dragon_type"]));
        Assert.Equal(99913, GrabPearlModel.dragon_type);
        Assert.Equal([7101, 7104, 7109], GrabPearlModel.hostile_list);
        Assert.Equal(sizes, info.page_list!.Cast<List<FamilyDragonInfValue>>().Select(p => p.Count));
        var all = info.page_list!.Cast<object>().SelectMany(Counts).ToList();
        // The sort is compared with the list itself, across page borders too, so it proves that
        // the counts never rise from one guild to the next; equal counts are allowed.
        Assert.Equal(all.OrderByDescending(c => c), all);
        Assert.Equal(GrabPearlWorld.Me, GrabPearlModel.mine!.user_id);
        Assert.Equal([880002, 880201, 880202, 880203], info.crew_list!.Select(m => m.user_id));
        Assert.Equal((9, 3), (info.grab_num, info.recover_time));
    }

    [Fact]
    public void No_guild_gives_no_page_and_a_crew_without_the_player_keeps_the_last_own_record()
    {
        // This first state fills the own record, which the picker's state below must leave as the
        // same object.
        mWorld.Info(99913);
        var mine = GrabPearlModel.mine;
        // the member pickers' type 0: four members, the player not among them
        var picker = mWorld.Info(0);
        Assert.Equal(0, GrabPearlModel.dragon_type);
        Assert.Equal(4, picker.crew_list!.Count);
        Assert.Same(mine, GrabPearlModel.mine);
        // A type without guilds yields an empty page list, not null.
        Assert.Empty(mWorld.Info(99915).page_list!);
    }

    [Fact]
    public void A_player_listed_twice_becomes_the_first_and_the_second_stays_in_the_crew()
    {
        // Only the first match is taken out: ids 7, 8, 7 leave 8, 7, and the own record is the
        // entry named 一.
        var value = new GrabPearlValue { crew_list = [new() { user_id = 7, nick_name = "一" }, new() { user_id = 8 }, new() { user_id = 7, nick_name = "二" }] };
        GrabPearlModel.TakeMine(value, 7);
        Assert.Equal("一", GrabPearlModel.mine!.nick_name);
        Assert.Equal([8, 7], value.crew_list.Select(m => m.user_id));
    }

    [Fact]
    public void No_snatch_left_clears_the_guilds_city_dot_and_its_counter_even_for_a_member_picker()
    {
        var city = ModelManager.GetModel<CityModel>();
        // The flag and the counter of 3 are set beforehand, so the clearing below is a visible
        // change.
        city.SetFlag(ModuleName.ArmyGroup, true);
        var user = GlobalModel.GetUser();
        user.ext_icon = new int[20];
        user.ext_icon[ArmyGroupModel.GrabSlot] = 3;
        var cleared = new List<CityNavigationValue>();
        city.AddObserver(CityEventType.UPDATE_FLAG, data => cleared.Add((CityNavigationValue)data!));
        // The reply says that no snatch is left. It is asked with type 0, which shows that the
        // clearing does not depend on a real pearl type.
        mWorld.Answer(9, 37, new ASObject { ["actionResult"] = new ASObject { ["result"] = 1 }, ["grab_num"] = 0, ["crew_list"] = Array.Empty<object>() });
        mWorld.Info(0);
        // Single also proves that the flag was updated exactly once.
        Assert.Equal((ModuleName.ArmyGroup, false), (cleared.Single().name, cleared.Single().value));
        Assert.Equal(0, user.GetExtIcon(ArmyGroupModel.GrabSlot));
        // an array too short for the counter is left alone
        user.ext_icon = new int[5];
        // The short array must neither raise an error nor be replaced by a longer one.
        mWorld.Answer(9, 37, new ASObject { ["actionResult"] = new ASObject { ["result"] = 1 }, ["grab_num"] = 0 });
        mWorld.Info(0);
        Assert.Equal(5, user.ext_icon.Length);
    }

    [Fact]
    public void A_refused_state_is_a_toast_and_notifies_nothing()
    {
        mWorld.Answer(9, 37, new ASObject { ["actionResult"] = ModelWorld<GrabPearlModel>.Refusal(0, "你还没有帮派") });
        mWorld.Model.DoGetGrabGradonInfo(99914);
        mWorld.Fixture.Until(() => mWorld.Alerts.Calls.Count > 0, "the refusal");
        Assert.Equal(["ShowToast:你还没有帮派"], mWorld.Alerts.Calls);
        // Gives a wrongly raised event time to arrive; without it the empty list would prove
        // little.
        mWorld.Settle();
        Assert.Empty(mWorld.Events);
    }

    [Fact]
    public void A_won_snatch_opens_the_fight_and_asks_the_type_shown_before_it_again()
    {
        mWorld.Info(99914);
        // Takes the request sent by Info off the record, so the 9-37 read at the end has to be the
        // one that follows the fight.
        mWorld.Request(9, 37);
        mWorld.Model.DoStartGrab(new ASObject { ["fight_ids"] = "880001|880002|880203", ["enemy_family_id"] = 7102, ["dragon_type"] = 99914 });
        var sent = mWorld.Request(9, 38).Args!;
        Assert.Equal(("880001|880002|880203", 7102), ((string)sent["fight_ids"]!, Convert.ToInt32(sent["enemy_family_id"])));
        var (name, data) = mWorld.Next();
        Assert.Equal(GrabPearlEventType.OPEN_FIGHT, name);
        Assert.IsType<BattleTeamFightValue>(data);
        // The type asked again is the one from the Info call, 99914.
        Assert.Equal(99914, Convert.ToInt32(mWorld.Request(9, 37).Args!["dragon_type"]));
    }

    [Fact]
    public void The_log_keeps_the_servers_order_and_a_bought_call_hands_back_its_member()
    {
        mWorld.Model.DoGetGrabLog();
        var (name, data) = mWorld.Next();
        Assert.Equal(GrabPearlEventType.OPEN_LOG, name);
        var lines = Assert.IsType<ListCollection>(data).Cast<GrabLogValue>().ToList();
        Assert.Equal([("ak", 1), ("df", 0), ("df", 1)], lines.Select(l => (l.fight_side!, l.win_flag)));
        Assert.Equal(("青云阁", 99913, 2), (lines[0].enemy_family_name, lines[0].dragon_type, lines[0].dragon_num));

        var args = new ASObject { ["cuser_id"] = 880202 };
        mWorld.Model.DoGrabTeamBuyRequest(args);
        Assert.Equal(880202, Convert.ToInt32(mWorld.Request(9, 61).Args!["cuser_id"]));
        var bought = mWorld.Next();
        Assert.Equal(GrabPearlEventType.GRABTEAM_BUY_RESULT, bought.Name);
        // The event carries the caller's own argument object, not the server's reply, so a
        // listener can read cuser_id from it.
        Assert.Same(args, bought.Data);

        // From here the same call is refused, which must end in a toast and raise no event.
        mWorld.Answer(9, 61, ModelWorld<GrabPearlModel>.Refusal(0, "银币不足"));
        mWorld.Model.DoGrabTeamBuyRequest(new ASObject { ["cuser_id"] = 880202 });
        mWorld.Fixture.Until(() => mWorld.Alerts.Calls.Contains("ShowToast:银币不足"), "the refusal");
        mWorld.Settle();
        Assert.Empty(mWorld.Events);
    }

    [Fact]
    public void Pages_of_no_guild_are_none_and_of_thirteen_are_nine_and_four()
    {
        // The remainder gives unsorted counts with repeats: 1, 2, 3, 4, 0, 1 and so on.
        var guilds = Enumerable.Range(1, 13).Select(i => new FamilyDragonInfValue { family_id = i, dragon_ball_num = i % 5 }).ToList();
        Assert.Empty(GrabPearlModel.Pages(null, 1136));
        Assert.Equal([9, 4], GrabPearlModel.Pages(guilds, 1136).Cast<List<FamilyDragonInfValue>>().Select(p => p.Count));
        // Paging must not use up or shorten the list it was given.
        Assert.Equal(13, guilds.Count);
    }
}
