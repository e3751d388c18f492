/*
 * Checks the box gift page on its one server answer, (24,18), from which come the boxes opened,
 * the next step's target, the texts and the rewards. Open waits for the progress text, so the
 * tests read the labels only after the answer has been applied.
 */
using Game.Tests.Framework.Core;

namespace Game.Tests.Activity;

/// <summary>The box gift page inside the hub against the test server's (24,18): 3 of 5 boxes opened, three rewards.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class BoxPresentsTests : IDisposable
{
    readonly HubWorld mWorld = new();

    public void Dispose() => mWorld.Dispose();

    BoxPresentsController Open()
    {
        var page = mWorld.Page<BoxPresentsController>(BoxPresentsController.Module, 16);
        mWorld.Player.Until(() => page.ProgressLabel?.Text.Length > 0, "the boxes opened");
        mWorld.Scene.Step();
        return page;
    }

    [Fact]
    public void The_page_shows_the_boxes_still_needed_in_red_and_the_next_rewards()
    {
        var page = Open();
        Assert.Equal("24-18", mWorld.Player.Next(24, 18).Key);
        Assert.Equal("[00FF00]活动时间: 12月27日0点 至 1月3日0点", page.TimeLabel!.Text);
        Assert.Equal("活动期间每开启一定数量的宝箱，即可获得额外奖励。", page.DescriptionLabel!.Text);
        // The boxes still needed are the target less those opened, 5 - 3 = 2; the bar below shows
        // 3 / 5 = 0.6.
        Assert.Equal("[000000]再开启[-][00ff00]2[-][000000]个宝箱后即可获得[-]", page.ConditionsLabel!.Text);
        Assert.Equal("[FF0000]3[-][00FF00]/5[-]", page.ProgressLabel!.Text);
        Assert.Equal(0.6f, page.ProgressBar!.value, 3);
        Assert.True(page.Reward!.ActiveSelf);
        Assert.False(page.CompleteLabel!.Node.ActiveSelf);
        Assert.Equal(3, page.RewardList!.DataProvider!.Count);
    }

    [Theory]
    [InlineData(5, 5, "[00FF00]5[-][00FF00]/5[-]", 1f)]
    // A step that needs no boxes is complete: its bar is full rather than divided by zero.
    [InlineData(0, 0, "[00FF00]0[-][00FF00]/0[-]", 1f)]
    public void A_reached_step_shows_green_with_its_completion_line(int count, int next, string progress, float bar)
    {
        // The answer is set before Open, as the page asks for its data while it opens; once count
        // reaches next_count, the completion line takes the place of the rewards.
        mWorld.Answer(24, 18, new { actionResult = new { result = 1, status = 0, msg = "" }, time_str = "", desc = "", count, next_count = next, can_get_reward = Array.Empty<object>() });
        var page = Open();
        Assert.Equal(progress, page.ProgressLabel!.Text);
        Assert.Equal(bar, page.ProgressBar!.value, 3);
        Assert.True(page.CompleteLabel!.Node.ActiveSelf);
        Assert.False(page.Reward!.ActiveSelf);
    }
}
