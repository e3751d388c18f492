/*
 * Drives the lucky box page through a HubWorld, which joins a player, a scene and the test server.
 * A test may first replace a server reply with Answer, then calls Open, which shows the page and
 * waits until its state has arrived. Opened and Marks turn the page's sprites and nodes into flags
 * that can be compared in one line, while the requests sent are read from the player and the
 * toasts from RecordingHooks. Replies arrive later than the action that asks for them, so the
 * tests wait with Until before they assert.
 */
using Game.Tests.Framework.Core;
using Game.Tests.State;

namespace Game.Tests.Activity;

/// <summary>The lucky box page inside the hub against the test server: the counters, the prizes won marked and as
/// many boxes opened, an opening that marks its prize and opens the next box, the openings-left rule, a short prize
/// list, the countdown and the refusals.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class BadGoldEggTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no test inherits another's world;
    /// Dispose ends it.
    /// </summary>
    readonly HubWorld mWorld = new();

    public void Dispose() => mWorld.Dispose();

    /// <summary>
    /// Waits for the info text as the sign that the reply was drawn, so it suits only a state the
    /// server accepts: a refused one leaves the label empty.
    /// </summary>
    BadGoldEggController Open()
    {
        var page = mWorld.Page<BadGoldEggController>(BadGoldEggController.Module, 5601);
        mWorld.Player.Until(() => page.InfoLabel!.Text != "", "the lucky box");
        mWorld.Scene.Step();
        return page;
    }

    /// <summary>
    /// A box counts as opened by the sprite it shows, not by a flag of the controller.
    /// </summary>
    static bool[] Opened(BadGoldEggController page) =>
        [.. page.Boxes.Select(b => b.Node.GetComponent<Platform.UI.UISprite>()!.SpriteName == BadGoldEggController.Opened)];

    /// <summary>
    /// The nodes are numbered from 1, so index 0 of the result is Good1.
    /// </summary>
    static bool[] Marks(BadGoldEggController page) =>
        [.. Enumerable.Range(1, 10).Select(i => page.Node.Find("PreviewCanvas/Grid/Good" + i + "/Have")!.ActiveSelf)];

    /// <summary>
    /// An accepted state with prizes 1 to count, none of them won: the page's HaveCount stays 0.
    /// The remaining time is in seconds.
    /// </summary>
    static object Prizes(int count, int remaining = 100) => new
    {
        actionResult = new { result = 1, status = 0, msg = "" },
        listInfo = Enumerable.Range(1, count).Select(i => new { sid = i, showid = 0, bid = 9, ctype = "resource", id = 99902, num = i * 10 }),
        remainingTime = remaining, ngold = 600, maxnum = 10, tnum = 600, dnum = 0,
    };

    [Fact]
    public void The_boxes_opened_follow_the_prizes_won_and_an_opening_marks_its_prize_and_opens_the_next_box()
    {
        var page = Open();
        Assert.Equal(5601, Convert.ToInt32(mWorld.Player.Next(24, 62).Args!["activity_id"]));
        Assert.Equal("每充值[ffff00]600[-]元宝，可获得[ffff00]1[-]次开箱机会，\n每日最大可拥有[ffff00]10[-]次开箱机会！", page.InfoLabel!.Text);
        Assert.Equal(("今日剩余次数：[00ff00]2", "1900"), (page.DayRewardLabel!.Text, page.DayRechargeLabel!.Text));
        Assert.Equal("活动剩余时间:1天01时00分00秒", page.TimeLabel!.Text);
        // Prizes 1, 4 and 7 are won, yet the boxes open are the first three: boxes follow the
        // number won, not the places of the prizes.
        Assert.Equal([true, false, false, true, false, false, true, false, false, false], Marks(page));
        Assert.Equal(3, page.HaveCount);
        Assert.Equal([true, true, true, false, false, false, false, false, false, false], Opened(page));

        using var hooks = new RecordingHooks();
        // Empties the requests made while opening, so the check after the tap sees only what the
        // tap sent.
        mWorld.Player.Drain();
        // The third box is the last of the three opened.
        mWorld.Scene.Tap(page.Boxes[2].Node);
        mWorld.Scene.Step();
        // The page answers this tap by itself: a toast, and no opening request to the server.
        Assert.Equal(["ShowToast:" + BadGoldEggController.AlreadyOpened], hooks.Matching("ShowToast"));
        Assert.DoesNotContain(mWorld.Player.Drain(), r => (r.Dest, r.Cmd) == (24, 63));

        // The seventh box is tapped, but the fourth is the one that opens, and the prize marked is
        // the fifth. The tapped position decides neither.
        mWorld.Scene.Tap(page.Boxes[6].Node);
        Assert.Equal(5601, Convert.ToInt32(mWorld.Player.Next(24, 63).Args!["activity_id"]));
        mWorld.Player.Until(() => page.HaveCount == 4, "the prize");
        Assert.True(Marks(page)[4]);
        Assert.Equal([true, true, true, true, false, false, false, false, false, false], Opened(page));
        Assert.Equal("今日剩余次数：[00ff00]1", page.DayRewardLabel.Text);
        mWorld.Scene.Step();
        // The popup needs a further scene step after the reply before its data is read.
        var prize = Assert.IsType<ResourceValue>(Assert.Single(RewardPopup.Instance!.Data));
        Assert.Equal((99901, 100000L), (prize.id, prize.num));
    }

    /// <summary>
    /// Openings earned are the whole multiples of ngold in tnum. 1900 / 600 gives 3, less 1 made
    /// leaves 2; 12000 / 600 gives 20, held to 10; 599 earns none. An ngold of 0 must give 0 and
    /// not divide.
    /// </summary>
    [Theory]
    [InlineData(600, 1900, 10, 1, 2)]
    [InlineData(600, 12000, 10, 0, 10)]
    [InlineData(600, 12000, 10, 10, 0)]
    [InlineData(600, 599, 10, 0, 0)]
    [InlineData(0, 5000, 10, 0, 0)]
    public void The_openings_left_are_those_earned_up_to_the_maximum_less_those_made(int ngold, int tnum, int maxnum, int dnum, int left) =>
        Assert.Equal(left, BadGoldEggController.OpeningsLeft(new OpenEggListVO { ngold = ngold, tnum = tnum, maxnum = maxnum, dnum = dnum }));

    [Fact]
    public void A_reply_short_of_ten_prizes_hides_the_slots_without_one()
    {
        // Set before Open, because the page asks for its state as it opens.
        mWorld.Answer(24, 62, Prizes(3));
        var page = Open();
        Assert.Equal([true, true, true, false, false, false, false, false, false, false],
            Enumerable.Range(1, 10).Select(i => page.Node.Find("PreviewCanvas/Grid/Good" + i)!.ActiveSelf));
        Assert.Equal(0, page.HaveCount);
    }

    [Fact]
    public void The_countdown_stops_after_showing_zero_and_an_ended_activity_starts_none()
    {
        mWorld.Answer(24, 62, Prizes(10, remaining: 2));
        var page = Open();
        mWorld.Scene.StepFor(2);
        Assert.Equal("活动剩余时间:0天00时00分00秒", page.TimeLabel!.Text);
        // Zero is shown after two seconds, but the ticking is checked one second later, when the
        // countdown has had a step to stop itself.
        mWorld.Scene.StepFor(1);
        Assert.False(page.IsTicking);
        // The countdown lowers the time in the model too, not just the label.
        Assert.Equal(0, ModelManager.GetModel<BadGoldEggModel>().GetOpenEggListVO!.remainingTime);
        mWorld.Close();

        mWorld.Answer(24, 62, Prizes(10, remaining: 0));
        // With 0 seconds from the start, the countdown must not begin at all.
        page = Open();
        Assert.False(page.IsTicking);
    }

    [Fact]
    public void A_refused_state_shows_its_message_and_draws_nothing_and_a_refused_opening_changes_nothing()
    {
        // The refusal still carries ngold, which shows below that the model stores the reply
        // although the page draws nothing from it.
        mWorld.Answer(24, 62, new { actionResult = new { result = 0, status = 0, msg = "活动未开启" }, ngold = 600 });
        using (var hooks = new RecordingHooks())
        {
            // Opened directly, since Open would wait for an info text that never comes.
            var refused = mWorld.Page<BadGoldEggController>(BadGoldEggController.Module, 5601);
            mWorld.Player.Until(() => hooks.Matching("ShowMessage").Count == 1, "the message");
            Assert.Equal(["ShowMessage:活动未开启"], hooks.Matching("ShowMessage"));
            Assert.Equal(600, ModelManager.GetModel<BadGoldEggModel>().GetOpenEggListVO!.ngold);
            Assert.Equal("", refused.InfoLabel!.Text);
        }
        mWorld.Close();

        // Drops the refusal set above, so the page opens with the server's usual state and its
        // three prizes won.
        mWorld.Player.Restore(24, 62);
        var page = Open();
        mWorld.Answer(24, 63, new { actionResult = new { result = 0, status = 0, msg = "开箱次数不足" } });
        using var toasts = new RecordingHooks();
        // The last box is still closed, so the click reaches the server and the toast is its
        // message, not the page's own AlreadyOpened.
        page.OnClickBox(page.Boxes[9]);
        mWorld.Player.Until(() => toasts.Matching("ShowToast").Count == 1, "the toast");
        Assert.Equal(["ShowToast:开箱次数不足"], toasts.Matching("ShowToast"));
        Assert.Equal(3, page.HaveCount);
        Assert.Null(RewardPopup.Instance);
    }
}
