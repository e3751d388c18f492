using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>Fills a progress bar to a new value over a time, possibly through several full turns first (a level gained on the way).</summary>
public class UITweenBar : Component
{
    public VoidEventHandler? onFinished;
    public float delayTime = 1;
    public float from;
    public float to;
    public int count;
    public UIProgressBar? bar;
    public float currentTime;
    public float currentValue;
    public float deltaValue;

    /// <summary>
    /// Runs the bar from its value to <paramref name="to"/> (0..1) in <paramref name="time"/>
    /// seconds with <paramref name="count"/> extra turns (0..10), then calls
    /// <paramref name="onFinish"/>. A bar that already shows the target is left alone, and the
    /// callback is not called.
    /// </summary>
    public static UITweenBar? Begin(UIProgressBar bar, float to, float time, int count, VoidEventHandler? onFinish)
    {
        to = Math.Clamp(to, 0, 1);
        count = Math.Clamp(count, 0, 10);
        if (bar.value == to) return null;
        var tween = bar.Node.GetComponent<UITweenBar>() ?? bar.Node.AddComponent<UITweenBar>();
        tween.bar = bar;
        tween.from = bar.value;
        tween.to = to;
        tween.count = count;
        tween.delayTime = time;
        tween.onFinished = onFinish;
        tween.SetEnable();
        return tween;
    }

    /// <summary>Starts the run from <see cref="from"/>.</summary>
    public void SetEnable()
    {
        currentTime = 0;
        currentValue = from;
        deltaValue = to - from + count;
        Enabled = true;
    }

    protected override void Start()
    {
        currentValue = from;
        deltaValue = to - from + count;
    }

    protected override void Update(float deltaTime)
    {
        if (bar == null) return;
        if (TimedValue.Step(ref currentTime, delayTime, deltaTime, ref currentValue, deltaValue))
        {
            Finish();
            return;
        }
        if (deltaValue >= 0 && currentValue >= 1) currentValue -= 1;
        else if (deltaValue < 0 && currentValue <= 0) currentValue += 1;
        bar.value = currentValue;
    }

    void Finish()
    {
        Enabled = false;
        bar!.value = to;
        onFinished?.Invoke();
    }
}
