using Platform.Audio;
using Platform.Engine;
using Platform.Hosting;
using Platform.Resources;

namespace Game;

/// <summary>
/// The one sound service: a looping music track and one effect sound at a time, governed by the
/// music and sound switches. Its "Audio" object survives scene reloads, so a return to login
/// does not interrupt the music. Main thread only.
/// </summary>
public sealed class AudioManager
{
    const float Volume = 1.5f; // the player clamps it to its maximum
    const string MusicFolder = "Music";
    const string SoundFolder = "Sound";

    static AudioManager? mInstance;

    readonly Node mNode;
    readonly AudioSource mMusicSource;
    readonly AudioSource mEffectSource;
    string? mMusicPlaying;

    /// <summary>The track to go back to after a temporary one; screens that end on another music set it.</summary>
    public string? mMusicBackup;
    bool mIsMusic = true;
    bool mIsEffect = true;

    AudioManager(Scene scene)
    {
        mNode = scene.CreateRoot("Audio");
        scene.DontDestroyOnLoad(mNode);
        mMusicSource = mNode.AddComponent<AudioSource>();
        mEffectSource = mNode.AddComponent<AudioSource>();
    }

    /// <summary>The service of the running engine, created on first use (again only when that engine's scene has lost it).</summary>
    public static AudioManager GetInstance()
    {
        var scene = Runtime.Current.Scene;
        if (mInstance == null || mInstance.mNode.IsDestroyed || mInstance.mNode.Scene != scene) mInstance = new AudioManager(scene);
        return mInstance;
    }

    /// <summary>Starts <paramref name="name"/> from the start, looping; a track already audible is left alone.</summary>
    public void PlayMusic(string? name, bool save)
    {
        if (string.IsNullOrEmpty(name) || (name == mMusicPlaying && mMusicSource.IsPlaying)) return;
        mMusicPlaying = name;
        if (mIsMusic && AssetManager.Load<AudioClip>(AssetURI.GetAudioPath(MusicFolder, name)) is { } clip)
        {
            mMusicSource.Clip = clip;
            mMusicSource.Loop = true;
            mMusicSource.Volume = Volume;
            mMusicSource.Play();
        }
        if (save) mMusicBackup = name;
    }

    /// <summary>Goes back to the track saved before a temporary one (the battle scenes call it when they close).</summary>
    public void PlayMusicBack() => PlayMusic(mMusicBackup, true);

    /// <summary>Keeps the current track as the one to go back to.</summary>
    public void Backup() => mMusicBackup = mMusicPlaying;

    public void StopMusic() => mMusicSource.Stop();

    /// <summary>On restarts the current track from the start; off stops the music but keeps the track's name.</summary>
    public bool IsMusic
    {
        get => mIsMusic;
        set
        {
            mIsMusic = value;
            if (value) PlayMusic(mMusicPlaying, true);
            else StopMusic();
        }
    }

    public bool IsSound
    {
        get => mIsEffect;
        set
        {
            mIsEffect = value;
            if (!value) StopSound();
        }
    }

    public void PlaySound(string name) => PlaySound(SoundFolder, name, 1);

    public void PlaySound(string folder, string name, float pitch)
    {
        if (mIsEffect) PlaySound(LoadSound(folder, name), pitch);
    }

    /// <summary>Replaces whatever effect is playing and plays <paramref name="clip"/> once, now.</summary>
    public void PlaySound(AudioClip? clip, float pitch)
    {
        if (!mIsEffect || clip == null) return;
        SetUpEffect(clip, pitch);
        mEffectSource.Play();
    }

    public void PlaySound(string name, float delay) => PlaySound(SoundFolder, name, 1, delay);

    /// <summary>Sets the effect up now and starts it after <paramref name="delay"/> seconds of game time.</summary>
    public void PlaySound(string folder, string name, float pitch, float delay)
    {
        if (!mIsEffect || LoadSound(folder, name) is not { } clip) return;
        SetUpEffect(clip, pitch);
        mEffectSource.PlayDelayed(delay);
    }

    public void StopSound() => mEffectSource.Stop();

    /// <summary>The common button sound.</summary>
    public static void PlayButtonSound() => GetInstance().PlaySound("normal_button");

    static AudioClip? LoadSound(string folder, string name) => AssetManager.Load<AudioClip>(AssetURI.GetAudioPath(folder, name));

    void SetUpEffect(AudioClip clip, float pitch)
    {
        mEffectSource.Clip = clip;
        mEffectSource.Loop = false;
        mEffectSource.Pitch = pitch;
        mEffectSource.Volume = Volume;
    }
}
