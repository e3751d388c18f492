using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The progress overlay of a long batch operation: it blocks input at once, shows its bar half a
/// second later and fills it over the given number of frames, holding short of full until
/// <see cref="Hide"/> fills it and removes the overlay a tenth of a second later. One instance,
/// built on first use.
/// </summary>
public class WaitAlert : Component
{
    public const string TemplateName = "WaitAlert";
    const float VisibleAfter = 0.5f;
    const float HideAfter = 0.1f;

    static WaitAlert? mInstance;

    // Bound in the template.
    public Node? alert;
    public UISprite? overlay;
    public UIProgressBar? progress;

    UIDelayCall? mDelay;
    int _progressFrame;
    float _progressCur;
    bool _progressFinish = true;

    public static WaitAlert? Instance => Live(mInstance);

    /// <summary>Percentage reached, 0 to 100.</summary>
    public float Percentage => _progressCur;

    public static void Show(int frame)
    {
        var instance = Live(mInstance) ?? Create();
        instance?.Open(frame);
    }

    public static void Hide() => Live(mInstance)?.Finish();

    /// <summary>Sets the bar directly (0 to 1).</summary>
    public static void SetProgress(float value)
    {
        var instance = Live(mInstance);
        if (instance?.progress != null) instance.progress.value = value;
    }

    static WaitAlert? Create() => mInstance = PopupInstance.Create<WaitAlert>(() => AssetManager.LoadAtCommon(TemplateName), true, false);

    static WaitAlert? Live(WaitAlert? instance) => PopupInstance.Live(instance);

    void Open(int frame)
    {
        _progressFrame = Math.Max(1, frame);
        _progressCur = 0;
        _progressFinish = true;
        // A hide still finishing must not remove the overlay shown again.
        UpdateManager.GetInstance().RemoveDelayCall(Remove);
        Node.SetActive(true);
        mDelay = UIDelayCall.Begin(Node, VisibleAfter, OnVisible);
    }

    void OnVisible()
    {
        mDelay = UIDelayCall.Begin(Node, Config.Timeout, Finish);
        if (progress != null) progress.value = 0;
        if (overlay != null) overlay.Alpha = 1;
        alert?.SetActive(true);
        _progressFinish = false;
    }

    protected override void Update(float deltaTime)
    {
        if (_progressFinish) return;
        _progressCur += 100f / _progressFrame;
        if (_progressCur < 100 && progress != null) progress.value = _progressCur / 100;
    }

    void Finish()
    {
        _progressFinish = true;
        if (progress != null) progress.value = 1;
        UpdateManager.GetInstance().DelayCall(Remove, HideAfter);
    }

    void Remove()
    {
        if (IsDestroyed || Node.IsDestroyed) return;
        _progressFrame = 0;
        _progressCur = 0;
        if (overlay != null) overlay.Alpha = 0;
        Node.SetActive(false);
        alert?.SetActive(false);
        if (mDelay != null)
        {
            mDelay.Enabled = false;
            mDelay.onFinished = null;
        }
    }

    protected override void OnDestroy()
    {
        if (mInstance == this) mInstance = null;
    }
}
