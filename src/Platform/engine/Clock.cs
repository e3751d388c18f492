namespace Platform.Engine;

/// <summary>
/// Frame time. <see cref="DeltaTime"/> is game time: the real frame time, capped at
/// <see cref="MaximumDeltaTime"/>, times <see cref="TimeScale"/> (0 while the game clock is
/// paused, so timers and tweens stand still).
/// The unscaled values are for what must move regardless of the pause.
/// </summary>
public sealed class Clock
{
    float mTimeScale = 1;

    public float TimeScale
    {
        get => mTimeScale;
        set => mTimeScale = value >= 0 && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "a time scale is a finite value of 0 or more");
    }

    /// <summary>Game seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of the current frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game seconds since the start, summed per frame.</summary>
    public double Time { get; private set; }

    public double UnscaledTime { get; private set; }

    /// <summary>Frames begun so far; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    /// <summary>The target frame rate the host paces itself to.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Default of <see cref="MaximumDeltaTime"/>: a third of a second, as game engines cap a frame.</summary>
    public const float DefaultMaximumDeltaTime = 1f / 3;

    float mMaximumDeltaTime = DefaultMaximumDeltaTime;

    /// <summary>
    /// Most real seconds one frame counts as game time. After a stall (a window drag, a debugger,
    /// a slow machine) the game goes on from where it stood instead of jumping its timers and
    /// tweens by the whole stall; the unscaled time still tells the real frame.
    /// </summary>
    public float MaximumDeltaTime
    {
        get => mMaximumDeltaTime;
        set => mMaximumDeltaTime = value > 0 && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "a frame's cap is a finite value above 0");
    }

    internal void BeginFrame(float realDeltaTime)
    {
        if (!(realDeltaTime >= 0) || !float.IsFinite(realDeltaTime)) realDeltaTime = 0;
        UnscaledDeltaTime = realDeltaTime;
        DeltaTime = Math.Min(realDeltaTime, mMaximumDeltaTime) * mTimeScale;
        Time += DeltaTime;
        UnscaledTime += realDeltaTime;
        FrameCount++;
    }
}
