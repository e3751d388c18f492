/*
 * Plays whole battles in a BattleHarness and judges them by its log, whose entries carry a frame,
 * a time and a text such as "play 0" or "skip". A test either plays to the end with Play, acting
 * from the EveryFrame hook when a log entry appears, or uses Begin, Until and Frames to stop at a
 * moment and look at the live screen. BattleScreenTests covers the controls, banners, panels and
 * counters. BattleResultEventTests hands the screen the events of its result screen and follows
 * what opens or closes. Player level, VIP and switches are set after the harness is made and
 * before play starts.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Framework.Net;
using Platform.UI;

namespace Game.Tests.Battle;

/// <summary>The battle screen's own controls during a played battle: skip with its gates, the three speeds and the
/// player panels by kind.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class BattleScreenTests : IDisposable
{
    /// <summary>
    /// Config.IsSkip is static and some tests change it. It is read before the test runs and put
    /// back in Dispose, so the change does not reach other tests.
    /// </summary>
    readonly bool mIsSkip = Config.IsSkip;

    public void Dispose() => Config.IsSkip = mIsSkip;

    static UIButton SkipButton(BattleController screen) => OndraHelper.GetButton(screen, "Foreground/Bottom/Skip")!;

    /// <summary>
    /// Calls the handler directly and so passes by the pointer and whatever covers the button; the
    /// test on the covering result screen uses the real pointer instead.
    /// </summary>
    static void ClickSpeed(BattleController screen) => OndraHelper.GetNode(screen, "Foreground/Bottom/Speed")!.GetComponent<UIEventListener>()!.onClick!(screen.Node);

    /// <summary>Plays the report, clicking skip twice at <paramref name="frame"/> frames after the fight started.</summary>
    static (PlaybackLog log, ActionLog raw, int skipFrame) PlaySkipped(int frame)
    {
        using var harness = new BattleHarness(speed: 2.8f);
        BattleFixture.Player.User.vip_lv = 5;
        // Both start at -1 for "not yet", so each of the two moments is caught once and the skip
        // can be placed at an exact distance from the start.
        int started = -1, skipped = -1;
        harness.EveryFrame = () =>
        {
            if (started < 0 && harness.Log.Entries.Any(e => e.Text.StartsWith("notify BattleStart", StringComparison.Ordinal))) started = harness.Log.Frame;
            // The distance is compared for equality: if the screen is missing at exactly that
            // frame, no skip happens and -1 is returned, which the caller checks first.
            if (started >= 0 && skipped < 0 && harness.Log.Frame - started == frame && harness.Screen is { } screen)
            {
                SkipButton(screen).OnClick();
                // The second click in the same frame must do nothing; the test below expects a
                // single "skip" entry.
                SkipButton(screen).OnClick();
                skipped = harness.Log.Frame;
            }
        };
        var raw = harness.Play(PlaybackTests.Starts["report-effects"]);
        return (new PlaybackLog(raw), raw, skipped);
    }

    /// <summary>
    /// The frames put the skip at different points of the fight, from its first frame to well into
    /// the courses, as other animations and pending damage are then in flight.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(40)]
    [InlineData(120)]
    [InlineData(260)]
    public void A_skip_drops_every_living_card_to_what_it_ends_with_and_the_result_follows_after_eight_tenths(int frame)
    {
        var (log, raw, skipFrame) = PlaySkipped(frame);
        // Without this check a report that ended before the chosen frame would be judged as if it
        // had been skipped.
        Assert.True(skipFrame > 0, "the skip was never clicked");
        var fight = log.Fights.Single();
        foreach (var (key, (_, ends)) in fight.Cards)
        {
            // ends is the health the report leaves the card with. The skip has to bring the card
            // to exactly that value, and the card counts as dead just when the value is 0.
            Assert.Equal(ends, fight.Hp[key]);
            Assert.Equal(ends == 0, fight.Dead[key]);
        }
        var entries = raw.Entries.ToList();
        int skip = entries.FindIndex(e => e.Text == "skip");
        Assert.Equal(1, entries.Count(e => e.Text == "skip"));
        int result = entries.FindIndex(e => e.Text.StartsWith("result ", StringComparison.Ordinal));
        // After the skip's own settling, which happens in its frame, nothing lands.
        var late = entries.Skip(skip + 1).Where(e => e.Frame > entries[skip].Frame && (e.Text.StartsWith("hp ", StringComparison.Ordinal) || e.Text.StartsWith("number ", StringComparison.Ordinal) || e.Text.StartsWith("play ", StringComparison.Ordinal)));
        Assert.Empty(late);
        // The result follows 0.8 seconds after the skip, with room for about two frames of
        // rounding.
        Assert.InRange(entries[result].Time - entries[skip].Time, 0.79, 0.84);
    }

    /// <summary>
    /// With the switch on, VIP 4 waits 180 frames after the first course and VIP 5 does not wait.
    /// With the switch off the button is open at once even at VIP 0.
    /// </summary>
    [Theory]
    [InlineData(true, 4, 180)]
    [InlineData(true, 5, 0)]
    [InlineData(false, 0, 0)]
    public void The_skip_button_opens_by_vip_level_and_channel_switch(bool isSkip, int vip, int frames)
    {
        Config.IsSkip = isSkip;
        using var harness = new BattleHarness(speed: 2.8f);
        BattleFixture.Player.User.vip_lv = vip;
        int playing = -1, enabled = -1;
        harness.EveryFrame = () =>
        {
            if (playing < 0 && harness.Log.Entries.Any(e => e.Text.StartsWith("play 0", StringComparison.Ordinal))) playing = harness.Log.Frame;
            // The button is looked at from the first course on, and the frame in which it is first
            // found enabled is kept.
            if (playing >= 0 && enabled < 0 && harness.Screen is { } screen && SkipButton(screen).isEnabled) enabled = harness.Log.Frame;
        };
        // The budget is raised to 72000 frames for this long report.
        harness.Play(PlaybackTests.Starts["report-long"], budget: 60 * 60 * 20);
        Assert.InRange(enabled - playing, frames - 1, frames + 2);
    }

    [Fact]
    public void The_result_screen_covers_the_skip_and_speed_buttons_so_a_tap_on_them_starts_no_second_end()
    {
        // With the switch off the skip button is enabled, so a tap that has no effect must have
        // been stopped by the result screen above it.
        Config.IsSkip = false;
        using var harness = new BattleHarness(speed: 2.8f, designSize: true);
        harness.Begin(PlaybackTests.Starts["friend"]);
        harness.Until(() => harness.Logged("result "), "the result screen");
        harness.Frames(2);
        var screen = harness.Screen!;
        // Guards the test's meaning: a disabled button would ignore the tap even if nothing
        // covered it.
        Assert.True(SkipButton(screen).isEnabled);
        var host = harness.Fixture.Host;
        foreach (var path in new[] { "Foreground/Bottom/Skip", "Foreground/Bottom/Speed" })
        {
            var at = OndraHelper.GetNode(screen, path)!.WorldPosition;
            host.MovePointer(new System.Numerics.Vector2(at.X, at.Y));
            host.PressPointer();
            harness.Frames(2);
            host.ReleasePointer();
            // The wait leaves time for a second end to show itself; its "result" entry would
            // otherwise come after the checks.
            harness.Frames(60);
        }
        Assert.DoesNotContain(harness.Log.Entries, e => e.Text is "skip" || e.Text.StartsWith("speed ", StringComparison.Ordinal));
        Assert.Single(harness.Log.Entries, e => e.Text.StartsWith("result ", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_the_channel_switch_a_first_fight_below_vip_five_shows_the_skip_tip_and_plays_on()
    {
        Config.IsSkip = false;
        using var harness = new BattleHarness(speed: 2.8f);
        harness.Fixture.Neighbours.FirstFight = true;
        bool clicked = false;
        harness.EveryFrame = () =>
        {
            // The click waits for the second course, so the fight is certainly running. The absent
            // "skip" entry then shows that the tip was given in place of the skip.
            if (!clicked && harness.Log.Entries.Any(e => e.Text.StartsWith("play 1", StringComparison.Ordinal)) && harness.Screen is { } screen)
            {
                SkipButton(screen).OnClick();
                clicked = true;
            }
        };
        var log = harness.Play(PlaybackTests.Starts["dungeon-won"]);
        Assert.Contains("ShowToast:通关一次或达到VIP5后可直接跳过", harness.Fixture.Alerts.Calls);
        Assert.DoesNotContain(log.Entries, e => e.Text == "skip");
    }

    /// <summary>
    /// From step 1 the clicks go 2, 3, 1, 2 at level 30. At level 29 step 3 is closed, and a click
    /// on step 2 goes back to 1.
    /// </summary>
    [Theory]
    [InlineData(30, new[] { 2, 3, 1, 2 })]
    [InlineData(29, new[] { 2, 1, 2, 1 })]
    public void Speed_cycles_through_the_steps_the_level_allows_and_is_stored(int level, int[] steps)
    {
        using var harness = new BattleHarness(speed: 1.3f);
        BattleFixture.Player.User.level = level;
        var seen = new List<(int step, float scale, string sprite)>();
        harness.EveryFrame = () =>
        {
            // All the clicks happen in one frame; once something has been seen the hook returns
            // early, so the cycle is not run again on later frames.
            if (seen.Count > 0 || harness.Screen is not { } screen || !harness.Log.Entries.Any(e => e.Text.StartsWith("play 0", StringComparison.Ordinal))) return;
            foreach (var _ in steps)
            {
                ClickSpeed(screen);
                seen.Add((BattleFixture.Model.TimeStep, BattleFixture.Model.TimeScale, OndraHelper.GetSprite(screen, "Foreground/Bottom/Speed")!.SpriteName!));
            }
        };
        harness.Play(PlaybackTests.Starts["report-effects"]);
        float[] scales = [1.3f, 2.8f, 4.2f];
        Assert.Equal(steps.Select(s => (s, scales[s - 1], "speed_x" + s)), seen);
        // At level 29 two of the four clicks would have led to step 3, and each of them shows the
        // toast.
        Assert.Equal(level < 30 ? 2 : 0, harness.Fixture.Alerts.Matching("ShowToast:等级达到30级后可开启战斗3倍加速").Count);
        // The scale is what gets stored, under the player's key, and it is the one of the last
        // click.
        Assert.Equal(scales[steps[^1] - 1], harness.Fixture.Host.Runtime.Settings.GetFloat("7_" + TestServer.BattleFixtures.PlayerId, 0));
    }

    /// <summary>The banners keep their own pace: the same offsets from the fight start at the slowest and fastest speed.</summary>
    [Theory]
    [InlineData(1.3f)]
    [InlineData(4.2f)]
    public void Tactics_show_a_banner_per_side_then_power_up_words_and_the_courses_start_three_quarters_of_a_second_in(float speed)
    {
        var entries = PlaybackTests.Play("report-tactics", speed).Entries;
        var start = entries.First(e => e.Text == "notify BattleStart");
        // Offsets are taken from the start notice, not from the beginning of the log, because
        // loading before it takes time of its own.
        double After(string text) => entries.First(e => e.Text.StartsWith(text, StringComparison.Ordinal)).Time - start.Time;

        Assert.Equal(["tactic 1 Owner", "tactic 1 Enemy"], entries.Where(e => e.Text.StartsWith("tactic ", StringComparison.Ordinal)).Select(e => e.Text));
        var play = entries.First(e => e.Text.StartsWith("play 0 ", StringComparison.Ordinal));
        // Words that appear after the first course belong to the fight itself and are left out of
        // the count.
        var words = entries.Where(e => e.Text == "word power_up" && e.Time < play.Time).ToList();
        // One word for each of the two cards a side, half a second in.
        Assert.Equal(4, words.Count);
        Assert.All(words, w => Assert.InRange(w.Time - start.Time, 0.49, 0.52));
        Assert.InRange(After("play 0 "), 0.74, 0.77);
    }

    /// <summary>
    /// A null panel means that no panel entry may be logged at all.
    /// </summary>
    [Theory]
    [InlineData("arena", "BattleUserInfo")]
    [InlineData("report", "BattleUserInfo")]
    [InlineData("snatch", "BattleUserInfo")]
    [InlineData("diamond", "BattleDiamondUserInfo")]
    [InlineData("dungeon-won", null)]
    [InlineData("boss", null)]
    public void The_player_panel_shows_for_the_duel_kinds_only(string name, string? panel)
    {
        var log = PlaybackTests.Play(name, 4.2f);
        // The slice removes the 11 characters of "user panel "; repeated entries of the same panel
        // count once.
        var panels = log.Entries.Where(e => e.Text.StartsWith("user panel ", StringComparison.Ordinal)).Select(e => e.Text[11..]).Distinct().ToList();
        Assert.Equal(panel == null ? [] : [panel], panels);
    }

    /// <summary>With the idle battle's automatic challenge on, VIP 8 settles the fight at its first course; VIP 7 plays it.</summary>
    [Theory]
    [InlineData(7, false)]
    [InlineData(8, true)]
    public void The_automatic_challenge_settles_the_fight_at_once_from_vip_eight(int vip, bool settled)
    {
        using var harness = new BattleHarness(speed: 2.8f);
        // Set before the battle begins, because the screen has to find the setting in place when
        // the fight starts.
        ModelManager.GetModel<HandUpModel>().IsAutoChallenge = true;
        BattleFixture.Player.User.vip_lv = vip;
        harness.Begin(PlaybackTests.Starts["report-effects"]);
        harness.Until(() => harness.Logged("notify BattleStart"), "the fight's start");
        harness.Frames(30);
        Assert.Equal(settled, harness.Screen!.IsSkip);
        // The two outcomes exclude each other: a settled fight never logs its first course, and a
        // played one must have logged it within the 30 frames.
        Assert.Equal(settled, !harness.Logged("play 0"));
    }

    [Fact]
    public void A_skip_takes_even_a_single_point_off_a_card()
    {
        using var harness = new BattleHarness(speed: 2.8f);
        harness.Begin(PlaybackTests.Starts["report-effects"]);
        harness.Until(() => harness.Logged("play 0"), "the first course");
        var screen = harness.Screen!;
        // The card needs more than one point, so that losing one leaves it alive and the
        // difference is as small as it can be.
        var card = screen.AllCards.Values.First(c => !c.Dead && c.CurrentHP > 1);
        // Only the remaining health is lowered; the shown health follows when the blow lands, or
        // here when the skip settles it. The two are one point apart until then.
        card.SetHPRemain(card.CurrentHP - 1);
        screen.SkipBattle();
        Assert.Equal(card.RemainHP, card.CurrentHP);
    }

    [Fact]
    public void The_round_counter_shows_the_courses_round_counted_from_one()
    {
        using var harness = new BattleHarness(speed: 2.8f);
        harness.Begin(PlaybackTests.Starts["report-long"]);
        string Round() => harness.Screen!.rewardController!.round!.Text;
        // The blank at the end of the text keeps round 0 from being confused with a longer number
        // that begins the same way.
        harness.Until(() => harness.Logged("play 0 round 0 "), "the first course");
        Assert.Equal("回合:   1/30", Round());
        // Rounds count from 0 in the courses, so round 2 is the third and must be shown as 3.
        harness.Until(() => harness.Log.Entries.Any(e => e.Text.StartsWith("play ", StringComparison.Ordinal) && e.Text.Contains(" round 2 ", StringComparison.Ordinal)), "a course of the third round");
        Assert.Equal("回合:   3/30", Round());
    }

    /// <summary>The tutorial's once-only result notice goes out once when it waits, and never when nothing waits; a
    /// level-up during the fight shows its popup at the result instead.</summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void The_result_tells_a_waiting_tutorial_once_or_shows_the_level_up_popup(bool waiting, bool levelUp)
    {
        using var harness = new BattleHarness(speed: 2.8f);
        int told = 0;
        // The observer is added only in the waiting rows. In the other row the log must hold no
        // notice, as there is nobody to receive it.
        if (waiting) BattleFixture.Model.AddOnceObserver(BattleEventType.SHOW_REWARD, _ => told++);
        bool raised = false;
        harness.EveryFrame = () =>
        {
            if (!levelUp || raised || !harness.Logged("play 0")) return;
            // Set before the notice goes out, so the level-up is raised once however many frames
            // follow the first course.
            raised = true;
            BattleFixture.Player.NotifyAnObserver(GlobalEventType.USER_LEVELUP, null);
        };
        harness.Begin(PlaybackTests.Starts["friend"]);
        harness.Until(() => harness.Logged("result "), "the result screen");
        harness.Frames(2);
        // The level-up takes precedence: when both are due, the popup shows and the waiting
        // tutorial is not told at this result.
        Assert.Equal(waiting && !levelUp ? 1 : 0, told);
        Assert.Equal(waiting && !levelUp ? 1 : 0, harness.Log.Entries.Count(e => e.Text == "notify " + BattleEventType.SHOW_REWARD));
        Assert.Equal(levelUp, LevelupPopup.Instance != null);
        // The popup is kept process-wide: closed here, so no later screen finds it.
        LevelupPopup.Instance?.Close();
        Assert.Null(LevelupPopup.Instance);
    }
}

/// <summary>
/// These tests pass the result screen's events to OnRewardFinish by hand while the first course
/// plays, so each event's effect can be checked without clicking through a result. The battle is
/// therefore still running when it is told to close or restart.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class BattleResultEventTests
{
    /// <summary>
    /// Runs the action once, in the first frame that has both a screen and a logged first course.
    /// The flag is set before the call, so an action that itself leads to more frames is not
    /// started again. It takes over the harness's EveryFrame hook, which leaves no place for a
    /// second one.
    /// </summary>
    static void RaiseWhenPlaying(BattleHarness harness, Action<BattleController> raise)
    {
        bool raised = false;
        harness.EveryFrame = () =>
        {
            if (raised || harness.Screen is not { } screen || !harness.Log.Entries.Any(e => e.Text.StartsWith("play 0", StringComparison.Ordinal))) return;
            raised = true;
            raise(screen);
        };
    }

    [Fact]
    public void A_replay_whose_report_request_fails_shows_the_city_again()
    {
        using var harness = new BattleHarness(speed: 2.8f);
        var city = new Platform.Engine.Node("City", harness.Fixture.Host.Scene.UIRoot);
        // The harness has no city of its own, so a bare node stands in to show whether the city is
        // made visible.
        ModuleManager.City = city;
        RaiseWhenPlaying(harness, screen =>
        {
            // The key is changed before the replay is asked for, so the server is asked for a
            // report it doesn't have.
            BattleFixture.Model.Key = "no-such-report";
            screen.OnRewardFinish(BattleEventType.FINISH_REPLAY, null);
            // The city must stay hidden while the answer is outstanding, or it would flash up
            // before a replay that does arrive.
            Assert.False(city.ActiveSelf, "the city showed before the replay's report arrived");
        });
        harness.Play(PlaybackTests.Starts["report-effects"]);
        // Play ends with the first battle; the failed answer arrives later and has to be waited
        // for separately.
        harness.Fixture.Until(() => harness.Fixture.Events.Contains("BattleError Error"), "the failed replay");
        Assert.True(city.ActiveSelf);
    }

    [Fact]
    public void Robbing_again_closes_the_battle_and_fights_the_same_robbery_anew()
    {
        using var harness = new BattleHarness(speed: 4.2f);
        var snatch = new BattleSnatchValue { fragmentid = 5001, steal_type = 1, steal_id = 770001 };
        RaiseWhenPlaying(harness, screen => screen.OnRewardFinish(BattleEventType.FINISH_SNATCH_AGAIN, BattleFixture.Model.RewardValue));
        harness.Play(m => m.StartBattle(snatch));
        // Counts finished battles: the first comes from closing the running one, the second from
        // the robbery fought anew. The hook raises its event once, so there is no third.
        harness.Until(() => harness.Fixture.Events.Count(e => e.StartsWith(BattleEventType.BATTLE_FINISH, StringComparison.Ordinal)) == 2, "the second robbery's end");

        var sent = harness.Log.Entries.Where(e => e.Text.StartsWith("send ", StringComparison.Ordinal)).Select(e => e.Text).ToList();
        Assert.Equal(2, sent.Count);
        // Equal texts mean that the second request carries the same fragment, type and opponent as
        // the first.
        Assert.Equal(sent[0], sent[1]);
        Assert.Equal(["BattleStart", "BattleFinish Victory", "BattleStart", "BattleFinish Victory"], harness.Fixture.Events);
    }

    [Fact]
    public void Checking_the_formation_closes_the_battle_and_opens_the_opponents_lineup()
    {
        using var harness = new BattleHarness(speed: 4.2f);
        var city = new Platform.Engine.Node("City", harness.Fixture.Host.Scene.UIRoot);
        ModuleManager.City = city;
        RaiseWhenPlaying(harness, screen => screen.OnRewardFinish(BattleEventType.FINISH_CHECK_FORMATION, BattleFixture.Model.RewardValue));
        harness.Play(PlaybackTests.Starts["arena"]);
        // One more frame lets the closed battle go and the opponent's popup come up.
        harness.Fixture.Frame();

        Assert.False(harness.Fixture.BattleOpen);
        Assert.True(city.ActiveSelf);
        Assert.Equal(770001, CheckFormationPopup.UserId);
        static IEnumerable<Platform.Engine.Node> Below(Platform.Engine.Node node) => node.Children.SelectMany(c => Below(c).Prepend(c));
        // A popup that is already being destroyed is not counted, so exactly one living lineup
        // popup must be in the tree.
        Assert.Single(Below(harness.Fixture.Host.Scene.UIRoot), n => n.GetComponent<CheckFormationPopup>() != null && !n.IsDestroying);
    }

    [Fact]
    public void Navigation_closes_the_battle_and_asks_the_city_for_the_module()
    {
        using var harness = new BattleHarness(speed: 2.8f);
        var asked = new List<object?>();
        // The observer goes on the city model before play starts; the module's name must arrive
        // there unchanged.
        ModelManager.GetModel<CityModel>().AddObserver(CityEventType.SHOW_MODULE_AND_HIDE_HAND_UP, asked.Add);
        RaiseWhenPlaying(harness, screen => screen.OnRewardFinish(BattleEventType.FINISH_NAVIGATION, "Genuine"));
        harness.Play(PlaybackTests.Starts["report-effects"]);
        Assert.Equal(["Genuine"], asked);
        Assert.False(harness.Fixture.BattleOpen);
    }

    [Fact]
    public void Both_combo_gauges_and_the_players_locker_stand_whole_inside_the_screen_and_its_words_read()
    {
        using var harness = new BattleHarness(speed: 2.8f, designSize: true);
        harness.Begin(PlaybackTests.Starts["report-effects"]);
        var gauges = new List<BattleLinkage>();
        // The player's combo is not open in this report: its gauge stands under the locker.
        harness.Until(() =>
        {
            // Emptied on each poll, so the list holds the gauges of the current frame and not
            // those of earlier ones.
            gauges.Clear();
            harness.Screen?.Node.GetComponentsInChildren(gauges);
            return gauges.Any(g => g.Node.Find("Locker")!.ActiveSelf);
        }, "a locked gauge");
        // The screen's middle is x 0 in world units, so the visible range is half the width to
        // either side.
        float half = Config.RealWidth / 2f;
        foreach (var gauge in gauges)
        {
            var widgets = new List<UIWidget>();
            gauge.Node.GetComponentsInChildren(widgets);
            // Hidden widgets are left out, since they can lie anywhere without being seen.
            foreach (var widget in widgets.Where(w => w.Node.ActiveInHierarchy))
                Assert.All(widget.WorldCorners, c => Assert.InRange(c.X, -half, half));
        }
        var words = gauges.Select(g => g.Node.Find("Locker/Label")!).First(n => n.ActiveInHierarchy);
        // The font size is multiplied by the node's total scale to get the height as drawn; a
        // large font on a shrunken node would still be unreadable.
        Assert.InRange(words.GetComponent<UILabel>()!.FontSize * words.LossyScale.Y, 18, 40);
    }
}
