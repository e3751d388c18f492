using Platform.Audio;

namespace Platform.Raylib;

/// <summary>The audio device through Raylib; chosen at start-up only when the device is ready.</summary>
internal sealed class RaylibAudio : IAudioBackend
{
    readonly List<RaylibVoice> mVoices = new();

    public bool IsSilent => false;

    public IVoice CreateVoice()
    {
        var voice = new RaylibVoice(this);
        mVoices.Add(voice);
        return voice;
    }

    internal void Forget(RaylibVoice voice) => mVoices.Remove(voice);

    public void Update(float unscaledDeltaTime)
    {
        for (var i = 0; i < mVoices.Count; i++) mVoices[i].Feed();
    }

    public void DisposeAll()
    {
        for (var i = mVoices.Count - 1; i >= 0; i--) mVoices[i].Dispose();
    }
}
