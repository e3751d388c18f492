using System.Numerics;
using Platform.Hosting;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>
/// The city's marquee: each line scrolls from the strip's right edge past its left one at <see cref="Speed"/> units
/// a second, the server's marquee messages first (shown literally) and otherwise a random line of the table
/// <c>XmlBroadcast</c> (which keeps its colours); a line waiting in the queue follows at once, a table line after a
/// second. It never stops.
/// </summary>
public class BroadcastController : Platform.Engine.Component
{
    public static float Speed = 60;
    const float Edge = 320;
    const float Line = -13;

    Vector3 mPosition;
    // One delegate for every pass of the marquee.
    Action? mPlay;
    List<XmlBroadcast>? mLines;
    UILabel? mLabel;
    ChatModel? mChatModel;

    public UILabel? Label => mLabel;

    protected override void Start()
    {
        Enabled = false;
        mPosition = Vector3.Zero;
        mChatModel = ModelManager.GetModel<ChatModel>();
        mLabel = OndraHelper.GetLabel(this, "Panel/Label");
        Play();
    }

    void Play()
    {
        if (mLabel == null) return;
        var waiting = HasWaiting;
        mLabel.Text = NextText();
        mLabel.ResizeToText();
        var width = mLabel.Width;
        mPosition = new Vector3(width + Edge, Line, 0);
        mLabel.Node.LocalPosition = mPosition;
        var tween = TweenPosition.Begin(mLabel.Node, (width + Edge) / Speed, new Vector3(-Edge, Line, 0));
        tween.method = EaseMethod.Linear;
        tween.delay = waiting ? 0 : 1;
        tween.onFinished.Add(mPlay ??= Play);
    }

    bool HasWaiting => mChatModel?.GetMessages(ChatChannel.Broadcast) is { Count: > 0 };

    string NextText()
    {
        if (mChatModel?.GetMessages(ChatChannel.Broadcast) is { Count: > 0 } queue)
        {
            var message = queue[0];
            queue.RemoveAt(0);
            return UIChatMessageRender.Literal(message.msg);
        }
        // The table stays as it was loaded while the city lives: read its rows once, not on every pass.
        if (mLines is not { Count: > 0 }) mLines = XmlModel.GetAll<XmlBroadcast>();
        return PickLine(mLines)?.content ?? "";
    }

    /// <summary>A table line, each row with the same chance; none without rows.</summary>
    public static XmlBroadcast? PickLine(IReadOnlyList<XmlBroadcast> rows) =>
        rows.Count == 0 ? null : rows[Runtime.Current.Random.Range(0, rows.Count - 1)];
}
