using Platform.Resources;

namespace Platform.Audio;

/// <summary>What a voice was told to do.</summary>
public enum AudioEventKind { Play, Schedule, Stop }

/// <summary>
/// One entry of the audio journal: the frame it happened in (counted by the backend's updates,
/// the first frame is 1), what happened, the clip's asset path (empty for a stop without a clip),
/// the voice's volume and pitch at that moment, whether it loops, and for a scheduled start its
/// delay in seconds.
/// </summary>
public readonly record struct AudioEvent(int Frame, AudioEventKind Kind, string Clip, float Volume, float Pitch, bool Loop, float Delay);

/// <summary>
/// A silent backend that writes down every play, scheduled play and stop of every voice in the
/// order they happen, for tests and for anything that must report what the client would have
/// made heard. Voices behave as <see cref="SilentAudio"/>'s do.
/// </summary>
public sealed class RecordingAudio : IAudioBackend
{
    readonly SilentAudio mSilent = new();
    readonly List<AudioEvent> mJournal = new();
    int mFrame;

    public bool IsSilent => true;

    /// <summary>Everything recorded so far, oldest first.</summary>
    public IReadOnlyList<AudioEvent> Journal => mJournal;

    /// <summary>The frames counted so far (one per update).</summary>
    public int Frame => mFrame;

    public void Clear() => mJournal.Clear();

    public IVoice CreateVoice() => new RecordingVoice(this, mSilent.CreateVoice());

    public void Update(float unscaledDeltaTime)
    {
        mFrame++;
        mSilent.Update(unscaledDeltaTime);
    }

    void Write(AudioEventKind kind, AudioClip? clip, IVoice voice, bool loop, float delay) =>
        mJournal.Add(new AudioEvent(mFrame, kind, clip?.Path ?? "", voice.Volume, voice.Pitch, loop, delay));

    sealed class RecordingVoice(RecordingAudio owner, IVoice inner) : IVoice, IScheduledVoice
    {
        bool mLoop;

        public bool IsPlaying => inner.IsPlaying;
        public AudioClip? Clip => inner.Clip;
        public float Volume { get => inner.Volume; set => inner.Volume = value; }
        public float Pitch { get => inner.Pitch; set => inner.Pitch = value; }

        public void Play(AudioClip clip, bool loop)
        {
            mLoop = loop;
            inner.Play(clip, loop);
            owner.Write(AudioEventKind.Play, clip, inner, loop, 0);
        }

        public void Stop()
        {
            inner.Stop();
            owner.Write(AudioEventKind.Stop, inner.Clip, inner, mLoop, 0);
        }

        public void Scheduled(AudioClip clip, bool loop, float delay) => owner.Write(AudioEventKind.Schedule, clip, inner, loop, delay);

        public void Dispose() => inner.Dispose();
    }
}

/// <summary>A voice that wants to know when its source schedules a delayed start (the recording backend writes it down).</summary>
public interface IScheduledVoice
{
    void Scheduled(AudioClip clip, bool loop, float delay);
}
