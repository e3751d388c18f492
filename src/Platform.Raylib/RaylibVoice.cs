using System.Runtime.InteropServices;
using Platform.Audio;
using Platform.Diagnostics;
using Platform.Resources;
using Raylib_cs;
using R = Raylib_cs.Raylib;

namespace Platform.Raylib;

/// <summary>
/// One player: a looping clip as a music stream of its own (fed every frame), a one-shot as an
/// alias of the clip's decoded sound, so several voices can play one clip. Raylib caps the volume
/// at 1, so louder requests are clamped.
/// </summary>
internal sealed unsafe class RaylibVoice(RaylibAudio owner) : IVoice
{
    Music? mMusic;
    void* mMusicBytes;
    Sound? mSound;
    float mVolume = 1;
    float mPitch = 1;

    /// <summary>The decoded sound of a clip, shared by all its voices.</summary>
    sealed class DecodedSound(Sound sound)
    {
        public readonly Sound Sound = sound;
    }

    public AudioClip? Clip { get; private set; }

    public bool IsPlaying =>
        mMusic is { } music ? R.IsMusicStreamPlaying(music) : mSound is { } sound && R.IsSoundPlaying(sound);

    public float Volume
    {
        get => mVolume;
        set { mVolume = Math.Clamp(value, 0, 1); Apply(); }
    }

    public float Pitch
    {
        get => mPitch;
        set { mPitch = Math.Max(value, 0.01f); Apply(); }
    }

    public void Play(AudioClip clip, bool loop)
    {
        Release();
        Clip = clip;
        if (loop) StartMusic(clip);
        else StartSound(clip);
    }

    void StartMusic(AudioClip clip)
    {
        // A music stream reads its bytes while it plays, so they live in unmanaged memory until it is unloaded.
        mMusicBytes = NativeMemory.Alloc((nuint)clip.Data.Length);
        clip.Data.CopyTo(new Span<byte>(mMusicBytes, clip.Data.Length));
        var type = Marshal.StringToHGlobalAnsi(clip.Extension);
        var music = R.LoadMusicStreamFromMemory((sbyte*)type, (byte*)mMusicBytes, clip.Data.Length);
        Marshal.FreeHGlobal(type);
        if (!R.IsMusicValid(music))
        {
            Log.Error("Music " + clip.Path + " does not decode");
            Release();
            return;
        }
        music.Looping = true;
        mMusic = music;
        Apply();
        R.PlayMusicStream(music);
    }

    void StartSound(AudioClip clip)
    {
        if (clip.BackendHandle is not DecodedSound decoded)
        {
            var wave = R.LoadWaveFromMemory(clip.Extension, clip.Data);
            if (!R.IsWaveValid(wave))
            {
                Log.Error("Sound " + clip.Path + " does not decode");
                return;
            }
            if (clip.Length <= 0 && wave.SampleRate > 0) clip.Length = wave.SampleCount / (float)wave.SampleRate;
            decoded = new DecodedSound(R.LoadSoundFromWave(wave));
            R.UnloadWave(wave);
            clip.BackendHandle = decoded;
            owner.Remember(clip, decoded.Sound);
        }
        mSound = R.LoadSoundAlias(decoded.Sound);
        Apply();
        R.PlaySound(mSound.Value);
    }

    public void Stop()
    {
        if (mMusic is { } music) R.StopMusicStream(music);
        if (mSound is { } sound) R.StopSound(sound);
    }

    internal void Feed()
    {
        if (mMusic is { } music) R.UpdateMusicStream(music);
    }

    void Apply()
    {
        if (mMusic is { } music) { R.SetMusicVolume(music, mVolume); R.SetMusicPitch(music, mPitch); }
        if (mSound is { } sound) { R.SetSoundVolume(sound, mVolume); R.SetSoundPitch(sound, mPitch); }
    }

    void Release()
    {
        if (mMusic is { } music) { R.StopMusicStream(music); R.UnloadMusicStream(music); }
        if (mMusicBytes != null) NativeMemory.Free(mMusicBytes);
        if (mSound is { } sound) { R.StopSound(sound); R.UnloadSoundAlias(sound); }
        mMusic = null;
        mMusicBytes = null;
        mSound = null;
        Clip = null;
    }

    public void Dispose()
    {
        Release();
        owner.Forget(this);
    }
}
