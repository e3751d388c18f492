using System.Runtime.CompilerServices;

namespace Game;

/// <summary>
/// The gate of a button (every tapped node has one, see <see cref="TapGate"/>), or of a group of buttons whose taps
/// change the player's state. A tap passes only while nothing it sent before is still unanswered: on loopback a reply
/// can land between two quick taps, so the waiting overlay alone lets the second through, and the second buys again
/// or claims what swapped in under the finger. The gate opens again once every request of the last tap has been
/// answered and its handlers have run, or once the connection has stopped (a lost request is settled by the router,
/// never answered). A reply on loopback can be handled within the 80 ms of a double tap, and what it swapped in is
/// then under the finger: the gate also stays shut for <see cref="HoldSeconds"/> after a tap that sent something.
/// Only requests that raise the waiting overlay are waited for (see <see cref="SocketManager.IsWaiting"/>): one left
/// unanswered ends in the overlay's time-out, which stops the connection, so no button is held for ever.
/// </summary>
public sealed class ReplyGate
{
    int mFirstSn;
    int mLastSn;
    int mStopCount;
    SocketManager? mSocket;
    double? mTapTime;
    object? mRow;

    static readonly ConditionalWeakTable<object, ReplyGate> sHeld = new();

    /// <summary>The gate of a node, or of one screen's or cell's buttons that buy or spend, made at its first tap:
    /// every copy of a template has its own, and it goes with its owner.</summary>
    public static ReplyGate Of(object owner) => sHeld.GetValue(owner, static _ => new ReplyGate());

    /// <summary>Real seconds after a tap that sent something in which a further tap never passes.</summary>
    public const float HoldSeconds = 0.25f;

    /// <summary>Real seconds of the running engine; without one (a model driven alone) there is no hold.</summary>
    static double? Now => Platform.Hosting.Runtime.CurrentOrNull?.Clock.UnscaledTime;

    /// <summary>Whether a tap would pass now.</summary>
    public bool IsOpen => IsOpenFor(mRow, true);

    /// <summary>Whether a tap for <paramref name="row"/> would pass now, within the hold only if <paramref name="held"/>.
    /// A cell rebound to another row while the last tap's request waits is another button once the hold is over: the
    /// tap was not for what it shows now.</summary>
    bool IsOpenFor(object? row, bool held)
    {
        if (mLastSn == mFirstSn) return true;
        var socket = SocketManager.GetInstance();
        if (socket != mSocket || socket.StopCount != mStopCount) return true;
        if (held && Now is { } now && mTapTime is { } tapped && now - tapped < HoldSeconds) return false;
        if (!Equals(row, mRow)) return true;
        return !socket.IsWaiting(mFirstSn, mLastSn);
    }

    /// <summary>Runs <paramref name="send"/> unless a request of the last tap still waits; the requests it sends are
    /// the ones the gate then waits for (none: the gate stays open, as when the tap only showed a shortage).</summary>
    public bool Tap(Action send) => Tap(send, static s => s(), null, true);

    /// <summary><see cref="Tap(Action)"/> for a tap on a cell showing <paramref name="row"/> (null outside lists); without
    /// <paramref name="held"/> the hold is over (another tap came between: this one is no double tap).</summary>
    internal bool Tap<T>(T arg, Action<T> send, object? row, bool held)
    {
        if (!IsOpenFor(row, held))
        {
            Logger.Log("等待回复, 忽略点击", false);
            return false;
        }
        var socket = mSocket = SocketManager.GetInstance();
        mFirstSn = socket.LastSn;
        mStopCount = socket.StopCount;
        send(arg);
        mLastSn = socket.LastSn;
        mTapTime = Now;
        mRow = row;
        return true;
    }

    /// <summary>The same as a click handler: <c>button.onClick.Add(gate.Wrap(OnClickBuy))</c>.</summary>
    public Action Wrap(Action send) => () => Tap(send);
}
