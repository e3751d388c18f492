/*
 * Simulates playback by counting time: CreateVoice hands out voices and remembers them, and Update
 * takes the frame's seconds off each playing one-shot until it ends.
 */
using Platform.Resources;

namespace Platform.Audio;

/// <summary>
/// No device: voices keep their state and a one-shot counts as playing for its clip's length,
/// so callers that wait for a sound behave as with a device.
/// </summary>
public sealed class SilentAudio : IAudioBackend
{
    /// <summary>
    /// Weak, so a voice dropped without Dispose can still be collected.
    /// </summary>
    readonly List<WeakReference<SilentVoice>> mVoices = new();

    public bool IsSilent => true;

    public IVoice CreateVoice()
    {
        var voice = new SilentVoice();
        mVoices.Add(new WeakReference<SilentVoice>(voice));
        return voice;
    }

    public void Update(float unscaledDeltaTime)
    {
        // Backwards, so RemoveAt shifts only entries already visited.
        for (var i = mVoices.Count - 1; i >= 0; i--)
        {
            if (mVoices[i].TryGetTarget(out var voice) && !voice.Disposed) voice.Advance(unscaledDeltaTime);
            else mVoices.RemoveAt(i);
        }
    }

    sealed class SilentVoice : IVoice
    {
        float mLeft;
        bool mLoop;
        float mVolume = 1;

        public bool Disposed { get; private set; }

        public AudioClip? Clip { get; private set; }

        public bool IsPlaying { get; private set; }

        public float Volume { get => mVolume; set => mVolume = Math.Clamp(value, 0, 1); }

        public float Pitch { get; set; } = 1;

        public void Play(AudioClip clip, bool loop)
        {
            Clip = clip;
            mLoop = loop;
            // Pitch counts only at the start: a 2-second clip at pitch 2 lasts 1 second. The floor
            // keeps a zero or negative pitch out of the division.
            mLeft = clip.Length / Math.Max(Pitch, 0.01f);
            IsPlaying = true;
        }

        /// <summary>
        /// Clip stays set, so RecordingVoice can still log its path afterwards.
        /// </summary>
        public void Stop() => IsPlaying = false;

        public void Advance(float dt)
        {
            if (!IsPlaying || mLoop) return;
            mLeft -= dt;
            if (mLeft <= 0) IsPlaying = false;
        }

        public void Dispose()
        {
            IsPlaying = false;
            // The next Update sees this and removes the voice's entry.
            Disposed = true;
        }
    }
}
