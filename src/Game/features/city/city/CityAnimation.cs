using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>An ambient animation on a city decoration: after a start delay it shows, replays its position tween,
/// fades in, holds, fades out, hides, and runs again after a pause, until its object goes.</summary>
public class CityAnimation : DisableBehaviour
{
    public float startDelay;
    public float executeDelay;
    public float stopTime;
    public float fadeInTime;
    public float fadeOutTime;
    public bool hideable = true;

    protected override void Start()
    {
        base.Start();
        if (hideable) Hide();
        UpdateManager.GetInstance().AddTimerHandler(Run, startDelay, 1);
    }

    void Hide() => Node.SetActive(false);

    void Run()
    {
        if (Node.IsDestroyed) return;
        if (hideable) Node.SetActive(true);
        if (Node.GetComponent<TweenPosition>() is { } move)
        {
            move.ResetToBeginning();
            move.PlayForward();
        }
        Fade(fadeInTime, 1, 0).onFinished.Add(FadeOut);
    }

    void FadeOut()
    {
        Fade(fadeOutTime, 0, stopTime).onFinished.Add(() =>
        {
            if (hideable) Hide();
            UpdateManager.GetInstance().AddTimerHandler(Run, executeDelay, 1);
        });
    }

    /// <summary>One alpha tween reused for both fades; its delay counts from the start of a run, so each run starts
    /// again with its own.</summary>
    TweenAlpha Fade(float duration, float to, float delay)
    {
        var fade = TweenAlpha.Begin(Node, duration, to);
        fade.delay = delay;
        fade.ResetToBeginning();
        return fade;
    }

    protected override void OnDestroy()
    {
        UpdateManager.GetInstance().RemoveTimerHandler(Run);
        base.OnDestroy();
    }
}
