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
        TweenAlpha.Begin(Node, fadeInTime, 1).onFinished.Add(FadeOut);
    }

    void FadeOut()
    {
        var fade = TweenAlpha.Begin(Node, fadeOutTime, 0);
        fade.delay = stopTime;
        fade.onFinished.Add(() =>
        {
            if (hideable) Hide();
            UpdateManager.GetInstance().AddTimerHandler(Run, executeDelay, 1);
        });
    }

    protected override void OnDestroy()
    {
        UpdateManager.GetInstance().RemoveTimerHandler(Run);
        base.OnDestroy();
    }
}
