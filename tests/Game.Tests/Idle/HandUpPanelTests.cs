/*
 * Drives the idle panel as a player would, by handlers and taps, and checks its labels, its toasts
 * and the requests the server got. PanelWorld holds the city, the panel, the user and the request
 * log; the tests read requests as (Dest, Cmd) pairs. World builds a default one on first use, and
 * tests that need another starting state create their own and store it in mWorld for Dispose.
 * Tests that change shared tables or configuration put them back in a finally block. Replied is
 * called before requests are counted, so that traffic still under way has settled.
 */
using System.Numerics;
using Game.Tests.Framework.Core;
using Platform.Diagnostics;
using Platform.UI;

namespace Game.Tests.Idle;

/// <summary>The idle panel in the city over the loopback server: its first requests, the stage display, the boss
/// challenge and its automatic switch, the stage box, mop-up and fast idle, and the encounters it replays.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class HandUpPanelTests : IDisposable
{
    PanelWorld? mWorld;

    /// <summary>
    /// Built on first use, so a test that stores its own world in mWorld before touching this does
    /// not start a second one.
    /// </summary>
    PanelWorld World => mWorld ??= new PanelWorld();

    public void Dispose() => mWorld?.Dispose();

    [Fact]
    public void The_panel_asks_in_its_creation_order_and_draws_the_stage_of_the_reply()
    {
        var w = World;
        (int, int)[] first = [(4, 18), (30, 11), (25, 23), (23, 5), (42, 1), (24, 5), (42, 7)];
        // The city asks (24,5) for its own with a type; the panel's asks without arguments.
        var panel = w.Requests.Where(r => !(r.Dest == 24 && r.Args?.ContainsKey("type") == true)).Select(r => (r.Dest, r.Cmd));
        // Filtering and Distinct leave the first occurrence of each listed request, so repeats and
        // unrelated traffic do not disturb the order check.
        Assert.Equal(first, panel.Where(first.Contains).Distinct());
        var factory = w.Requests.First(r => (r.Dest, r.Cmd) == (30, 11));
        Assert.Equal((1, 1), ((int)factory.Args!["region_id"]!, (int)factory.Args["page_id"]!));
        Assert.DoesNotContain("type", w.Requests.Last(r => (r.Dest, r.Cmd) == (24, 5)).Args?.Keys ?? []);

        // The reply (gid 661003, ctime 30, no box) redraws the stage; its yields are 12345 and 3086 an hour.
        Assert.Equal("挂机一", w.Text("Foreground/Top/Title/Label"));
        Assert.Equal("下次遇敌：30s", w.Text("Foreground/Top/NextTime/Label"));
        Assert.Equal(("1.2万/小时", "3086/小时"), (w.Text("Foreground/Top/Resource/Silver/Label"), w.Text("Foreground/Top/Resource/Exp/Label")));
        // Stage 3 with no box claimed counts as 3 + 1 = 4 of 5, which makes the bar 0.8.
        Assert.Equal("4/5", w.Text("Foreground/Center/Progress/Label"));
        Assert.Equal(0.8f, w.At("Foreground/Center/Progress").GetComponent<UIProgressBar>()!.value, 3);
        Assert.Equal("gold_normal0", w.At("Foreground/Center/Box").GetComponent<UISprite>()!.SpriteName);
        Assert.False(w.Shown("Foreground/Center/Box/Light"));
        // The enter record's level 44 is above the gates of become-stronger and the night fair.
        Assert.True(w.Shown("Foreground/Top/BecomeStrong"));
        Assert.True(w.Shown("Foreground/Top/ShopSale"));
    }

    [Fact]
    public void At_the_first_stage_the_panel_asks_for_the_boss_and_keeps_its_box_and_title()
    {
        var w = new PanelWorld(idleState: "first-stage");
        // Stored at once, so that Dispose also reaches this world if an assertion below fails.
        mWorld = w;
        Assert.Equal("请先挑战Boss", w.Text("Foreground/Top/NextTime/Label"));
        Assert.Equal("", w.Text("Foreground/Top/Title/Label"));
        Assert.Equal("0/5", w.Text("Foreground/Center/Progress/Label"));
        // The refresh stops at the first stage: the offers and the daily award were asked for only by the creation's run.
        Assert.Equal(1, w.Sent(25, 23));
        // After two seconds the label still asks for the boss: no countdown text replaces it at
        // the first stage.
        w.City.Settle(2);
        Assert.Equal("请先挑战Boss", w.Text("Foreground/Top/NextTime/Label"));
        int before = w.Sent(42, 2);
        w.Panel.OnClickStartBoss();
        w.Replied();
        Assert.Equal(before + 1, w.Sent(42, 2));
    }

    /// <summary>
    /// The count is the stage less the last claimed box, plus one, and the text stops at 5/5.
    /// 661003 without a box gives 4 and 0.8; 661009 after 661005 gives 5 and 1.0; 661010 after
    /// 661005 gives 6, so the computed bar is 1.2 while the drawn one is full. Fifteen stages past
    /// the box the computed bar is 1.0 again and does not grow with the distance. The box lights up
    /// from 5/5 on.
    /// </summary>
    [Theory]
    [InlineData(661003, 0, "4/5", 0.8f, false)]
    [InlineData(661009, 661005, "5/5", 1.0f, true)]
    [InlineData(661010, 661005, "5/5", 1.2f, true)]
    [InlineData(661020, 661005, "5/5", 1.0f, true)]
    public void The_box_bar_counts_from_the_last_claimed_box(int gid, int hgbox, string text, float bar, bool lit)
    {
        var w = World;
        w.State(gid, hgbox: hgbox);
        Assert.Equal(text, w.Text("Foreground/Center/Progress/Label"));
        Assert.Equal(bar, HandUpController.BoxProgress(gid, hgbox).Bar, 3);
        // The bar itself fills at most once.
        Assert.Equal(Math.Min(bar, 1), w.At("Foreground/Center/Progress").GetComponent<UIProgressBar>()!.value, 3);
        Assert.Equal(lit, w.Shown("Foreground/Center/Box/Light"));
        Assert.Equal(lit ? "gold_normal1" : "gold_normal0", w.At("Foreground/Center/Box").GetComponent<UISprite>()!.SpriteName);
    }

    /// <summary>
    /// The edge lies just above 10000: that value is still whole, while 10001 is already shown in
    /// ten thousands and keeps its zero decimal.
    /// </summary>
    [Theory]
    [InlineData(10000, "10000/小时")]
    [InlineData(12345, "1.2万/小时")]
    [InlineData(10001, "1.0万/小时")]
    [InlineData(0, "0/小时")]
    public void Yields_show_whole_up_to_ten_thousand_and_in_ten_thousands_above(int perHour, string text) =>
        Assert.Equal(text, HandUpController.YieldText(perHour));

    [Fact]
    public void The_next_encounter_text_follows_the_models_countdown()
    {
        var w = World;
        // The count is read instead of taken as 30, since building the world may already have used
        // some of it.
        int start = w.Model.HandUpBattleListValue!.ctime;
        Assert.Equal("下次遇敌：" + start + "s", w.Text("Foreground/Top/NextTime/Label"));
        w.City.Settle(2.05f);
        int now = w.Model.HandUpBattleListValue!.ctime;
        // Two seconds and a little more can cover one to three ticks, depending on where in a
        // second the wait begins. The text is then compared with the model's own count.
        Assert.InRange(now, start - 3, start - 1);
        Assert.Equal("下次遇敌：" + now + "s", w.Text("Foreground/Top/NextTime/Label"));
    }

    [Fact]
    public void The_orders_bar_shows_the_time_below_a_fifth_the_caption_when_full_and_keeps_its_choice_between()
    {
        var w = World;
        int power = XmlModel.Get<XmlVip>(w.User.vip_lv)!.power;
        // 3725 seconds are 3600 + 2 × 60 + 5, the 01:02:05 expected below.
        w.User.order_full_time = 3725;
        var bar = w.At("Foreground/Bottom/StartBoss/ProgressBar").GetComponent<UIProgressBar>()!;
        (bool caption, bool time) Step(int orders)
        {
            // Both updates are needed for a full redraw before the caption and the time are read.
            w.User.orders = orders;
            w.Panel.UpdateOrder();
            w.Panel.UpdateOrderTimer();
            return (w.Shown("Foreground/Bottom/StartBoss/Label"), w.Shown("Foreground/Bottom/StartBoss/ProgressBar/Time"));
        }
        // The order of these steps is the test. Half the orders appear twice with different
        // results: after an empty bar the time stays, after a full one the caption stays. Between
        // a fifth and full, the display depends on what was shown before.
        Assert.Equal((false, true), Step(0));
        Assert.Equal("01:02:05", w.Text("Foreground/Bottom/StartBoss/ProgressBar/Time"));
        Assert.Equal((false, true), Step(power / 2));
        // The tolerance is one decimal because power / 2 is an integer division, which falls a
        // little short of half for an odd power.
        Assert.Equal(0.5f, bar.value, 1);
        Assert.Equal((true, false), Step(power * 2));
        // Twice the allowed orders still draw a bar of exactly 1.
        Assert.Equal(1f, bar.value);
        Assert.Equal((true, false), Step(power / 2));
        Assert.Equal((false, true), Step(0));
        // Once the orders are full by the clock the caption comes back and holds above a fifth.
        w.User.order_full_time = 0;
        Assert.Equal((true, false), Step(power / 2));
    }

    /// <summary>
    /// The paid rows stand on both sides of the limits: 29 and 30 split "again" from "second", 79
    /// and 80 split "second" from the activity hall, and 0 gives the daily one. An unpaid player
    /// has the first two shortcuts set and the rest left alone; with VIP hidden just the first gift
    /// is touched.
    /// </summary>
    public static TheoryData<bool, int, int, string> Shortcuts() => new()
    {
        // shown VIP, haspay, money → first gift, activity hall, daily, again, second (+ shown, - hidden, = unchanged)
        { true, 1, 0, "--+--" },
        { true, 1, 29, "---+-" },
        { true, 1, 30, "----+" },
        { true, 1, 79, "----+" },
        { true, 1, 80, "-+---" },
        { true, 0, 0, "+-===" },
        { false, 1, 80, "-====" },
    };

    [Theory]
    [MemberData(nameof(Shortcuts))]
    public void The_recharge_shortcuts_follow_what_the_player_has_paid(bool showVip, int haspay, int money, string expected)
    {
        var w = World;
        string[] paths = ["FirstGift", "HeroActivity", "DayCharge", "ChargeAgain", "TwoCharge"];
        // The switch is static and shared with other tests, so it is restored whatever the
        // assertions do.
        var keep = Config.IsShowVip;
        try
        {
            Config.IsShowVip = showVip;
            // A state no row produces, so that "unchanged" is told apart from both.
            var before = paths.Select((p, i) => i % 2 == 0).ToArray();
            for (int i = 0; i < paths.Length; i++) w.At("Foreground/Top/" + paths[i]).SetActive(before[i]);
            (w.User.haspay, w.User.money) = (haspay, money);
            w.Panel.CheckFirstPay();
            // The pattern "is var now" matches whatever the value is and merely names it for both
            // branches. Where the row expects "=", a changed shortcut gives "!", which no row
            // contains, so the comparison fails at that position.
            var seen = paths.Select((p, i) => w.Shown("Foreground/Top/" + p) is var now && expected[i] == '=' ? (now == before[i] ? '=' : '!') : now ? '+' : '-');
            // The query is lazy and is read here, inside the try, while the changed configuration
            // still holds.
            Assert.Equal(expected, string.Concat(seen));
        }
        finally { Config.IsShowVip = keep; }
    }

    [Fact]
    public void The_boss_button_refuses_while_automatic_and_before_any_state_and_says_when_every_boss_is_beaten()
    {
        var w = World;
        w.Model.IsAutoChallenge = true;
        w.Panel.OnClickStartBoss();
        w.Model.IsAutoChallenge = false;
        // The state is set aside and put back, because the last refusal needs a stored state to
        // judge the stage by.
        var state = w.Model.HandUpBattleListValue;
        w.Model.HandUpBattleListValue = null;
        w.Panel.OnClickStartBoss();
        w.Model.HandUpBattleListValue = state;
        // Stage 661010 is refused as having no boss left, which gives the third toast.
        w.State(661010);
        w.Panel.OnClickStartBoss();
        Assert.Equal(["正在自动挑战中...", "您手速过快，请再次点击挑战", "已战胜所有Boss"], w.Toasts);
        w.Replied();
        Assert.Equal(0, w.Sent(42, 2));
    }

    [Fact]
    public void A_boss_stage_with_a_pass_gift_opens_the_node_popup_and_one_without_fights_at_once()
    {
        // The world stands at stage 661003, so the button challenges 661004. The test lends that
        // table row a pass gift to bring up the popup and returns the kept value afterwards, since
        // the table is shared.
        var w = World;
        var row = XmlModel.Get<XmlGuaji>(661004)!;
        var kept = row.pass_gift;
        try
        {
            row.pass_gift = "6,12001,1";
            w.Panel.OnClickStartBoss();
            var popup = w.City.City.anchorHangUp!.FindChild(DungeonFightController.TemplateName + "(Clone)");
            Assert.NotNull(popup);
            Assert.Equal((661004, 0), (popup!.GetComponent<DungeonFightController>()!.Data!.npc_id, popup.GetComponent<DungeonFightController>()!.Data!.degree));
            // Calls the popup's own handler, which takes the popup down without sending a fight.
            popup.GetComponent<DungeonFightController>()!.eventHandler!();
            w.City.Scene.Step();
            // Destruction may still be pending after one step, so either flag counts.
            Assert.True(popup.IsDestroyed || popup.IsDestroying);
            w.Replied();
            Assert.Equal(0, w.Sent(42, 2));
        }
        finally { row.pass_gift = kept; }
        // The row is back to its own value, without a gift, and the same click now sends the fight
        // directly.
        w.Panel.OnClickStartBoss();
        w.Replied();
        Assert.Equal(1, w.Sent(42, 2));
    }

    [Fact]
    public void The_automatic_switch_ticks_and_fights_at_once_and_a_second_tap_switches_it_off()
    {
        var w = World;
        Assert.False(w.Shown("Foreground/Center/Auto/Check"));
        w.City.Scene.Tap(w.At("Foreground/Center/Auto"));
        Assert.True(w.Model.IsAutoChallenge);
        Assert.True(w.Shown("Foreground/Center/Auto/Check"));
        w.Replied();
        Assert.Equal(1, w.Sent(42, 2));
        // The fight needs frames to arrive, so the wait runs until the battle module is on the
        // stage or the switch is already off.
        w.City.Until(() => w.Model.IsAutoChallenge == false || w.City.Scene.Root.FindChild(ModuleName.Battle) != null, "the boss fight");
        w.Panel.OnClickAuto();
        Assert.False(w.Model.IsAutoChallenge);
        Assert.False(w.Shown("Foreground/Center/Auto/Check"));
        // Switching off also empties the countdown to the next automatic challenge.
        Assert.Equal("", w.Text("Foreground/Center/CountDown"));
    }

    /// <summary>
    /// A box comes every five stages. With none claimed the first is 661005, after 661005 comes
    /// 661010, and after 661030 there is nothing left, so the claim ends in a toast.
    /// </summary>
    [Theory]
    [InlineData(0, 661005, null)]
    [InlineData(661005, 661010, null)]
    [InlineData(661025, 661030, null)]
    [InlineData(661030, 0, "已领取所有关卡奖励")]
    public void The_box_claims_the_box_after_the_last_claimed_and_then_redraws_the_state(int hgbox, int claimed, string? toast)
    {
        var w = World;
        // Puts the player five stages past the last claimed box, reading 0 as 661000, so that the
        // next box is open: 0 gives 661005 and 661025 gives 661030.
        w.State((hgbox == 0 ? 661000 : hgbox) + 5, hgbox: hgbox);
        w.Panel.OnClickBox();
        w.City.Scene.Step();
        var popup = HandUpBoxRewardPopup.Instance!;
        w.City.Scene.Step();
        // The button is enabled in the last row too; the refusal there comes on the tap.
        Assert.True(popup.Node.Find("Bottom/GetReward")!.GetComponent<UIButton>()!.isEnabled);
        // The popup shows the box its claim takes.
        Assert.Equal(toast ?? $"第{claimed - 661000}关奖励", popup.Node.Find("Tips")!.GetComponent<UILabel>()!.Text);
        // The idle loop keeps asking the server: a tap while its waiting overlay blocks would be lost.
        w.Replied();
        // Counted right before the tap, because the claim must add exactly one state request to
        // those already sent.
        int lists = w.Sent(42, 1);
        w.City.Scene.Tap(popup.Node.Find("Bottom/GetReward")!);
        if (toast == null) w.City.Until(() => RewardPopup.Instance != null, "the box's rewards");
        w.Replied();
        if (toast != null)
        {
            Assert.Equal([toast], w.Toasts);
            // With every box claimed the refusal happens on the client and no claim goes out.
            Assert.Equal(0, w.Sent(42, 5));
            return;
        }
        // Single also fails on a second claim, so it proves the claim was sent once.
        Assert.Equal(claimed, (int)w.Requests.Single(r => (r.Dest, r.Cmd) == (42, 5)).Args!["gid"]!);
        Assert.Equal(lists + 1, w.Sent(42, 1));
        Assert.NotNull(RewardPopup.Instance);
    }

    /// <summary>
    /// Brings the two reward types of a popup's list down to id and amount for comparison. An
    /// unknown type becomes (0, 0) and fails the comparison instead of disappearing from it.
    /// </summary>
    static List<(int, long)> Goods(IEnumerable<object> records) => records.Select(r => r switch
    {
        DirectValue d => (d.item_id, (long)d.num),
        ResourceValue v => (v.id, (long)v.num),
        _ => (0, 0L),
    }).ToList();

    [Fact]
    public void A_box_pays_what_its_popup_lists_once_and_the_panel_moves_past_it()
    {
        var w = World;
        // 5/5 on stage 5, no box claimed yet.
        w.State(661005, hgbox: 0);
        w.Panel.OnClickBox();
        w.City.Scene.Step();
        var popup = HandUpBoxRewardPopup.Instance!;
        w.City.Scene.Step();
        Assert.Equal("第5关奖励", popup.Node.Find("Tips")!.GetComponent<UILabel>()!.Text);
        var listed = Goods(popup.Rewards!.Cast<object>());
        Assert.Equal([(12001, 5L), (99901, 10000L), (99911, 800L)], listed);
        w.Replied();
        // What the claim's reply leaves, before the state comes again.
        (int Box, string Count)? claimed = null;
        // Must be registered before the tap, since it has to run between the claim's reply and the
        // state that follows.
        w.Model.AddOnceObserver(HandUpEventType.HAND_UP_GET_REWARD_COMPLETE, _ =>
        {
            // Opens the box again from inside the event, so the popup read below is built from the
            // claimed box as the reply left it.
            w.Panel.OnClickBox();
            claimed = (w.Model.HandUpBattleListValue!.hgbox, w.Text("Foreground/Center/Progress/Label"));
        });
        w.City.Scene.Tap(popup.Node.Find("Bottom/GetReward")!);
        // Waits for both the reward popup and the observer, whichever comes later.
        w.City.Until(() => RewardPopup.Instance != null && claimed != null, "the box's rewards");
        w.City.Scene.Step();
        // Claimed at once: the bar starts again from it and the next box (10) waits for its stages.
        Assert.Equal((661005, "1/5"), claimed);
        var next = HandUpBoxRewardPopup.Instance!;
        Assert.Equal("第10关奖励", next.Node.Find("Tips")!.GetComponent<UILabel>()!.Text);
        // Box 10 is listed, but the player stands at stage 5, so it can be looked at and not
        // claimed.
        Assert.False(next.Node.Find("Bottom/GetReward")!.GetComponent<UIButton>()!.isEnabled);
        w.Replied();
        Assert.Equal(661005, (int)w.Requests.Single(r => (r.Dest, r.Cmd) == (42, 5)).Args!["gid"]!);
    }

    [Theory]
    [InlineData("Bottom/MopupOne", 1)]
    [InlineData("Bottom/MopupFive", 5)]
    public void Mop_up_sends_the_count_the_popup_chose_and_shows_its_rewards(string button, int num)
    {
        var w = World;
        w.Panel.OnClickMopup();
        w.City.Scene.Step();
        // The popup exists after the step above, and the tapped button alone decides the count
        // that is sent.
        w.City.Scene.Tap(HandUpMopupPopup.Instance!.Node.Find(button)!);
        w.Replied();
        Assert.Equal(num, (int)w.Requests.Single(r => (r.Dest, r.Cmd) == (42, 3)).Args!["num"]!);
        Assert.Equal("扫荡奖励", RewardPopup.Instance!.TitleString);
    }

    [Fact]
    public void Mop_up_and_the_daily_dungeon_are_refused_below_their_levels()
    {
        var w = World;
        // Level 24 lies below both limits, 42 for mop-up and 25 for the daily dungeon, so each
        // click leaves one toast.
        w.User.level = 24;
        w.Panel.OnClickMopup();
        w.Panel.OnClickDungeon();
        Assert.Equal(["扫荡需要人物42级开放", "25级开启日常副本"], w.Toasts);
        Assert.Null(HandUpMopupPopup.Instance);
        w.User.level = 44;
        w.Panel.OnClickDungeon();
        // The panel is hidden by a zero scale in X and Y when the dungeon opens.
        Assert.Equal(Vector3.Zero with { Z = 1 }, w.Panel.Node.LocalScale);
        Assert.Equal(ModuleName.Dungeon, ModuleManager.Current?.Name);
    }

    [Fact]
    public void Fast_idle_sends_its_request_and_reports_two_hours_at_the_current_stage()
    {
        var w = World;
        w.Panel.OnClickTimeJump();
        w.City.Scene.Step();
        // The click on the panel just opens the confirmation; the request waits for this tap.
        w.City.Scene.Tap(HandUpFastHandUpPopup.Instance!.Node.Find("Bottom/Confirm")!);
        w.Replied();
        Assert.Equal(1, w.Sent(42, 4));
        var report = HangUpFastRewardPopup.Instance!;
        // The report's text is built from the stage the player stands at, 661003.
        Assert.Equal(("快速挂机报告", HangUpFastRewardPopup.FastDesc(661003)), (report.TitleString, report.DescString));
        Assert.Equal(3, report.Data!.Count);
    }

    [Fact]
    public void Drops_add_to_their_counters_by_kind()
    {
        var w = World;
        // The counters may already hold something, so the drops are checked as differences from
        // here.
        var start = w.Panel.Counters;
        w.Panel.Handler("Dorpout", new BattleDropoutValue { type = "coin_silver", value = 1500 });
        w.Panel.Handler("Dorpout", new BattleDropoutValue { type = "spoils", value = 3 });
        w.Panel.Handler("Dorpout", new BattleDropoutValue { type = "exp", value = 40 });
        // An event under another name must leave the counters alone, so these 1000 do not appear
        // in the sum.
        w.Panel.Handler("Other", new BattleDropoutValue { type = "exp", value = 1000 });
        Assert.Equal((start.Spoils + 3, start.Exp + 40, start.Silver + 1500), w.Panel.Counters);
        // The expected text uses the invariant culture, which keeps it the same on machines with
        // other number settings.
        Assert.Equal((start.Silver + 1500).ToString(System.Globalization.CultureInfo.InvariantCulture), w.Text("Foreground/Top/Silver/Label"));
    }

    [Fact]
    public void An_encounter_plays_inside_the_panel_and_the_panel_goes_back_to_walking_after_it()
    {
        // This starting state brings an encounter without a long countdown, and the test waits for
        // the panel to open its battle view.
        var w = new PanelWorld(idleState: "now");
        mWorld = w;
        w.City.Until(() => w.Panel.BattleView != null, "the encounter");
        var view = w.Panel.BattleView!;
        Assert.Same(w.Panel.Node, view.Node.Parent);
        Assert.Equal(new Vector3(0, -553, 0), view.Node.LocalPosition);
        Assert.False(w.Shown("Foreground/Top/NextTime"));
        Assert.False(w.Shown("Foreground/HandUpHeroJumpView"));
        // Held across the fight, so the same walking view is checked while it is hidden and after
        // it returns.
        var walk = w.At("Foreground/HandUpHeroJumpView").GetComponent<HandUpHeroJumpController>()!;
        Assert.All(walk.Renders, r => Assert.False(r.rootAnimation!.Enabled));
        // Steps until the panel lets go of the battle view, at most 7200 frames. The limit turns a
        // playback that hangs into a failed assertion on the next line.
        for (int frame = 0; frame < 60 * 120 && w.Panel.BattleView != null; frame++) w.City.Scene.Step();
        Assert.Null(w.Panel.BattleView);
        Assert.True(w.Shown("Foreground/Top/NextTime"));
        Assert.True(w.Shown("Foreground/HandUpHeroJumpView"));
        // Assert.All passes on an empty list, so the walking heroes have to be shown to exist
        // first.
        Assert.NotEmpty(walk.Renders);
        Assert.All(walk.Renders, r => Assert.True(r.rootAnimation is { Enabled: true, Playing: "CardMove" }));
        Assert.True(w.At("Background").GetComponentInChildren<HandUpBackgroundMove>()!.isStart);
        // The fight's drops have reached the panel, so at least one of the three counters is no
        // longer zero.
        Assert.NotEqual((0, 0, 0), w.Panel.Counters);
    }
}
