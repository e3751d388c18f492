using System.Runtime.CompilerServices;
using Platform.Audio;
using Platform.Hosting;
using Platform.Resources;

namespace Platform.UI;

/// <summary>
/// The toolkit's sound player: plays a clip once at a volume (clamped to 0..1) and pitch on the
/// running engine's audio, through a few voices of its own so short sounds may overlap. Silent
/// where there is no audio device or no clip.
/// </summary>
public static class UISound
{
    const int MaxVoices = 4;
    static readonly ConditionalWeakTable<IAudioBackend, List<IVoice>> sVoices = new();

    public static void Play(AudioClip? clip, float volume = 1f, float pitch = 1f)
    {
        var audio = Runtime.CurrentOrNull?.Audio;
        if (clip == null || audio == null || audio.IsSilent) return;
        var voices = sVoices.GetOrCreateValue(audio);
        IVoice? voice = null;
        lock (voices)
        {
            foreach (var v in voices)
                if (!v.IsPlaying) { voice = v; break; }
            if (voice == null && voices.Count < MaxVoices) voices.Add(voice = audio.CreateVoice());
            voice ??= voices[0];
        }
        voice.Volume = Math.Clamp(volume, 0f, 1f);
        voice.Pitch = pitch > 0 ? pitch : 1f;
        voice.Play(clip, loop: false);
    }

    /// <summary>Plays a clip by asset path ("Audio/Sound/normal_button"); a missing clip plays nothing.</summary>
    public static void Play(string? path, float volume = 1f, float pitch = 1f)
    {
        if (string.IsNullOrEmpty(path)) return;
        Play(Runtime.CurrentOrNull?.Assets.Load<AudioClip>(path), volume, pitch);
    }
}
