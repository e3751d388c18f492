using Platform.Resources;

namespace Platform.Audio;

/// <summary>
/// The sound output. The window host picks the Raylib device when one is ready and the silent
/// backend otherwise, at start-up; headless hosts are always silent.
/// </summary>
public interface IAudioBackend
{
    /// <summary>True when nothing is heard (no device).</summary>
    bool IsSilent { get; }

    /// <summary>A new player of one clip at a time.</summary>
    IVoice CreateVoice();

    /// <summary>Called once per frame with real seconds: feeds streams and ends finished clips.</summary>
    void Update(float unscaledDeltaTime);
}

/// <summary>
/// Plays one clip at a time: a looping clip as a stream (music), a one-shot as a sound effect.
/// Playing another clip replaces the current one. Volume is clamped to 0..1; pitch 1 is normal.
/// </summary>
public interface IVoice : IDisposable
{
    void Play(AudioClip clip, bool loop);

    void Stop();

    bool IsPlaying { get; }

    AudioClip? Clip { get; }

    float Volume { get; set; }

    float Pitch { get; set; }
}
