/*
 * Checks that RunUntil reports whether its condition came true and how many frames it took,
 * testing the condition before the first frame and giving up at the budget.
 */
using Platform.Hosting;

namespace Game.Tests.PlatformEngine;

public class HeadlessRunTests
{
    [Fact]
    public void A_run_steps_fixed_frames_until_its_condition_holds_and_game_time_is_frames_times_the_step()
    {
        using var host = new HeadlessHost();
        host.LoadScene("Main", _ => { });

        Assert.True(host.RunUntil(() => host.Clock.Time >= 0.5, 100, out int frames, 0.1f));
        Assert.Equal(5, frames);
        Assert.True(host.RunUntil(() => true, 100, out frames));
        Assert.Equal(0, frames);
    }

    [Fact]
    public void A_run_whose_condition_never_holds_stops_at_its_budget()
    {
        using var host = new HeadlessHost();
        host.LoadScene("Main", _ => { });

        Assert.False(host.RunUntil(() => false, 30, out int frames));
        Assert.Equal(30, frames);
        // No step is passed, so this also pins the default: 30 frames make 0.5 seconds, a sixtieth
        // each.
        Assert.Equal(0.5, host.Clock.Time, 4);
    }
}
