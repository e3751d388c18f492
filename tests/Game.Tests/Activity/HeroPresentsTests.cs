/*
 * Each test opens the page through Open and compares its labels, bar and prize with the counts in
 * the (24,19) reply. One test takes the test server's own reply, while the theory first replaces
 * it through Counts, so Counts has to come before Open. The hub world belongs to the test instance
 * and is torn down in Dispose.
 */
using Game.Tests.Framework.Core;

namespace Game.Tests.Activity;

/// <summary>The hero presents page inside the hub against the test server: its texts, bar and prize.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class HeroPresentsTests : IDisposable
{
    static readonly object Ok = new { result = 1, status = 0, msg = "" };
    readonly HubWorld mWorld = new();

    public void Dispose() => mWorld.Dispose();

    HeroPresentsController Open()
    {
        var page = mWorld.Page<HeroPresentsController>("HeroPresents", 15);
        // The time label is empty until the reply is drawn, so its text marks the page as filled;
        // the step after it lets the reward list draw its cells.
        mWorld.Player.Until(() => page.TimeLabel!.Text.Length > 0, "the draws");
        mWorld.Scene.Step();
        return page;
    }

    /// <summary>
    /// Only the counts vary between cases; the one prize row gives the reward list something valid
    /// to draw.
    /// </summary>
    void Counts(int count, int next_count) => mWorld.Answer(24, 19, new
    {
        actionResult = Ok, aname = "抽将有礼", time_str = "全天", desc = "说明", count, next_count,
        can_get_reward = new[] { new { bid = 9, id = 99902, num = 100, tid = 0, ctype = "" } },
    });

    [Fact]
    public void The_page_shows_the_time_the_draws_left_the_progress_and_the_prize()
    {
        var page = Open();
        mWorld.Player.Next(24, 19);
        Assert.Equal("[00FF00]活动时间: 12月28日0点 - 1月3日24点", page.TimeLabel!.Text);
        Assert.StartsWith("活动期间", page.DescriptionLabel!.Text);
        // The draws left are the next count less the current one: 10 - 7 = 3, and the bar stands
        // at 7 / 10 = 0.7.
        Assert.Equal("[000000]再抽取[-][00ff00]3[-][000000]次法力无边后即可获得[-]", page.ConditionsLabel!.Text);
        Assert.Equal("[FF0000]7[-][00FF00]/10[-]", page.ProgressLabel!.Text);
        Assert.Equal(0.7f, page.ProgressBar!.value, 3);
        Assert.Equal((true, false), (page.Reward!.ActiveSelf, page.CompleteLabel!.Node.ActiveSelf));
        Assert.Equal(3, page.RewardList!.DataProvider!.Count);
        Assert.Equal(3, mWorld.Scene.Live<UIPresentsRewardItemRenderer>().Count(c => c.Node.ActiveSelf && c.Data != null));
    }

    /// <summary>
    /// The second case passes the goal: 12 of 10 gives a fraction of 1.2 and 10 - 12 = -2 draws
    /// left, neither of them clamped. In the third, a goal of 0 must give 0 rather than a division
    /// by zero.
    /// </summary>
    [Theory]
    [InlineData(10, 10, "[00FF00]10[-][00FF00]/10[-]", 1f, "0")]
    [InlineData(12, 10, "[00FF00]12[-][00FF00]/10[-]", 1.2f, "-2")]
    [InlineData(0, 0, "[00FF00]0[-][00FF00]/0[-]", 0f, "0")]
    public void A_count_that_reaches_the_next_shows_the_completion_and_a_prize_needing_no_draws_leaves_the_bar_empty(int count, int next, string progress, float bar, string left)
    {
        Counts(count, next);
        var page = Open();
        Assert.Equal(progress, page.ProgressLabel!.Text);
        Assert.Equal((false, true), (page.Reward!.ActiveSelf, page.CompleteLabel!.Node.ActiveSelf));
        Assert.Equal(bar, HeroPresentsController.Fraction(count, next), 3);
        Assert.Contains("[00ff00]" + left + "[-]", page.ConditionsLabel!.Text);
    }
}
