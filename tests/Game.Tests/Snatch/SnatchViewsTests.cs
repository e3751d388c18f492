/*
 * Drives the robbing screen, its target list and the one-key popup through a SnatchScreen harness,
 * which settles simulated time and clicks buttons, then reads labels, alerts, hook calls and
 * requests. The countdown tests set the remaining seconds directly and call CountdownStep by hand,
 * then let time run to see whether the view's own timer moves or stays stopped. The one-key tests
 * cover the gate before robbing, the line that sums up a finished run and the popup that confirms
 * one.
 */
using Game.Tests.Framework.Core;

namespace Game.Tests.Snatch;

/// <summary>The robbing screen's local rules: the one-key gates, the two shield countdowns and the one-key summary line.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class SnatchViewsTests
{
    // (level, VIP, endurance) -> what one-key robbing does: the gate toast, the endurance alert or the question.
    [Theory]
    [InlineData(34, 3, 20, "gate")]
    [InlineData(34, 4, 20, "ask")]
    [InlineData(35, 0, 20, "ask")]
    [InlineData(35, 0, 1, "endurance")]
    [InlineData(35, 0, 2, "ask")]
    public void One_key_robbing_opens_at_level_35_or_VIP_4_with_two_endurance(int level, int vip, int endurance, string outcome)
    {
        using var snatch = new SnatchScreen(p =>
        {
            p["level"] = level;
            p["vip_lv"] = vip;
            p["endurace"] = endurance;
        });
        snatch.Settle(1.2f);
        SnatchScreen.Click(snatch.Screen.mOneKeySnatch);
        snatch.Settle(0.2f);
        // All three outcomes are checked in every row, so a row also fails when a second reaction
        // appears beside the expected one. Level 34 with VIP 3 gives only the gate toast, while
        // level 35 with endurance 1 passes the gate and stops at the endurance alert.
        Assert.Equal(outcome == "gate", snatch.Hooks.Calls.Contains("ShowToast:" + SnatchTreasureController.OneKeyGateVip));
        Assert.Equal(outcome == "endurance", ItemAlert.Instance != null);
        Assert.Equal(outcome == "ask", snatch.World.Scene.Live<Alert>().Any(a => a.uiText!.Text == SnatchTreasureController.OneKeyAsk));
        // The alert is reached through a static Instance, so it is destroyed here to keep a later
        // row from finding it.
        ItemAlert.Instance?.Node.Destroy();
        // Even the row that asks its question sends no 16-5 request, since the question has not
        // been answered yet.
        Assert.DoesNotContain("16-5", snatch.Requests());
    }

    [Fact]
    public void The_screens_countdown_shows_its_last_second_and_hides_at_the_next_step()
    {
        using var snatch = new SnatchScreen();
        var screen = snatch.Screen;
        // The step draws the value before lowering it: with 1 left the first step still shows
        // 00:00:01, and the second finds nothing left and hides both the label and its holder.
        screen.mNoWarTime = 1;
        screen.CountdownStep();
        Assert.Equal(("00:00:01", true, true), (screen.mNoWarTimeLabel!.Text, screen.mNoWarTimeLabel.Node.ActiveSelf, screen.mNoWarCountDown!.Node.ActiveSelf));
        screen.CountdownStep();
        Assert.Equal((false, false), (screen.mNoWarTimeLabel.Node.ActiveSelf, screen.mNoWarCountDown.Node.ActiveSelf));
        // Stopped: a second later nothing has moved.
        int left = screen.mNoWarTime;
        // The wait is longer than one second, so a countdown still running would have changed the
        // number.
        snatch.Settle(1.1f);
        Assert.Equal(left, screen.mNoWarTime);
    }

    [Fact]
    public void The_lists_countdown_reads_in_days_to_seconds_and_a_shield_of_zero_shows_none()
    {
        // The screen stays closed until the altered 16-1 reply is in place, because opening it is
        // what fetches the list.
        using var snatch = new SnatchScreen(open: false);
        snatch.World.Player.Server.InjectFault(new TestServer.ReplyFault { Dest = 16, Cmd = 1, Body = Network.AMFCoder.Encode(ListWithShield(0)) });
        snatch.Open();
        var list = snatch.OpenTargets();
        Assert.False(list.mNoWarTime!.Node.ActiveSelf);
        // 90061 seconds is 86400 + 3600 + 60 + 1, which puts a 1 in each of the four units.
        list.mIntNoWarTime = 90061;
        list.CountdownStep();
        Assert.Equal(("免战剩余：1天1时1分1秒", true), (list.mNoWarTime.Text, list.mNoWarTime.Node.ActiveSelf));
        // Just over a second lets the list's own timer take one step, from 1 second to 0; zero
        // units are still written out.
        snatch.Settle(1.05f);
        Assert.Equal("免战剩余：1天1时1分0秒", list.mNoWarTime.Text);
        // Without the shield a player is robbed at once.
        list.mIntNoWarTime = 0;
        snatch.Requests();
        SnatchScreen.Click(snatch.Row(880300).snatch);
        Assert.Equal(880300, Convert.ToInt32(snatch.Next(16, 3).Args!["steal_id"]));
    }

    /// <summary>
    /// Takes the recorded 16-1 body and overwrites only its times field, so the rest of the list,
    /// including the player robbed in the test, stays as recorded.
    /// </summary>
    static ASObject ListWithShield(int times)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "fixtures", "game", "16-1.json");
        var body = (ASObject)City.CityWorld.FromJson(System.Text.Json.JsonDocument.Parse(File.ReadAllText(path)).RootElement.GetProperty("body"))!;
        body["times"] = times;
        return body;
    }

    /// <summary>
    /// Silver and experience are the same for each attempt, so the summary can differ only by the
    /// number of attempts, the fragments won and the endurance left.
    /// </summary>
    static SnatchTreasureOneKeyRewardItemValue Attempt(int fragment) => new() { fragmentid = fragment, silver = 100, getexp = 10 };

    // (fragments the attempts won, endurance left) -> the summary line.
    [Theory]
    [InlineData(new[] { 0, 0, 0, 5502 }, 6, "[FFFF00]抢夺[-][00FF00]4[-][FFFF00]次后[-][FFFF00],夺得所有碎片\n自动抢夺终止[-]")]
    [InlineData(new[] { 0, 0, 0, 5502 }, 1, "[FFFF00]抢夺[-][00FF00]4[-][FFFF00]次\n自动抢夺终止！")]
    [InlineData(new[] { 5502, 0 }, 6, "[FFFF00]抢夺[-][00FF00]2[-][FFFF00]次\n自动抢夺终止！")]
    [InlineData(new[] { 0, 99999 }, 6, "[FFFF00]抢夺[-][00FF00]2[-][FFFF00]次\n自动抢夺终止！")]
    public void The_one_key_summary_says_every_fragment_was_won_only_when_the_last_attempt_won_one_with_endurance_left(int[] won, int endurance, string line)
    {
        using var snatch = new SnatchScreen(open: false);
        // The attempt count is the array length. Four attempts ending in 5502 with 6 endurance
        // give the all-fragments line, but the same run with 1 left gives the plain one. A
        // fragment won earlier and not last, as in 5502 then 0, also gives the plain line, and so
        // does a last id of 99999, so a nonzero id alone is not enough.
        Assert.Equal(line, SnatchTreasureOneKeyController.Summary([.. won.Select(Attempt)], endurance));
    }

    [Fact]
    public void The_one_key_popups_description_mode_shows_its_buttons_and_confirming_calls_the_handler()
    {
        using var snatch = new SnatchScreen();
        var called = new List<object?>();
        SnatchTreasureOneKeyController.Show(0, sender => called.Add(sender), snatch.Screen.mTreasure);
        snatch.Settle(0.1f);
        var popup = SnatchTreasureOneKeyController.Instance!;
        Assert.Equal((false, true), (popup.mReward!.ActiveSelf, popup.mDescription!.ActiveSelf));
        Assert.Equal(-Config.RealHeight / 2, popup.Node.LocalPosition.Y);
        SnatchScreen.Click(popup.mConfirm);
        snatch.Settle(0.1f);
        // One click calls the handler exactly once, with null as the sender, and the popup then
        // clears its static Instance.
        Assert.Equal([null], called);
        Assert.Null(SnatchTreasureOneKeyController.Instance);
    }
}
