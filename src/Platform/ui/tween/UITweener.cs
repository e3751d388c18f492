using Platform.Engine;
using Platform.UI.Tweening;

namespace Platform.UI;

/// <summary>
/// The base of tweens: a component that animates one value of its node from <c>from</c> to
/// <c>to</c> in game time (a time scale of 0 holds it), after a delay, eased by a method and an
/// optional curve, once, looping or ping-ponging, forward or backward. A finished run switches the
/// tween off and calls its finish list once. A node has one tween of each kind: starting one
/// again reuses it and keeps its easing.
/// </summary>
public abstract class UITweener : Component
{
    TweenTimer mTimer = new();
    bool mFresh = true;

    /// <summary>The tween whose finish is being announced.</summary>
    [ThreadStatic] static UITweener? sCurrent;

    public static UITweener? current { get => sCurrent; private set => sCurrent = value; }

    public float duration { get => mTimer.Duration; set => mTimer.Duration = Math.Max(0, value); }
    public float delay { get => mTimer.Delay; set => mTimer.Delay = Math.Max(0, value); }
    public TweenStyle style { get => mTimer.Style; set => mTimer.Style = value; }
    public EaseMethod method { get => mTimer.Method; set => mTimer.Method = value; }
    /// <summary>A curve applied after the method, given by keys (null: none).</summary>
    public AnimationCurve? animationCurve { get => mTimer.Curve; set => mTimer.Curve = value; }

    /// <summary>The curve as text for templates: keys "time,value,inTangent,outTangent" joined by ";" (empty: none).</summary>
    public string curveKeys
    {
        get => animationCurve?.ToText() ?? "";
        set => animationCurve = string.IsNullOrWhiteSpace(value) ? null : AnimationCurve.Parse(value);
    }

    public UICallbackList onFinished { get; private set; } = new();

    protected override void OnCloned(Component original, CloneMap map)
    {
        var o = (UITweener)original;
        mTimer = o.mTimer.Clone();
        onFinished = o.onFinished.CloneFor(map);
    }

    /// <summary>The linear position in the run, 0..1.</summary>
    public float tweenFactor => mTimer.Factor;

    public bool isPlayingForward => mTimer.Direction > 0;

    /// <summary>Exists, is switched on and has not finished its run.</summary>
    public bool isRunning => Enabled && !mTimer.IsFinished && Node != null && Node.ActiveInHierarchy;

    public void PlayForward() => Play(true);
    public void PlayReverse() => Play(false);

    /// <summary>Runs towards the end (forward) or the start (backward) from where it is.</summary>
    public void Play(bool forward)
    {
        if (mFresh) { mTimer.Play(forward); mFresh = false; }
        else mTimer.SetDirection(forward);
        Enabled = true;
    }

    /// <summary>Back to the start of its direction, delay included, showing that start at once.</summary>
    public void ResetToBeginning()
    {
        mTimer.Play(mTimer.Direction > 0);
        mFresh = false;
        Sample(mTimer.Sample);
    }

    /// <summary>Turns round where it is.</summary>
    public void Toggle()
    {
        mTimer.Toggle();
        mFresh = false;
        Enabled = true;
    }

    /// <summary>Shows the end of the run at once, switches the tween off and removes it, without its finish list.</summary>
    public void JumpToEndAndRemove()
    {
        Sample(1f);
        Enabled = false;
        DestroyImmediate();
    }

    /// <summary>Shows the value at an eased factor (0 the start, 1 the end).</summary>
    public abstract void Sample(float factor);

    /// <summary>Makes <c>from</c> the value the node has now.</summary>
    protected abstract void CaptureFrom();

    protected override void Update(float deltaTime)
    {
        if (mFresh) { mTimer.Play(true); mFresh = false; }
        bool finished = mTimer.Step(deltaTime);
        if (mTimer.InDelay) return;
        Sample(mTimer.Sample);
        if (!finished) return;
        Enabled = false;
        onFinished.InvokeAs(ref sCurrent, this);
    }

    /// <summary>Starts the node's tween of this kind from the value it has now, reusing an existing one.</summary>
    public static T Begin<T>(Node node, float duration) where T : UITweener, new()
    {
        var tween = node.GetComponent<T>() ?? node.AddComponent<T>();
        tween.style = TweenStyle.Once;
        tween.onFinished.Clear();
        tween.duration = duration;
        tween.CaptureFrom();
        tween.mTimer.Play(true);
        tween.mFresh = false;
        tween.Enabled = true;
        return tween;
    }
}
