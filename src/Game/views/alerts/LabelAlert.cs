using System.Numerics;
using Platform.Engine;
using Platform.Hosting;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>
/// The toast: one line that rises into view, stays a second and leaves by itself. Every call makes
/// its own toast at the same spot, one panel depth above the toasts already shown; nothing queues them.
/// </summary>
public class LabelAlert : DisableBehaviour
{
    public const string TemplateName = "LabelAlert";

    static readonly LiveCount mLive = new();

    /// <summary>The text label, bound in the template.</summary>
    public UILabel? label;

    Runtime? mCountedIn;

    /// <summary>Toasts that have started and not yet left.</summary>
    public static int Count => mLive.Value;

    /// <summary>A new toast under <paramref name="parent"/> (the first UI root when null); null when its template is missing.</summary>
    public static LabelAlert? Show(string text, Node? parent)
    {
        parent ??= Runtime.CurrentOrNull?.Scene.UIRoot;
        var template = parent == null ? null : AssetManager.LoadAtCommon(TemplateName);
        var node = template?.Instantiate(parent!);
        var toast = node?.GetComponent<LabelAlert>();
        if (node == null || toast == null)
        {
            node?.Destroy();
            return null;
        }
        node.ResetLocalTransform();
        (node.GetComponent<UIPanel>() ?? node.AddComponent<UIPanel>()).Depth = Alert.BaseDepth + mLive.Value;
        if (toast.label != null) toast.label.Text = text ?? "";
        node.LocalPosition = new Vector3(0, -50, 0);
        var rise = TweenPosition.Begin(node, 0.2f, Vector3.Zero);
        rise.method = EaseMethod.EaseOut;
        rise.onFinished.Add(toast.Leave);
        return toast;
    }

    protected override void Start()
    {
        mLive.Enter(ref mCountedIn);
        base.Start();
    }

    void Leave()
    {
        var leave = TweenPosition.Begin(Node, 0.3f, new Vector3(0, 100, 0));
        leave.from = new Vector3(0, -10, 0);
        leave.method = EaseMethod.EaseIn;
        leave.delay = 1;
        leave.ResetToBeginning();
        leave.onFinished.Add(Close);
    }

    void Close()
    {
        Uncount();
        Node.Destroy();
    }

    protected override void OnDestroy() => Uncount();

    void Uncount() => mLive.Leave(ref mCountedIn);
}
