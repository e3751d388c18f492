/*
 * Checks what the idle panel does with the gains earned while the player was away: merging the
 * reward text, showing the popup, and choosing what opens once the popup is closed. Apart from the
 * merge test, each test goes through Enter, which builds a PanelWorld from an enter record the
 * test may edit first. The popup is then read through the static HangUpFastRewardPopup.Instance,
 * and the panel's own figures and requests through the world. Dispose tears the world down after
 * each test.
 */
using Game.Tests.Framework.Core;

namespace Game.Tests.Idle;

/// <summary>The away report the idle panel shows on entering the game, from the enter record's <c>gj</c> (a reward
/// whose id repeats across kinds, silver, experience, two hours away at stage 3) over the loopback server.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class HandUpAwayReportTests : IDisposable
{
    /// <summary>
    /// Stays null in the merge test, which never enters the game; hence the null check in Dispose.
    /// </summary>
    PanelWorld? mWorld;

    public void Dispose() => mWorld?.Dispose();

    /// <summary>
    /// The edits run on the record before the player enters, since the report is decided on entry.
    /// Call it once per test: Dispose reaches only the world assigned last.
    /// </summary>
    PanelWorld Enter(Action<ASObject>? gj = null, int isNewer = 1) => mWorld = new PanelWorld(record =>
    {
        record["is_newer"] = isNewer;
        if (gj != null) gj((ASObject)record["gj"]!);
    }, awayReport: true);

    [Fact]
    public void Away_rewards_sum_by_kind_and_id_in_the_order_they_first_appear()
    {
        // Kind and id together make the key: 8,1001 gives 10 + 5 = 15 and 6,12001 gives 2 + 3 = 5,
        // while 7,1001 stays apart from 8,1001. The entry "bad", which lacks the three fields, is
        // dropped.
        var list = HandUpController.GetOutLineRewardList(new HandUpLeaveValue { reward = "7,1001,1|8,1001,10|6,12001,2|8,1001,5|6,12001,3|bad" })!;
        Assert.Equal(["7,1001,1", "8,1001,15", "6,12001,5"], list.Select(r => $"{r.bid},{r.id},{r.num}"));
        // Silver alone gives no list here, because this method reads only the reward text.
        Assert.Null(HandUpController.GetOutLineRewardList(new HandUpLeaveValue { reward = "", silver = 100 }));
    }

    [Fact]
    public void A_returning_player_sees_the_report_with_every_reward_silver_and_experience_and_then_the_first_offer()
    {
        var w = Enter();
        var report = HangUpFastRewardPopup.Instance!;
        Assert.Equal("离线挂机报告", report.TitleString);
        Assert.Equal(HangUpFastRewardPopup.OfflineDesc(w.User.gj!), report.DescString);
        Assert.Contains("第3关", report.DescString);
        Assert.Contains("0天2时1分", report.DescString);
        // Three merged rewards, then silver and experience, which the reward text does not list.
        Assert.Equal(5, report.Data!.Count);
        Assert.Equal(1, w.Sent(42, 1));
        Assert.Equal((5L, 9000L, 36000L), w.Panel.Counters);

        // Closing the report is what brings up the offer, which is looked for after one more
        // frame.
        HangUpFastRewardPopup.Hide();
        w.City.Scene.Step();
        Assert.NotNull(VipLimitPopup.Instance);
    }

    [Fact]
    public void An_away_report_of_twenty_thousand_kinds_keeps_every_reward_but_draws_the_reward_popups_cells_and_a_row_of_dots()
    {
        // Id 1 comes twice, with 1 and with 4, so 20,001 entries make 20,000 kinds.
        Enter(gj => gj["reward"] = string.Join("|", Enumerable.Range(1, 20_000).Select(i => "7," + i + ",1")) + "|7,1,4");
        var report = HangUpFastRewardPopup.Instance!;
        var grid = report.Node.Find("Popup/ScollerView/Reward")!;

        // The twenty thousand kinds (the repeated one summed), silver and experience.
        Assert.Equal(20_002, report.Data!.Count);
        // Only the drawing is capped. The dots are one more child after the last cell, so the
        // background's height is that of MaxCells + 1 places.
        Assert.Equal(RewardPopup.MaxCells, grid.Children.Count(c => c.GetComponent<UIGoodsItemRenderer>() != null));
        Assert.Equal(RewardPopup.Ellipsis, grid.Children[^1].GetComponent<Platform.UI.UILabel>()?.Text);
        Assert.Equal(RewardPopup.HeightFor(RewardPopup.MaxCells + 1), report.Node.Find("Popup/Background")!.GetComponent<Platform.UI.UISprite>()!.Height);
    }

    [Fact]
    public void Without_offers_closing_the_report_opens_the_activity_hall_above_level_nineteen()
    {
        var w = Enter();
        string? opened = null;
        // The observer must be in place before Hide, which sends the event during the call; no
        // frame is stepped before the check.
        w.City.Model.AddObserver(CityEventType.SHOW_MODULE_AND_HIDE_HAND_UP, data => opened = data as string);
        w.Model.VipLimitConsGuide = null;
        HangUpFastRewardPopup.Hide();
        Assert.Equal("HeroShowActivity", opened);
    }

    [Fact]
    public void Silver_or_experience_alone_still_makes_a_report_and_the_spoils_start_at_nothing()
    {
        var w = Enter(gj =>
        {
            // With no reward text and no experience, silver's 36000 is the single entry: a zero
            // amount gets no line.
            gj["reward"] = "";
            gj["uexp"] = 0;
        });
        var report = HangUpFastRewardPopup.Instance!;
        Assert.Single(report.Data!);
        Assert.Equal((0L, 0L, 36000L), w.Panel.Counters);
        Assert.Equal("0", w.Text("Foreground/Top/Spoils/Label"));
    }

    /// <summary>
    /// Each case has one reason for silence: the first has gains but is_newer 0, the second has
    /// is_newer 1 but nothing earned.
    /// </summary>
    [Theory]
    [InlineData(0, "7,1001,1", 36000)]
    [InlineData(1, "", 0)]
    public void No_report_before_the_opening_guide_is_done_or_for_nothing_earned_but_the_idle_state_is_asked(int isNewer, string reward, int silver)
    {
        var w = Enter(gj =>
        {
            gj["reward"] = reward;
            gj["silver"] = silver;
            gj["uexp"] = 0;
        }, isNewer);
        Assert.Null(HangUpFastRewardPopup.Instance);
        Assert.Equal(1, w.Sent(42, 1));
    }

    [Fact]
    public void A_silent_reconnect_asks_for_the_idle_state_again_but_shows_neither_the_report_nor_the_offer_again()
    {
        var w = Enter();
        HangUpFastRewardPopup.Hide();
        // Both popups are shown and removed before the reconnect, so one found at the end could
        // only be a new one.
        w.City.Scene.Step();
        VipLimitPopup.Instance!.Node.Destroy();
        w.City.Scene.Step();

        SocketManager.GetInstance().Stop(false);
        GameManager.GetInstance().Reconnect();
        TestServer.ReceivedRequest? enter = null;
        // Once the request is found, ??= stops further draining; its Sn is needed to address the
        // reply below.
        w.City.Until(() => (enter ??= w.City.Player.Drain().FirstOrDefault(r => r.Dest == 1 && r.Cmd == 2)) != null, "the re-enter");
        // The test server keeps no account here: the re-enter is answered with the enter record, away report and all.
        var player = Game.Tests.City.CityWorld.FromJson(System.Text.Json.JsonDocument.Parse(File.ReadAllText(Game.Tests.City.CityWorld.EnterRecord)).RootElement);
        SocketManager.GetInstance().OnReceive(new Network.SocketProtocol
        {
            Sn = enter!.Sn, Dest = 1, Cmd = 2,
            Response = new ASObject { ["actionResult"] = new ASObject { ["result"] = ActionResult.OK }, ["playerVO"] = player },
        });
        w.Replied();
        w.City.Settle();
        Assert.Null(HangUpFastRewardPopup.Instance);
        Assert.Null(VipLimitPopup.Instance);
        // One request from the first entry and one from the reconnect.
        Assert.Equal(2, w.Sent(42, 1));
    }
}
