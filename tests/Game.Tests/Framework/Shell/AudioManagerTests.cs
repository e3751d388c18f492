/*
 * Drives AudioManager in a headless shell and checks which clip its music and effect sources hold
 * and whether they play. The constructor writes the wave files, loads the Main scene and takes the
 * two sources from its Audio node; each test then calls the manager and reads the sources.
 * CountingAudio is the shell's audio device and logs each start, which tells a track left playing
 * from one started again.
 */
using Platform.Audio;
using Platform.Diagnostics;

namespace Game.Tests.Framework.Shell;

[Collection(Core.GlobalStateCollection.Name)]
public class AudioManagerTests : IDisposable
{
    /// <summary>The silent device, counting every start of a clip.</summary>
    sealed class CountingAudio : IAudioBackend
    {
        readonly SilentAudio mSilent = new();
        public readonly List<string> Starts = [];
        public bool IsSilent => true;
        /// <summary>
        /// The voices share one list, so Starts gives the order of starts across music and effects.
        /// </summary>
        public IVoice CreateVoice() => new Voice(mSilent.CreateVoice(), Starts);
        public void Update(float unscaledDeltaTime) => mSilent.Update(unscaledDeltaTime);

        sealed class Voice(IVoice inner, List<string> starts) : IVoice
        {
            public void Play(Platform.Resources.AudioClip clip, bool loop)
            {
                starts.Add(clip.Path);
                inner.Play(clip, loop);
            }

            public void Stop() => inner.Stop();
            public bool IsPlaying => inner.IsPlaying;
            public Platform.Resources.AudioClip? Clip => inner.Clip;
            public float Volume { get => inner.Volume; set => inner.Volume = value; }
            public float Pitch { get => inner.Pitch; set => inner.Pitch = value; }
            public void Dispose() => inner.Dispose();
        }
    }

    readonly CountingAudio mDevice = new();
    readonly ShellFixture mShell;

    readonly AudioManager mAudio;
    readonly AudioSource mMusic;
    readonly AudioSource mEffect;

    public AudioManagerTests()
    {
        // The callback writes the clips the tests play, so a test that needs another track must
        // add it to this list.
        mShell = new([], root =>
        {
            foreach (var clip in new[] { "Music/city", "Music/battle", "Sound/normal_button", "Sound/hit" })
                ShellFixture.WriteWav(root, "Audio/" + clip);
        }, audio: mDevice);
        mShell.Host.LoadScene("Main", _ => { });
        mAudio = AudioManager.GetInstance();
        var node = mShell.Scene.Roots.Single(n => n.Name == "Audio");
        var sources = new List<AudioSource>();
        // The sources are told apart only by their order on the node: music first, effects second.
        node.GetComponents(sources);
        (mMusic, mEffect) = (sources[0], sources[1]);
    }

    public void Dispose() => mShell.Dispose();

    [Fact]
    public void Music_loops_and_a_track_switched_off_is_only_remembered_until_music_is_on_again()
    {
        mAudio.PlayMusic("city", false);
        Assert.True(mMusic.IsPlaying);
        Assert.True(mMusic.Loop);
        Assert.Equal("Audio/Music/city", mMusic.Clip!.Path);
        Assert.Equal(1.5f, mMusic.Volume);

        mAudio.IsMusic = false;
        Assert.False(mMusic.IsPlaying);
        // With music off only the name is taken in: the source keeps the city clip, and battle
        // starts when IsMusic is set again.
        mAudio.PlayMusic("battle", false);
        Assert.False(mMusic.IsPlaying);
        Assert.Equal("Audio/Music/city", mMusic.Clip!.Path);

        mAudio.IsMusic = true;
        Assert.True(mMusic.IsPlaying);
        Assert.Equal("Audio/Music/battle", mMusic.Clip!.Path);
    }

    [Fact]
    public void The_track_already_playing_is_not_started_again_but_a_stopped_one_is()
    {
        mAudio.PlayMusic("city", false);
        mShell.Host.Step(0.25f);
        // Passing true makes city the backup track, so PlayMusicBack asks for city as well.
        // Neither call may start it, because it is still playing.
        mAudio.PlayMusic("city", true);
        mAudio.PlayMusicBack();
        Assert.Equal(["Audio/Music/city"], mDevice.Starts);

        mAudio.StopMusic();
        mAudio.PlayMusic("city", false);
        Assert.Equal(["Audio/Music/city", "Audio/Music/city"], mDevice.Starts);
    }

    [Fact]
    public void The_backup_track_comes_back_after_a_temporary_one()
    {
        mAudio.PlayMusic("city", true);
        // Passing false leaves city as the backup, which is what PlayMusicBack then finds.
        mAudio.PlayMusic("battle", false);
        mAudio.PlayMusicBack();
        Assert.Equal("Audio/Music/city", mMusic.Clip!.Path);
        Assert.True(mMusic.IsPlaying);
    }

    [Fact]
    public void Backup_keeps_the_current_track_and_a_screen_may_name_the_track_to_go_back_to()
    {
        mAudio.PlayMusic("battle", false);
        // Battle was played without being marked as the backup, so this call is what lets
        // PlayMusicBack return to it after city.
        mAudio.Backup();
        mAudio.PlayMusic("city", false);
        mAudio.PlayMusicBack();
        Assert.Equal("Audio/Music/battle", mMusic.Clip!.Path);

        mAudio.mMusicBackup = "city";
        mAudio.PlayMusicBack();
        Assert.Equal("Audio/Music/city", mMusic.Clip!.Path);
    }

    [Fact]
    public void With_the_sound_off_nothing_is_loaded_or_heard()
    {
        using var log = new Core.LogCapture();
        mAudio.IsSound = false;
        // No clip of this name was written. The check for an empty log relies on a failed load
        // leaving a warning, so it shows that no load was tried.
        mAudio.PlaySound("missing");
        mAudio.PlaySound("missing", 0.5f);
        mAudio.PlaySound("Sound", "missing", 2f);
        AudioManager.PlayButtonSound();
        Assert.False(mEffect.IsPlaying);
        Assert.Null(mEffect.Clip);
        Assert.Empty(log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void One_effect_at_a_time_the_last_one_wins_and_a_delayed_one_waits_for_game_time()
    {
        AudioManager.PlayButtonSound();
        // The hit takes over the one effect source from the button sound. The third argument is
        // the pitch, read back as 1.25 below.
        mAudio.PlaySound("Sound", "hit", 1.25f);
        Assert.Equal("Audio/Sound/hit", mEffect.Clip!.Path);
        Assert.Equal((false, 1.25f, 1.5f), (mEffect.Loop, mEffect.Pitch, mEffect.Volume));
        Assert.True(mEffect.IsPlaying);

        mAudio.StopSound();
        // In this two-argument form the number is a delay in seconds, not a pitch. The clip is on
        // the source at once, before the delay has passed.
        mAudio.PlaySound("normal_button", 0.5f);
        Assert.Equal("Audio/Sound/normal_button", mEffect.Clip!.Path);
        // Two frames of 0.25 add up to the delay of 0.5, after which the sound must be playing.
        mShell.Host.Step(0.25f);
        mShell.Host.Step(0.25f);
        Assert.True(mEffect.IsPlaying);
        mAudio.IsSound = false;
        Assert.False(mEffect.IsPlaying);
    }
}
