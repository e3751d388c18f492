namespace Platform.UI.Tweening;

public enum TweenStyle { Once, Loop, PingPong }

/// <summary>
/// The timing of one tween, apart from what it animates: a start delay, a duration, a style, a
/// direction, and the eased factor it arrives at. It is stepped with game time, so a time scale
/// of 0 holds it still. Finishing (only in the Once style) is reported once per run.
/// </summary>
public sealed class TweenTimer
{
    float delayLeft;
    float factor;
    bool finished;

    public float Delay { get; set; }
    public float Duration { get; set; } = 1f;
    public TweenStyle Style { get; set; }
    public EaseMethod Method { get; set; }
    /// <summary>Applied after the method; null for none.</summary>
    public AnimationCurve? Curve { get; set; }
    /// <summary>+1 forward, -1 backward.</summary>
    public int Direction { get; private set; } = 1;

    /// <summary>The linear position in the run, 0..1.</summary>
    public float Factor => factor;
    public bool IsFinished => finished;

    /// <summary>Still waiting out the start delay: nothing is to be sampled yet.</summary>
    public bool InDelay => delayLeft > 0;

    /// <summary>The eased value to sample what is animated with.</summary>
    public float Sample
    {
        get
        {
            float eased = Ease.Apply(Method, factor);
            return Curve != null ? Curve.Evaluate(eased) : eased;
        }
    }

    internal TweenTimer Clone() => (TweenTimer)MemberwiseClone();

    /// <summary>Starts a run from the end the direction leaves from, with the delay.</summary>
    public void Play(bool forward)
    {
        Direction = forward ? 1 : -1;
        factor = forward ? 0 : 1;
        delayLeft = Delay;
        finished = false;
    }

    /// <summary>Turns round where it is (a run already under way keeps its place).</summary>
    public void Toggle()
    {
        Direction = -Direction;
        finished = false;
    }

    public void SetDirection(bool forward)
    {
        Direction = forward ? 1 : -1;
        finished = false;
    }

    /// <summary>Advances by game time; returns true on the step that finishes a Once run.</summary>
    public bool Step(float dt)
    {
        if (finished || dt <= 0) return false;
        if (delayLeft > 0)
        {
            delayLeft -= dt;
            if (delayLeft > 0) return false;
            dt = -delayLeft;
            delayLeft = 0;
        }
        if (Duration <= 0 && Style != TweenStyle.Once)
        {
            factor = Direction > 0 ? 1 : 0;
            return false;
        }
        float delta = Duration > 0 ? dt / Duration : float.PositiveInfinity;
        factor += Direction * delta;
        switch (Style)
        {
            case TweenStyle.Loop:
                if (factor > 1) factor -= MathF.Floor(factor);
                else if (factor < 0) factor -= MathF.Floor(factor);
                return false;
            case TweenStyle.PingPong:
                while (factor > 1 || factor < 0)
                {
                    if (factor > 1) factor = 2 - factor; else factor = -factor;
                    Direction = -Direction;
                }
                return false;
            default:
                if ((Direction > 0 && factor >= 1) || (Direction < 0 && factor <= 0))
                {
                    factor = Direction > 0 ? 1 : 0;
                    finished = true;
                    return true;
                }
                return false;
        }
    }
}
