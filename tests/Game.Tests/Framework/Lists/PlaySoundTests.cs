/*
 * Checks when a UI sound component plays its clip, by running the real runtime on an audio device
 * that records clip paths. Each test builds a node through Sound, calls the event handlers
 * directly or toggles the node, and counts the entries in Played. The counts are running totals
 * within a test, so each assertion includes the plays before it.
 */
using Platform.Audio;
using Platform.Engine;
using Platform.Hosting;
using Platform.Resources;
using Platform.UI;

namespace Game.Tests.Framework.Lists;

/// <summary>An audio device that only writes down what it is asked to play.</summary>
sealed class RecordingAudio : IAudioBackend
{
    public readonly List<string> Played = new();
    public bool IsSilent => false;
    /// <summary>
    /// Voices share one list, so the order of plays is kept across them.
    /// </summary>
    public IVoice CreateVoice() => new Voice(Played);
    public void Update(float unscaledDeltaTime) { }

    sealed class Voice(List<string> played) : IVoice
    {
        public void Play(AudioClip clip, bool loop) { played.Add(clip.Path); Clip = clip; }
        public void Stop() { }
        public bool IsPlaying => false;
        public AudioClip? Clip { get; private set; }
        public float Volume { get; set; }
        public float Pitch { get; set; }
        public void Dispose() { }
    }
}

public class PlaySoundTests
{
    readonly RecordingAudio mAudio = new();
    readonly Runtime mRuntime;
    readonly AudioClip mClip = new("Audio/Sound/click", [], ".wav", 0.1f);

    public PlaySoundTests()
    {
        // Each test gets its own data folder, so saved settings cannot pass from one run to
        // another.
        mRuntime = new Runtime(new RuntimeOptions { Audio = mAudio, DataPath = Path.Combine(Path.GetTempPath(), "GameClient-sound", Guid.NewGuid().ToString("N")) });
        mRuntime.BindToCurrentFlow();
        mRuntime.Scene.Define("Main", _ => { });
        mRuntime.Scene.LoadNow("Main");
    }

    /// <summary>
    /// Keeps only the test clip, so other sounds the runtime may play do not upset the counts. The
    /// list is built anew on each read.
    /// </summary>
    List<string> Played => mAudio.Played.Where(p => p == mClip.Path).ToList();

    UIGamePlaySound Sound(UIGamePlaySound.Trigger trigger, bool button = false)
    {
        var node = new Node("Button");
        if (button) node.AddComponent<UIButton>();
        var sound = node.AddComponent<UIGamePlaySound>();
        (sound.audioClip, sound.trigger) = (mClip, trigger);
        // Attached last, so the clip and trigger are already set when the node becomes active in
        // the scene; an OnEnable sound plays during this call.
        node.SetParent(mRuntime.Scene.UIRoot);
        return sound;
    }

    [Fact]
    public void A_click_sound_respects_the_sound_switch_and_a_disabled_button()
    {
        var sound = Sound(UIGamePlaySound.Trigger.OnClick, button: true);
        sound.OnClick();
        Assert.Single(Played);

        AudioManager.GetInstance().IsSound = false;
        sound.OnClick();
        Assert.Single(Played);

        // Switched back on so that the disabled button is the only thing left to silence the
        // click.
        AudioManager.GetInstance().IsSound = true;
        sound.Node.GetComponent<UIButton>()!.isEnabled = false;
        sound.OnClick();
        Assert.Single(Played);
    }

    [Fact]
    public void Switching_an_object_on_or_off_plays_even_with_the_sound_switch_off()
    {
        AudioManager.GetInstance().IsSound = false;
        var on = Sound(UIGamePlaySound.Trigger.OnEnable);
        var off = Sound(UIGamePlaySound.Trigger.OnDisable);
        // The one play comes from attaching the OnEnable node; the OnDisable node is silent until
        // it is switched off.
        Assert.Single(Played);

        on.Node.SetActive(false);
        on.Node.SetActive(true);
        off.Node.SetActive(false);

        // One play from attaching, one from switching back on, one from switching the other node
        // off.
        Assert.Equal(3, Played.Count);
    }

    [Fact]
    public void Hover_and_press_sounds_ignore_a_repeated_state()
    {
        var hover = Sound(UIGamePlaySound.Trigger.OnMouseOver);
        hover.OnHover(true);
        hover.OnHover(true);
        hover.OnHover(false);
        hover.OnSelect(false);
        // Only the first OnHover(true) counts: the repeat, the leave and the deselect add nothing.
        Assert.Single(Played);

        var release = Sound(UIGamePlaySound.Trigger.OnRelease);
        release.OnPress(true);
        release.OnPress(false);
        var press = Sound(UIGamePlaySound.Trigger.OnPress);
        press.OnPress(true);
        press.OnPress(true);
        // The release trigger plays on OnPress(false) only, the press trigger on its first
        // OnPress(true) only: 1 + 1 + 1.
        Assert.Equal(3, Played.Count);

        var custom = Sound(UIGamePlaySound.Trigger.Custom);
        custom.OnClick();
        custom.Play();
        // A Custom trigger ignores the click and plays only through Play.
        Assert.Equal(4, Played.Count);
    }

}
