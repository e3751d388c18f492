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
/// object at a time; when its last text has faded it goes to sleep under its parent (hidden, no longer the
/// instance) with its text copies, and the next message for the same parent wakes it instead of making
/// everything again: a screen that shows a reward line every few seconds makes no garbage for it. Its direction is
/// fixed when it is made or woken: a later message that asks for the other direction follows the texts already flying.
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

    const string Opening = "[00e600]", Closing = "[-]";

    /// <summary>A text copy with its callbacks, made once and used again for later texts.</summary>
    sealed class Line
    {
        public required Node Node;
        public required UILabel Label;
        public required float Alpha;
        public Action? Moved, Faded;
    }

    readonly Queue<string> mQueue = new();
    readonly Stack<Line> mSpare = new();
    int mCount;
    bool mPlaying;
    bool mMoveRight;
    char[] mText = new char[32];
    VoidEventHandler? mNext;

    public static LabelPopup? Instance => PopupInstance.Live(mInstance) is { Node.ActiveSelf: true } live ? live : null;

    /// <summary>Hidden under its parent until the next message for that parent.</summary>
    public bool IsAsleep => !Node.ActiveSelf;

    /// <summary>Texts on screen; also the depth of the next one.</summary>
    public int Count => mCount;

    public bool IsMoveRight => mMoveRight;

    public static void Show(string? msg, Node? parent, bool isMoveRight)
    {
        // An empty message would leave an object with no text to remove it.
        if (string.IsNullOrEmpty(msg)) return;
        var popup = Instance ?? Wake(parent, isMoveRight) ?? Create(parent, isMoveRight);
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

    /// <summary>The popup asleep under <paramref name="parent"/>, awake again as a new one would start.</summary>
    static LabelPopup? Wake(Node? parent, bool isMoveRight)
    {
        parent ??= Runtime.CurrentOrNull?.Scene.UIRoot;
        if (parent?.FindChild(ObjectName)?.GetComponent<LabelPopup>() is not { IsAsleep: true } popup) return null;
        popup.Node.Layer = parent.Layer;
        popup.Node.ResetLocalTransform();
        popup.Node.SetAsLastSibling();
        popup.mMoveRight = isMoveRight;
        popup.Node.SetActive(true);
        mInstance = popup;
        return popup;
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
        UIDelayCall.Begin(Node, StepSeconds, mNext ??= Next);
    }

    void StartText(string msg)
    {
        if (TakeLine() is not { } line) return;
        var text = line.Node;
        text.SetActive(true);
        text.SetAsLastSibling();
        text.LocalScale = Vector3.One;
        text.LocalPosition = mMoveRight ? new Vector3(-160, 0, 0) : Vector3.Zero;
        line.Label.Alpha = line.Alpha;
        line.Label.SetCharacters(Wrapped(msg));
        line.Label.Depth = mCount;
        mCount++;
        var move = TweenPosition.Begin(text, MoveSeconds, mMoveRight ? new Vector3(160, 0, 0) : new Vector3(0, 180, 0));
        move.method = EaseMethod.EaseOut;
        move.onFinished.Add(line.Moved ??= WhenMoved(line));
    }

    /// <summary>A spare text copy, or a new one from the template.</summary>
    Line? TakeLine()
    {
        while (mSpare.TryPop(out var spare))
            if (!spare.Node.IsDestroyed && !spare.Node.IsDestroying) return spare;
        var text = AssetManager.LoadAtControls(TemplateName)?.Instantiate(Node);
        var label = text?.GetComponent<UILabel>();
        if (text == null || label == null)
        {
            text?.Destroy();
            return null;
        }
        return new Line { Node = text, Label = label, Alpha = label.Alpha };
    }

    /// <summary>The message in its green, written into the popup's own characters.</summary>
    ReadOnlySpan<char> Wrapped(string msg)
    {
        int length = Opening.Length + msg.Length + Closing.Length;
        if (mText.Length < length) mText = new char[Math.Max(length, mText.Length * 2)];
        Opening.CopyTo(mText);
        msg.CopyTo(0, mText, Opening.Length, msg.Length);
        Closing.CopyTo(0, mText, Opening.Length + msg.Length, Closing.Length);
        return mText.AsSpan(0, length);
    }

    void Fade(Line line)
    {
        var fade = TweenAlpha.Begin(line.Node, FadeSeconds, 0);
        fade.delay = FadeDelay;
        fade.ResetToBeginning();
        fade.onFinished.Add(line.Faded ??= WhenFaded(line));
    }

    // A copy's handlers are made once, in methods of their own: a lambda in the methods above would make its
    // captured state at each call, before the handler is found already made.
    Action WhenMoved(Line line) => () => Fade(line);
    Action WhenFaded(Line line) => () => TextGone(line);

    void TextGone(Line line)
    {
        line.Node.SetActive(false);
        mSpare.Push(line);
        mCount--;
        if (mCount > 0) return;
        Node.SetActive(false);
        if (mInstance == this) mInstance = null;
    }

    protected override void OnDestroy()
    {
        if (mInstance == this) mInstance = null;
    }
}
