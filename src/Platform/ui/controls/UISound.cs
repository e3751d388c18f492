namespace Platform.UI;

/// <summary>What plays the interface's sounds; the host sets one, and without it nothing plays.</summary>
public interface IUISoundBackend
{
    void Play(string clip, float volume, float pitch);
}

/// <summary>The toolkit's sound player: one call plays a clip by name at a volume (clamped to 0..1) and pitch.</summary>
public static class UISound
{
    public static IUISoundBackend? Backend { get; set; }

    public static void Play(string? clip, float volume = 1f, float pitch = 1f)
    {
        if (string.IsNullOrEmpty(clip) || Backend == null) return;
        Backend.Play(clip, Math.Clamp(volume, 0f, 1f), pitch > 0 ? pitch : 1f);
    }
}
