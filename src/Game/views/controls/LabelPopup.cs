using System.Globalization;
using System.Numerics;
using Platform.Engine;
using Platform.Hosting;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>
/// Short green texts that float up (or to the right) over a view and fade: attribute gains, new
/// unions, small rewards. Messages queue and start 0.3 s apart, so a burst reads as a stream. One
/// object at a time; it removes itself when its last text has faded. Its direction is fixed when it
/// is made: a later message that asks for the other direction follows the texts already flying.
/// </summary>
public class LabelPopup : Component
{
    public const string ObjectName = "LabelPopup";
    public const string TemplateName = "LabelPopupRender";
    public const int PanelDepth = 88;
    const float StepSeconds = 0.3f;
    const float MoveSeconds = 0.7f;
    const float FadeDelay = 0.3f;
    const float FadeSeconds = 0.05f;

    static LabelPopup? mInstance;

    readonly Queue<string> mQueue = new();
    int mCount;
    bool mPlaying;
    bool mMoveRight;

    public static LabelPopup? Instance => PopupInstance.Live(mInstance);

    /// <summary>Texts on screen; also the depth of the next one.</summary>
    public int Count => mCount;

    public bool IsMoveRight => mMoveRight;

    public static void Show(string? msg, Node? parent, bool isMoveRight)
    {
        // An empty message would leave an object with no text to remove it.
        if (string.IsNullOrEmpty(msg)) return;
        var popup = Instance ?? Create(parent, isMoveRight);
        popup?.Enqueue(msg);
    }

    public static void Show(string? msg, Node? parent) => Show(msg, parent, false);

    public static void Show(IEnumerable<string>? msgs, Node? parent)
    {
        if (msgs == null) return;
        foreach (var msg in msgs) Show(msg, parent, false);
    }

    public static void Show(string? msgs, char spliter, Node? parent, bool isMoveRight)
    {
        foreach (var part in (msgs ?? "").Split(spliter))
            if (part.Length > 0) Show(part, parent, isMoveRight);
    }

    /// <summary>One message of the four attribute changes; nothing for no value or no change.</summary>
    public static void Show(AttributeValue? value, Node? parent)
    {
        if (value == null) return;
        Show(AttributeMessage(value), parent, false);
    }

    /// <summary>"生命+120", then a line per other changed attribute; losses in red with their minus sign.</summary>
    public static string AttributeMessage(AttributeValue value)
    {
        var lines = new List<string>();
        AddLine(lines, "生命", value.hp);
        AddLine(lines, "攻击", value.damage);
        AddLine(lines, "物防", value.phyDefend);
        AddLine(lines, "法防", value.magDefend);
        return string.Join("\n", lines);
    }

    static void AddLine(List<string> lines, string name, float amount)
    {
        var number = amount.ToString("0", CultureInfo.InvariantCulture);
        if (amount > 0) lines.Add(name + "+" + number);
        else if (amount < 0) lines.Add(ColorConfig.FormatText(name + number, ColorConfig.RedString));
    }

    static LabelPopup? Create(Node? parent, bool isMoveRight)
    {
        parent ??= Runtime.CurrentOrNull?.Scene.UIRoot;
        if (parent == null) return null;
        var node = new Node(ObjectName, parent) { Layer = parent.Layer };
        node.ResetLocalTransform();
        node.AddComponent<UIPanel>().Depth = PanelDepth;
        var popup = node.AddComponent<LabelPopup>();
        popup.mMoveRight = isMoveRight;
        mInstance = popup;
        return popup;
    }

    void Enqueue(string msg)
    {
        mQueue.Enqueue(msg);
        if (!mPlaying) Next();
    }

    void Next()
    {
        if (mQueue.Count == 0)
        {
            mPlaying = false;
            return;
        }
        mPlaying = true;
        StartText(mQueue.Dequeue());
        UIDelayCall.Begin(Node, StepSeconds, Next);
    }

    void StartText(string msg)
    {
        var text = AssetManager.LoadAtControls(TemplateName)?.Instantiate(Node);
        var label = text?.GetComponent<UILabel>();
        if (text == null || label == null)
        {
            text?.Destroy();
            return;
        }
        text.LocalScale = Vector3.One;
        text.LocalPosition = mMoveRight ? new Vector3(-160, 0, 0) : Vector3.Zero;
        label.Text = "[00e600]" + msg + "[-]";
        label.Depth = mCount;
        mCount++;
        var move = TweenPosition.Begin(text, MoveSeconds, mMoveRight ? new Vector3(160, 0, 0) : new Vector3(0, 180, 0));
        move.method = EaseMethod.EaseOut;
        move.onFinished.Add(() =>
        {
            var fade = TweenAlpha.Begin(text, FadeSeconds, 0);
            fade.delay = FadeDelay;
            fade.ResetToBeginning();
            fade.onFinished.Add(() => TextGone(text));
        });
    }

    void TextGone(Node text)
    {
        text.Destroy();
        mCount--;
        if (mCount == 0) Node.Destroy();
    }

    protected override void OnDestroy()
    {
        if (mInstance == this) mInstance = null;
    }
}
