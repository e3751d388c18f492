using Platform.Audio;
using Platform.Resources;
using Raylib_cs;
using R = Raylib_cs.Raylib;

namespace Platform.Raylib;

/// <summary>The audio device through Raylib; chosen at start-up only when the device is ready.</summary>
internal sealed class RaylibAudio : IAudioBackend
{
    readonly List<RaylibVoice> mVoices = new();

    /// <summary>Decoded sounds by the clip they were made from; a voice playing one holds its clip.</summary>
    readonly List<(WeakReference<AudioClip> Owner, Sound Sound)> mDecoded = new();

    public bool IsSilent => false;

    public IVoice CreateVoice()
    {
        var voice = new RaylibVoice(this);
        mVoices.Add(voice);
        return voice;
    }

    internal void Forget(RaylibVoice voice) => mVoices.Remove(voice);

    internal void Remember(AudioClip clip, Sound sound) => mDecoded.Add((new WeakReference<AudioClip>(clip), sound));

    /// <summary>Frees the decoded sounds whose clips are gone; the host calls it after the store unloads.</summary>
    public void Sweep()
    {
        for (var i = mDecoded.Count - 1; i >= 0; i--)
        {
            if (mDecoded[i].Owner.TryGetTarget(out _)) continue;
            R.UnloadSound(mDecoded[i].Sound);
            mDecoded.RemoveAt(i);
        }
    }

    public void Update(float unscaledDeltaTime)
    {
        for (var i = 0; i < mVoices.Count; i++) mVoices[i].Feed();
    }

    public void DisposeAll()
    {
        for (var i = mVoices.Count - 1; i >= 0; i--) mVoices[i].Dispose();
        foreach (var (_, sound) in mDecoded) R.UnloadSound(sound);
        mDecoded.Clear();
    }
}
