/*
 * Drives the city bracket popup against a loopback server whose replies are chosen by file name,
 * and checks the slots, the requests sent and the duel view it opens. A test sets the reply first,
 * opens the popup through Open, which waits for the bracket to be drawn, and then clicks or steps
 * the scene. Timers run on scene time while requests travel in real time, so tests step the scene
 * for a timer and sleep briefly for the network. Reading the sent requests also empties the list,
 * so a read placed before an action limits the next check to what that action caused.
 */
using Game.Tests.Framework.Core;
using Platform.Engine;

namespace Game.Tests.GroupWar;

/// <summary>A city's bracket popup through the real client on loopback: its rewards, the seven slots with arrows and
/// win marks, the watch buttons with the three-second refresh, and a watched pairing through the duel host (the
/// countdown, the one-second retry on an empty list, the toast of a pairing whose day is over).</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class GroupWarCityInfoTests : IDisposable
{
    readonly GroupWarPopups mWar = new();

    public void Dispose()
    {
        // The model is reached statically and outlives the test, so a countdown left in it is
        // cleared before the harness goes.
        GroupWarPopups.Model.CountTime = 0;
        mWar.Dispose();
    }

    GroupWarCityInfo Open(int cityid = 100001)
    {
        // The city id is set in the callback, and the bracket becomes active only once the reply
        // has been drawn, so the slots may be read after this wait.
        var city = mWar.Open<GroupWarCityInfo>(GroupWarCityInfo.Template, c => c.Data = new GroupWarBuildingInfoValue { cityid = cityid });
        mWar.Until(() => city.mFight!.ActiveSelf, "the bracket");
        return city;
    }

    /// <summary>
    /// The text is the command number, then the parameters in alphabetical order. Round 1 with both
    /// fighters empty asks for the whole bracket, while a watched pairing sends round 4 and both
    /// ids.
    /// </summary>
    static string Bracket(int city) => $"9:ak_unique=,cityid={city},df_unique=,page=1,round=1";

    [Fact]
    public void Two_fighting_entrants_show_one_watch_button_and_the_bracket_asks_again_every_three_seconds()
    {
        var city = Open();
        var g = city.mGroups;
        Assert.Equal(7, g.Count);
        Assert.Equal([Bracket(100001)], mWar.Sent(0));
        Assert.Equal(("百战军团", "[[]S1]", true), (g[0].mName!.Text, g[0].mServer!.Text, g[0].mNamePlate!.ActiveSelf));
        // three entrants: slot 4 empty; slot 2 advanced by a bye into the final's place 2
        Assert.Equal((true, false), (g[3].mEmpty!.ActiveSelf, g[3].mPattern!.Node.ActiveSelf));
        Assert.Equal((true, true, false), (city.mArrows[1].ActiveSelf, g[1].mWin!.ActiveSelf, city.mArrows[0].ActiveSelf));
        Assert.Equal((true, false), (g[4].mUnknown!.ActiveSelf, g[4].mPattern!.Node.ActiveSelf));
        Assert.Equal("龙腾四海", g[5].mName!.Text);
        Assert.False(g[6].Node.ActiveSelf);
        Assert.Equal([true, false, false], city.mChecks.Select(c => c.ActiveSelf));
        Assert.Equal(2, city.mGoods.Count(c => c.Node.ActiveSelf && c.Data != null));
        // A tenth of a second past the interval lets one refresh fall due but not a second, so the
        // exact one-element comparison below also catches a double request.
        mWar.Scene.StepFor(GroupWarCityInfo.BracketRefresh + 0.1f);
        Thread.Sleep(150);
        Assert.Equal([Bracket(100001)], mWar.Sent(0));
    }

    [Fact]
    public void A_finished_bracket_marks_the_advanced_and_the_holder_and_greys_the_beaten()
    {
        mWar.Answer(9, "city-won.json");
        var city = Open();
        var g = city.mGroups;
        // Arrows follow the four first-round places: places 2 and 3 advanced, so slots 2 and 3
        // carry the win mark and slots 1 and 4 do not.
        Assert.Equal([false, true, true, false], city.mArrows.Select(a => a.ActiveSelf));
        Assert.Equal((true, false), (g[2].mWin!.ActiveSelf, g[0].mWin!.ActiveSelf));
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1), g[0].mBannerSprites[0].Color);
        Assert.Equal(Color.White, g[2].mBannerSprites[0].Color);
        // the winner is place 2's finalist: slot 6 white and marked, slot 5 grey, slot 7 the holder
        Assert.Equal((true, false), (g[5].mWin!.ActiveSelf, g[4].mWin!.ActiveSelf));
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1), g[4].mBannerSprites[0].Color);
        Assert.Equal((true, "龙腾四海"), (g[6].Node.ActiveSelf, g[6].mName!.Text));
        Assert.All(city.mChecks, c => Assert.False(c.ActiveSelf));
        mWar.Sent(0);
        // With a holder decided the three-second refresh must have stopped, so a full interval
        // brings no request.
        mWar.Scene.StepFor(GroupWarCityInfo.BracketRefresh + 0.1f);
        Thread.Sleep(150);
        Assert.Empty(mWar.Sent(0));
    }

    [Fact]
    public void Two_finalists_of_place_one_leave_the_second_place_unknown()
    {
        // Both finalists in this reply claim place 1. Slot 5 takes one of them, and slot 6 must
        // stay unknown rather than receive the other.
        mWar.Answer(9, "city-two-firsts.json");
        var city = Open();
        Assert.Equal(("天下无双", true), (city.mGroups[4].mName!.Text, city.mGroups[5].mUnknown!.ActiveSelf));
    }

    [Fact]
    public void Watching_a_pairing_counts_down_then_plays_its_duels_asking_again_after_each()
    {
        mWar.Answer(9, "city-countdown.json");
        var city = Open();
        mWar.Sent(0);
        city.OnClickCheck("Check1");
        mWar.Until(() => city.mFighting is { } f && f.mCountTime!.Node.ActiveSelf, "the countdown");
        Assert.Contains("9:ak_unique=u0,cityid=100001,df_unique=u2,page=1,round=4", mWar.Sent(0));
        var view = city.mFighting!;
        Assert.Equal("对战即将开始（3秒）", view.mCountTime!.Text);
        var feed = view.GetMessager()!;
        Assert.Equal((4, 100001, 1, "u0", "u2"), (feed.day, feed.cityid, feed.place, feed.ak_unique, feed.df_unique));
        // The reply is swapped while the countdown still runs, so the request made at zero gets
        // duels instead of another countdown: 3 seconds, one step to 2, two more to zero.
        mWar.Answer(9, "city-duels.json");
        mWar.Scene.StepFor(1);
        Assert.Equal("对战即将开始（2秒）", view.mCountTime.Text);
        mWar.Scene.StepFor(2);
        mWar.Until(() => view.Data is GroupWarReportValue, "the duel");
        Assert.False(city.mHost!.IsCounting);
        // the end of the duel asks for the next
        mWar.Sent(0);
        mWar.Until(() => mWar.Sent(0.05f).Contains("9:ak_unique=u0,cityid=100001,df_unique=u2,page=1,round=4"), "the next duel");
    }

    [Fact]
    public void An_empty_fight_list_reads_zero_seconds_and_asks_again_a_second_later_and_a_pairing_over_closes_the_view()
    {
        mWar.Answer(9, "city-empty.json");
        var city = Open();
        city.OnClickCheck("Check1");
        mWar.Until(() => city.mFighting is { } f && f.mCountTime!.Node.ActiveSelf, "the empty answer");
        Assert.Equal("对战即将开始（0秒）", city.mFighting!.mCountTime!.Text);
        // The first request needs real time to arrive before it can be drained.
        Thread.Sleep(150);
        mWar.Sent(0);
        mWar.Answer(9, "city-dayend.json");
        // Just over one second of scene time triggers the retry, which now meets the reply that
        // ends the day.
        mWar.Scene.StepFor(1.05f);
        mWar.Until(() => mWar.Alerts.Calls.Contains("ShowToast:" + GroupWarDuelHost.DayOver), "the day's end");
        mWar.Scene.Step();
        Assert.True(city.mFighting.Node.IsDestroyed);
    }

    [Fact]
    public void A_watch_button_over_an_empty_slot_sends_nothing_and_the_close_hides_and_tells_the_map()
    {
        var city = Open();
        mWar.Sent(0);
        // slot 2 against the empty slot 4
        city.OnClickCheck("Check2");
        Thread.Sleep(150);
        Assert.DoesNotContain(mWar.Sent(0), s => s.Contains("round=4", StringComparison.Ordinal));
        // The click still records round and place although no request went out.
        Assert.Equal((4, 2), (city.round, city.place));
        var told = new List<string>();
        city.onTrigger = (type, _) => told.Add(type);
        city.OnClickClose();
        Assert.Equal([""], told);
        // Closing only hides the popup; its node stays alive, with the bracket switched off until
        // the next reply.
        Assert.Equal((false, false), (city.Node.ActiveSelf, city.mFight!.ActiveSelf));
    }

    [Fact]
    public void A_city_with_fewer_rewards_hides_the_surplus_cells()
    {
        var city = Open();
        Assert.Equal(2, city.mGoods.Count);
        // the north city's row has one reward
        city.Data = new GroupWarBuildingInfoValue { cityid = 100004 };
        // Cells are reused: two still exist after the change to one reward, and the second is
        // merely inactive.
        Assert.Equal((2, 1), (city.mGoods.Count, city.mGoods.Count(c => c.Node.ActiveSelf)));
    }
}
