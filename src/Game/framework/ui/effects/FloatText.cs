using System.Numerics;
using Platform.Engine;
using Platform.Hosting;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>
/// A short text that floats up and fades out (an attribute gain, the damage of a hit on a boss).
/// Texts shown together appear half a second apart, counted by the texts still alive; each has
/// its own panel, one depth above the previous. The count goes down when a text's object is
/// destroyed, however that happens, so a screen closed mid-flight does not hold later texts back.
/// </summary>
public class FloatText : UIAutoCommitBehaviour
{
    public const string NORMAL = "normal";
    public const string SCALE = "scale";
    public const string TemplateName = "FloatText";

    static readonly LiveCount mLive = new();
    static FloatText? mInstance;
    static float mDuration;

    UILabel? mLblText;
    string mText = "";
    string mColor = "";
    Vector3 mBegin;
    Vector3 mAfter;
    int mFontSize = 20;
    string mType = NORMAL;
    Runtime? mCountedIn;

    /// <summary>The floating texts alive.</summary>
    public static int Count => mLive.Value;

    /// <summary>The text shown last.</summary>
    public static FloatText? Instance => mInstance;

    public string Text { get => mText; set => mText = value ?? ""; }
    public int FontSize { get => mFontSize; set => mFontSize = value; }
    public string Color { set => mColor = value ?? ""; }
    public Vector3 Begin { get => mBegin; set => mBegin = value; }
    public Vector3 After { get => mAfter; set => mAfter = value; }
    public string Type { get => mType; set => mType = value ?? NORMAL; }

    /// <summary>
    /// Shows one floating text under <paramref name="parent"/> (the interface root when null). With
    /// <paramref name="IsCorss"/> it starts on its first frame; otherwise it waits half a second
    /// for every other text alive. Returns null when the template is missing.
    /// </summary>
    public static FloatText? show(string str, int fontSize, string color, float beginX, float beginY, float afterX, float afterY,
        int depth, float duration, bool IsCorss, string type, Node? parent)
    {
        parent ??= Runtime.CurrentOrNull?.Scene.UIRoot;
        var template = AssetManager.LoadAtControls(TemplateName);
        if (parent == null || template == null) return null;
        mDuration = duration;
        var node = template.Instantiate(parent);
        node.ResetLocalTransform();
        var panel = node.GetComponent<UIPanel>() ?? node.AddComponent<UIPanel>();
        var text = node.GetComponent<FloatText>() ?? node.AddComponent<FloatText>();
        mLive.Enter(ref text.mCountedIn);
        panel.Depth = depth + mLive.Value;
        mInstance = text;
        text.Text = str;
        text.Color = color;
        text.FontSize = fontSize;
        text.Begin = new Vector3(beginX, beginY, 0);
        text.After = new Vector3(afterX, afterY, 0);
        text.Type = type;
        if (IsCorss) text.InvalidNow();
        else UpdateManager.GetInstance().DelayCall(text.CommitWhenAlive, (mLive.Value - 1) * 0.5f);
        return text;
    }

    /// <summary>Destroys the text's object; it is counted off as it goes.</summary>
    public void Close() => Node.Destroy();

    protected override void Start()
    {
        mLblText = OndraHelper.GetLabel(this, "Label");
        if (mLblText != null) mLblText.Text = "";
        base.Start();
    }

    protected override void OnDestroy()
    {
        mLive.Leave(ref mCountedIn);
        if (mInstance == this) mInstance = null;
    }

    void CommitWhenAlive()
    {
        if (!IsDestroying && !IsDestroyed && Node is { IsDestroying: false }) InvalidNow();
    }

    protected override void CommitData()
    {
        if (mLblText == null) return;
        mLblText.FontSize = mFontSize;
        mLblText.Text = mColor + mText;
        mLblText.ResizeToText();
        mLblText.Node.LocalPosition = mBegin;
        if (mType == SCALE) PlayScale();
        else PlayNormal();
    }

    void PlayNormal()
    {
        var panel = Node.GetComponent<UIPanel>()!;
        panel.Alpha = 0;
        var move = TweenPosition.Begin(mLblText!.Node, mDuration * 0.5f, mAfter);
        move.method = EaseMethod.EaseIn;
        var fadeIn = TweenAlpha.Begin(Node, mDuration, 1);
        fadeIn.onFinished.Add(() =>
        {
            var fadeOut = TweenAlpha.Begin(Node, mDuration, 0);
            fadeOut.delay = 1;
            fadeOut.ResetToBeginning();
            fadeOut.onFinished.Add(Close);
        });
    }

    void PlayScale()
    {
        Node.LocalScale = new Vector3(0.9f, 0.9f, 0.9f);
        TweenScale.Begin(Node, 0.1f, new Vector3(1.2f, 1.2f, 1.2f)).onFinished.Add(() => TweenScale.Begin(Node, 0.1f, Vector3.One));
        var fadeOut = TweenAlpha.Begin(Node, 0.3f, 0);
        fadeOut.delay = 1;
        fadeOut.ResetToBeginning();
        fadeOut.onFinished.Add(Close);
    }
}
