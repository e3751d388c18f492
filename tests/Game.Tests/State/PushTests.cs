/*
 * Calls the callbacks of GlobalModel directly with hand-built ASObject payloads and checks three
 * things: the model's fields, the events it raises and the rule calls it makes. The constructor
 * observes a fixed set of events and appends each name to mEvents, while RecordingHooks collects
 * the rule calls, so both order and number can be compared. ChangeUserCallback adds deltas to
 * profile fields and UpdateUserCallback sets them; the remaining callbacks cover notices,
 * possessions, invitations and hero locks.
 */
using Game;
using Game.Tests.Framework.Core;

namespace Game.Tests.State;

/// <summary>The profile, notice and possession pushes, driven through the model's handlers.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class PushTests : IDisposable
{
    readonly RecordingHooks mHooks = new();
    readonly GlobalModel mModel = new();
    readonly List<string> mEvents = new();

    public PushTests()
    {
        // Only the events named here reach mEvents, so an empty or exact list says nothing about
        // others.
        foreach (var name in new[] { "UserLevelup", "VipLevelup", "UpdateUserAfter", "UpdateUserImage", "UpdateHaspay",
                     "UpdateHuid", "UpdateEquip", "UpdateHero", "UpdateDress", "InviteTeam", "UPDATE_POWER_CHANGE",
                     "UPDATE_USER_HERO_POWER", "UpdateUserTimer" })
            mModel.AddObserver(name, data => mEvents.Add(name));
    }

    /// <summary>
    /// InitUser leaves a clock running on the shared UpdateManager, so the model is destroyed and
    /// the manager dropped before another test can tick it.
    /// </summary>
    public void Dispose()
    {
        mModel.Destroy();
        SocketManager.DisposeInstance();
        UpdateManager.DisposeInstance();
        mHooks.Dispose();
    }

    /// <summary>
    /// Builds the payload both profile callbacks read: a list of type and value pairs in the given
    /// order, with numbers sent as text.
    /// </summary>
    static ASObject Changes(params (string type, string value)[] changes) => new()
    {
        ["list"] = changes.Select(c => (object?)new ASObject { ["type"] = c.type, ["value"] = c.value }).ToArray(),
    };

    /// <summary>
    /// With a cap of 10: at 10 nothing is added; 9 + 1 reaches the cap and the clock goes to 0; 8 +
    /// 1 = 9 is still below, so the clock restarts at 300. At 12, above the cap, even -5 is
    /// ignored. The full-time clock keeps its 55 throughout.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 1, 10, 0)]
    [InlineData(9, 10, 1, 10, 0)]
    [InlineData(8, 10, 1, 9, 300)]
    [InlineData(12, 10, -5, 12, 0)]
    public void Stamina_grows_only_below_its_cap_and_its_clock_restarts_while_still_below(int orders, int max, int delta, int after, int clock)
    {
        mModel.User.orders = orders;
        mModel.User.orders_max = max;
        mModel.User.order_left_time = 77;
        mModel.User.order_full_time = 55;

        mModel.ChangeUserCallback(Changes(("orders", delta.ToString())), null);

        Assert.Equal((after, clock, 55), (mModel.User.orders, mModel.User.order_left_time, mModel.User.order_full_time));
        Assert.Equal(new[] { "UpdateUserAfter" }, mEvents);
    }

    [Fact]
    public void Endurance_and_other_deltas_add_to_their_fields()
    {
        mModel.User.endurace = 3;
        mModel.User.endu_max = 20;
        mModel.User.gold = 100;

        // Five thousand million does not fit in an int, so the delta of -250 also shows that
        // silver is added up as a long.
        mModel.User.silver = 5_000_000_000;

        mModel.ChangeUserCallback(Changes(("endurace", "2"), ("gold", "-30"), ("nickname", "5"), ("silver", "-250")), null);

        // Endurance follows the stamina pattern with its own clock: 3 + 2 = 5 is below 20, so 900
        // is set.
        Assert.Equal((5, 900, 70), (mModel.User.endurace, mModel.User.endu_left_time, mModel.User.gold));
        Assert.Equal(4_999_999_750, mModel.User.silver);
        Assert.Equal(new[] { "UpdateUserAfter" }, mEvents);
    }

    [Fact]
    public void A_change_that_is_not_a_number_is_skipped_with_a_log_line_and_the_rest_of_the_push_applies()
    {
        using var logs = new LogCapture();
        using var on = new LoggingOn();
        // Both gold deltas count although a bad silver value stands between them, giving 10.
        mModel.ChangeUserCallback(Changes(("gold", "5"), ("silver", "lots"), ("gold", "5")), null);
        // Here values are set, not added: vip_lv passes through 3 and ends at 4, raising
        // VipLevelup each time, while the unreadable level stays 0.
        mModel.UpdateUserCallback(Changes(("vip_lv", "3"), ("level", "x"), ("silver", "many"), ("vip_lv", "4")), null);

        Assert.Equal((10, 4, 0), (mModel.User.gold, mModel.User.vip_lv, mModel.User.level));
        Assert.Equal(new[] { "UpdateUserAfter", "VipLevelup", "VipLevelup", "UpdateUserAfter" }, mEvents);
        Assert.True(logs.Has("Profile push: the value of level is not a number; that change is skipped"));
        Assert.True(logs.Has("Profile push: the value of silver is not a number; that change is skipped"));
    }

    [Fact]
    public void A_level_change_to_the_current_level_only_closes_with_the_profile_notice()
    {
        mModel.User.level = 12;

        // The level equals the held one, so there is no level-up event and no rule call.
        mModel.UpdateUserCallback(Changes(("level", "12")), null);

        Assert.Equal(new[] { "UpdateUserAfter" }, mEvents);
        Assert.Empty(mHooks.Calls);
    }

    [Fact]
    public void Level_and_vip_changes_apply_in_order_and_refresh_the_role_information_once()
    {
        var wasTarget = Config.Target;
        // The target is static state, so the finally block restores it even when an assertion
        // fails.
        Config.Target = PlatformTarget.QuickIos;
        try
        {
            // is_on 1 at position 1 makes this the main hero, which has to follow the profile's
            // level and hero_id.
            mModel.Heroes.Add(new HeroValue { htid = 5, is_on = 1, hpos = 1, hero_level = 11 });
            mModel.User.level = 11;

            mModel.UpdateUserCallback(Changes(("level", "12"), ("vip_lv", "2"), ("silver", "5000000000"), ("hero_id", "77")), null);

            Assert.Equal(new[] { "UserLevelup", "VipLevelup", "UpdateUserImage", "UpdateUserAfter" }, mEvents);
            Assert.Equal((12, 2, 5000000000L, 77), (mModel.User.level, mModel.User.vip_lv, mModel.User.silver, mModel.User.hero_id));
            var main = mModel.GetMainHero()!;
            Assert.Equal((12, 77), (main.hero_level, main.hero_id));
            // Hero 5 is dropped twice, as both its level and its hero_id change. UpRoleInfoLevelUp
            // comes once, at the end, although level and vip both rose.
            Assert.Equal(new[] { "Invalidate:5", "CheckHeroRelive:5", "CheckHeroDress", "Invalidate:5", "UpRoleInfoLevelUp" }, mHooks.Calls);
        }
        finally
        {
            Config.Target = wasTarget;
        }
    }

    [Fact]
    public void The_race_end_pseudo_field_only_shows_a_toast_and_unknown_fields_are_skipped()
    {
        // Four changes go in: fastend only shows a toast, no_such_field leaves no trace, and the
        // last two still raise their own events after it.
        mModel.UpdateUserCallback(Changes(("fastend", "1"), ("no_such_field", "3"), ("haspay", "1"), ("huid", "g7")), null);

        Assert.Equal(new[] { "ShowToast:赛事已到结束时间，由于参赛选手太多，后续比赛赛果直接得出！" }, mHooks.Calls);
        Assert.Equal(new[] { "UpdateHaspay", "UpdateHuid", "UpdateUserAfter" }, mEvents);
    }

    /// <summary>
    /// Pairs each notice type with the exact rule calls it must make, in order. The last row stands
    /// for a type the model does not know, which makes none.
    /// </summary>
    public static TheoryData<string, string[]> Notices => new()
    {
        { "award_center", new[] { "InvalidateRewardCenter", "CityUpdateVisible:RewardCenter:True" } },
        { "mail", new[] { "InvalidateMail", "CityUpdateFlag:Mail:True:0" } },
        { "awesome_activity", new[] { "CityUpdateVisible:MoreActivity:True" } },
        { "apply_family", new[] { "ArmyGroupUpdateFlag:Member:1" } },
        { "task_achievement", new[] { "CityUpdateFlag:BecomeStrong:True:0", "BecomeStrongUpdateFlag:achievement" } },
        { "task_everyday", new[] { "CityUpdateFlag:BecomeStrong:True:0", "BecomeStrongUpdateFlag:everyday" } },
        { "task_seven_day", new[] { "CityUpdateFlag:SevenDay:True:0" } },
        { "luxury_sign", new[] { "CityUpdateFlag:ServiceGift:True:0" } },
        { "something_new", new string[0] },
    };

    [Theory]
    [MemberData(nameof(Notices))]
    public void Each_notice_raises_its_marks(string type, string[] calls)
    {
        mModel.NoticeCallback(new ASObject { ["type"] = type, ["userId"] = "9" }, null);

        Assert.Equal(calls, mHooks.Calls);
        Assert.Empty(mEvents);
    }

    [Fact]
    public void A_gone_possession_that_is_not_owned_changes_nothing_but_is_announced()
    {
        // A num of 0 means the possession is gone. With no piece of etid 99 there is nothing to
        // remove and nothing may be added, yet observers are still told.
        mModel.UpdateEquipCallback(new ASObject { ["etid"] = 99, ["item_id"] = 3001, ["num"] = 0 }, null);

        Assert.Empty(mModel.Equips);
        Assert.Equal(new[] { "UpdateEquip" }, mEvents);
    }

    [Fact]
    public void Possession_pushes_add_update_and_remove_by_instance_id()
    {
        // The two entries cover both sides of the collection rule: gaining item 3001 raises
        // activate from 0 to 1, while 3002, already at 2, must not fall back to 1.
        mModel.EquipCollect.Add(new CollectInfoVO { id = 3001, activate = 0 });
        mModel.EquipCollect.Add(new CollectInfoVO { id = 3002, activate = 2 });

        mModel.UpdateEquipCallback(new ASObject { ["etid"] = 7, ["item_id"] = 3001, ["num"] = 1, ["level"] = 1 }, null);
        var held = Assert.Single(mModel.Equips);
        // The same etid updates the held object in place, so references to it stay valid.
        mModel.UpdateEquipCallback(new ASObject { ["etid"] = 7, ["item_id"] = 3001, ["num"] = 1, ["level"] = 5 }, null);
        Assert.Same(held, Assert.Single(mModel.Equips));
        Assert.Equal(5, held.level);
        Assert.Equal(1, mModel.GetEquipCollectByID(3001)!.activate);

        mModel.UpdateEquipCallback(new ASObject { ["etid"] = 8, ["item_id"] = 3002, ["num"] = 1 }, null);
        Assert.Equal(2, mModel.GetEquipCollectByID(3002)!.activate);
        // Num 0 removes the piece with etid 7 and leaves 0 on the object still referenced by held;
        // etid 8 remains.
        mModel.UpdateEquipCallback(new ASObject { ["etid"] = 7, ["item_id"] = 3001, ["num"] = 0 }, null);
        Assert.Equal(new[] { 8 }, mModel.Equips.Select(e => e.etid));
        Assert.Equal(0, held.num);
        Assert.Equal(4, mEvents.Count(e => e == "UpdateEquip"));
    }

    [Fact]
    public void A_hero_push_is_keyed_by_its_hero_instance_id_and_a_dress_push_checks_the_dress_mark()
    {
        // Heroes are matched by htid and dresses by etid, so each payload carries its own key.
        mModel.UpdateHeroCallback(new ASObject { ["htid"] = 3, ["hero_id"] = 1001, ["num"] = 1 }, null);
        mModel.UpdateDressCallback(new ASObject { ["etid"] = 4, ["item_id"] = 801, ["num"] = 1 }, null);

        Assert.Equal(3, Assert.Single(mModel.Heroes).htid);
        Assert.Equal(new List<int> { 801 }, mModel.User.collection);
        Assert.Equal(new[] { "CheckHero:3", "InvalidateLineup", "CheckHeroDress" }, mHooks.Calls);
        Assert.Equal(new[] { "UpdateHero", "UpdateDress" }, mEvents);
    }

    [Fact]
    public void An_invitation_is_announced_with_its_record()
    {
        object? received = null;
        mModel.AddObserver("InviteTeam", data => received = data);

        mModel.InviteCallback(new ASObject { ["user_id"] = 5, ["nickname"] = "甲", ["wealth_id"] = 2, ["team_id"] = "t" }, null);

        // Compares with a separately built record, so the match rests on the values and not on the
        // same object.
        Assert.Equal(new CityInviteValue { user_id = 5, nickname = "甲", wealth_id = 2, team_id = "t" }, received);
    }

    [Fact]
    public void New_static_data_stops_the_connection_and_its_dialog_returns_to_login()
    {
        mModel.DisconnectCallback(new ASObject(), null);
        mModel.CrossAccountCallback(new ASObject(), null);

        Assert.Equal(new[] { "ShowMessage:主人有新的静态数据需要更新\n请您重新登陆。", "RetrunLogin", "ShowCrossAccountDialog" }, mHooks.Calls);
        Assert.False(SocketManager.GetInstance().IsConnected);
    }

    [Fact]
    public void The_profile_clock_stops_at_zero_and_is_quiet_without_observers()
    {
        mModel.RemoveObserver("UpdateUserTimer");
        // The unknown key zz is passed over, and max_level is 200 although the payload does not
        // give it.
        mModel.InitUser(new ASObject { ["order_left_time"] = 2, ["endu_full_time"] = 1, ["nickname"] = "乙", ["zz"] = 1 });
        Assert.Equal(new[] { "UpdateUserAfter" }, mEvents);
        Assert.Equal(200, mModel.User.max_level);

        // Three ticks of one second take order_left_time from 2 through 1 to 0 and endu_full_time
        // from 1 to 0; the ticks left over must not push either below zero.
        for (int second = 0; second < 3; second++) UpdateManager.GetInstance().Update(1f);

        Assert.Equal((0, 0, "乙"), (mModel.User.order_left_time, mModel.User.endu_full_time, mModel.User.nickname));
        Assert.Equal(new[] { "UpdateUserAfter" }, mEvents);
    }

    [Fact]
    public void Hero_locks_mark_only_owned_heroes_and_stop_at_a_bad_part()
    {
        mModel.User.id = 321;
        // The setting is keyed by user id and server id, so User.id has to be set before the reply
        // is handled. Its parts are hero ids: 12 is not owned and is passed over, 40 gets locked,
        // x ends the reading, and 41 behind it stays unlocked.
        var stored = new Dictionary<string, string> { ["321_" + Config.ServerId] = "12|40|x|41" };
        StateHooks.ReadSetting = key => stored.GetValueOrDefault(key, "");
        try
        {
            mModel.GetHeroCallback(new ASObject
            {
                ["actionResult"] = new ASObject { ["result"] = 1 },
                ["herolist"] = new object?[] { new ASObject { ["htid"] = 40 }, new ASObject { ["htid"] = 41 } },
                ["max"] = 250,
            }, null);
        }
        finally
        {
            // ReadSetting is static and would otherwise go on serving this test's dictionary to
            // later tests.
            StateHooks.ReadSetting = _ => "";
        }

        Assert.Equal(new[] { 1, 0 }, mModel.Heroes.Select(h => h.isLock));
        Assert.Equal(250, mModel.User.max_hero);
    }
}
