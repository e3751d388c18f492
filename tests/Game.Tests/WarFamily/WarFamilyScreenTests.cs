/*
 * Checks the main dojo-war screen from opening to closing: the list, the countdown, the guild's
 * flag, the buttons and the entry from the activity hall. Most tests let WarFamilyScreen open the
 * screen; those that need a changed first reply or the opening itself pass open: false, prepare,
 * and then open it. The countdown lives in the model's EndTime, which the screen lowers once a
 * second and turns into text. The player's guild and post come from the profile, which decides
 * whether the flag's button and the guild's panels are available.
 */
using Game.Tests.Framework.Core;

namespace Game.Tests.WarFamily;

/// <summary>The dojo war's main screen through the real client against the loopback server: the dojos, the
/// settlement countdown, the focus flag, the red dot, the rules and the guild-only panels, and the way in from the
/// activity hall.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class WarFamilyScreenTests
{
    [Fact]
    public void Opening_asks_for_the_dojos_and_the_win_awards_and_lists_the_dojos_that_have_a_row()
    {
        // The screen stays closed while the helper clears the login's requests, so those of the
        // opening remain in the log.
        using var war = new WarFamilyScreen(open: false);
        war.Open();
        var asked = war.Asked("1:dojo=1", "8:");
        // Both requests are sent on opening, and the dojos have to be asked for first.
        Assert.True(asked.IndexOf("1:dojo=1") < asked.IndexOf("8:"));
        // Dojo 9 has no row: left out, the rest in reply order.
        Assert.Equal([1, 2, 3], war.Screen.mCollection.OfType<WarFamilyListValue>().Select(d => d.id));
        Assert.Equal(["青龙道场", "白虎道场", "朱雀道场"], war.Dojos().Select(d => d.mName!.Text));
        Assert.Equal(["battle_icon_5", "battle_icon_4", "battle_icon_3"], war.Dojos().Select(d => d.mIcon!.SpriteName));
        // Each dojo shows the first item of its reward.
        Assert.Equal(12001, Assert.IsType<DirectValue>(war.Dojo(1).mItem!.Data).item_id);
        war.Until(() => war.Screen.mRedDot!.ActiveSelf, "the win awards' red dot");
        Assert.NotNull(SubUserInfoController.Instance);
    }

    /// <summary>
    /// The week's end arrives as a number of seconds left. Two seconds show as zero days, hours and
    /// minutes, because the text has no seconds, yet the timer must still run.
    /// </summary>
    [Fact]
    public void The_countdown_ticks_each_second_and_ends_in_the_settling_text_without_a_request()
    {
        using var war = new WarFamilyScreen(open: false);
        war.Answer(1, WarFamilyScreen.Fixture(1, body => body["mtime"] = 2));
        war.Open();
        var screen = war.Screen;
        Assert.Equal(WarFamilyController.Intro + "0天0时0分", screen.mDescription!.Text);
        Assert.True(screen.Ticking);
        // Clears the opening's requests, so the final check covers the countdown and its end.
        war.Sent();
        war.Settle(2.1f);
        Assert.Equal(WarFamilyController.Settling, screen.mDescription.Text);
        Assert.False(screen.Ticking);
        Assert.Equal(0, war.Model.EndTime);
        // One more second past zero would expose a timer that went on or a request sent at the
        // end.
        war.Settle(1.1f);
        Assert.Empty(war.Sent());
    }

    /// <summary>
    /// Starts from 90061 seconds, a day, an hour, a minute and a second. The first tick leaves
    /// 90060, which is still 1 minute; the second leaves 90059, which is 0 minutes and 59 seconds.
    /// </summary>
    [Fact]
    public void The_fixtures_week_counts_down_from_a_day_an_hour_and_a_minute()
    {
        using var war = new WarFamilyScreen();
        Assert.Equal(WarFamilyController.Intro + "1天1时1分", war.Screen.mDescription!.Text);
        war.Settle(1.05f);
        Assert.Equal(90060, war.Model.EndTime);
        Assert.Equal(WarFamilyController.Intro + "1天1时1分", war.Screen.mDescription.Text);
        war.Settle(1.05f);
        Assert.Equal(WarFamilyController.Intro + "1天1时0分", war.Screen.mDescription.Text);
    }

    /// <summary>
    /// With no seconds left at the start, the settling text is set at once and no timer is started,
    /// unlike a countdown that reaches zero.
    /// </summary>
    [Fact]
    public void A_week_already_settling_shows_the_settling_text_and_runs_no_timer()
    {
        using var war = new WarFamilyScreen(open: false);
        war.Answer(1, WarFamilyScreen.Fixture(1, body => body["mtime"] = 0));
        war.Open();
        Assert.Equal(WarFamilyController.Settling, war.Screen.mDescription!.Text);
        Assert.False(war.Screen.Ticking);
    }

    [Fact]
    public void A_leader_plants_the_flag_on_another_dojo_and_it_moves_without_a_new_list()
    {
        using var war = new WarFamilyScreen(WarFamilyScreen.Leader);
        // The flag stands on dojo 1, so the button to plant it shows on the other two; the two
        // lists are opposites.
        Assert.Equal([false, true, true], war.Dojos().Select(d => d.mConverge!.Node.ActiveSelf));
        Assert.Equal([true, false, false], war.Dojos().Select(d => d.mFireFlag!.ActiveSelf));
        war.Sent();
        WarFamilyScreen.Click(war.Dojo(2).mConverge);
        Assert.Equal(["2:dojo=2"], war.Asked("2:dojo=2"));
        war.Until(() => war.Dojo(2).mFireFlag!.ActiveSelf, "the flag on dojo 2");
        // Both cells change, the one that gains the flag and the one that loses it.
        Assert.Equal([true, false, true], war.Dojos().Select(d => d.mConverge!.Node.ActiveSelf));
        Assert.Equal([false, true, false], war.Dojos().Select(d => d.mFireFlag!.ActiveSelf));
        Assert.True(war.Dojo(2).mFlagAnimation!.isPlaying);
        war.Settle(0.3f);
        // The move is made from the reply to the flag request alone; the list, request 1, is not
        // asked for again.
        Assert.DoesNotContain(war.Sent(), s => s.StartsWith("1:", StringComparison.Ordinal));
    }

    /// <summary>
    /// The post decides: a leader's family_place is 1, while 0 and 3 get no button on any dojo.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_member_or_a_player_without_a_post_never_sees_the_flags_button(int place)
    {
        using var war = new WarFamilyScreen(user => user["family_place"] = place);
        Assert.All(war.Dojos(), d => Assert.False(d.mConverge!.Node.ActiveSelf));
    }

    [Fact]
    public void A_refused_flag_changes_nothing()
    {
        using var war = new WarFamilyScreen(WarFamilyScreen.Leader);
        war.Answer(2, new ASObject { ["result"] = 0, ["status"] = 99901, ["msg"] = "只有社长和副会长可以插旗" });
        WarFamilyScreen.Click(war.Dojo(3).mConverge);
        // The toast shows that the refusal has arrived, so the flag is checked after the reply and
        // not before it.
        war.Until(() => war.Toasts().Count > 0, "the refusal");
        Assert.Equal([true, false, false], war.Dojos().Select(d => d.mFireFlag!.ActiveSelf));
    }

    /// <summary>
    /// The guild is checked before anything else happens: the panel is not created and no request
    /// leaves, so the toast is the one effect.
    /// </summary>
    [Theory]
    [InlineData("SelfRank")]
    [InlineData("BattleRecord")]
    public void The_guilds_own_panels_toast_for_a_player_without_a_guild(string button)
    {
        using var war = new WarFamilyScreen();
        war.Sent();
        war.Control(button);
        Assert.Equal(["ShowToast:" + WarFamilyController.NoGuild], war.Toasts());
        Assert.Null(war.Screen.mSelfRank);
        Assert.Null(war.Screen.mRecord);
        Assert.Empty(war.Sent());
    }

    [Fact]
    public void The_rules_show_their_twelve_lines()
    {
        using var war = new WarFamilyScreen();
        war.Control("Description");
        Assert.NotNull(ExplainPopup.Instance);
        Assert.Equal(12, WarFamilyController.Rules.Split('\n').Length);
        Assert.StartsWith("1.每周一00：00开启至周日23：00结束\n2.只有加入帮派", WarFamilyController.Rules);
    }

    /// <summary>
    /// Leaving resets EndTime to 0 and removes the screen's observer, so a later reply cannot reach
    /// a destroyed screen.
    /// </summary>
    [Fact]
    public void Closing_the_screen_stops_the_countdown_and_forgets_the_week()
    {
        using var war = new WarFamilyScreen();
        // Kept in a variable because the Screen property looks for a live controller and would
        // throw once it is destroyed.
        var screen = war.Screen;
        screen.OnClickReturn();
        war.Settle(0.2f);
        Assert.Equal(ModuleName.Activity, ModuleManager.Current?.Name);
        Assert.True(screen.IsDestroyed || screen.Node.IsDestroyed);
        Assert.Equal(0, war.Model.EndTime);
        Assert.False(war.Model.HasObserver(WarFamilyEventType.OPEN_WAR_FAMILY_INFO));
    }

    [Fact]
    public void The_activity_halls_image_opens_the_dojo_war()
    {
        using var war = new WarFamilyScreen(open: false);
        ModuleManager.Show(ModuleName.Activity);
        war.Settle(0.3f);
        var hall = war.World.Scene.Live<ActivityController>().Single();
        var entry = hall.list.OfType<ActivityValue>().Single(e => e.module == ModuleName.WarFamily);
        // Raises the list's click event with the entry, the same path a press on the hall's image
        // takes.
        hall.content!.eventHandler!("click", entry);
        war.Until(() => war.World.Scene.Live<WarFamilyController>().Any(s => s.mCollection.Count > 0), "the dojos");
        Assert.Equal(ModuleName.WarFamily, ModuleManager.Current?.Name);
    }
}
