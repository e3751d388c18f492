using System.Runtime.CompilerServices;

namespace Game;

/// <summary>
/// Held by a button (or a group of buttons) whose tap sends a request that changes the player's state. A tap passes
/// only while nothing it sent before is still unanswered: on loopback a reply can land between two quick taps, so
/// the waiting overlay alone lets the second through, and the second buys again or claims what swapped in under the
/// finger. The gate opens again once every request of the last tap has been answered and its handlers have run, or
/// once the connection has stopped (a lost request is settled by the router, never answered). A reply on loopback
/// can be handled within the 80 ms of a double tap, and what it swapped in is then under the finger: the gate also
/// stays shut for <see cref="HoldSeconds"/> after a tap that sent something.
/// </summary>
public sealed class ReplyGate
{
    int mFirstSn;
    int mLastSn;
    int mStopCount;
    SocketManager? mSocket;
    double? mTapTime;

    static readonly ConditionalWeakTable<object, ReplyGate> sHeld = new();

    /// <summary>The gate of one screen's or cell's buttons that buy or spend, made at its first tap: every copy of a
    /// template has its own, and it goes with its owner.</summary>
    public static ReplyGate Of(object owner) => sHeld.GetValue(owner, static _ => new ReplyGate());

    /// <summary>Real seconds after a tap that sent something in which a further tap never passes.</summary>
    public const float HoldSeconds = 0.25f;

    /// <summary>Real seconds of the running engine; without one (a model driven alone) there is no hold.</summary>
    static double? Now => Platform.Hosting.Runtime.CurrentOrNull?.Clock.UnscaledTime;

    /// <summary>Whether a tap would pass now.</summary>
    public bool IsOpen
    {
        get
        {
            if (mLastSn == mFirstSn) return true;
            var socket = SocketManager.GetInstance();
            if (socket != mSocket || socket.StopCount != mStopCount) return true;
            if (Now is { } now && mTapTime is { } tapped && now - tapped < HoldSeconds) return false;
            return !socket.IsWaiting(mFirstSn, mLastSn);
        }
    }

    /// <summary>Runs <paramref name="send"/> unless a request of the last tap still waits; the requests it sends are
    /// the ones the gate then waits for (none: the gate stays open, as when the tap only showed a shortage).</summary>
    public bool Tap(Action send)
    {
        if (!IsOpen)
        {
            Logger.Log("等待回复, 忽略点击", false);
            return false;
        }
        var socket = mSocket = SocketManager.GetInstance();
        mFirstSn = socket.LastSn;
        mStopCount = socket.StopCount;
        send();
        mLastSn = socket.LastSn;
        mTapTime = Now;
        return true;
    }

    /// <summary>The same as a click handler: <c>button.onClick.Add(gate.Wrap(OnClickBuy))</c>.</summary>
    public Action Wrap(Action send) => () => Tap(send);
}
