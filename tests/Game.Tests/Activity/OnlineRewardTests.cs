/*
 * Follows the online reward popup from step to step with answers the tests write themselves. Step
 * sets what the server will say about the chain, and nothing reaches the popup until the list is
 * asked for, either by opening it, by the model's request or by a successful claim. The long test
 * therefore sets the next answer before the action that fetches it, and drains the recorded
 * requests where it must prove that none was sent. The remaining tests cover a refused claim and
 * the clock text.
 */
using Game.Tests.Framework.Core;
using Game.Tests.State;

namespace Game.Tests.Activity;

/// <summary>The online reward chain through the real client against the test server: a step, its countdown, the
/// claim, the next step and the last claim closing the popup and hiding the city's button.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class OnlineRewardTests : IDisposable
{
    static readonly object Ok = new { result = 1, status = 0, msg = "" };
    readonly HubWorld mWorld = new();

    public void Dispose() => mWorld.Dispose();

    /// <summary>
    /// Sets the answer to the list request. With action 0 the claim waits for cd seconds, with
    /// action 1 it is open at once; rewards is how many equal rewards the step holds.
    /// </summary>
    void Step(int id, int action, int cd, int rewards) => mWorld.Answer(23, 1, new
    {
        actionResult = Ok,
        awardList = new { id, action, reward_cd = cd, online_award = Enumerable.Repeat(new { bid = 9, id = 99902, num = 10, tid = 0, ctype = "" }, rewards).ToArray() },
    });

    OnlineRewardController Open()
    {
        ModuleManager.Show(OnlineRewardController.Module);
        mWorld.Scene.Step();
        var popup = mWorld.Scene.Live<OnlineRewardController>().Single();
        // Step is null until the first answer; the scene step after it comes before the callers
        // look at the cells.
        mWorld.Player.Until(() => popup.Step != null, "the step");
        mWorld.Scene.Step();
        return popup;
    }

    [Fact]
    public void A_step_counts_down_to_its_claim_the_next_step_comes_and_the_last_claim_closes_the_popup_and_hides_the_button()
    {
        var popup = Open();
        // A request without arguments may carry null or an empty set, and both are accepted.
        Assert.Empty(mWorld.Player.Next(23, 1).Args ?? []);
        Assert.Equal("[4e2f0a]00:10:00", popup.TimeLabel!.Text);
        Assert.False(popup.RewardButton!.isEnabled);
        Assert.Equal(2, popup.RewardCells.Count);
        mWorld.Scene.StepFor(1.05f);
        Assert.Equal("[4e2f0a]00:09:59", popup.TimeLabel.Text);

        // A step two seconds from its end opens its button without a new request.
        Step(1, 0, 2, 3);
        // A new answer is not pushed to the client, so the list is asked for again.
        ModelManager.GetModel<OnlineRewardModel>().DoGetOnlineAwardListRequest();
        mWorld.Player.Until(() => popup.Step!.reward_cd == 2, "the short step");
        mWorld.Scene.Step();
        Assert.Equal(3, popup.RewardCells.Count);
        // Clears the requests so far, so the check after the countdown sees just those sent while
        // it ran.
        mWorld.Player.Drain();
        // Two ticks take 2 to 0. This countdown stops at zero itself, and the button opens from
        // the popup's own clock.
        mWorld.Scene.StepFor(2.1f);
        Assert.True(popup.RewardButton.isEnabled);
        Assert.Equal("[4e2f0a]00:00:00", popup.TimeLabel.Text);
        Assert.False(popup.IsTicking);
        Assert.DoesNotContain(mWorld.Player.Drain(), r => (r.Dest, r.Cmd) == (23, 1));

        // Step 1 of three: the claim shows its rewards and the next step comes with a fresh countdown.
        Step(2, 0, 1200, 1);
        // Set to true first, so the false notice looked for below stands for the claim switching
        // it off.
        ModelManager.GetModel<CityModel>().SetFlag("OnlineReward", true);
        var notices = mWorld.CityNotices();
        mWorld.Scene.Tap(popup.RewardButton.Node);
        Assert.Equal(1, Convert.ToInt32(mWorld.Player.Next(23, 2).Args!["id"]));
        mWorld.Player.Until(() => popup.Step!.id == 2, "the next step");
        // A successful claim is followed by a new list request, which brings step 2; its answer
        // had to be in place before the tap.
        Assert.Contains(mWorld.Player.Drain(), r => (r.Dest, r.Cmd) == (23, 1));
        mWorld.Scene.Step();
        // The popup holds the three rewards of claimed step 1, though the page already shows step
        // 2 with its single one.
        Assert.Equal(3, RewardPopup.Instance!.Data.Count);
        Assert.Equal("[4e2f0a]00:20:00", popup.TimeLabel.Text);
        Assert.True(popup.IsTicking);
        Assert.Single(popup.RewardCells);
        Assert.Contains(("OnlineReward", false), notices);
        RewardPopup.Hide();

        // The last configured step ends the chain.
        Step(3, 1, 0, 1);
        ModelManager.GetModel<OnlineRewardModel>().DoGetOnlineAwardListRequest();
        mWorld.Player.Until(() => popup.Step!.id == 3, "the last step");
        Assert.True(popup.RewardButton.isEnabled);
        Assert.False(popup.IsTicking);
        popup.OnClickReward();
        // The chain's end is seen from the city, whose button is told to become invisible; one
        // more step then lets the popup's node be destroyed.
        mWorld.Player.Until(() => notices.Contains(("visible:OnlineReward", false)), "the button hidden");
        mWorld.Scene.Step();
        Assert.True(popup.Node.IsDestroyed);
    }

    [Fact]
    public void A_failed_claim_shows_the_servers_message_and_keeps_the_step()
    {
        Step(1, 1, 0, 1);
        var popup = Open();
        // The claim alone is made to fail, after the list has loaded normally.
        mWorld.Fail(23, 2, 0);
        using var hooks = new RecordingHooks();
        popup.OnClickReward();
        mWorld.Player.Until(() => hooks.Matching("ShowMessage").Count > 0, "the failure's dialog");
        Assert.Equal(["ShowMessage:时间未到"], hooks.Matching("ShowMessage"));
        Assert.Equal(1, popup.Step!.id);
        Assert.Null(RewardPopup.Instance);
    }

    /// <summary>
    /// 35999 is 9 x 3600 + 59 x 60 + 59 and reads 09:59:59. Hours are not wrapped into days, so
    /// 360000 reads 100:00:00 with three digits.
    /// </summary>
    [Theory]
    [InlineData(36000, "10:00:00")]
    [InlineData(35999, "09:59:59")]
    [InlineData(3599, "00:59:59")]
    [InlineData(0, "00:00:00")]
    [InlineData(360000, "100:00:00")]
    public void The_time_left_reads_hours_minutes_and_seconds_with_hours_unpadded_from_ten_on(int seconds, string text) =>
        Assert.Equal(text, OnlineRewardController.SetLeftTime(seconds));
}
