/*
 * Drives CityModel through a CityModelRig, which hands replies to the router, reads requests back
 * from its send log and records the model's events. A typical test feeds a reply with Reply, or
 * with Answer when the handler needs the request it belongs to, moves timers with Step, then
 * compares the event names and values or the keys sent. Drawn state enters through SetFlag,
 * because an announcement does not record itself, and several tests must set it again between
 * replies. Keys such as "22,1" are the destination and command of a request.
 */
using Game;
using Game.Tests.Framework.Core;
using static Game.Tests.City.CityModelRig;

namespace Game.Tests.City;

/// <summary>The city model's badge rules, day timers, reply handlers, invitations and level-ups, driven through the
/// router as the socket drives it.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class CityModelTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for every case, so each starts with a rig that has
    /// just reset the process state; Dispose puts the clock, zone and features back.
    /// </summary>
    readonly CityModelRig mRig = new();

    public void Dispose() => mRig.Dispose();

    CityModel Model => mRig.Model;

    /// <summary>
    /// A null case never calls SetFlag, and the model then treats the name as unlit: true is
    /// announced, false is not. GetFlag still returns the drawn value afterwards, since UpdateFlag
    /// announces without storing.
    /// </summary>
    [Theory]
    [InlineData(null, true, 1)]
    [InlineData(null, false, 0)]
    [InlineData(true, true, 0)]
    [InlineData(true, false, 1)]
    [InlineData(false, true, 1)]
    public void A_red_dot_is_announced_only_when_it_differs_from_what_was_drawn(bool? drawn, bool value, int notices)
    {
        if (drawn is { } state) Model.SetFlag("Mail", state);
        Model.UpdateFlag("Mail", value, 3);
        Assert.Equal(notices, mRig.Named("UpdateFlag").Count());
        Assert.Equal(drawn ?? false, Model.GetFlag("Mail"));
    }

    /// <summary>
    /// With no SetFlag between the calls, the second true still differs from the undrawn state, so
    /// both are announced.
    /// </summary>
    [Fact]
    public void Nothing_is_recorded_by_the_announcement_so_an_undrawn_name_is_announced_every_time()
    {
        Model.UpdateFlag("NoSuchButton", true, 0);
        Model.UpdateFlag("NoSuchButton", true, 0);
        Assert.Equal(2, mRig.Named("UpdateFlag").Count());
    }

    /// <summary>
    /// The red dot outranks NEW: with the dot drawn, true yields no notice, while false is
    /// announced even then.
    /// </summary>
    [Theory]
    [InlineData(true, true, 0)]
    [InlineData(true, false, 1)]
    [InlineData(false, true, 1)]
    public void NEW_is_refused_over_a_drawn_red_dot_and_clearing_it_always_announces(bool redDot, bool value, int notices)
    {
        Model.SetFlag("Bag", redDot);
        Model.UpdateNewFlag("Bag", value);
        Assert.Equal(notices, mRig.Named("UpdateNew").Count());
    }

    /// <summary>
    /// Results are seconds to the next occurrence, and a moment that is exactly now counts as a
    /// full day away: at 12:00:00 noon is 86400, not 0, evening is 6 hours or 21600, and midnight
    /// 12 hours or 43200. A zero here would make a timer fire at once.
    /// </summary>
    [Theory]
    [InlineData(12, 0, 0, 86400, 21600, 43200)]
    [InlineData(11, 59, 59, 1, 21601, 43201)]
    [InlineData(0, 0, 0, 43200, 64800, 86400)]
    [InlineData(18, 0, 0, 64800, 86400, 21600)]
    [InlineData(23, 59, 59, 43201, 64801, 1)]
    public void Day_timers_wait_for_the_next_noon_evening_and_midnight(int hour, int minute, int second, int noon, int evening, int midnight)
    {
        var now = new DateTime(2026, 12, 23, hour, minute, second);
        Assert.Equal((noon, evening, midnight), (CityModel.NoonDelay(now), CityModel.EveningDelay(now), CityModel.MidnightDelay(now)));
    }

    [Fact]
    public void The_start_up_batch_goes_out_in_order_and_its_timers_fire_once()
    {
        // One second before midnight, so the midnight timer is due after a single second of
        // stepping.
        mRig.Now = new DateTime(2026, 12, 25, 23, 59, 59);
        mRig.Global.User.family_id = 7;
        mRig.Global.User.ext_icon = [3, 0];
        Model.CheckRedDot();
        Assert.Equal(new[] { "1,88", "22,1", "22,5", "23,1", "24,3", "24,5", "24,9", "25,2", "32,7", "23,3", "24,42", "22,3" }, mRig.SentKeys());
        // Step advances the update loop but not the pinned clock, so the date has to be moved by
        // hand before the timer fires.
        mRig.Now = new DateTime(2026, 12, 26, 0, 0, 0);
        mRig.Step(1);
        Assert.Equal(new[] { "ServiceGift=True", "Sign=True", "ArmyGroup=True", "Activity=True" }, mRig.Named("UpdateFlag"));
        Assert.Equal(0, mRig.Global.User.ext_icon[0]);
        // The start-up batch ended with 22,3, so 23,3 in last place proves it was sent again at
        // midnight.
        Assert.Equal("23,3", mRig.SentKeys().Last());
        // Two days in steps of 600 seconds pass two noons, two evenings and two midnights.
        // MoreActivity is announced twice in total and the four midnight notices are not repeated,
        // so the timers do not rearm themselves.
        mRig.Step(86400 * 2, 600);
        Assert.Equal(2, mRig.Named("UpdateFlag").Count(f => f == "MoreActivity=True"));
        Assert.Equal(4, mRig.Named("UpdateFlag").Count(f => f != "MoreActivity=True"));
    }

    [Fact]
    public void The_shop_list_lights_at_once_when_goods_are_due_or_asks_again_when_the_first_refresh_is()
    {
        // One entry with downtime 0 is enough to light the shop, whatever the others still wait
        // for.
        Reply(22, 1, Ok(("shopList", new object[] { Row(("downtime", 0)), Row(("downtime", 30)) })));
        Assert.Equal(new[] { "Shop=True" }, mRig.Named("UpdateFlag"));
        Reply(22, 1, Ok(("shopList", new object[] { Row(("downtime", 9)), Row(("downtime", 5)) })));
        // A newer list replaces the pending wait: 4 seconds takes over from the 5 of the reply
        // before. Had the old timer survived, the further 10 seconds would bring a second 22,1.
        Reply(22, 1, Ok(("shopList", new object[] { Row(("downtime", 4)) })));
        mRig.Step(4);
        Assert.Equal(new[] { "22,1" }, mRig.SentKeys());
        mRig.Step(10);
        Assert.Single(mRig.SentKeys());
    }

    public static TheoryData<object?[], int> OddShopLists() => new()
    {
        // Entries that are no shop record are left out; numbers of another kind convert.
        { [Row(("downtime", 9)), null, Row(("downtime", 4))], 4 },
        { [Row(("downtime", 9)), 5], 9 },
        { [Row(("downtime", 9)), Row(("downtime", "x"))], 9 },
        { [Row(("downtime", "6")), Row(("downtime", 8))], 6 },
        { [Row(("downtime", 7.0), ("shopid", 2.0)), Row(("downtime", 12), ("has", "1"))], 7 },
    };

    /// <summary>
    /// The two steps bracket the wait: for 4, nothing is sent by 3.5 seconds and the request is out
    /// by 4.5. A bad entry read as downtime 0 would break this, as the shop would count as due.
    /// </summary>
    [Theory, MemberData(nameof(OddShopLists))]
    public void A_shop_list_of_odd_entries_asks_again_at_the_least_downtime_of_its_shop_records(object?[] shops, int wait)
    {
        Reply(22, 1, Ok(("shopList", shops)));
        mRig.Step(wait - 0.5f);
        Assert.Empty(mRig.SentKeys());
        mRig.Step(1);
        Assert.Equal(new[] { "22,1" }, mRig.SentKeys());
    }

    [Fact]
    public void The_secret_store_lights_with_free_refreshes_and_otherwise_asks_again_after_its_wait()
    {
        // Drawn as lit first, because turning it off is announced only when it differs from the
        // drawn state. The same reason calls for setting it to false before the reply with two
        // free refreshes.
        Model.SetFlag("SecretStore", true);
        Reply(22, 5, Ok(("fcount", 0), ("ctime", 3)));
        Assert.Equal(new[] { "SecretStore=False" }, mRig.Named("UpdateFlag"));
        mRig.Step(3);
        Assert.Equal(new[] { "22,5" }, mRig.SentKeys());
        Model.SetFlag("SecretStore", false);
        Reply(22, 5, Ok(("fcount", 2)));
        Assert.Equal("SecretStore=True", mRig.Named("UpdateFlag").Last());
    }

    [Fact]
    public void The_online_reward_counts_down_each_second_and_a_ready_or_finished_one_shows_so()
    {
        // Seven updates of half a second cover 3.5 seconds, so the count of 3 ticks to 2, 1 and 0
        // and then stops, with no tick below zero.
        Reply(23, 1, Ok(("awardList", Row(("reward_cd", 3), ("action", 0)))));
        mRig.Step(3.5f, 0.5f);
        Assert.Equal(new[] { "2", "1", "0" }, mRig.Named("UpdateTime"));
        Reply(23, 1, Ok(("awardList", Row(("reward_cd", 0), ("action", 1)))));
        Assert.Equal(("OnlineReward=True", "0"), (mRig.Named("UpdateFlag").Single(), mRig.Named("UpdateTime").Last()));
        // Action 2 hides the navigation, where action 1 lit it; this reply carries no reward_cd
        // and is still accepted.
        Reply(23, 1, Ok(("awardList", Row(("action", 2)))));
        Assert.Equal("OnlineReward=False", mRig.Named("UpdateVisible").Single());
    }

    /// <summary>
    /// Each case spoils one number: text or a boolean as reward_cd, or the fraction 1.5 as action.
    /// One bad number discards the whole reply, even when the other is usable.
    /// </summary>
    [Theory]
    [InlineData("soon", 0)]
    [InlineData(3, 1.5)]
    [InlineData(true, 0)]
    public void An_online_reward_reply_whose_numbers_are_no_whole_numbers_is_ignored_with_a_log_line(object cd, object action)
    {
        using var log = new LogCapture();
        Reply(23, 1, Ok(("awardList", Row(("reward_cd", 3), ("action", 0)))));
        Reply(23, 1, Ok(("awardList", Row(("reward_cd", cd), ("action", action)))));
        mRig.Step(3.5f, 0.5f);
        // The countdown already running goes on, and the reply's handler did not fail.
        Assert.Equal(new[] { "2", "1", "0" }, mRig.Named("UpdateTime"));
        Assert.True(log.Mentions(Platform.Diagnostics.LogLevel.Warning, "online reward reply ignored"));
        Assert.Empty(log.Messages(Platform.Diagnostics.LogLevel.Error));
    }

    [Fact]
    public void A_sign_in_list_entry_that_is_no_record_is_skipped_and_the_others_count()
    {
        using var log = new LogCapture();
        // Flag 2 marks a claimable day, so the one real record lights Sign although three of the
        // four entries are dropped.
        Reply(24, 3, Ok(("dayAwardList", new object?[] { 5, "x", null, Row(("flag", 2)) })));
        Assert.Equal("Sign=True", mRig.Named("UpdateFlag").Single());
        Assert.True(log.Mentions(Platform.Diagnostics.LogLevel.Warning, "dayAwardList: left out 3 of 4 entries, not LevelGiftVO records"), string.Join("\n", log.Messages()));
        Assert.Empty(log.Messages(Platform.Diagnostics.LogLevel.Error));
    }

    /// <summary>
    /// Both lists follow the same rules, so one body serves them: an empty list hides the
    /// navigation, a flag of 2 lights it, and a list holding just flag 1 clears it.
    /// </summary>
    [Theory]
    [InlineData(24, 3, "dayAwardList", "Sign")]
    [InlineData(24, 9, "levelAwardList", "LevelGift")]
    public void Day_lists_hide_when_empty_light_with_a_claimable_entry_and_clear_otherwise(int dest, int cmd, string key, string name)
    {
        Reply(dest, cmd, Ok((key, Array.Empty<object>())));
        Assert.Equal(name + "=False", mRig.Named("UpdateVisible").Single());
        Reply(dest, cmd, Ok((key, new object[] { Row(("flag", 1)), Row(("flag", 2)) })));
        Assert.Equal(name + "=True", mRig.Named("UpdateFlag").Single());
        Model.SetFlag(name, true);
        Reply(dest, cmd, Ok((key, new object[] { Row(("flag", 1)) })));
        Assert.Equal(name + "=False", mRig.Named("UpdateFlag").Last());
        // A result of 0 is ignored even though its list has a claimable entry, so the count stays
        // at the two earlier notices.
        Reply(dest, cmd, Result(0, (key, new object[] { Row(("flag", 2)) })));
        Assert.Equal(2, mRig.Named("UpdateFlag").Count());
    }

    [Fact]
    public void New_server_gifts_with_nothing_to_claim_chain_to_the_luxury_sign_in_which_hides_them_when_all_are_claimed()
    {
        Model.SetFlag("ServiceGift", true);
        // Answer is needed because the gift handler acts on a reply only if its request is found.
        // With both flags at 1 nothing is claimable, so the model itself sends 24,27 next.
        mRig.Answer(24, 5, new ASObject { ["type"] = 1 }, Ok(("dayAwardList", new object[] { Row(("flag", 1)), Row(("flag", 1)) })));
        Assert.Equal(new[] { "24,5", "24,27" }, mRig.SentKeys());
        Assert.Equal(("ServiceGift=True", "ServiceGift=False"), (mRig.Named("UpdateVisible").Single(), mRig.Named("UpdateFlag").Single()));
        // The model has already sent this request, so its sequence number is taken from the log;
        // calling Answer would push a second one.
        Reply(24, 27, Ok(("dayAwardList", new object[] { Row(("flag", 1)) })), mRig.Sent().Last().Sn);
        Assert.Equal(0, mRig.Global.User.service_gift);
        Assert.Equal("ServiceGift=False", mRig.Named("UpdateVisible").Last());
    }

    [Fact]
    public void A_luxury_day_left_unclaimed_keeps_the_gifts_shown_without_a_red_dot()
    {
        Model.SetFlag("ServiceGift", true);
        mRig.Answer(24, 5, new ASObject { ["type"] = 1 }, Ok(("dayAwardList", new object[] { Row(("flag", 1)) })));
        Model.SetFlag("ServiceGift", true);
        // Flag 0 is a day still open, unlike flag 1 in the test above: service_gift becomes 1 and
        // the navigation is shown a second time instead of hidden.
        Reply(24, 27, Ok(("dayAwardList", new object[] { Row(("flag", 0)) })), mRig.Sent().Last().Sn);
        Assert.Equal(1, mRig.Global.User.service_gift);
        Assert.Equal(new[] { "ServiceGift=True", "ServiceGift=True" }, mRig.Named("UpdateVisible"));
    }

    /// <summary>
    /// These replies carry sequence number 0, which matches no kept request. Their flag 2 would
    /// otherwise count as claimable, so an empty event list shows they were dropped.
    /// </summary>
    [Fact]
    public void Gift_replies_the_city_did_not_ask_for_are_ignored()
    {
        Reply(24, 5, Ok(("dayAwardList", new object[] { Row(("flag", 2)) })));
        Reply(24, 27, Ok(("dayAwardList", new object[] { Row(("flag", 2)) })));
        Assert.Empty(mRig.Events);
    }

    [Fact]
    public void The_vip_gift_answer_is_taken_once_until_the_next_vip_level()
    {
        Reply(25, 2, Ok(("can_buy", 1)));
        Assert.True(ModelManager.GetModel<ShopModel>().NewVipGift);
        // Keeps the drawn state unlit, so a second accepted answer would differ from it and be
        // announced; the single notice therefore means the answer was not taken.
        Model.SetFlag("Shop", false);
        Reply(25, 2, Ok(("can_buy", 1)));
        Assert.Single(mRig.Named("UpdateFlag"));
        // A VIP level-up asks 25,2 again and makes the model accept one more answer.
        mRig.Global.NotifyAnObserver(GlobalEventType.VIP_LEVELUP, null);
        Assert.Equal("25,2", mRig.SentKeys().Single());
        Reply(25, 2, Ok(("can_buy", 1)));
        Assert.Equal(2, mRig.Named("UpdateFlag").Count());
    }

    [Theory]
    [InlineData(32, 7, "SevenDay")]
    [InlineData(24, 42, "FestivalActivity")]
    public void A_refused_seven_day_or_festival_query_hides_its_navigation(int dest, int cmd, string name)
    {
        // A successful reply with no fields changes nothing; it is the result of 0 that hides the
        // navigation and clears the matching IsHas property.
        Reply(dest, cmd, Ok());
        Assert.Empty(mRig.Events);
        Reply(dest, cmd, Result(0));
        Assert.Equal(name + "=False", mRig.Named("UpdateVisible").Single());
        Assert.False(name == "SevenDay" ? Model.IsHasSevenDay : Model.IsHasFestivalDay);
    }

    [Fact]
    public void At_most_eleven_invitations_wait_and_a_repeated_one_is_ignored()
    {
        // Users 0 to 11 make twelve invitations for eleven places, so the oldest, user 0, is
        // dropped and user 1 moves to the front. Inviting 5 again neither reorders the list nor
        // raises a thirteenth ShowInvite.
        for (var i = 0; i < 12; i++) Invite(i);
        Assert.Equal((11, 1), (Model.Invites!.Count, ((CityInviteValue)Model.Invites[0]!).user_id));
        Invite(5);
        Assert.Equal((11, 1), (Model.Invites.Count, ((CityInviteValue)Model.Invites[0]!).user_id));
        Assert.Equal(12, mRig.Named("ShowInvite").Count());
    }

    /// <summary>
    /// Builds a new value on each call, so a repeat has to be recognised by its contents rather
    /// than by reference.
    /// </summary>
    void Invite(int user) => mRig.Global.NotifyAnObserver(GlobalEventType.INVITE_TEAM,
        new CityInviteValue { user_id = user, nickname = "玩家" + user, wealth_id = 3, team_id = "t" + user });

    [Theory]
    [InlineData(false, 30, 1, false)]
    [InlineData(true, 30, 0, false)]
    [InlineData(false, 19, 1, true)]
    [InlineData(false, 39, 1, true)]
    public void A_level_up_owes_the_display_unless_in_battle_and_checks_the_lineup(bool inBattle, int from, int shows, bool formation)
    {
        ModelManager.GetModel<BattleModel>().IsBattle = inBattle;
        // The new level must be stored before the event, which carries no data. Reaching 20 or 40
        // lights Formation, 31 does not, and 40 alone also sets isNewPartner.
        mRig.Global.User.level = from + 1;
        mRig.Global.NotifyAnObserver(GlobalEventType.USER_LEVELUP, null);
        Assert.Equal((shows, shows == 1), (mRig.Named("ShowLevelUp").Count(), Model.IsShowLevelUp));
        Assert.Contains("24,9", mRig.SentKeys());
        Assert.Equal(formation, mRig.Named("UpdateFlag").Contains("Formation=True"));
        Assert.Equal(from == 39, FormationModel.GetInstance().isNewPartner);
        Assert.Equal(new[] { "HeroShowActivityLevel", "VipOnlyActivityLevel" },
            mRig.Events.Select(e => e.Event).Where(e => e.EndsWith("ActivityLevel", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_hunt_reports_the_place_and_its_gains_or_a_failure()
    {
        // The reply has no place, so the 2 in the event comes from the request that the sequence
        // number leads back to. Each reward's type becomes a key of the event data, with its value
        // still a string.
        mRig.Answer(24, 33, new ASObject { ["place"] = 2 }, Ok(("reward", new object[] { Row(("type", "gold"), ("value", "5")), Row(("type", "silver"), ("value", "800")) })));
        var won = (ASObject)mRig.Events.Single(e => e.Event == "HuntMonster").Data!;
        Assert.Equal((2, 1, "5", "800"), ((int)won["place"]!, (int)won["result"]!, (string)won["gold"]!, (string)won["silver"]!));
        mRig.Answer(24, 33, new ASObject { ["place"] = 1 }, Result(0));
        var lost = (ASObject)mRig.Events.Last(e => e.Event == "HuntMonster").Data!;
        Assert.Equal((1, 0), ((int)lost["place"]!, (int)lost["result"]!));
    }

    [Fact]
    public void The_monster_list_asks_again_at_its_first_refill_and_not_at_all_when_none_is_due()
    {
        Reply(24, 32, Ok(("monster", new object[] { 1, 0, 1 }), ("cdtime", new object[] { 0, 7, 3 })));
        Assert.Equal(new[] { 1, 0, 1 }, (List<int>)mRig.Events.Single(e => e.Event == "ShowMonster").Data!);
        // No cdtime is above zero, so the wait left by the first list is cancelled too: 8 seconds
        // outlast both its 7 and its 3, yet nothing is sent.
        Reply(24, 32, Ok(("monster", new object[] { 1, 1, 1 }), ("cdtime", new object[] { 0, 0, 0 })));
        mRig.Step(8);
        Assert.Empty(mRig.SentKeys());
        Reply(24, 32, Ok(("monster", new object[] { 0 }), ("cdtime", new object[] { 2 })));
        mRig.Step(2);
        Assert.Equal(new[] { "24,32" }, mRig.SentKeys());
    }

    [Fact]
    public void The_guide_of_a_feature_opening_at_exactly_this_level_starts_once()
    {
        // A opens at 30 but is passed over because its guide_step is 0. B and C both qualify, and
        // the earlier one in the ordered dictionary wins. At level 31 no open_point is equal, so
        // CheckGuide returns false.
        XmlModel.GetInstance().AddXml("XmlOpenConditions", new OrderedDictionary<string, object>
        {
            ["A"] = new XmlOpenConditions { id = "A", open_point = 30, guide_step = 0 },
            ["B"] = new XmlOpenConditions { id = "B", open_point = 30, guide_step = 3100 },
            ["C"] = new XmlOpenConditions { id = "C", open_point = 30, guide_step = 3200 },
        });
        mRig.Global.User.level = 30;
        Assert.True(Model.CheckGuide());
        Assert.Equal("B", ModelManager.GetModel<GuideModel>().Open!.id);
        mRig.Global.User.level = 31;
        Assert.False(Model.CheckGuide());
    }
}
