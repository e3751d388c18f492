/*
 * Drives an idle panel that has already entered the game and checks its buttons, labels and
 * requests. Input comes in three ways: replies whose variant a test picks with Answer, events sent
 * through the models' observers, and time passed with Settle. Results are read from the panel's
 * nodes by path and from the number of requests the server has received, where a pair such as (42,
 * 2) is the destination and command. Replied lets pending requests and their replies through, so
 * it comes before a check that depends on either.
 */
using System.Globalization;
using Game.Tests.Framework.Core;
using Platform.UI;

namespace Game.Tests.Idle;

/// <summary>The idle panel's notices and countdowns over the loopback server: the world-boss windows by the server's
/// clock, the automatic boss challenge after each battle, the daily offline award, the limited VIP offers, the
/// orchard button, the city's flags and invitations, and the tutorial arrow.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class HandUpHandlersTests : IDisposable
{
    /// <summary>
    /// Node paths below the panel, as At, Shown and Text take them; a child such as "/Label" or
    /// "/Red" is appended where needed.
    /// </summary>
    const string Boss = "Foreground/Top/Boss";
    const string CountDown = "Foreground/Center/CountDown";
    const string Check = "Foreground/Center/Auto/Check";
    const string Award = "Foreground/Top/DayOfflineAward";
    const string Vip = "Foreground/Top/VipLimit";
    const string Factory = "Foreground/Top/Factory";

    /// <summary>
    /// Built anew for each test. As a field initialiser it runs before the constructor's body, so
    /// the panel already exists when the guide steps are emptied.
    /// </summary>
    readonly PanelWorld mWorld = new();

    // The panel alone: the guide a won boss fight of stage 661003 starts would hold the battle.
    public HandUpHandlersTests() => GuideScripts.Steps = new Dictionary<int, Action<GuideController>>();

    /// <summary>
    /// The guide steps are static and would otherwise stay empty for the tests that follow.
    /// </summary>
    public void Dispose()
    {
        GuideScripts.Reset();
        mWorld.Dispose();
    }

    /// <summary>The server stamps every reply with this time of 2026-12-28 (the device's zone is UTC), and the
    /// panel redraws from a fresh idle state. The client takes a reply's time after its handlers have run, so the
    /// first reply brings the time and the second redraws by it.</summary>
    void ServerAt(string time)
    {
        // The parsed time has no zone of its own, so the zero offset below makes it UTC whatever
        // zone the machine is in.
        var at = DateTime.ParseExact("2026-12-28 " + time, "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        long ms = new DateTimeOffset(at, TimeSpan.Zero).ToUnixTimeMilliseconds();
        // The server's clock stands still at this time; between replies only the client's own
        // clock moves on.
        mWorld.City.Player.Server.Clock = () => ms;
        for (int i = 0; i < 2; i++)
        {
            mWorld.Model.DoHandUpBattleList();
            mWorld.Replied();
        }
    }

    (bool Shown, string Label, bool Red, bool Pulse) BossButton()
    {
        var boss = mWorld.At(Boss);
        // The pulse is read as the tween being enabled. A stopped tween may still leave the button
        // at another size, so tests that care check the scale as well.
        return (boss.ActiveSelf, mWorld.Text(Boss + "/Label"), mWorld.Shown(Boss + "/Red"), boss.GetComponent<TweenScale>()!.Enabled);
    }

    /// <summary>
    /// Each row holds the time, whether the button shows, its label and whether the boss is open.
    /// Minutes left are rounded up: at 11:45:10 there are 14 min 50 s to noon, shown as 15, and at
    /// 11:58:59 there are 61 s, shown as 2. Within the last minute seconds are shown instead. The
    /// button appears 30 minutes ahead, and the boss is still open at 12:04:59.
    /// </summary>
    public static TheoryData<string, bool, string, bool> BossWindows() => new()
    {
        { "11:29:10", false, "", false },
        { "11:30:00", true, "30分钟\n后开始", false },
        { "11:45:10", true, "15分钟\n后开始", false },
        { "11:58:59", true, "2分钟\n后开始", false },
        { "11:59:50", true, "10秒\n后开始", false },
        { "12:00:00", true, "点击前往", true },
        { "12:04:59", true, "点击前往", true },
        { "20:45:00", true, "15分钟\n后开始", false },
        { "21:03:00", true, "点击前往", true },
    };

    [Theory]
    [MemberData(nameof(BossWindows))]
    public void The_world_boss_button_follows_the_servers_time_of_day(string time, bool shown, string label, bool open)
    {
        ServerAt(time);
        var boss = BossButton();
        // A hidden button keeps whatever it read last.
        if (!shown) boss.Label = "";
        // The open flag is expected twice because the red dot and the pulse both go with the open
        // boss.
        Assert.Equal((shown, label, open, open), boss);
    }

    [Fact]
    public void The_last_minute_counts_down_by_the_second_into_the_open_boss()
    {
        ServerAt("11:59:50");
        Assert.Equal("10秒\n后开始", mWorld.Text(Boss + "/Label"));
        // The extra 0.02 s carries the clock just past a tick. From here the waits add up to 1.02,
        // 2.02, 9.02 and 10.02 s, giving 9, 8, 1 and then the open boss. Only the first drawing
        // has the full sentence; each tick writes the bare number.
        mWorld.City.Settle(1.02f);
        Assert.Equal("9", mWorld.Text(Boss + "/Label"));
        mWorld.City.Settle(1f);
        Assert.Equal("8", mWorld.Text(Boss + "/Label"));
        mWorld.City.Settle(7f);
        Assert.Equal((true, "1", false, false), BossButton());
        mWorld.City.Settle(1f);
        Assert.Equal((true, "点击前往", true, true), BossButton());
        // Open, the seconds stop.
        mWorld.City.Settle(2f);
        Assert.Equal("点击前往", mWorld.Text(Boss + "/Label"));
    }

    [Fact]
    public void The_boss_button_redraws_in_each_of_its_states_without_allocating()
    {
        ServerAt("11:29:10");
        // Sets the client's time directly, in seconds, and measures only the panel's redraw on
        // this thread; the parsing and the frame before it allocate outside the measured span.
        long Redraw(string time)
        {
            var at = DateTime.ParseExact("2026-12-28 " + time, "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
            TimeHelper.ServerTime = new DateTimeOffset(at, TimeSpan.Zero).ToUnixTimeSeconds();
            // A frame between, as between two encounters: timers the last state stopped go back to be reused.
            mWorld.City.Settle(0.05f);
            long before = GC.GetAllocatedBytesForCurrentThread();
            mWorld.Panel.BossTimerAndShow();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        // The first pass shows the button for the first time; the second shows other figures, so every text is
        // written anew.
        string[] first = ["11:40:00", "11:59:10", "12:01:00", "13:00:00"], again = ["11:41:00", "11:59:20", "12:02:00", "13:01:00"];
        // The four times of each pass stand for the four states in turn: minutes to go, seconds to
        // go, open, and hidden after the window.
        Assert.Equal([0L, 0L, 0L, 0L, 0L, 0L, 0L, 0L], first.Concat(again).Select(Redraw).ToArray());
        // The hidden button still carries the words of the open state, the last one that wrote a
        // label.
        Assert.Equal((false, "点击前往", false, false), BossButton());
    }

    [Fact]
    public void A_clock_set_back_out_of_the_last_minute_stops_its_seconds()
    {
        ServerAt("11:59:50");
        ServerAt("11:45:10");
        // Long enough for two ticks: a seconds timer still running would have replaced the
        // sentence with a bare number.
        mWorld.City.Settle(2.02f);
        Assert.Equal("15分钟\n后开始", mWorld.Text(Boss + "/Label"));
    }

    /// <summary>Whatever the real time of day when the panel first drew (the boss open at 12:00 and 21:00), a clock that
    /// reads the announcement shows the announcement alone.</summary>
    [Fact]
    public void A_clock_set_back_from_the_open_window_to_the_announcement_drops_its_pulse_and_red_dot()
    {
        ServerAt("12:01:00");
        // Gives the pulse time to move the size away from one, so the scale check at the end has
        // something to prove.
        mWorld.City.Settle(0.3f);
        ServerAt("11:45:10");
        Assert.Equal((true, "15分钟\n后开始", false, false), BossButton());
        Assert.Equal(System.Numerics.Vector3.One, mWorld.At(Boss).LocalScale);
    }

    [Fact]
    public void At_the_end_of_the_window_the_button_stops_pulsing_at_its_own_size_and_hides()
    {
        ServerAt("12:04:59");
        mWorld.City.Settle(0.3f);
        Assert.NotEqual(System.Numerics.Vector3.One, mWorld.At(Boss).LocalScale);
        // 12:05:00 is already outside the window, one second after the last open time. The label
        // stays, but the tween must stop and the size must return to one.
        ServerAt("12:05:00");
        Assert.Equal((false, "点击前往", false, false), BossButton());
        Assert.Equal(System.Numerics.Vector3.One, mWorld.At(Boss).LocalScale);
    }

    /// <summary>
    /// Announces a battle's end without playing one. IsWin is set first because the observers run
    /// during the notification and react to the result.
    /// </summary>
    void BattleFinished(bool won)
    {
        var battle = ModelManager.GetModel<BattleModel>();
        battle.IsWin = won;
        battle.NotifyAnObserver(BattleEventType.BATTLE_FINISH, null);
    }

    /// <summary>The boss challenges the server has received after <paramref name="seconds"/> more of play.</summary>
    int ChallengesAfter(float seconds)
    {
        // Time passes first so that a countdown can run out, then the requests it sent are let
        // through. The count returned is the total since the world was made, not the number added
        // by this wait.
        mWorld.City.Settle(seconds);
        mWorld.Replied();
        return mWorld.Sent(42, 2);
    }

    [Fact]
    public void After_a_won_battle_with_the_switch_on_the_next_boss_is_challenged_two_seconds_later()
    {
        var w = mWorld;
        // The switch and its tick are set by hand, since OnClickAuto would send a challenge of its
        // own and spoil the count.
        w.Model.IsAutoChallenge = true;
        w.At(Check).SetActive(true);
        BattleFinished(won: true);
        Assert.Equal("2", w.Text(CountDown));
        // At 1.02 s the label reads 1 and nothing has been sent; the second wait passes 2 s and
        // sends the one challenge.
        Assert.Equal(0, ChallengesAfter(1.02f));
        Assert.Equal("1", w.Text(CountDown));
        Assert.Equal(1, ChallengesAfter(1f));
        Assert.Equal("0", w.Text(CountDown));
        // The countdown ran once: no second challenge follows by itself.
        w.Model.IsAutoChallenge = false;
        Assert.Equal(1, ChallengesAfter(3f));
    }

    [Fact]
    public void A_lost_battle_ends_the_countdown_and_the_tick_and_a_won_one_without_the_switch_starts_none()
    {
        var w = mWorld;
        w.Model.IsAutoChallenge = true;
        w.At(Check).SetActive(true);
        BattleFinished(won: true);
        // The loss arrives while the won battle's countdown still stands at 2, so it has a running
        // countdown to end.
        BattleFinished(won: false);
        Assert.Equal((false, ""), (w.Shown(Check), w.Text(CountDown)));
        w.Model.IsAutoChallenge = false;
        BattleFinished(won: true);
        Assert.Equal("", w.Text(CountDown));
        // Three seconds outlast the two-second countdown, so one left running would have shown up
        // as a request.
        Assert.Equal(0, ChallengesAfter(3f));
    }

    [Fact]
    public void Opening_another_module_from_the_city_stops_the_automatic_challenge()
    {
        var w = mWorld;
        // Switching on challenges a boss at once. That is the one request counted here, and the
        // total must still be 1 at the end.
        w.Panel.OnClickAuto();
        w.Replied();
        Assert.Equal(1, w.Sent(42, 2));
        BattleFinished(won: true);
        Assert.Equal("2", w.Text(CountDown));
        w.City.City.ShowModule(ModuleName.Bag);
        Assert.Equal((false, false, ""), (w.Model.IsAutoChallenge, w.Shown(Check), w.Text(CountDown)));
        Assert.Equal(1, ChallengesAfter(3f));
    }

    [Fact]
    public void The_daily_offline_award_counts_down_and_asks_again_once_at_its_end()
    {
        var w = mWorld;
        // The play reply: award row 1, an hour to go.
        Assert.Equal((true, "01:00:00"), (w.Shown(Award), w.Text(Award + "/Label")));
        w.City.Settle(2.02f);
        Assert.Equal("00:59:58", w.Text(Award + "/Label"));

        w.Answer(23, 5, "ending");
        w.Model.DoOpenDayOfflineAward();
        w.Replied();
        Assert.Equal("00:00:02", w.Text(Award + "/Label"));
        int asked = w.Sent(23, 5);
        // The variant must be changed before the countdown ends, because the panel then asks by
        // itself. The "zero" reply has no time left, and it must not set off another request, or
        // the panel would go on asking.
        w.Answer(23, 5, "zero");
        w.City.Settle(2.02f);
        w.Replied();
        Assert.Equal(asked + 1, w.Sent(23, 5));
        // No seconds left: no timer runs, and the label rests at zero.
        Assert.Equal("00:00:00", w.Text(Award + "/Label"));
        w.City.Settle(2f);
        w.Replied();
        Assert.Equal(asked + 1, w.Sent(23, 5));

        // With no award in the reply the button hides altogether.
        w.Answer(23, 5, "none");
        w.Model.DoOpenDayOfflineAward();
        w.Replied();
        Assert.False(w.Shown(Award));
    }

    [Fact]
    public void The_vip_button_counts_the_offers_and_asks_again_once_when_the_first_to_end_runs_out()
    {
        var w = mWorld;
        // The play reply holds two offers, the first to end in 3 hours.
        Assert.Equal((true, true, "2", "03:00:00"), (w.Shown(Vip), w.Shown(Vip + "/Red"), w.Text(Vip + "/Red/Label"), w.Text(Vip + "/Label")));

        w.Answer(25, 23, "ending");
        w.Model.DoVipConsGuideLimit();
        w.Replied();
        Assert.Equal(("1", "00:00:03"), (w.Text(Vip + "/Red/Label"), w.Text(Vip + "/Label")));
        int asked = w.Sent(25, 23);
        // Set before the offer's 3 s run out, so the panel's own request finds no offers left.
        // Button, dot and label then clear, and the further wait shows that it does not ask again.
        w.Answer(25, 23, "none");
        w.City.Settle(3.5f);
        w.Replied();
        Assert.Equal(asked + 1, w.Sent(25, 23));
        Assert.Equal((false, false, ""), (w.Shown(Vip), w.Shown(Vip + "/Red"), w.Text(Vip + "/Label")));
        w.City.Settle(3f);
        w.Replied();
        Assert.Equal(asked + 1, w.Sent(25, 23));
    }

    /// <summary>
    /// A null variant leaves the server's usual reply in place. The usual tree leads to a question
    /// about the work state, whose reply decides the button; "none" draws the button without
    /// asking, and "no-self" hides it without asking.
    /// </summary>
    public static TheoryData<string?, string?, bool, string, string> Orchards() => new()
    {
        // (30,11) variant, (30,16) variant → work state asked, the button's sprite and text ("" hidden)
        { null, null, true, "factory_n_1", "未开启" },
        { null, "working", true, "", "" },
        { "none", null, false, "factory_n_2", "未栽培" },
        { "no-self", null, false, "", "" },
    };

    [Theory]
    [MemberData(nameof(Orchards))]
    public void The_orchard_button_reads_the_players_own_tree_and_the_furnace(string? list, string? work, bool asksWork, string sprite, string text)
    {
        var w = mWorld;
        if (list != null) w.Answer(30, 11, list);
        if (work != null) w.Answer(30, 16, work);
        // Requests already sent on entering are counted here, so only the difference matters
        // below.
        int before = w.Sent(30, 16);
        ModelManager.GetModel<FactoryModel>().DoGetFactoryList(1, 1);
        // The first call brings the list, whose handler may send the work request; the second
        // brings the reply to that.
        w.Replied();
        w.Replied();
        Assert.Equal(asksWork ? before + 1 : before, w.Sent(30, 16));
        if (asksWork) Assert.Equal(0, (int)w.Requests.Last(r => (r.Dest, r.Cmd) == (30, 16)).Args!["isCheck"]!);
        Assert.Equal(text != "", w.Shown(Factory));
        if (text == "") return;
        Assert.Equal((sprite, text), (w.At(Factory).GetComponent<UISprite>()!.SpriteName, w.Text(Factory + "/Label")));
    }

    [Fact]
    public void With_a_module_open_a_tree_asks_for_no_work_state_and_a_checking_work_reply_is_only_kept()
    {
        var w = mWorld;
        var factory = ModelManager.GetModel<FactoryModel>();
        ModuleManager.Show(ModuleName.Bag);
        w.City.Scene.Step();
        int before = w.Sent(30, 16);
        factory.DoGetFactoryList(1, 1);
        w.Replied();
        Assert.Equal(before, w.Sent(30, 16));
        // The reply is still stored in the model although the panel neither asks further nor shows
        // the button.
        Assert.Equal((1, 1, 3), (factory.OpenFactoryInfoListValue!.page, factory.OpenFactoryInfoListValue.region, factory.OpenFactoryInfoListValue.selfinfo![0].page_pos));
        Assert.False(w.Shown(Factory));

        w.Answer(30, 16, "working");
        factory.DoOpenFactoryWork(1);
        w.Replied();
        Assert.Equal(3600, factory.OpenFactoryWorkInfoValue!.ctime);
        Assert.False(w.Shown(Factory));
    }

    [Fact]
    public void City_flags_and_visibility_reach_only_their_own_buttons()
    {
        var w = mWorld;
        string[] buttons = ["HandupSevenDay", "BecomeStrong", "HandupFestivalActivity", "LevelGift"];
        // Writes one sign per button, in the order of the array: "+-+-" means the first and third
        // are lit.
        string Dots() => string.Concat(buttons.Select(b => w.Shown("Foreground/Top/" + b + "/Red") ? '+' : '-'));
        string Shown() => string.Concat(buttons.Select(b => w.Shown("Foreground/Top/" + b) ? '+' : '-'));
        // All dots start off, so each plus below comes from an event.
        foreach (var b in buttons) w.At("Foreground/Top/" + b + "/Red").SetActive(false);
        var city = w.City.Model;
        // LevelGift takes no dot from this event, though it does follow the visibility event
        // below. SevenDay is the reverse: its dot follows the flag, but its visibility is left
        // alone.
        city.NotifyAnObserver(CityEventType.UPDATE_FLAG, new CityNavigationValue { name = "LevelGift", value = true });
        Assert.Equal("----", Dots());
        foreach (var (name, dots) in new[] { ("SevenDay", "+---"), ("BecomeStrong", "++--"), ("FestivalActivity", "+++-") })
        {
            city.NotifyAnObserver(CityEventType.UPDATE_FLAG, new CityNavigationValue { name = name, value = true });
            Assert.Equal(dots, Dots());
        }
        city.NotifyAnObserver(CityEventType.UPDATE_FLAG, new CityNavigationValue { name = "BecomeStrong", value = false });
        Assert.Equal("+-+-", Dots());

        foreach (var b in buttons) w.At("Foreground/Top/" + b).SetActive(false);
        city.NotifyAnObserver(CityEventType.UPDATE_VISIBLE, new CityNavigationValue { name = "SevenDay", value = true });
        Assert.Equal("----", Shown());
        city.NotifyAnObserver(CityEventType.UPDATE_VISIBLE, new CityNavigationValue { name = "FestivalActivity", value = true });
        city.NotifyAnObserver(CityEventType.UPDATE_VISIBLE, new CityNavigationValue { name = "LevelGift", value = true });
        Assert.Equal("--++", Shown());
        city.NotifyAnObserver(CityEventType.UPDATE_VISIBLE, new CityNavigationValue { name = "LevelGift", value = false });
        Assert.Equal("--+-", Shown());
    }

    [Fact]
    public void A_level_with_a_level_gift_lights_its_dot_and_later_levels_never_put_it_out()
    {
        var w = mWorld;
        const string dot = "Foreground/Top/LevelGift/Red";
        w.At(dot).SetActive(false);
        // The sample rewards stand at levels 45 and 50.
        void LevelUp(int level)
        {
            // The level is set before the event, which carries no data: the handler has to read it
            // from the user.
            w.User.level = level;
            w.City.Global.NotifyAnObserver(GlobalEventType.USER_LEVELUP, null);
        }
        // Level 46 comes before 45 on purpose: it is past a reward level yet lights nothing, so
        // the level has to match exactly. Level 47 then shows that a level without a reward leaves
        // the lit dot on.
        LevelUp(46);
        Assert.False(w.Shown(dot));
        LevelUp(45);
        Assert.True(w.Shown(dot));
        LevelUp(47);
        Assert.True(w.Shown(dot));
    }

    [Fact]
    public void A_recharge_redraws_the_recharge_shortcuts()
    {
        var w = mWorld;
        // The setting is static, so it is put back in the finally block even when the check fails.
        var keep = Config.IsShowVip;
        try
        {
            Config.IsShowVip = true;
            w.At("Foreground/Top/DayCharge").SetActive(false);
            (w.User.haspay, w.User.money) = (1, 0);
            ModelManager.GetModel<ShopModel>().NotifyAnObserver(ShopEventType.RECHARGE_SUCCESS, null);
            Assert.True(w.Shown("Foreground/Top/DayCharge"));
        }
        finally { Config.IsShowVip = keep; }
    }

    [Fact]
    public void The_invite_button_opens_one_invitation_list_over_the_city_and_hides_while_it_is_open()
    {
        var w = mWorld;
        const string invite = "Foreground/Center/InviteButton";
        var city = w.City.Model;
        city.NotifyAnObserver(CityEventType.SHOW_INVITE, null);
        Assert.True(w.Shown(invite));
        w.City.Scene.Tap(w.At(invite));
        // A second opening straight after the tap must not add a second list.
        w.Panel.OnClickInvite();
        w.Replied();
        var popups = ModuleManager.City!.Children.Where(c => c.Name == "CityInvitePopup(Clone)").ToList();
        Assert.Single(popups);
        city.NotifyAnObserver(CityEventType.HIDE_INVITE, null);
        Assert.False(w.Shown(invite));
        // The event alone does not bring the button back: while the list is open it stays hidden.
        city.NotifyAnObserver(CityEventType.SHOW_INVITE, null);
        Assert.False(w.Shown(invite));
        popups[0].Destroy();
        // The destroyed list has to be gone before the next event, so a frame is stepped first.
        w.City.Scene.Step();
        city.NotifyAnObserver(CityEventType.SHOW_INVITE, null);
        Assert.True(w.Shown(invite));
    }

    [Fact]
    public void The_tutorial_arrow_sits_once_under_the_bottom_row_until_the_boss_is_challenged()
    {
        var w = mWorld;
        w.Model.NotifyAnObserver(HandUpEventType.ON_SHOW_GUIDE_HANDUP_FIGHT, null);
        // The event is sent twice to show that an arrow already there is not joined by another.
        w.Model.NotifyAnObserver(HandUpEventType.ON_SHOW_GUIDE_HANDUP_FIGHT, null);
        var arrows = w.At("Foreground/Bottom").Children.Where(c => c.Name == "GuideArrow(Clone)").ToList();
        Assert.Single(arrows);
        Assert.Equal(System.Numerics.Vector3.Zero, arrows[0].LocalPosition);
        w.Panel.OnClickStartBoss();
        w.City.Scene.Step();
        Assert.True(arrows[0].IsDestroyed || arrows[0].IsDestroying);
    }

    [Fact]
    public void The_background_scrolls_again_when_the_city_comes_back_unless_an_encounter_plays()
    {
        var w = mWorld;
        var background = w.At("Background").GetComponentInChildren<HandUpBackgroundMove>()!;
        var city = w.City.Model;
        city.NotifyAnObserver(CityEventType.HIDE_CITY_ACTIVE, null);
        Assert.False(background.isStart);
        // The flag is set by hand and the same event is sent in both states, so the flag alone
        // decides whether scrolling starts.
        w.Model.IsInBattle = true;
        city.NotifyAnObserver(CityEventType.SHOW_CITY_ACTIVE, null);
        Assert.False(background.isStart);
        w.Model.IsInBattle = false;
        city.NotifyAnObserver(CityEventType.SHOW_CITY_ACTIVE, null);
        Assert.True(background.isStart);
    }
}
