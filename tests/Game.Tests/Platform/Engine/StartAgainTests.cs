/*
 * Drives StartAgain on a journalling component through the states it can be in when asked: live,
 * disabled, on an inactive node, or disabled just after the ask. Started supplies a component that
 * is past its first Start with an empty journal, so any "r.Start" seen later comes from the
 * repeated request.
 */
using Platform.Engine;
using Platform.Hosting;

namespace Game.Tests.PlatformEngine;

/// <summary>A component handed out again as new has its Start run again, once, when it is next live and enabled.</summary>
public class StartAgainTests
{
    readonly HeadlessHost mHost = new();
    readonly List<string> mJournal = new();

    public StartAgainTests() => mHost.LoadScene("Main", _ => { });

    sealed class Reused : Recorder
    {
        /// <summary>
        /// Lets a test make the request from outside the component.
        /// </summary>
        public void Again() => StartAgain();
    }

    Reused Started()
    {
        var r = mHost.Scene.CreateRoot("n").AddComponent<Reused>();
        r.Journal = mJournal;
        // This frame runs the first Start; its steps are then cleared away.
        mHost.Step();
        mJournal.Clear();
        return r;
    }

    [Fact]
    public void A_live_component_starts_again_once_at_the_next_frame_before_its_update()
    {
        var r = Started();
        r.Again();
        // A second ask before the frame must not add a second Start.
        r.Again();
        Assert.False(r.IsStarted);
        Assert.Empty(mJournal);
        mHost.Step();
        mHost.Step();
        Assert.Equal(["r.Start", "r.Update", "r.LateUpdate", "r.Update", "r.LateUpdate"], mJournal);
        Assert.True(r.IsStarted);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_disabled_component_or_one_on_an_inactive_node_starts_again_only_once_it_is_live(bool nodeInactive)
    {
        var r = Started();
        if (nodeInactive) r.Node.SetActive(false);
        else r.Enabled = false;
        r.Again();
        mHost.Step();
        // Disabling may have noted steps of its own, so only the absence of Start is checked.
        Assert.DoesNotContain("r.Start", mJournal);

        mJournal.Clear();
        if (nodeInactive) r.Node.SetActive(true);
        else r.Enabled = true;
        mHost.Step();
        Assert.Equal(["r.OnEnable", "r.Start", "r.Update", "r.LateUpdate"], mJournal);
    }

    [Fact]
    public void Disabled_after_the_ask_it_waits_for_its_enabling_and_starts_once()
    {
        var r = Started();
        r.Again();
        r.Enabled = false;
        mHost.Step();
        r.Enabled = true;
        mHost.Step();
        // Counted over both frames: the pending request is neither lost by disabling nor served
        // twice.
        Assert.Equal(1, mJournal.Count(e => e == "r.Start"));
    }
}
