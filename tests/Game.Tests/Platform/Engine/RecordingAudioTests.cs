/*
 * Checks the audio journal that a headless host keeps in place of sound output. One source is
 * driven through an immediate play, a clip change, a delayed play and a stop, and the journal must
 * show each with its frame number and the settings in force. A second test covers a host that is
 * given its own backend.
 */
using Platform.Audio;
using Platform.Engine;
using Platform.Hosting;
using Platform.Resources;

namespace Game.Tests.PlatformEngine;

public class RecordingAudioTests
{
    [Fact]
    public void The_headless_host_writes_down_every_play_scheduled_play_and_stop_in_frame_order()
    {
        using var host = new HeadlessHost();
        host.LoadScene("Main", _ => { });
        var source = new Node("Audio", host.Scene.UIRoot).AddComponent<AudioSource>();
        var music = new AudioClip("Audio/Music/fight_bg1", [], ".ogg", 30);
        var hit = new AudioClip("Audio/Sound/hit", [], ".wav", 0.2f);

        // Moves the frame counter to 1, the number the first Play is journalled under.
        host.Step();
        source.Clip = music;
        source.Loop = true;
        source.Volume = 1.5f;
        source.Play();
        host.Step();
        // Changing the clip stops the music in frame 2, still with its old volume, pitch and loop.
        source.Clip = hit;
        source.Loop = false;
        source.Volume = 0.5f;
        source.Pitch = 1.3f;
        source.PlayDelayed(0.09f);
        // Runs frames 3 to 9; the delayed clip starts in frame 8, and the Stop below lands in 9.
        host.StepFrames(7);
        source.Stop();

        var journal = host.Audio!.Journal;
        // The volume of 1.5 set above is journalled as 1.
        Assert.Equal(
        [
            new AudioEvent(1, AudioEventKind.Play, "Audio/Music/fight_bg1", 1, 1, true, 0),
            new AudioEvent(2, AudioEventKind.Stop, "Audio/Music/fight_bg1", 1, 1, true, 0),
            new AudioEvent(2, AudioEventKind.Schedule, "Audio/Sound/hit", 0.5f, 1.3f, false, 0.09f),
            new AudioEvent(8, AudioEventKind.Play, "Audio/Sound/hit", 0.5f, 1.3f, false, 0),
            new AudioEvent(9, AudioEventKind.Stop, "Audio/Sound/hit", 0.5f, 1.3f, false, 0),
        ], journal);
        Assert.True(host.Runtime.Audio.IsSilent);
    }

    [Fact]
    public void A_host_given_another_backend_keeps_it()
    {
        using var host = new HeadlessHost(new RuntimeOptions { Audio = new SilentAudio() });
        Assert.Null(host.Audio);
        Assert.IsType<SilentAudio>(host.Runtime.Audio);
    }
}
