using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>
/// Sets the timing of a tween just begun: a tween reused on its node keeps its easing, curve and
/// delay from the run before, so every battle view states all three.
/// </summary>
internal static class BattleTween
{
    public static T Timed<T>(this T tween, float delay = 0, EaseMethod method = EaseMethod.Linear, AnimationCurve? curve = null)
        where T : UITweener
    {
        tween.method = method;
        tween.animationCurve = curve;
        // The delay counts from the start of a run, so a run that waits, or a reused one whose last run waited, is
        // started again with the new delay.
        bool waited = tween.delay > 0;
        tween.delay = delay;
        if (delay > 0 || waited) tween.ResetToBeginning();
        return tween;
    }

    /// <summary>Calls <paramref name="onFinish"/> once when the tween's run ends.</summary>
    public static T Then<T>(this T tween, Action onFinish) where T : UITweener
    {
        tween.onFinished.Add(onFinish, oneShot: true);
        return tween;
    }
}
