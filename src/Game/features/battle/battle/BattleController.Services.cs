using Platform.Audio;
using Platform.Resources;

namespace Game;

// The battle screen's own sound, beside the shared effect sound.
public sealed partial class BattleController
{
    /// <summary>Plays a battle sound on the screen's own source, beside the shared effect sound; an empty name stops
    /// it. The pitch is not applied.</summary>
    public override void PlaySound(string? name, float pitch)
    {
        if (!AudioManager.GetInstance().IsSound || mAudio == null) return;
        var clip = string.IsNullOrEmpty(name) ? null : AssetManager.Load<AudioClip>(AssetURI.GetAudioPath("Battle", name));
        if (clip == null)
        {
            mAudio.Stop();
            return;
        }
        mAudio.Clip = clip;
        mAudio.Loop = false;
        mAudio.Volume = SoundVolume;
        mAudio.Play();
    }
}
