namespace Platform.UI.Tweening;

public enum EaseMethod { Linear, EaseIn, EaseOut, EaseInOut, BounceIn, BounceOut }

/// <summary>The easing methods of tweens: each maps a linear factor 0..1 to the eased factor.</summary>
public static class Ease
{
    public static float Apply(EaseMethod method, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return method switch
        {
            EaseMethod.EaseIn => 1f - MathF.Sin(MathF.PI / 2f * (1f - t)),
            EaseMethod.EaseOut => MathF.Sin(MathF.PI / 2f * t),
            EaseMethod.EaseInOut => t - MathF.Sin(2f * MathF.PI * t) / (2f * MathF.PI),
            EaseMethod.BounceIn => 1f - Bounce(1f - t),
            EaseMethod.BounceOut => Bounce(t),
            _ => t,
        };
    }

    /// <summary>The classic bounce: three shrinking hops that settle on 1.</summary>
    static float Bounce(float t)
    {
        const float k = 7.5625f;
        if (t < 1f / 2.75f) return k * t * t;
        if (t < 2f / 2.75f) { t -= 1.5f / 2.75f; return k * t * t + 0.75f; }
        if (t < 2.5f / 2.75f) { t -= 2.25f / 2.75f; return k * t * t + 0.9375f; }
        t -= 2.625f / 2.75f;
        return k * t * t + 0.984375f;
    }
}
