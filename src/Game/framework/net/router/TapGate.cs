using System.Numerics;
using System.Runtime.CompilerServices;
using Platform.Engine;
using Platform.Hosting;
using Platform.UI;

namespace Game;

/// <summary>
/// One tap, one request, for every screen: each node the input router clicks has its <see cref="ReplyGate"/>, so a
/// button whose tap sent a request takes no further tap until what it sent has been answered and handled and the hold
/// has passed. The screens need not opt in, and a screen made later is gated as well. A tap that sent nothing (a popup
/// opened, a tab shown, a shortage toasted) leaves its node open; a button's own enabling stays its screen's, the gate
/// only drops the quick second tap. The row a list cell shows goes with the tap (see <see cref="ReplyGate"/>). The reply
/// may also swap another button in under the finger (a list drawn again in another order, a popup): for the hold, the
/// taps that follow inside the box of the button whose tap sent a request are dropped whatever they reach. A tap that
/// went elsewhere between ends the hold, of the place and of the button: the next is no double tap, the player has moved
/// on (the wait for the reply stays). A toggle is never held
/// and holds nothing: a second tap on a tab that is on changes nothing, and one on a switch turns it back, no repeat.
/// </summary>
public sealed class TapGate : IUIClickGate
{
    public static readonly TapGate Instance = new();

    /// <summary>An engine's last tap that went through, and the box of its last button whose tap sent a request, and
    /// when, by that engine's clock.</summary>
    sealed class Spot
    {
        public Node? Last;
        public UIRect Box = UIRect.Empty;
        public double Time;
    }

    readonly ConditionalWeakTable<Runtime, Spot> mSpots = new();

    TapGate() { }

    public void Click(Node node, Action<Node> click)
    {
        var runtime = Runtime.CurrentOrNull;
        var spot = runtime == null ? null : mSpots.GetOrCreateValue(runtime);
        var at = UIInputRouter.Current?.LastTouchPosition;
        if (spot != null && !spot.Box.IsEmpty)
        {
            if (runtime!.Clock.UnscaledTime - spot.Time < ReplyGate.HoldSeconds && at is { } touch && spot.Box.Contains(new Vector2(touch.X, touch.Y)))
            {
                Logger.Log("等待回复, 忽略点击", false);
                return;
            }
            spot.Box = UIRect.Empty;
        }
        if (node.GetComponent<UIToggle>() != null)
        {
            click(node);
            spot?.Last = node;
            return;
        }
        var socket = SocketManager.GetInstance();
        int before = socket.LastSn;
        bool again = spot == null || spot.Last == node;
        if (!ReplyGate.Of(node).Tap(node, click, node.GetComponentInParent<UIItemRenderer>()?.Data, again) || spot == null) return;
        spot.Last = node;
        if (socket.LastSn == before) return;
        spot.Box = WorldBox(node);
        spot.Time = runtime!.Clock.UnscaledTime;
    }

    static UIRect WorldBox(Node node)
    {
        if (node.GetComponent<UIBoxCollider>() is not { } collider) return UIRect.Empty;
        var box = collider.LocalBox;
        var a = node.TransformPoint(new Vector3(box.XMin, box.YMin, 0));
        var b = node.TransformPoint(new Vector3(box.XMax, box.YMax, 0));
        return new UIRect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }
}
