using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The network-wait overlay: it blocks input as soon as it is shown, becomes visible a second
/// later and, when asked to check, stops the connection as lost once <see cref="Config.Timeout"/>
/// more seconds pass without a reply hiding it. One instance, built on first use and then only
/// shown and hidden; it lives until the scene is reloaded.
/// </summary>
public class ConnectAlert : Component
{
    public const string TemplateName = "ConnectAlert";
    const float VisibleAfter = 1f;

    static ConnectAlert? mInstance;

    /// <summary>The waiting picture and the full-screen shade, bound in the template.</summary>
    public Node? alert;
    public UISprite? overlay;

    UIDelayCall? mDelay;
    bool mCheck = true;

    public static ConnectAlert? Instance => Live(mInstance);

    public static void Show(bool check)
    {
        var instance = Live(mInstance);
        if (instance == null)
        {
            instance = Create();
            if (instance == null) return;
        }
        instance.Open(check);
    }

    public static void Hide() => Live(mInstance)?.Close();

    /// <summary>True while the overlay blocks input (visible or not).</summary>
    public bool IsBlocking => Node.ActiveSelf;

    /// <summary>True once the waiting picture shows.</summary>
    public bool IsVisible => Node.ActiveSelf && alert != null && alert.ActiveSelf;

    // Made at the first request (the login), and drawn ready then: its first show, any time later, paints nothing.
    static ConnectAlert? Create()
    {
        mInstance = PopupInstance.Create<ConnectAlert>(() => AssetManager.LoadAtCommon(TemplateName), true, false);
        if (mInstance != null) UIRoot.Prepare(mInstance.Node);
        return mInstance;
    }

    static ConnectAlert? Live(ConnectAlert? instance) => PopupInstance.Live(instance);

    // Every request opens the overlay: its two callbacks are made once.
    VoidEventHandler? mOnVisible, mOnTimeout;

    void Open(bool check)
    {
        mCheck = check;
        mOnTimeout ??= OnTimeout;
        Node.SetActive(true);
        mDelay = UIDelayCall.Begin(Node, VisibleAfter, mOnVisible ??= OnVisible);
    }

    void OnVisible()
    {
        if (mCheck) mDelay = UIDelayCall.Begin(Node, Config.Timeout, mOnTimeout);
        alert?.SetActive(true);
        if (overlay != null) overlay.Alpha = 1;
    }

    void OnTimeout()
    {
        Logger.Log("request timeout...", false);
        SocketManager.GetInstance().Stop(true);
    }

    void Close()
    {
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
