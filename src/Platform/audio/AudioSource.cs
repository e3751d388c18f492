using Platform.Engine;
using Platform.Hosting;
using Platform.Resources;

namespace Platform.Audio;

/// <summary>
/// A sound player on a node: set <see cref="Clip"/>, <see cref="Loop"/>, <see cref="Volume"/> and
/// <see cref="Pitch"/>, then <see cref="Play"/> (now) or <see cref="PlayDelayed"/> (after seconds
/// of game time). It stops when its node is destroyed.
/// </summary>
public sealed class AudioSource : Component
{
    IVoice? mVoice;
    float mDelay = -1;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public float Volume { get; set; } = 1;

    public float Pitch { get; set; } = 1;

    public bool IsPlaying => mDelay >= 0 || (mVoice?.IsPlaying ?? false);

    IVoice Voice => mVoice ??= (Runtime.CurrentOrNull?.Audio ?? new SilentAudio()).CreateVoice();

    public void Play()
    {
        mDelay = -1;
        if (Clip == null)
        {
            mVoice?.Stop();
            return;
        }
        var voice = Voice;
        voice.Volume = Volume;
        voice.Pitch = Pitch;
        voice.Play(Clip, Loop);
    }

    public void PlayDelayed(float seconds)
    {
        if (seconds <= 0) { Play(); return; }
        mVoice?.Stop();
        mDelay = seconds;
        if (Clip != null && Voice is IScheduledVoice scheduled)
        {
            Voice.Volume = Volume;
            Voice.Pitch = Pitch;
            scheduled.Scheduled(Clip, Loop, seconds);
        }
    }

    public void Stop()
    {
        mDelay = -1;
        mVoice?.Stop();
    }

    protected override void Update(float deltaTime)
    {
        if (mDelay < 0) return;
        mDelay -= deltaTime;
        if (mDelay <= 0) Play();
    }

    protected override void OnDestroy()
    {
        mDelay = -1;
        mVoice?.Dispose();
        mVoice = null;
    }

    protected override void OnCloned(Component original, CloneMap map)
    {
        mVoice = null;
        mDelay = -1;
    }
}
