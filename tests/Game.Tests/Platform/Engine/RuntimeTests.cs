/*
 * Exercises the frame loop of a headless host: which runtime is current, how frame hooks and
 * updates are ordered, how the clock treats long frames, and how audio follows game time. Each
 * test gets its own host with an empty scene from the constructor, then advances it by explicit
 * steps, so time passes only as the test dictates.
 */
using Game.Tests.Framework.Core;
using Platform.Audio;
using Platform.Engine;
using Platform.Hosting;
using Platform.Resources;

namespace Game.Tests.PlatformEngine;

public class RuntimeTests : IDisposable
{
    readonly HeadlessHost mHost = new();

    public RuntimeTests() => mHost.LoadScene("Main", _ => { });

    public void Dispose() => mHost.Dispose();

    [Fact]
    public async Task A_host_made_in_the_test_constructor_is_current_in_the_test_and_its_tasks()
    {
        Assert.Same(mHost.Runtime, Runtime.Current);
        await Task.Yield();
        // Task.Run moves to a pool thread, so the current runtime has to flow with the async
        // context and cannot be tied to one thread.
        Assert.Same(mHost.Runtime, await Task.Run(() => Runtime.Current));
    }

    sealed class Probe : Component
    {
        public List<string>? Journal;
        protected override void Update(float deltaTime) => Journal!.Add("update");
    }

    [Fact]
    public void Frame_hooks_run_before_the_updates_and_a_failing_one_does_not_stop_the_frame()
    {
        var journal = new List<string>();
        mHost.Scene.CreateRoot("p").AddComponent<Probe>().Journal = journal;
        // Added first on purpose: the second hook and the update can then be journalled only if
        // the exception is contained.
        mHost.Runtime.AddFrameHook(_ => throw new InvalidOperationException("hook failure 9a"));
        mHost.Runtime.AddFrameHook(r => journal.Add("hook " + r.Clock.FrameCount));
        using var log = new LogCapture();
        mHost.Step();
        Assert.Equal(["hook 1", "update"], journal);
        Assert.True(log.Mentions(Platform.Diagnostics.LogLevel.Error, "hook failure 9a"));
    }

    [Fact]
    public void A_stalled_frame_of_5_seconds_is_a_third_of_a_second_of_game_time()
    {
        double start = mHost.Clock.Time;
        mHost.Step(5f);
        Assert.Equal(1f / 3, mHost.Clock.DeltaTime, 1e-6f);
        Assert.Equal(1.0 / 3, mHost.Clock.Time - start, 1e-6);
        Assert.Equal(5f, mHost.Clock.UnscaledDeltaTime);

        // The cap applies before the scale: 5 s becomes 1/3 s and then 2/3 s, while 0.25 s is
        // under the cap and simply doubles.
        mHost.Clock.TimeScale = 2;
        mHost.Step(5f);
        Assert.Equal(2f / 3, mHost.Clock.DeltaTime, 1e-6f);
        mHost.Step(0.25f);
        Assert.Equal(0.5f, mHost.Clock.DeltaTime, 1e-6f);
    }

    [Fact]
    public void An_audio_source_plays_after_its_delay_in_game_time_and_a_new_clip_replaces_the_old()
    {
        var source = mHost.Scene.CreateRoot("Audio").AddComponent<AudioSource>();
        var first = new AudioClip("Audio/Sound/a", [], ".wav", 0.5f);
        var second = new AudioClip("Audio/Sound/b", [], ".wav", 0.5f);

        source.Clip = first;
        source.PlayDelayed(1);
        mHost.Step(0.5f);
        // A source waiting for its delay already counts as playing.
        Assert.True(source.IsPlaying);
        mHost.Clock.TimeScale = 0;
        // Had these stopped frames counted, at a third of a second each, the clip would have run
        // past its end at 1.5 s before the next check.
        mHost.StepFrames(3, 0.5f);
        mHost.Clock.TimeScale = 1;
        mHost.Step(0.6f);
        Assert.True(source.IsPlaying);

        source.Clip = second;
        source.Play();
        mHost.Step(0.3f);
        Assert.True(source.IsPlaying);
        // The second clip is 0.5 s long and 0.6 s have passed. A start left over from the first
        // clip would still be sounding here.
        mHost.Step(0.3f);
        Assert.False(source.IsPlaying);
    }
}
